namespace QuillHarbor.Engine.Timing;

/// <summary>Game time as the frame loop sees it. Nothing in the game reads the wall clock for timing.</summary>
public interface IClock
{
    /// <summary>Seconds since the world started, advanced once per frame.</summary>
    double Time { get; }

    /// <summary>Seconds the current frame covers.</summary>
    float DeltaTime { get; }

    /// <summary>Frames run so far.</summary>
    long FrameCount { get; }

    /// <summary>Calendar time, for day-based rules (daily gift, countdowns across restarts).</summary>
    DateTime Now { get; }
}
