using System.Collections;

namespace QuillHarbor.Engine.Scene;

/// <summary>
/// A read-only view of the scene's own list (children, components, roots). A <c>foreach</c> over it walks the
/// list in place, so code that visits an object's children every frame allocates nothing; through the
/// interfaces it reads like any other list.
/// </summary>
public readonly struct SceneList<T> : IReadOnlyList<T>
{
    private readonly List<T> _items;

    internal SceneList(List<T> items) => _items = items;

    public int Count => _items.Count;

    public T this[int index] => _items[index];

    public List<T>.Enumerator GetEnumerator() => _items.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => _items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => _items.GetEnumerator();
}
