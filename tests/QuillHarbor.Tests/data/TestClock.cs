using QuillHarbor.Engine.Timing;

namespace QuillHarbor.Tests.Data;

/// <summary>A clock the test moves by hand: game time in seconds and the calendar time move together.</summary>
internal sealed class TestClock : IClock
{
    public TestClock(DateTime now) => Now = now;

    public double Time { get; private set; }

    public float DeltaTime { get; private set; }

    public long FrameCount { get; private set; }

    public DateTime Now { get; set; }

    public void Advance(double seconds)
    {
        Time += seconds;
        DeltaTime = (float)seconds;
        FrameCount++;
        Now += TimeSpan.FromSeconds(seconds);
    }
}
