using QuillHarbor.Engine.Input;
using QuillHarbor.Engine.Scene;
using QuillHarbor.Engine.Services.Logging;
using QuillHarbor.Engine.Visuals;

namespace QuillHarbor.Decorations;

/// <summary>
/// The developer panel that shows one animated background at a time: a tap on the right half of the screen
/// steps to the next picture, on the left half to the one before, round all forty.
/// </summary>
public sealed class BackdropPanel : Component, IPointerClickHandler
{
    private SceneObject? _shown;

    /// <summary>Where the background is placed; it covers this object.</summary>
    public SceneObject? Stage { get; set; }

    /// <summary>Names the picture on show and its light.</summary>
    public Label? Caption { get; set; }

    /// <summary>The 0-based place of the background on show in <see cref="BackgroundScenes.Series"/>.</summary>
    public int Index { get; private set; } = -1;

    public BackgroundScene Current => BackgroundScenes.Series[Math.Max(0, Index)];

    /// <summary>Shows the background called <paramref name="name"/>; an unknown name is logged and bg_01 shown.</summary>
    public void Show(string? name)
    {
        var index = BackgroundScenes.IndexOf(name);
        if (index < 0)
        {
            Log.Warning($"No background called {name}; showing {BackgroundScenes.NameOf(1)}");
            index = 0;
        }

        Show(index);
    }

    public void Show(int index)
    {
        var count = BackgroundScenes.Count;
        Index = ((index % count) + count) % count;
        _shown?.Destroy();
        var scene = BackgroundScenes.Series[Index];
        var parent = Stage ?? SceneObject;
        _shown = AnimatedBackground.Instantiate(scene.Name, parent);
        _shown?.SetAsFirstSibling();
        if (Caption is not null)
        {
            Caption.Text = $"{scene.Name} · {scene.Time.ToString().ToLowerInvariant()}";
        }
    }

    public void Next() => Show(Index + 1);

    public void Previous() => Show(Index - 1);

    public void OnPointerClick(PointerData pointer)
    {
        ArgumentNullException.ThrowIfNull(pointer);
        var local = Rect.WorldToLocal(pointer.Position);
        if (local.X >= Rect.LocalCenter.X)
        {
            Next();
        }
        else
        {
            Previous();
        }
    }
}
