namespace QuillHarbor.Engine.Input;

/// <summary>The pointer went down and up on the object without a drag taking it over.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerData pointer);
}
