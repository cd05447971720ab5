namespace QuillHarbor.Engine.Timing;

/// <summary>
/// What a step-wise routine yields to say how long to pause. Yielding null also waits for the next frame;
/// yielding another <see cref="System.Collections.IEnumerator"/> runs it to its end first.
/// </summary>
public static class Wait
{
    public static readonly object NextFrame = new WaitNextFrame();

    /// <summary>Resumes after the frame's drawing has been made, in the same frame.</summary>
    public static readonly object EndOfFrame = new WaitEndOfFrame();

    public static WaitSeconds Seconds(float seconds) => new(seconds);

    /// <summary>Checks once per frame, from the next frame on, and resumes when the condition holds.</summary>
    public static WaitUntil Until(Func<bool> condition) => new(condition, false);

    public static WaitUntil While(Func<bool> condition) => new(condition, true);
}
