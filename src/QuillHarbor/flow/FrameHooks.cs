using QuillHarbor.Engine.Scene;

namespace QuillHarbor.Flow;

/// <summary>Gives plain long-lived objects (the player state) the frame's start and update steps.</summary>
public sealed class FrameHooks : Component
{
    public Action? onStart { get; set; }

    public Action? onUpdate { get; set; }

    protected override void Start() => onStart?.Invoke();

    protected override void Update() => onUpdate?.Invoke();
}
