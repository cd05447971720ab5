using QuillHarbor.Engine.Services.Logging;

namespace QuillHarbor.Engine.Scene;

/// <summary>
/// Templates by resource path ("Prefabs/Popup/DailyGift"), so code that loads a view by path finds the view
/// the game registered for it at start-up.
/// </summary>
public sealed class TemplateLibrary
{
    private readonly Dictionary<string, ViewTemplate> _templates = new(StringComparer.Ordinal);

    public void Register(string path, ViewTemplate template) => _templates[path] = template;

    public bool Contains(string path) => _templates.ContainsKey(path);

    public ViewTemplate? Find(string path)
    {
        if (_templates.TryGetValue(path, out var template))
        {
            return template;
        }

        Log.Warning($"View template not found: {path}");
        return null;
    }

    /// <summary>A new copy under <paramref name="parent"/>, or null (logged) when no template has that path.</summary>
    public SceneObject? Instantiate(string path, SceneObject parent) => Find(path)?.Instantiate(parent);
}
