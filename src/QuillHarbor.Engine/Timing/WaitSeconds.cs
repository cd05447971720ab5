namespace QuillHarbor.Engine.Timing;

/// <summary>Pauses a routine for a number of seconds of game time (at least until the next frame).</summary>
public sealed class WaitSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
