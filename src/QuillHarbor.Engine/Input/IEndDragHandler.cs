namespace QuillHarbor.Engine.Input;

/// <summary>The dragging pointer was lifted.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerData pointer);
}
