/*
 * Checks the life of a single tween: killing, completing, pausing, rewinding and restarting it,
 * and what stops it from outside. Tests tick a linear engine by hand and compare _value with the
 * log of start, complete and kill callbacks, whose order and number matter as much as the value.
 * Several act on a tween from inside its own callbacks, while the engine is in the middle of a
 * tick. The others cover targets, handles to reused objects, links to a lifetime and a setter that
 * throws.
 */
using QuillHarbor.Engine.Services.Logging;
using QuillHarbor.Engine.Tweening;
using QuillHarbor.TestSupport.Services;

namespace QuillHarbor.Engine.Tests.Tweening;

public sealed class TweenControlTests
{
    private const float Precision = 1e-4f;

    private readonly TweenEngine _engine = new() { DefaultEase = Ease.Linear };
    private readonly List<string> _events = [];
    private float _value;

    /// <summary>
    /// A tick of 0.05 s brings the value to 0.5. A plain kill leaves it there, while a completing
    /// kill jumps to 10 and reports completion before the kill.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5f, new[] { "start", "kill" })]
    [InlineData(true, 10f, new[] { "start", "complete", "kill" })]
    public void Kill_fires_the_right_callbacks_once(bool complete, float expectedValue, string[] expectedEvents)
    {
        var tween = Recorded(_engine.To(() => _value, v => _value = v, 10f, 1f));
        _engine.Tick(0.05f);

        tween.Kill(complete);
        // The repeated call and the later tick must add no events, so killing twice is harmless.
        tween.Kill(complete);
        _engine.Tick(1f);

        Assert.Equal(expectedValue, _value, Precision);
        Assert.Equal(expectedEvents, _events);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Completing_a_tween_still_waiting_out_its_delay_runs_it_to_the_end()
    {
        var tween = Recorded(_engine.To(() => _value, v => _value = v, 10f, 1f).SetDelay(2f));

        // No tick has run, so Complete itself skips the delay and fires the start callback before
        // finishing. The kill follows because finished tweens are killed by default.
        tween.Complete();

        Assert.Equal(10f, _value);
        Assert.Equal(["start", "complete", "kill"], _events);
    }

    [Fact]
    public void A_tween_can_kill_itself_from_its_own_update()
    {
        // The callback needs the variable before the assignment is complete, so it starts as null
        // and is filled before the first tick.
        Tween? tween = null;
        tween = Recorded(_engine.To(() => _value, v => _value = v, 10f, 1f))
            .OnUpdate(() =>
            {
                _events.Add("update");
                tween!.Kill();
            });

        _engine.Tick(0.5f);
        _engine.Tick(0.5f);

        Assert.Equal(["start", "update", "kill"], _events);
        // The setter runs before OnUpdate, so the value for 0.5 s is in place when the tween kills
        // itself.
        Assert.Equal(5f, _value, Precision);
    }

    [Fact]
    public void A_tween_completing_itself_from_its_own_update_completes_once()
    {
        Tween? tween = null;
        tween = Recorded(_engine.To(() => _value, v => _value = v, 10f, 1f))
            .OnUpdate(() => tween!.Kill(complete: true));

        _engine.Tick(0.5f);
        _engine.Tick(0.5f);

        // The completing kill runs inside the tick that is still handling this tween. When the
        // tick carries on, it must not complete or kill it again.
        Assert.Equal(["start", "complete", "kill"], _events);
        Assert.Equal(10f, _value);
    }

    [Fact]
    public void A_callback_may_start_a_new_tween_on_the_same_value()
    {
        // The follow-up tween starts from the 1.2 just written. It gets no time from the tick that
        // created it, so after 0.1 of its 0.2 s the value is 1.1.
        _engine.To(() => _value, v => _value = v, 1.2f, 0.3f)
            .OnComplete(() => _engine.To(() => _value, v => _value = v, 1f, 0.2f));

        _engine.Tick(0.3f);
        Assert.Equal(1.2f, _value, Precision);
        _engine.Tick(0.1f);
        Assert.Equal(1.1f, _value, Precision);
        _engine.Tick(0.1f);
        Assert.Equal(1f, _value, Precision);
    }

    [Fact]
    public void Pause_holds_the_tween_and_play_resumes_it()
    {
        var tween = _engine.To(() => _value, v => _value = v, 10f, 1f);
        _engine.Tick(0.2f);

        tween.Pause();
        // Time spent paused is not counted: Elapsed ends at 0.2 + 0.3 = 0.5 despite these five
        // seconds.
        _engine.Tick(5f);
        Assert.Equal(2f, _value, Precision);
        Assert.False(tween.IsPlaying);
        Assert.True(tween.IsActive);

        tween.Play();
        _engine.Tick(0.3f);
        Assert.Equal(5f, _value, Precision);
        Assert.Equal(0.5f, tween.Elapsed, Precision);
    }

    [Fact]
    public void Rewind_and_restart_go_back_to_the_start_values()
    {
        // Keeping the tween after its end is what allows the rewind and the restart below. Delay
        // and duration add up to 1.5 s, which the two-second tick passes.
        var tween = _engine.To(() => _value, v => _value = v, 10f, 1f).SetDelay(0.5f).SetAutoKill(false);
        _engine.Tick(2f);
        Assert.True(tween.IsComplete);
        Assert.True(tween.IsActive);

        tween.Rewind();
        Assert.Equal(0f, _value);
        // A rewound tween does not play by itself. If it did, one second would use up the 0.5 s
        // delay and bring the value to 5.
        _engine.Tick(1f);
        Assert.Equal(0f, _value);

        // Half a second gives 5 only because the delay is skipped; with it, the value would still
        // be 0.
        tween.Restart(includeDelay: false);
        _engine.Tick(0.5f);
        Assert.Equal(5f, _value, Precision);
    }

    [Fact]
    public void Completing_an_endless_tween_ends_its_current_pass_and_a_restart_makes_it_endless_again()
    {
        var tween = Recorded(_engine.To(() => _value, v => _value = v, 10f, 1f).SetLoops(-1, LoopType.Yoyo).SetAutoKill(false));
        _engine.Tick(1.5f);

        // At 1.5 s the tween is in its second pass, which runs back towards 0, so completing it
        // lands on 0 and not on 10. No kill is logged because auto-kill is off.
        tween.Complete();
        Assert.Equal(0f, _value);
        Assert.Equal(["start", "complete"], _events);

        tween.Restart();
        // This ends halfway through the sixth pass. Still playing here shows that the earlier
        // Complete did not leave a fixed number of loops behind.
        _engine.Tick(5.5f);
        Assert.True(tween.IsPlaying);
        Assert.Equal(5f, _value, Precision);
    }

    [Fact]
    public void Kill_by_target_stops_only_that_targets_tweens()
    {
        var badge = new object();
        var other = new object();
        float otherValue = 0f;
        Recorded(_engine.To(() => _value, v => _value = v, 10f, 1f).SetTarget(badge));
        _engine.To(() => otherValue, v => otherValue = v, 10f, 1f).SetTarget(other);
        _engine.Tick(0.5f);

        Assert.True(_engine.IsTweening(badge));
        // Kill returns how many tweens it stopped. The other target's tween goes on to 0.75 s and
        // 7.5.
        Assert.Equal(1, _engine.Kill(badge, complete: true));
        Assert.False(_engine.IsTweening(badge));
        Assert.True(_engine.IsTweening(other));
        _engine.Tick(0.25f);

        Assert.Equal(10f, _value);
        Assert.Equal(7.5f, otherValue, Precision);
        Assert.Equal(["start", "complete", "kill"], _events);
    }

    [Fact]
    public void A_stale_handle_does_not_touch_the_tween_that_reused_its_object()
    {
        var first = _engine.To(() => _value, v => _value = v, 1f, 0.1f);
        // The handle is taken while the tween is alive, and it must stop counting as active once
        // that use has ended.
        var handle = first.Handle;
        _engine.Tick(0.2f);
        Assert.False(handle.IsActive);

        float other = 0f;
        var second = _engine.To(() => other, v => other = v, 1f, 1f);
        handle.Kill();
        _engine.Tick(0.5f);

        // The engine hands out the same object again, so a kept Tween reference would now control
        // the new tween. The handle knows that its own use is over, and its Kill does nothing.
        Assert.Same(first, second);
        Assert.True(second.IsPlaying);
        Assert.Equal(0.5f, other, Precision);
    }

    [Fact]
    public void Linked_tweens_stop_when_their_object_is_destroyed_or_hidden()
    {
        var alive = new Lifetime();
        var hidden = new Lifetime();
        var waiting = new Lifetime();
        var byFunction = new Lifetime();
        float a = 0f;
        float b = 0f;
        float c = 0f;
        float d = 0f;
        // Without a behaviour argument the link reacts to destruction only, so hiding the object
        // lets this tween run on.
        var onDestroy = _engine.To(() => a, v => a = v, 1f, 1f).SetLink(alive);
        var onHide = _engine.To(() => b, v => b = v, 1f, 1f).SetLink(hidden, LinkBehaviour.KillOnDestroyOrDeactivate);
        var paused = _engine.To(() => c, v => c = v, 1f, 1f).SetLink(waiting, LinkBehaviour.PauseWhileInactive);
        var viaFunction = _engine.To(() => d, v => d = v, 1f, 1f).SetLink(() => byFunction.IsLinkAlive);
        _engine.Tick(0.25f);

        alive.IsLinkActive = false;
        hidden.IsLinkActive = false;
        waiting.IsLinkActive = false;
        _engine.Tick(0.25f);
        Assert.True(onDestroy.IsActive);
        Assert.Equal(0.5f, a, Precision);
        Assert.False(onHide.IsActive);
        Assert.Equal(0.25f, b, Precision);
        // PauseWhileInactive holds the value at 0.25, and it goes on from there to 0.5 once the
        // object is active again.
        Assert.Equal(0.25f, c, Precision);

        alive.IsLinkAlive = false;
        byFunction.IsLinkAlive = false;
        waiting.IsLinkActive = true;
        _engine.Tick(0.25f);
        Assert.False(onDestroy.IsActive);
        // The function link has no active state; the tween stops when the function returns false.
        Assert.False(viaFunction.IsActive);
        Assert.Equal(0.5f, a, Precision);
        Assert.Equal(0.5f, c, Precision);
        Assert.True(paused.IsActive);
    }

    [Fact]
    public void A_failing_tween_is_logged_and_stopped_while_the_others_go_on()
    {
        // The log is shared by tests running side by side: the recording sink reads a snapshot of its lines.
        using var sink = new RecordingLogSink();
        // The setter throws on its first write, in the same tick that also has to move the healthy
        // tween.
        var broken = _engine.To(() => 0f, _ => throw new InvalidOperationException("view torn down"), 1f, 1f);
        _engine.To(() => _value, v => _value = v, 10f, 1f);

        _engine.Tick(0.5f);
        _engine.Tick(0.5f);

        Assert.False(broken.IsActive);
        Assert.Equal(10f, _value);
        // Exactly one entry after two ticks shows that the broken tween was not run again.
        Assert.Single(sink.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("view torn down", StringComparison.Ordinal));
    }

    /// <summary>
    /// Sets all three callbacks, so a test that needs its own start, complete or kill action would
    /// replace the logging here. OnUpdate is left free.
    /// </summary>
    private Tween Recorded(Tween tween) => tween
        .OnStart(() => _events.Add("start"))
        .OnComplete(() => _events.Add("complete"))
        .OnKill(() => _events.Add("kill"));


    /// <summary>
    /// A link whose two states can be switched separately, so a test can hide an object without
    /// destroying it. Both start as true.
    /// </summary>
    private sealed class Lifetime : ITweenLink
    {
        public bool IsLinkAlive { get; set; } = true;

        public bool IsLinkActive { get; set; } = true;
    }
}
