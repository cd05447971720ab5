namespace QuillHarbor.Engine.Input;

/// <summary>The held pointer moved far enough from where it went down to count as a drag.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerData pointer);
}
