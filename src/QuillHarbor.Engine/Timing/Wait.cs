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

    // Routines wait the same few lengths again and again (a loading bar's step, a blink), often every frame.
    // A wait never changes once made, so one shared wait per length serves them all and a routine that waits
    // each frame allocates nothing. Lengths that keep changing simply take turns in the slots.
    private const int SecondsSlotBits = 6;
    private const uint SpreadingMultiplier = 2654435769u;
    private static readonly WaitSeconds?[] SecondsSlots = new WaitSeconds?[1 << SecondsSlotBits];

    public static WaitSeconds Seconds(float seconds)
    {
        var slot = (int)(((uint)BitConverter.SingleToInt32Bits(seconds) * SpreadingMultiplier) >> (32 - SecondsSlotBits));
        var shared = Volatile.Read(ref SecondsSlots[slot]);
        if (shared is not null && shared.Seconds.Equals(seconds))
        {
            return shared;
        }

        var made = new WaitSeconds(seconds);
        Volatile.Write(ref SecondsSlots[slot], made);
        return made;
    }

    /// <summary>Checks once per frame, from the next frame on, and resumes when the condition holds.</summary>
    public static WaitUntil Until(Func<bool> condition) => new(condition, false);

    public static WaitUntil While(Func<bool> condition) => new(condition, true);
}
