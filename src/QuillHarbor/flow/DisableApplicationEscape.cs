using QuillHarbor.Engine.Scene;

namespace QuillHarbor.Flow;

/// <summary>
/// Keeps the back key locked for as long as its object is active, also past the lock's usual re-enable
/// after a screen switch.
/// </summary>
public sealed class DisableApplicationEscape : Component
{
    private ApplicationController? _controller;

    protected override void OnEnable()
    {
        _controller = ApplicationController.Instance;
        if (_controller is null)
        {
            return;
        }

        _controller.disableEscape = true;
        _controller.onDisableEscapeValueChanged += KeepLocked;
    }

    protected override void OnDisable()
    {
        if (_controller is null)
        {
            return;
        }

        _controller.onDisableEscapeValueChanged -= KeepLocked;
        _controller.disableEscape = false;
        _controller = null;
    }

    private void KeepLocked()
    {
        if (_controller is { disableEscape: false })
        {
            _controller.disableEscape = true;
        }
    }
}
