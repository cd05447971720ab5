namespace QuillHarbor.Engine.Scene;

/// <summary>
/// A view made in code: a function that builds a subtree under a fresh object. Instantiating runs it again,
/// so every copy is independent, the way a prefab copy would be.
/// </summary>
public sealed class ViewTemplate(string name, Action<SceneObject> build)
{
    public string Name { get; } = name;

    /// <summary>Builds a new copy named after the template as the last child of <paramref name="parent"/>.</summary>
    public SceneObject Instantiate(SceneObject parent)
    {
        var root = parent.CreateChild(Name);
        build(root);
        return root;
    }

    /// <summary>Builds a new copy as a root object of <paramref name="world"/>.</summary>
    public SceneObject Instantiate(Hosting.World world)
    {
        var root = world.CreateObject(Name);
        build(root);
        return root;
    }
}
