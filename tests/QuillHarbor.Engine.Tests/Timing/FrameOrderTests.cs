/*
 * Pins down the order of work within one frame, and how removal, pausing, quitting and odd frame
 * times reach components. A `Stepper` component and a `JournalTicker` write a word into one shared
 * list each time the engine calls them, and the tests compare that list with the expected
 * sequence.
 */
using System.Collections;
using QuillHarbor.Engine.Scene;
using QuillHarbor.Engine.Timing;
using QuillHarbor.TestSupport;

namespace QuillHarbor.Engine.Tests.Timing;

public sealed class FrameOrderTests
{
    private readonly HeadlessHost _host = new() { FrameTime = 0.1f };
    private readonly List<string> _journal = [];

    [Fact]
    public void AFrameRunsItsStepsInOrder()
    {
        _host.World.Ticker = new JournalTicker(_journal);
        var o = _host.World.CreateObject("A");
        var step = o.AddComponent<Stepper>();
        step.Journal = _journal;
        // Runs one frame before the one being measured; the entries it leaves are wiped by the
        // `Clear` below.
        _host.RunFrame();
        step.Invoke(nameof(Stepper.Delayed), 0f);
        step.StartRoutine(step.NextFrameThenEnd());
        step.SceneObject.World.Post(() => _journal.Add("posted"));
        // The press is held until the next frame, which is why a handler added on the following
        // line still hears it.
        _host.World.Input.Back();
        _host.World.BackPressed += () => _journal.Add("back");
        _journal.Clear();

        _host.RunFrame();
        // Destruction is deferred: the object still gets its update and late update in the next
        // frame, and "destroyed" comes last. That frame also shows that the posted action, back
        // press and delayed call happen only once.
        o.Destroy();
        _host.RunFrame();
        Assert.Equal(
            [
                "posted", "back", "update", "delayed", "routine", "tick", "late", "end of frame",
                "update", "tick", "late", "destroyed",
            ],
            _journal);
    }

    [Fact]
    public void RemovingAComponentAndPausingReachTheComponents()
    {
        var o = _host.World.CreateObject("A");
        var step = o.AddComponent<Stepper>();
        step.Journal = _journal;
        // A component on an inactive object must hear neither pause nor quit; it shares the
        // journal, so any call would show up as an extra entry.
        var hidden = _host.World.CreateObject("Hidden");
        hidden.SetActive(false);
        hidden.AddComponent<Stepper>().Journal = _journal;
        _host.World.SetPaused(true);
        // Repeating the current state is ignored, so only one "pause True" is recorded.
        _host.World.SetPaused(true);
        _host.World.SetPaused(false);
        _host.World.Quit();
        Assert.Equal(["pause True", "pause False", "quit"], _journal);

        step.Destroy();
        // A destroyed component can still be found until the next frame removes it, and its object
        // lives on.
        Assert.Same(step, o.GetComponent<Stepper>());
        _host.RunFrame();
        Assert.Null(o.GetComponent<Stepper>());
        Assert.Equal("destroyed", _journal[^1]);
        Assert.False(o.IsDestroyed);
    }

    [Fact]
    public void AStalledFrameMovesTimeOnByAtMostTheLongestFrame()
    {
        var before = _host.Clock.Time;
        // A step of 5 s is cut to the default maximum, and a negative step counts as zero, so the
        // clock cannot run backwards.
        _host.World.RunFrame(5f);
        Assert.Equal(before + Engine.Hosting.World.DefaultMaxDeltaTime, _host.Clock.Time, 5);
        _host.World.RunFrame(-1f);
        Assert.Equal(0f, _host.Clock.DeltaTime);
    }

    private sealed class JournalTicker(List<string> journal) : IFrameTicker
    {
        public void Tick(float deltaTime) => journal.Add("tick");
    }

    private sealed class Stepper : Component
    {
        /// <summary>
        /// Starts as a private list, so anything recorded before a test assigns the shared journal
        /// does not appear there.
        /// </summary>
        public List<string> Journal { get; set; } = [];

        /// <summary>
        /// The first yield puts "routine" in a later frame than the start; the second puts its last
        /// entry after the late updates of that same frame.
        /// </summary>
        public IEnumerator NextFrameThenEnd()
        {
            yield return null;
            Journal.Add("routine");
            yield return Wait.EndOfFrame;
            Journal.Add("end of frame");
        }

        public void Delayed() => Journal.Add("delayed");

        protected override void Update() => Journal.Add("update");

        protected override void LateUpdate() => Journal.Add("late");

        protected override void OnDestroy() => Journal.Add("destroyed");

        protected override void OnApplicationPause(bool paused) => Journal.Add("pause " + paused);

        protected override void OnApplicationQuit() => Journal.Add("quit");
    }
}
