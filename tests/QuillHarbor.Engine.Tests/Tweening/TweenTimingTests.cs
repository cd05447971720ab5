/*
 * Steps a TweenEngine by hand with Tick, whose argument is the frame length in seconds, and checks
 * what its tweens write back. Most tests tween the shared _value field through a getter and setter
 * pair, chain settings on the returned tween, then tick and compare. The settings come before the
 * first tick, which already plays the tween. xUnit builds a new instance of the class for each
 * test case, so the engine and _value start fresh every time.
 */
using System.Numerics;
using QuillHarbor.Engine.Rendering;
using QuillHarbor.Engine.Tweening;

namespace QuillHarbor.Engine.Tests.Tweening;

public sealed class TweenTimingTests
{
    /// <summary>
    /// Passed as a float, so xUnit takes it as an allowed difference, not as a number of decimal
    /// places.
    /// </summary>
    private const float Precision = 1e-4f;

    /// <summary>
    /// Linear easing makes expected values plain fractions of time: 0.25 s of a 1 s tween to 10
    /// gives 2.5.
    /// </summary>
    private readonly TweenEngine _engine = new() { DefaultEase = Ease.Linear };
    private float _value;

    [Fact]
    public void Float_tween_moves_linearly_and_lands_exactly_on_the_end_value()
    {
        var completed = 0;
        _engine.To(() => _value, v => _value = v, 10f, 1f).OnComplete(() => completed++);

        _engine.Tick(0.25f);
        Assert.Equal(2.5f, _value, Precision);
        _engine.Tick(0.5f);
        Assert.Equal(7.5f, _value, Precision);
        // This brings the total to 1.25 s on a 1 s tween. The surplus must not overshoot, so the
        // end value is compared without a tolerance.
        _engine.Tick(0.5f);

        Assert.Equal(10f, _value);
        Assert.Equal(1, completed);
        Assert.Equal(0, _engine.ActiveCount);
    }

