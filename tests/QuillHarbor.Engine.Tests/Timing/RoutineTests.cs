/*
 * Checks how routines started on a component resume across frames. A headless host steps the world
 * by hand, so each test starts a routine, runs a set number of frames and compares the letters
 * logged so far. The shared Steps iterator logs before each of its three yields, and the tests
 * differ mainly in what it yields: null, a timed wait, a condition or another iterator. The
 * private components give routines an owner and let one start during LateUpdate.
 */
using System.Collections;
using QuillHarbor.Engine.Scene;
using QuillHarbor.Engine.Timing;
using QuillHarbor.TestSupport;

namespace QuillHarbor.Engine.Tests.Timing;

public sealed class RoutineTests
{
    /// <summary>
    /// A frame lasts 0.1 s, so waits can be counted in frames: 0.3 s is three of them.
    /// </summary>
    private readonly HeadlessHost _host = new() { FrameTime = 0.1f };
    private readonly Runner _runner;

    public RoutineTests()
    {
        _runner = _host.World.CreateObject("R").AddComponent<Runner>();
        _host.RunFrame();
    }

    [Fact]
    public void RunsToTheFirstYieldAtOnceThenOneStepPerFrame()
    {
        _runner.StartRoutine(Steps(_runner.Log, null, null, null));
        Assert.Equal(["a"], _runner.Log);
        _host.RunFrame();
        Assert.Equal(["a", "b"], _runner.Log);
        _host.RunFrame();
        Assert.Equal(["a", "b", "c"], _runner.Log);
    }

    [Fact]
    public void WaitsForSecondsOfGameTime()
    {
        // The wait uses up frames one to three and b is logged in the third. The two null yields
        // then take one frame each, so the routine is done after frame five.
        var r = _runner.StartRoutine(Steps(_runner.Log, Wait.Seconds(0.3f), null, null))!;
        _host.RunFrames(2);
        Assert.Equal(["a"], _runner.Log);
        _host.RunFrame();
        Assert.Equal(["a", "b"], _runner.Log);
        _host.RunFrames(2);
        Assert.True(r.IsDone);
    }

    [Fact]
    public void SharedSecondWaitsKeepTheirOwnLength()
    {
        var held = Wait.Seconds(0.3f);

        // Many other lengths take turns in the shared slots; a wait already handed out never changes.
        for (var i = 1; i <= 1000; i++)
        {
            Assert.Equal(i * 0.01f, Wait.Seconds(i * 0.01f).Seconds);
        }

        Assert.Equal(0.3f, held.Seconds);
        Assert.Equal(0.3f, Wait.Seconds(0.3f).Seconds);
    }

    [Fact]
    public void EndOfFrameResumesAfterTheDrawingOfTheSameFrame()
    {
        // No draw list can have -1 entries, so a routine that never resumed would fail the final
        // check.
        var drawnWhenResumed = -1;
        _host.World.CreateObject("Late").AddComponent<LateStarter>().OnLate = c =>
            c.StartRoutine(AtEndOfFrame(() => drawnWhenResumed = _host.World.DrawList.Count, c));
        var canvas = _host.CreateCanvas();
        canvas.AddComponent<Engine.Visuals.Image>();
        _host.RunFrame();
        _host.RunFrame();
        Assert.Equal(1, drawnWhenResumed);
    }

    [Fact]
    public void WaitUntilChecksOncePerFrameFromTheNextFrame()
    {
        var ready = false;
        _runner.StartRoutine(Steps(_runner.Log, Wait.Until(() => ready), null, null));
        _host.RunFrames(3);
        Assert.Equal(["a"], _runner.Log);
        ready = true;
        _host.RunFrame();
        Assert.Equal(["a", "b"], _runner.Log);
    }

    [Fact]
    public void NestedRoutinesRunToTheirEndBeforeTheOuterOneGoesOn()
    {
        var inner = new List<string>();
        // The inner iterator logs a during StartRoutine and b and c in the next two frames, while
        // the outer one stays at its first yield.
        _runner.StartRoutine(Steps(_runner.Log, Steps(inner, null, null, null), null, null));
        _host.RunFrames(2);
        Assert.Equal(["a", "b", "c"], inner);
        Assert.Equal(["a"], _runner.Log);

        // The inner routine's last wait ends this frame and the outer one goes on at once.
        _host.RunFrame();
        Assert.Equal(["a", "b"], _runner.Log);
    }

    [Fact]
    public void DeactivationAndDestructionStopRoutines()
    {
        var r = _runner.StartRoutine(Steps(_runner.Log, null, null, null))!;
        _runner.SceneObject.SetActive(false);
        _runner.SceneObject.SetActive(true);
        _host.RunFrames(3);
        Assert.True(r.IsDone);
        Assert.Equal(["a"], _runner.Log);

        var second = _runner.StartRoutine(Steps(_runner.Log, null, null, null))!;
        _runner.SceneObject.Destroy();
        _host.RunFrames(3);
        Assert.True(second.IsDone);
        // Reactivating did not revive the first routine, which left one a. The second adds its own
        // a at once and then b but no c, so one more step can run after Destroy.
        Assert.Equal(["a", "a", "b"], _runner.Log);
    }

    private static IEnumerator Steps(List<string> log, object? first, object? second, object? third)
    {
        log.Add("a");
        yield return first;
        log.Add("b");
        yield return second;
        log.Add("c");
        yield return third;
    }

    private static IEnumerator AtEndOfFrame(Action then, Component _)
    {
        yield return Wait.EndOfFrame;
        then();
    }

    private sealed class Runner : Component
    {
        public List<string> Log { get; } = [];
    }

    private sealed class LateStarter : Component
    {
        public Action<Component>? OnLate { get; set; }

        protected override void LateUpdate()
        {
            // Clearing the callback after the call keeps later frames from starting another
            // routine.
            OnLate?.Invoke(this);
            OnLate = null;
        }
    }
}
