/*
 * Pins the order in which components receive their lifecycle calls as objects are created,
 * activated, disabled and destroyed. Most tests attach LifecycleRecorder components that share one
 * journal, run frames on the host and compare the whole list. On an active object, Awake and
 * OnEnable run inside AddComponent, so a test that wants to see them must attach the recorder
 * while the object is inactive. Start, Update and LateUpdate come only with a frame.
 */
using QuillHarbor.Engine.Services.Logging;
using QuillHarbor.TestSupport;
using QuillHarbor.TestSupport.Services;

namespace QuillHarbor.Engine.Tests.Scene;

public sealed class LifecycleTests
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _journal = [];

    [Fact]
    public void ActiveObjectRunsAwakeEnableAtOnceThenStartOnceBeforeUpdates()
    {
        var o = _host.World.CreateObject("A");
        o.AddComponent<LifecycleRecorder>().Journal = _journal;

        // Awake and OnEnable run inside AddComponent, before the journal is swapped in.
        Assert.Empty(_journal);
        _host.RunFrames(2);
        Assert.Equal(["A:Start", "A:Update", "A:LateUpdate", "A:Update", "A:LateUpdate"], _journal);
    }

    [Fact]
    public void ComponentsOnAnInactiveObjectWaitUntilItBecomesActive()
    {
        var o = _host.World.CreateObject("A");
        o.SetActive(false);
        var r = o.AddComponent<LifecycleRecorder>();
        r.Journal = _journal;
        _host.RunFrames(2);
        Assert.Empty(_journal);

        o.SetActive(true);
        _host.RunFrame();
        Assert.Equal(["A:Awake", "A:OnEnable", "A:Start", "A:Update", "A:LateUpdate"], _journal);
    }

    [Fact]
    public void ParentsEnableAndDisableBeforeChildrenAndStartRunsOnlyOnce()
    {
        var parent = _host.World.CreateObject("P");
        parent.SetActive(false);
        var child = parent.CreateChild("C");
        var grandChild = child.CreateChild("G");
        // The parent is inactive, so no recorder has woken yet and the journal catches every call
        // from Awake on.
        foreach (var o in new[] { parent, child, grandChild })
        {
            var r = o.AddComponent<LifecycleRecorder>();
            r.Journal = _journal;
            r.RecordUpdates = false;
        }

        parent.SetActive(true);
        _host.RunFrame();
        // Going off and on again repeats OnDisable and OnEnable at once, but neither Awake nor
        // Start.
        parent.SetActive(false);
        parent.SetActive(true);
        _host.RunFrame();

        // Awake and OnEnable run as a pair on each object before its child is reached, whereas the
        // Starts wait for the frame and then run parent first.
        Assert.Equal(
            [
                "P:Awake", "P:OnEnable", "C:Awake", "C:OnEnable", "G:Awake", "G:OnEnable",
                "P:Start", "C:Start", "G:Start",
                "P:OnDisable", "C:OnDisable", "G:OnDisable",
                "P:OnEnable", "C:OnEnable", "G:OnEnable",
            ],
            _journal);
    }

    [Fact]
    public void AChildInactiveItselfStaysOutWhenItsParentComesBack()
    {
        var parent = _host.World.CreateObject("P");
        var child = parent.CreateChild("C");
        child.SetActive(false);
        // The child is already inactive, so the recorder never wakes, and toggling the parent must
        // not change that.
        child.AddComponent<LifecycleRecorder>().Journal = _journal;
        parent.SetActive(false);
        parent.SetActive(true);
        _host.RunFrame();
        Assert.Empty(_journal);
        Assert.False(child.ActiveInHierarchy);
        Assert.True(parent.ActiveInHierarchy);
    }

    [Fact]
    public void DestroyWaitsForTheEndOfTheFrameThenDisablesAndDestroysTheSubtree()
    {
        var parent = _host.World.CreateObject("P");
        var child = parent.CreateChild("C");
        foreach (var o in new[] { parent, child })
        {
            var r = o.AddComponent<LifecycleRecorder>();
            r.Journal = _journal;
            r.RecordUpdates = false;
        }

        _host.RunFrame();
        // Drops the Start lines, so that only the teardown is compared.
        _journal.Clear();
        parent.Destroy();
        // Destroy only marks the object; until the frame ends it can still be found.
        Assert.Same(parent, _host.World.Find("P"));
        _host.RunFrame();

        // Each object is disabled and destroyed before its child is touched, unlike
        // SetActive(false), which only disables down the tree.
        Assert.Equal(["P:OnDisable", "P:OnDestroy", "C:OnDisable", "C:OnDestroy"], _journal);
        Assert.Null(_host.World.Find("P"));
        Assert.True(child.IsDestroyed);
    }

    [Fact]
    public void DestroyingAnObjectThatNeverWokeCallsNothing()
    {
        var o = _host.World.CreateObject("A");
        o.SetActive(false);
        o.AddComponent<LifecycleRecorder>().Journal = _journal;
        o.Destroy();
        _host.RunFrame();
        // OnDestroy is paired with Awake: a component that never woke gets neither OnDisable nor
        // OnDestroy.
        Assert.Empty(_journal);
    }

    [Fact]
    public void AFailingUpdateIsLoggedAndTheOthersKeepRunning()
    {
        using var log = new RecordingLogSink();
        // The throwing object is created before B, so B's update shows that the frame goes on
        // after the exception.
        var a = _host.World.CreateObject("ThrowingUpdateObject");
        a.AddComponent<Thrower>();
        var b = _host.World.CreateObject("B");
        b.AddComponent<LifecycleRecorder>().Journal = _journal;
        _host.RunFrame();
        Assert.Contains("B:Update", _journal);
        Assert.True(log.Contains(LogLevel.Error, "Update of Thrower at ThrowingUpdateObject failed"));
    }

    [Fact]
    public void AComponentAddedDuringUpdateStartsInTheNextFrameAndOneDisabledBeforeItsTurnWaits()
    {
        var host = _host.World.CreateObject("Host");
        var adder = host.AddComponent<Adder>();
        adder.Journal = _journal;
        _host.RunFrame();
        // The recorder was added during this frame's Update and gets no Start, Update or
        // LateUpdate until the next one.
        Assert.Empty(_journal);
        _host.RunFrame();
        Assert.Equal(["Host:Start", "Host:Update", "Host:LateUpdate"], _journal);

        // Both recorders write to the same journal, so the first is silenced to leave only Late's
        // lines.
        host.GetComponent<LifecycleRecorder>()!.RecordUpdates = false;
        _journal.Clear();
        var late = _host.World.CreateObject("Late").AddComponent<LifecycleRecorder>();
        late.Journal = _journal;
        late.RecordUpdates = false;
        // Late was enabled inside AddComponent, so this gives an OnDisable at once. Its Start has
        // not run and stays pending through the two frames below.
        late.Enabled = false;
        _host.RunFrames(2);
        late.Enabled = true;
        _host.RunFrame();
        Assert.Equal(["Late:OnDisable", "Late:OnEnable", "Late:Start"], _journal);
    }

    private sealed class Adder : Engine.Scene.Component
    {
        public List<string> Journal { get; set; } = [];

        protected override void Update()
        {
            // Without this check a further recorder would be added on every frame.
            if (SceneObject.GetComponent<LifecycleRecorder>() is null)
            {
                SceneObject.AddComponent<LifecycleRecorder>().Journal = Journal;
            }
        }
    }

    private sealed class Thrower : Engine.Scene.Component
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }
}
