using QuillHarbor.Engine.Hosting;
using QuillHarbor.Engine.Layout;

namespace QuillHarbor.Engine.Scene;

/// <summary>
/// One object of the scene tree: a name, a tag, an ordered list of children, a layout rectangle and its
/// components. Views are shown and hidden by activating and deactivating their objects.
/// </summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> _children = [];
    private readonly List<Component> _components = [];
    private bool _activeSelf = true;

    internal SceneObject(World world, string name, SceneObject? parent)
    {
        World = world;
        Name = name;
        Rect = new LayoutRect(this);
        _parent = parent;
        if (parent is null)
        {
            world.AddRoot(this);
            ActiveInHierarchy = true;
        }
        else
        {
            parent._children.Add(this);
            ActiveInHierarchy = parent.ActiveInHierarchy;
        }
    }

    public World World { get; }

    public string Name { get; set; }

    public string Tag { get; set; } = "";

    public LayoutRect Rect { get; }

    private SceneObject? _parent;

    public SceneObject? Parent => _parent;

    public SceneList<SceneObject> Children => new(_children);

    public SceneList<Component> Components => new(_components);

    public int ChildCount => _children.Count;

    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and every ancestor active: only then do its components run and draw.</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>Set once <see cref="Destroy"/> was called; the object leaves the tree at the end of the frame.</summary>
    public bool IsDestroyed { get; private set; }

    public SceneObject GetChild(int index) => _children[index];

    public SceneObject CreateChild(string name) => new(World, name, this);

    public T AddComponent<T>()
        where T : Component, new()
    {
        var component = new T();
        component.Attach(this);
        _components.Add(component);
        if (ActiveInHierarchy)
        {
            World.Activate(component);
        }

        return component;
    }

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var c in _components)
        {
            if (c is T match)
            {
                return match;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>The first matching component on this object or below it, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        foreach (var child in _children)
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The first matching component on this object or an ancestor.</summary>
    public T? GetComponentInParent<T>()
        where T : class
    {
        for (var o = this; o is not null; o = o._parent)
        {
            var found = o.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Finds a descendant by a path of child names ("Panel/Buttons/Hint"), active or not.</summary>
    public SceneObject? Find(string path)
    {
        var current = this;
        var start = 0;
        while (current is not null && start <= path.Length)
        {
            var slash = path.IndexOf('/', start);
            var end = slash < 0 ? path.Length : slash;
            current = current.FindChild(path.AsSpan(start, end - start));
            if (slash < 0)
            {
                return current;
            }

            start = slash + 1;
        }

        return current;
    }

    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed)
        {
            return;
        }

        _activeSelf = active;
        UpdateHierarchyActive(_parent?.ActiveInHierarchy ?? true);
    }

    /// <summary>Moves the object under another parent (null: a root), keeping its local layout values.</summary>
    public void SetParent(SceneObject? parent)
    {
        if (parent == _parent || IsDestroyed)
        {
            return;
        }

        for (var p = parent; p is not null; p = p._parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException($"{Name} cannot become a child of its own descendant {parent!.Name}.");
            }
        }

        DetachFromParent();
        _parent = parent;
        if (parent is null)
        {
            World.AddRoot(this);
        }
        else
        {
            parent._children.Add(this);
        }

        UpdateHierarchyActive(parent?.ActiveInHierarchy ?? true);
    }

    /// <summary>Moves the object under another parent keeping where it is on screen.</summary>
    public void SetParentKeepingWorldPosition(SceneObject? parent)
    {
        var world = Rect.WorldPosition;
        SetParent(parent);
        Rect.WorldPosition = world;
    }

    public int SiblingIndex => SiblingList.IndexOf(this);

    /// <summary>Children draw in order, so the last sibling is drawn on top.</summary>
    public void SetSiblingIndex(int index)
    {
        var list = SiblingList;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>
    /// Marks the object and its subtree for removal at the end of the frame: they are disabled and destroyed
    /// then, and every pending delayed call and routine of theirs is dropped.
    /// </summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        IsDestroyed = true;
        World.QueueDestroy(this);
    }

    /// <summary>The path from the root, for logs.</summary>
    public string Path => _parent is null ? Name : _parent.Path + "/" + Name;

    public override string ToString() => Path;

    internal List<SceneObject> ChildList => _children;

    internal List<Component> ComponentList => _components;

    internal void FinishDestroy()
    {
        if (ActiveInHierarchy)
        {
            ActiveInHierarchy = false;
            foreach (var c in _components)
            {
                World.Deactivate(c);
            }
        }

        foreach (var c in _components)
        {
            World.DestroyComponent(c);
        }

        for (var i = 0; i < _children.Count; i++)
        {
            _children[i].IsDestroyed = true;
            _children[i].FinishDestroy();
        }

        _children.Clear();
    }

    internal void DetachFromParent()
    {
        if (_parent is null)
        {
            World.RemoveRoot(this);
        }
        else
        {
            _parent._children.Remove(this);
        }
    }

    private List<SceneObject> SiblingList => _parent is null ? World.RootList : _parent._children;

    private SceneObject? FindChild(ReadOnlySpan<char> name)
    {
        foreach (var c in _children)
        {
            if (name.SequenceEqual(c.Name))
            {
                return c;
            }
        }

        return null;
    }

    private void UpdateHierarchyActive(bool parentActive)
    {
        var now = parentActive && _activeSelf && !IsDestroyed;
        if (now == ActiveInHierarchy)
        {
            return;
        }

        ActiveInHierarchy = now;
        for (var i = 0; i < _components.Count; i++)
        {
            if (now)
            {
                World.Activate(_components[i]);
            }
            else
            {
                World.Deactivate(_components[i]);
            }
        }

        for (var i = 0; i < _children.Count; i++)
        {
            _children[i].UpdateHierarchyActive(ActiveInHierarchy);
        }
    }
}
