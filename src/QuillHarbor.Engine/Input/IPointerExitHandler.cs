namespace QuillHarbor.Engine.Input;

/// <summary>The held pointer left the object, or was lifted over it.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerData pointer);
}
