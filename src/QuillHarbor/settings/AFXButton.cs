/*
 * Plays the interface sound through the shared sound manager when the button beside it is clicked,
 * hooking the handler once however often the component is enabled.
 */
using QuillHarbor.Engine.Input;
using QuillHarbor.Engine.Scene;

namespace QuillHarbor.Settings;

/// <summary>Gives the button on its object its click sound.</summary>
public sealed class AFXButton : Component
{
    private bool _hooked;

    public UIAFX UIAFXType { get; set; } = UIAFX.ui_click;

    protected override void OnEnable()
    {
        // Without a button the flag stays false, so a later enable looks again.
        if (_hooked || SceneObject.GetComponent<Button>() is not { } button)
        {
            return;
        }

        _hooked = true;
        button.Clicked += () => SoundManager.Instance?.PlayUISoundEffect(UIAFXType);
    }
}
