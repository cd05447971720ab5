namespace QuillHarbor.Engine.Timing;

/// <summary>The program's clock: game time is the sum of the frames' lengths, the calendar is the machine's.</summary>
public sealed class RealClock : FrameClock
{
    public override DateTime Now => DateTime.Now;
}