    [Fact]
    public void Vector_and_colour_tweens_move_every_component()
    {
        var position = Vector2.Zero;
        var rotation = Vector3.Zero;
        var color = Color.White;
        _engine.To(() => position, v => position = v, new Vector2(10f, -20f), 1f);
        _engine.To(() => rotation, v => rotation = v, new Vector3(0f, 0f, 90f), 1f);
        _engine.To(() => color, v => color = v, Color.Clear, 1f);

        _engine.Tick(0.5f);

        Assert.Equal(new Vector2(5f, -10f), position);
        Assert.Equal(new Vector3(0f, 0f, 45f), rotation);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.5f), color);
    }

    [Fact]
    public void Delay_holds_the_value_and_the_start_value_is_read_when_the_delay_ends()
    {
        var started = 0;
        _engine.To(() => _value, v => _value = v, 10f, 1f).SetDelay(0.5f).OnStart(() => started++);

        _engine.Tick(0.4f);
        // Changing the value during the delay shows that the tween has not yet read its start.
        // Playing from 4 to 10, it stands at 4 + 6 * 0.5 = 7 halfway.
        _value = 4f;
        Assert.Equal(0, started);
        // The delay is now used up exactly: the tween starts, but with no play time yet the value
        // stays at 4.
        _engine.Tick(0.1f);
        Assert.Equal(1, started);
        Assert.Equal(4f, _value, Precision);
        _engine.Tick(0.5f);
        Assert.Equal(7f, _value, Precision);
    }

    [Fact]
    public void Zero_duration_tween_jumps_to_its_end_on_the_next_frame()
    {
        var completed = 0;
        _engine.To(() => _value, v => _value = v, 3f, 0f).OnComplete(() => completed++);

        _engine.Tick(0.016f);

        Assert.Equal(3f, _value);
        Assert.Equal(1, completed);
    }

    /// <summary>
    /// One pass takes 1 s from 0 to 10, and there are three. At 1.25 s Restart is a quarter into a
    /// new pass (2.5), while Yoyo is a quarter of the way back (7.5). Incremental at 1.5 s adds
    /// half a pass to the first one's 10. At 3 s Restart rests at 10 instead of wrapping to 0.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 0.5f, 5f)]
    [InlineData(LoopType.Restart, 1.25f, 2.5f)]
    [InlineData(LoopType.Restart, 3f, 10f)]
    [InlineData(LoopType.Yoyo, 1.25f, 7.5f)]
    [InlineData(LoopType.Yoyo, 2f, 0f)]
    [InlineData(LoopType.Yoyo, 3f, 10f)]
    [InlineData(LoopType.Incremental, 1.5f, 15f)]
    [InlineData(LoopType.Incremental, 3f, 30f)]
    public void Loops_restart_yoyo_and_increment(LoopType loopType, float time, float expected)
    {
        _engine.To(() => _value, v => _value = v, 10f, 1f).SetLoops(3, loopType);

        _engine.Tick(time);

        Assert.Equal(expected, _value, Precision);
    }

    [Fact]
    public void A_big_frame_crossing_several_loops_reports_each_pass_and_lands_where_the_time_says()
    {
        var steps = 0;
        var completed = 0;
        _engine.To(() => _value, v => _value = v, 10f, 0.1f)
            .SetLoops(5, LoopType.Yoyo)
            .OnStepComplete(() => steps++)
            .OnComplete(() => completed++);

        // Three whole passes of 0.1 s fit; the fourth runs backwards and is halfway from 10 to 0.
        _engine.Tick(0.35f);
        Assert.Equal(3, steps);
        Assert.Equal(5f, _value, Precision);

        // Only the two remaining passes are reported, however long the frame. The fifth runs
        // forwards, so the tween ends at 10.
        _engine.Tick(10f);
        Assert.Equal(5, steps);
        Assert.Equal(1, completed);
        Assert.Equal(10f, _value);
    }

    [Fact]
    public void Endless_loops_keep_going_until_killed()
    {
        var steps = 0;
        var tween = _engine.To(() => _value, v => _value = v, 1f, 0.5f).SetLoops(-1).OnStepComplete(() => steps++);

        // 600 frames of 0.05 s make 30 s, which is 60 passes of 0.5 s.
        for (var frame = 0; frame < 600; frame++)
        {
            _engine.Tick(0.05f);
        }

        Assert.True(tween.IsPlaying);
        Assert.Equal(60, steps);
        tween.Kill();
        // The count is read after one more tick, so Kill need not remove the tween from the engine
        // at once.
        _engine.Tick(0.05f);
        Assert.Equal(0, _engine.ActiveCount);
    }

    [Fact]
    public void Relative_end_is_added_to_the_value_at_start()
    {
        _value = 5f;
        _engine.To(() => _value, v => _value = v, 3f, 1f).SetRelative().SetDelay(0.5f);
        // The offset of 3 is added to the 7 found when the delay ends, not to the 5 present at
        // creation, which would give 8.
        _value = 7f;

        _engine.Tick(1.5f);

        Assert.Equal(10f, _value);
    }

    [Fact]
    public void From_shows_the_start_value_at_once_and_plays_back_to_the_current_value()
    {
        _value = 1f;
        // From swaps the ends: the given 0 is written at once, despite the delay, and the current
        // 1 becomes the end value.
        var tween = _engine.To(() => _value, v => _value = v, 0f, 0.5f).From().SetDelay(0.2f);
        Assert.Equal(0f, _value);

        _engine.Tick(0.2f + 0.25f);
        Assert.Equal(0.5f, _value, Precision);
        Assert.Equal(0f, tween.StartValue);
        Assert.Equal(1f, tween.EndValue);

        _engine.Tick(1f);
        Assert.Equal(1f, _value);
    }

    [Fact]
    public void From_a_given_value_plays_to_the_end_value()
    {
        _value = 0.8f;
        // The given 0 replaces the current 0.8 as the start; starting from 0.8 would give 0.9
        // halfway.
        _engine.To(() => _value, v => _value = v, 1f, 1f).From(0f);
        Assert.Equal(0f, _value);

        _engine.Tick(0.5f);

        Assert.Equal(0.5f, _value, Precision);
    }

    [Fact]
    public void Speed_based_duration_follows_the_distance()
    {
        // With SetSpeedBased the last argument is units per second, so 100 units at 50 take 2 s.
        var tween = _engine.To(() => _value, v => _value = v, 100f, 50f).SetSpeedBased();

        _engine.Tick(1f);
        Assert.Equal(50f, _value, Precision);
        Assert.Equal(2f, tween.Duration, Precision);
    }

    [Fact]
    public void Snapping_writes_whole_units()
    {
        _engine.To(() => _value, v => _value = v, 10f, 1f).SetSnapping();

        _engine.Tick(0.33f);

        Assert.Equal(3f, _value);
    }

    [Fact]
    public void Time_scale_slows_tweens_unless_they_ignore_it()
    {
        float scaled = 0f;
        float unscaled = 0f;
        _engine.TimeScale = 0.5f;
        _engine.To(() => scaled, v => scaled = v, 1f, 1f);
        _engine.To(() => unscaled, v => unscaled = v, 1f, 1f).SetIgnoreTimeScale();

        // The 0.5 s frame counts as 0.25 s for the scaled tween and in full for the other.
        _engine.Tick(0.5f);

        Assert.Equal(0.25f, scaled, Precision);
        Assert.Equal(0.5f, unscaled, Precision);
    }
}
