using QuillHarbor.Engine.Layout;
using QuillHarbor.Engine.Scene;
using QuillHarbor.Engine.Services.Logging;

namespace QuillHarbor.Engine.Input;

/// <summary>
/// A tappable control: a click while interactable (its own flag and every alpha group above it) plays the
/// world's click sound hook, then calls every <see cref="Clicked"/> listener in the order they subscribed.
/// It needs a tap target (a visual, or a hit area) on its object or below it.
/// </summary>
public sealed class Button : Component, IPointerClickHandler, IPointerDownHandler, IPointerUpHandler
{
    public bool Interactable { get; set; } = true;

    /// <summary>Off for buttons that play their own sound instead of the shared click.</summary>
    public bool PlaysClickSound { get; set; } = true;

    /// <summary>The pointer went down on the button and has not been lifted or dragged away.</summary>
    public bool IsPressed { get; private set; }

    public event Action? Clicked;

    public bool IsInteractable()
    {
        if (!Interactable || !IsActiveAndEnabled)
        {
            return false;
        }

        for (var o = SceneObject; o is not null; o = o.Parent)
        {
            if (o.GetComponent<AlphaGroup>() is { IsActiveAndEnabled: true, Interactable: false })
            {
                return false;
            }
        }

        return true;
    }

    public void OnPointerDown(PointerData pointer) => IsPressed = IsInteractable();

    public void OnPointerUp(PointerData pointer) => IsPressed = false;

    public void OnPointerClick(PointerData pointer)
    {
        if (!IsInteractable())
        {
            return;
        }

        if (PlaysClickSound)
        {
            World.ButtonClickSound?.Invoke(this);
        }

        var listeners = Clicked;
        if (listeners is null)
        {
            return;
        }

        // Walked in place, not copied out, so a tap allocates nothing; each listener still runs on its own.
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
        {
            try
            {
                listener();
            }
            catch (Exception e)
            {
                Log.Error($"Click listener of {SceneObject.Path} failed: {e}");
            }
        }
    }

    protected override void OnDisable() => IsPressed = false;
}
