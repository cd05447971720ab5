namespace QuillHarbor.Engine.Timing;

/// <summary>
/// A clock the world advances once per frame by the frame's length, so every piece of game time (delays,
/// routines, tweens) moves in step with the frames. Subclasses only decide what calendar time is.
/// </summary>
public abstract class FrameClock : IClock
{
    public double Time { get; private set; }

    public float DeltaTime { get; private set; }

    public long FrameCount { get; private set; }

    public abstract DateTime Now { get; }

    /// <summary>Called by the world at the start of each frame.</summary>
    public void Advance(float deltaTime)
    {
        var step = deltaTime > 0f && float.IsFinite(deltaTime) ? deltaTime : 0f;
        DeltaTime = step;
        Time += step;
        FrameCount++;
    }
}
