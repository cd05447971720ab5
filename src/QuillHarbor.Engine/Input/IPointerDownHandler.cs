namespace QuillHarbor.Engine.Input;

/// <summary>The pointer went down on the object (or a child without its own handler).</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerData pointer);
}
