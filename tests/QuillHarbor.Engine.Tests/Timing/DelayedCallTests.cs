/*
 * Checks calls scheduled by method name on a component: when they fire, how they are cancelled and
 * what happens on inactive objects. Each test gets a fresh headless host with a `Ticker` in its
 * world, and time advances only through `RunFrame` and `RunFrames`, 0.1 s per frame. `Ticker`
 * counts or records what was called, so the tests work by comparing its counters before and after
 * a number of frames.
 */
using QuillHarbor.Engine.Scene;
using QuillHarbor.Engine.Services.Logging;
using QuillHarbor.TestSupport;
using QuillHarbor.TestSupport.Services;

namespace QuillHarbor.Engine.Tests.Timing;

public sealed class DelayedCallTests
{
    private readonly HeadlessHost _host = new() { FrameTime = 0.1f };
    private readonly Ticker _ticker;

    public DelayedCallTests()
    {
        _ticker = _host.World.CreateObject("T").AddComponent<Ticker>();
        _host.RunFrame();
    }

    /// <summary>
    /// At 0.1 s per frame, a delay of 0.5 s is still pending after four frames and fires on the
    /// fifth. Five more frames show that it does not repeat.
    /// </summary>
    [Fact]
    public void ACallByNameFiresOnceWhenItsTimeHasCome()
    {
        _ticker.Invoke(nameof(Ticker.EnableButton), 0.5f);
        Assert.True(_ticker.IsInvoking(nameof(Ticker.EnableButton)));
        _host.RunFrames(4);
        Assert.Equal(0, _ticker.Calls);
        _host.RunFrame();
        Assert.Equal(1, _ticker.Calls);
        Assert.False(_ticker.IsInvoking());
        _host.RunFrames(5);
        Assert.Equal(1, _ticker.Calls);
    }

    [Fact]
    public void AZeroDelayMeansTheNextFrame()
    {
        _ticker.Invoke("EnableButton", 0f);
        // Even with no delay the method does not run inside `Invoke` itself.
        Assert.Equal(0, _ticker.Calls);
        _host.RunFrame();
        Assert.Equal(1, _ticker.Calls);
    }

    [Fact]
    public void CancelByNameLeavesTheOthers()
    {
        _ticker.Invoke(nameof(Ticker.EnableButton), 0.2f);
        _ticker.Invoke("ResetSelection", 0.2f);
        _ticker.CancelInvoke(nameof(Ticker.EnableButton));
        Assert.False(_ticker.IsInvoking(nameof(Ticker.EnableButton)));
        Assert.True(_ticker.IsInvoking());
        _host.RunFrames(3);
        Assert.Equal(0, _ticker.Calls);
        Assert.Equal(1, _ticker.Resets);

        _ticker.Invoke(nameof(Ticker.EnableButton), 0.2f);
        // Without a name, `CancelInvoke` clears whatever is pending on the component.
        _ticker.CancelInvoke();
        _host.RunFrames(3);
        Assert.Equal(0, _ticker.Calls);
    }

    /// <summary>
    /// Neither call comes back on reactivation: the first was cancelled by it going inactive, the
    /// second was never accepted. Five frames cover 0.5 s, well past both delays.
    /// </summary>
    [Fact]
    public void DeactivatingTheObjectCancelsItsPendingCallsAndInactiveObjectsCannotSchedule()
    {
        _ticker.Invoke(nameof(Ticker.EnableButton), 0.2f);
        _ticker.SceneObject.SetActive(false);
        _ticker.Invoke(nameof(Ticker.EnableButton), 0.1f);
        _ticker.SceneObject.SetActive(true);
        _host.RunFrames(5);
        Assert.Equal(0, _ticker.Calls);
    }

    [Fact]
    public void AnUnknownNameOrAnInactiveTargetIsLoggedAndIgnored()
    {
        using var log = new RecordingLogSink();
        // Gives the object a name of its own, so that the logged messages can be matched to this
        // test.
        _ticker.SceneObject.Name = "UnknownNameTicker";
        _ticker.Invoke("NoSuchMethod", 0.1f);
        Assert.False(_ticker.IsInvoking());
        Assert.True(log.Contains(LogLevel.Error, "NoSuchMethod not found on Ticker at UnknownNameTicker"));

        _ticker.SceneObject.SetActive(false);
        _ticker.Invoke(nameof(Ticker.EnableButton), 0.1f);
        Assert.True(log.Contains(LogLevel.Warning, "EnableButton on inactive UnknownNameTicker was dropped"));
    }

    /// <summary>
    /// Scheduled in reverse on purpose. No frame falls exactly on 0.25 s, so both calls can come
    /// due in the same frame, where the due time must decide and not the order of scheduling.
    /// </summary>
    [Fact]
    public void DueCallsRunInOrderOfTheirTime()
    {
        _ticker.Invoke("Second", 0.3f);
        _ticker.Invoke("First", 0.25f);
        _host.RunFrames(4);
        Assert.Equal("FS", _ticker.Order);
    }

    [Fact]
    public void ARepeatingCallTicksUntilCancelledEvenFromItsOwnCall()
    {
        // The first call comes at 0.1 s, then one every 0.3 s: 0.1, 0.4 and 0.7 make three in
        // seven frames. The fourth, at 1.0 s, cancels the repetition from inside the call.
        _ticker.InvokeRepeating(nameof(Ticker.EnableButton), 0.1f, 0.3f);
        _host.RunFrames(7);
        Assert.Equal(3, _ticker.Calls);
        _ticker.StopAfter = 4;
        _host.RunFrames(10);
        Assert.Equal(4, _ticker.Calls);
        Assert.False(_ticker.IsInvoking());
    }

    /// <summary>
    /// The private methods are scheduled by plain strings because `nameof` cannot reach them from
    /// the outer class. Renaming one therefore compiles but breaks its test.
    /// </summary>
    private sealed class Ticker : Component
    {
        public int Calls { get; private set; }

        public int Resets { get; private set; }

        public string Order { get; private set; } = "";

        /// <summary>
        /// The default is so high that a repeating call does not cancel itself unless a test lowers
        /// it.
        /// </summary>
        public int StopAfter { get; set; } = int.MaxValue;

        public void EnableButton()
        {
            Calls++;
            if (Calls >= StopAfter)
            {
                CancelInvoke(nameof(EnableButton));
            }
        }

        private void ResetSelection() => Resets++;

        private void First() => Order += "F";

        private void Second() => Order += "S";
    }
}
