namespace QuillHarbor.Engine.Input;

/// <summary>The held pointer moved onto the object (or went down on it); this is how a letter cell learns the finger slid onto it.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerData pointer);
}
