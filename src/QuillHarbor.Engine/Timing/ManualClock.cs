namespace QuillHarbor.Engine.Timing;

/// <summary>
/// The tests' clock: game time moves only with the frames the test runs, and the calendar follows game time
/// from a chosen start, so a test can also jump days ahead for day-based rules.
/// </summary>
public sealed class ManualClock : FrameClock
{
    private static readonly DateTime DefaultStart = new(2026, 3, 2, 9, 0, 0, DateTimeKind.Local);

    private DateTime _start;

    public ManualClock()
        : this(DefaultStart)
    {
    }

    public ManualClock(DateTime start) => _start = start;

    public override DateTime Now => _start.AddSeconds(Time);

    /// <summary>Moves the calendar without running frames (the player came back a day later).</summary>
    public void ShiftCalendar(TimeSpan by) => _start += by;

    /// <summary>Sets the calendar to <paramref name="now"/> at the current game time.</summary>
    public void SetNow(DateTime now) => _start = now.AddSeconds(-Time);
}
