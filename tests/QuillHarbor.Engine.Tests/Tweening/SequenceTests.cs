/*
 * Checks how sequences place tweens, intervals, callbacks and other sequences on one timeline and
 * play them. Each test builds a sequence from tweens on the shared fields _a and _b, ticks the
 * engine by chosen amounts and compares the values, the durations and the order of the logged
 * events. With linear easing, a child's value shows directly how far through it the timeline has
 * come. Later tests cover loops, nesting, killing, rewinding, restarting and the reuse of finished
 * tweens.
 */
using QuillHarbor.Engine.Tweening;

namespace QuillHarbor.Engine.Tests.Tweening;

public sealed class SequenceTests
{
    private const float Precision = 1e-4f;

    private readonly TweenEngine _engine = new() { DefaultEase = Ease.Linear };
    /// <summary>
    /// Recorded and the callbacks append here, so the list shows the order across different tweens
    /// and not just that each callback ran.
    /// </summary>
    private readonly List<string> _events = [];
    private float _a;
    private float _b;

    /// <summary>
    /// The first tween owns the time up to and including 0.3. At 0.31 the second has had 0.01 of
    /// its 0.2 s, which gives 0.05.
    /// </summary>
    [Theory]
    [InlineData(0.29f, 0.29f / 0.3f, 0f)]
    [InlineData(0.3f, 1f, 0f)]
    [InlineData(0.31f, 1f, 0.05f)]
    [InlineData(0.5f, 1f, 1f)]
    public void Appended_tweens_play_one_after_another_with_exact_boundaries(float time, float expectedA, float expectedB)
    {
        _engine.Sequence()
            .Append(_engine.To(() => _a, v => _a = v, 1f, 0.3f))
            .Append(_engine.To(() => _b, v => _b = v, 1f, 0.2f));

        _engine.Tick(time);

        Assert.Equal(expectedA, _a, Precision);
        Assert.Equal(expectedB, _b, Precision);
    }

    [Fact]
    public void Completion_fires_on_the_frame_that_reaches_the_end_exactly()
    {
        var sequence = _engine.Sequence()
            .Append(Recorded(_engine.To(() => _a, v => _a = v, 1f, 0.3f), "a"))
            .Append(Recorded(_engine.To(() => _b, v => _b = v, 1f, 0.2f), "b"))
            .OnComplete(() => _events.Add("sequence done"));

        // Landing exactly on the boundary finishes a and starts b in the same tick, although b has
        // no time to move yet.
        _engine.Tick(0.3f);
        Assert.Equal(["a start", "a done", "b start"], _events);
        _engine.Tick(0.2f);

        Assert.Equal(["a start", "a done", "b start", "b done", "sequence done"], _events);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void Join_insert_intervals_and_callbacks_keep_their_places()
    {
        // The timeline is: begin at 0.1, a from 0.1 to 0.5, b joined at a's start and ending at
        // 0.3, the interval from 0.5 to 1, and end at 1. The inserted callback sits at 0.3 without
        // changing the length.
        var sequence = _engine.Sequence()
            .PrependInterval(0.1f)
            .AppendCallback(() => _events.Add("begin"))
            .Append(Recorded(_engine.To(() => _a, v => _a = v, 1f, 0.4f), "a"))
            .Join(Recorded(_engine.To(() => _b, v => _b = v, 1f, 0.2f), "b"))
            .AppendInterval(0.5f)
            .AppendCallback(() => _events.Add("end"))
            .InsertCallback(0.3f, () => _events.Add("at 0.3"));

        Assert.Equal(1f, sequence.Duration, Precision);

        _engine.Tick(0.09f);
        Assert.Empty(_events);
        // The time is now 0.15, which is 0.05 s into both tweens: 0.05 / 0.4 = 0.125 and 0.05 /
        // 0.2 = 0.25.
        _engine.Tick(0.06f);
        Assert.Equal(0.125f, _a, Precision);
        Assert.Equal(0.25f, _b, Precision);
        _engine.Tick(0.2f);
        // b ends and the inserted callback is due at the same moment, 0.3; the completion comes
        // first.
        Assert.Equal(["begin", "a start", "b start", "b done", "at 0.3"], _events);
        _engine.Tick(0.65f);

        Assert.Equal(["begin", "a start", "b start", "b done", "at 0.3", "a done", "end"], _events);
    }

    [Fact]
    public void Insert_places_a_tween_at_its_time_and_its_own_delay_shifts_it()
    {
        // Insert takes absolute times, so the order of the two calls does not matter. The tween's
        // own delay is added to its place: b runs from 0.5 to 0.7 and is halfway at 0.6.
        _engine.Sequence()
            .Insert(0.2f, _engine.To(() => _a, v => _a = v, 1f, 0.2f))
            .Insert(0f, _engine.To(() => _b, v => _b = v, 1f, 0.2f).SetDelay(0.5f));

        _engine.Tick(0.3f);
        Assert.Equal(0.5f, _a, Precision);
        Assert.Equal(0f, _b);
        _engine.Tick(0.3f);
        Assert.Equal(0.5f, _b, Precision);
    }

    [Fact]
    public void Prepended_tweens_and_callbacks_come_first_and_push_the_rest_later()
    {
        // Prepending a moves b from 0 to 0.3, so at 0.4 b is half done. The callback takes no
        // time, which leaves the length at 0.5.
        var sequence = _engine.Sequence()
            .Append(Recorded(_engine.To(() => _b, v => _b = v, 1f, 0.2f), "b"))
            .Prepend(Recorded(_engine.To(() => _a, v => _a = v, 1f, 0.3f), "a"))
            .PrependCallback(() => _events.Add("first"));

        Assert.Equal(0.5f, sequence.Duration, Precision);
        _engine.Tick(0.4f);

        Assert.Equal(1f, _a);
        Assert.Equal(0.5f, _b, Precision);
        Assert.Equal(["first", "a start", "a done", "b start"], _events);
    }

    [Fact]
    public void Relative_moves_in_a_row_start_where_the_last_one_ended()
    {
        _a = 100f;
        // A relative tween must read its start value when its turn comes. The value goes 100, 125,
        // 75, 100; if all three had read 100 while the sequence was built, the second would end at
        // 50.
        _engine.Sequence()
            .Append(_engine.To(() => _a, v => _a = v, 25f, 0.1f).SetRelative())
            .Append(_engine.To(() => _a, v => _a = v, -50f, 0.2f).SetRelative())
            .Append(_engine.To(() => _a, v => _a = v, 25f, 0.1f).SetRelative());

        _engine.Tick(0.1f);
        Assert.Equal(125f, _a, Precision);
        _engine.Tick(0.2f);
        Assert.Equal(75f, _a, Precision);
        _engine.Tick(0.1f);
        Assert.Equal(100f, _a, Precision);
    }

    [Fact]
    public void One_big_frame_plays_the_whole_sequence_in_order()
    {
        _a = 100f;
        _engine.Sequence()
            .Append(_engine.To(() => _a, v => _a = v, 25f, 0.1f).SetRelative())
            .Append(_engine.To(() => _a, v => _a = v, -50f, 0.2f).SetRelative())
            .Append(_engine.To(() => _a, v => _a = v, 25f, 0.1f).SetRelative());

        // The tick is far longer than the 0.4 s sequence. Each move still has to reach its end
        // before the next reads its start, or the offsets would not cancel out to 100.
        _engine.Tick(5f);

        Assert.Equal(100f, _a, Precision);
    }

    [Fact]
    public void Looping_sequence_with_an_interval_pulses_and_restarts_from_the_first_value()
    {
        _a = 1f;
        var passes = 0;
        // One pass lasts 0.3 + 0.3 + 1 = 1.6 s, and -1 loops without end.
        _engine.Sequence()
            .Append(_engine.To(() => _a, v => _a = v, 1.1f, 0.3f))
            .Append(_engine.To(() => _a, v => _a = v, 1f, 0.3f))
            .AppendInterval(1f)
            .SetLoops(-1)
            .OnStepComplete(() => passes++);

        _engine.Tick(0.3f);
        Assert.Equal(1.1f, _a, Precision);
        _engine.Tick(1.3f);
        Assert.Equal(1f, _a, Precision);
        Assert.Equal(1, passes);
        // This is 0.15 s into the second pass, where the first tween again runs from 1 to 1.1.
        _engine.Tick(0.15f);
        Assert.Equal(1.05f, _a, Precision);
        // Ten whole passes go by in one tick and each is reported, so the count rises from 1 to
        // 11.
        _engine.Tick(1.6f * 10);
        Assert.Equal(11, passes);
    }

    [Fact]
    public void Each_pass_of_a_looping_sequence_replays_its_nested_callbacks()
    {
        var inner = _engine.Sequence()
            .AppendCallback(() => _events.Add("inner begin"))
            .Append(_engine.To(() => _a, v => _a = v, 1f, 0.2f))
            .AppendCallback(() => _events.Add("inner end"));
        // The inner sequence lasts 0.2 s, so the outer one runs for 0.6 s. At 0.1 and 0.3 it is
        // halfway through its first and second pass.
        _engine.Sequence().Append(inner).SetLoops(3);

        _engine.Tick(0.1f);
        Assert.Equal(0.5f, _a, Precision);
        _engine.Tick(0.2f);
        Assert.Equal(0.5f, _a, Precision);
        _engine.Tick(1f);

        // The callbacks of the last two passes still alternate, though the final tick covers the
        // rest of the second pass and the whole third.
        Assert.Equal(["inner begin", "inner end", "inner begin", "inner end", "inner begin", "inner end"], _events);
        Assert.Equal(1f, _a);
    }

    [Fact]
    public void Yoyo_sequence_plays_back_to_its_start()
    {
        _engine.Sequence()
            .Append(_engine.To(() => _a, v => _a = v, 1f, 0.5f))
            .Append(_engine.To(() => _b, v => _b = v, 1f, 0.5f))
            .SetLoops(2, LoopType.Yoyo);

        // The second pass runs backwards, so 1.25 s corresponds to 0.75 on the timeline: a is
        // still full and b is half done. At 1.75 s it is 0.25, where b is back at 0 and a is
        // halfway.
        _engine.Tick(1.25f);
        Assert.Equal(1f, _a, Precision);
        Assert.Equal(0.5f, _b, Precision);
        _engine.Tick(0.5f);
        Assert.Equal(0.5f, _a, Precision);
        Assert.Equal(0f, _b, Precision);
        _engine.Tick(1f);
        Assert.Equal(0f, _a);
        Assert.Equal(0f, _b);
    }

    [Fact]
    public void Nested_sequences_play_inside_their_parent()
    {
        var inner = _engine.Sequence()
            .Append(_engine.To(() => _a, v => _a = v, 1f, 0.2f))
            .AppendCallback(() => _events.Add("inner end"));
        // The inner sequence fills 0.1 to 0.3 and b runs from 0.3 to 0.5. Ticking to 0.4 passes
        // the inner end callback on the way to b's midpoint.
        _engine.Sequence()
            .AppendInterval(0.1f)
            .Append(inner)
            .Append(Recorded(_engine.To(() => _b, v => _b = v, 1f, 0.2f), "b"));

        _engine.Tick(0.2f);
        Assert.Equal(0.5f, _a, Precision);
        Assert.Empty(_events);
        _engine.Tick(0.2f);

        Assert.Equal(1f, _a);
        Assert.Equal(0.5f, _b, Precision);
        Assert.Equal(["inner end", "b start"], _events);
    }

    [Fact]
    public void Killing_a_sequence_with_completion_finishes_its_children_in_order_once()
    {
        var kills = 0;
        var sequence = _engine.Sequence()
            .Append(Recorded(_engine.To(() => _a, v => _a = v, 1f, 0.3f), "a"))
            .AppendCallback(() => _events.Add("between"))
            .Append(Recorded(_engine.To(() => _b, v => _b = v, 1f, 0.2f), "b"))
            .OnComplete(() => _events.Add("sequence done"))
            .OnKill(() => kills++);
        _engine.Tick(0.1f);

        // Completion plays what is left in timeline order, including the start of b, which had not
        // begun. The second call finds the sequence already ended and adds no events.
        sequence.Kill(complete: true);
        sequence.Kill(complete: true);
        _engine.Tick(1f);

        Assert.Equal(1f, _a);
        Assert.Equal(1f, _b);
        Assert.Equal(["a start", "a done", "between", "b start", "b done", "sequence done"], _events);
        Assert.Equal(1, kills);
    }

    [Fact]
    public void A_nested_tween_may_complete_its_sequence_from_its_own_callback()
    {
        // The variable is declared first because the callback refers to it; it is assigned by the
        // time a tick can run that callback.
        Sequence? sequence = null;
        var kills = 0;
        // The later OnComplete replaces the one set by Recorded, so the lambda has to log "a done"
        // itself, and the event appears just once.
        sequence = _engine.Sequence()
            .Append(Recorded(_engine.To(() => _a, v => _a = v, 1f, 0.3f), "a").OnComplete(() =>
            {
                _events.Add("a done");
                sequence!.Kill(complete: true);
            }))
            .Append(Recorded(_engine.To(() => _b, v => _b = v, 1f, 0.2f), "b"))
            .OnComplete(() => _events.Add("sequence done"))
            .OnKill(() => kills++);

        _engine.Tick(0.3f);
        _engine.Tick(1f);

        // The kill arrives while the sequence is in the middle of a tick. b must still start and
        // finish exactly once, and the sequence must not complete a second time when that tick
        // goes on.
        Assert.Equal(["a start", "a done", "b start", "b done", "sequence done"], _events);
        Assert.Equal(1f, _b);
        Assert.Equal(1, kills);
    }

    [Fact]
    public void A_rewound_sequence_waits_at_its_start_until_played()
    {
        var sequence = _engine.Sequence()
            .Append(_engine.To(() => _a, v => _a = v, 1f, 0.2f))
            .Append(_engine.To(() => _b, v => _b = v, 1f, 0.2f));
        _engine.Tick(0.3f);

        // Rewinding restores the start values of both tweens and also stops playback, so the next
        // tick changes nothing until Play is called.
        sequence.Rewind();
        _engine.Tick(0.3f);
        Assert.Equal(0f, _a);
        Assert.Equal(0f, _b);

        sequence.Play();
        _engine.Tick(0.1f);
        Assert.Equal(0.5f, _a, Precision);
        Assert.Equal(0f, _b);
    }

    [Fact]
    public void A_sequence_cannot_take_a_tween_that_already_runs_or_sits_elsewhere()
    {
        var first = _engine.Sequence();
        var second = _engine.Sequence();
        var tween = _engine.To(() => _a, v => _a = v, 1f, 0.3f);
        first.Append(tween);
        // The second Append is ignored without an exception: the tween stays with the first
        // sequence and the second keeps a length of 0.
        second.Append(tween);

        Assert.Equal(0.3f, first.Duration, Precision);
        Assert.Equal(0f, second.Duration);
    }

    [Fact]
    public void A_nested_sequence_filled_after_it_was_placed_keeps_its_full_length()
    {
        var inner = _engine.Sequence();
        // The inner sequence is still empty when it is placed. Its length has to be taken again
        // once playback begins, or the outer one would end at 0 and leave _a unmoved.
        var outer = _engine.Sequence().Append(inner);
        inner.Append(_engine.To(() => _a, v => _a = v, 1f, 0.4f));

        _engine.Tick(0.2f);
        Assert.Equal(0.5f, _a, Precision);
        Assert.Equal(0.4f, outer.Duration, Precision);
        _engine.Tick(0.2f);

        Assert.Equal(1f, _a);
        Assert.False(outer.IsActive);
    }

    [Fact]
    public void Looping_tweens_inside_a_sequence_play_all_their_passes()
    {
        // Two passes of 0.1 s make the first child 0.2 s long. At 0.15 it is halfway back, and at
        // 0.25 the second child is half done.
        _engine.Sequence()
            .Append(_engine.To(() => _a, v => _a = v, 1f, 0.1f).SetLoops(2, LoopType.Yoyo))
            .Append(_engine.To(() => _b, v => _b = v, 1f, 0.1f));

        _engine.Tick(0.15f);
        Assert.Equal(0.5f, _a, Precision);
        _engine.Tick(0.1f);
        Assert.Equal(0f, _a, Precision);
        Assert.Equal(0.5f, _b, Precision);
    }

    [Fact]
    public void A_killed_sequence_and_its_tweens_go_back_to_the_pool_cleanly()
    {
        var sequence = _engine.Sequence()
            .Append(_engine.To(() => _a, v => _a = v, 1f, 0.3f))
            .Join(_engine.To(() => _b, v => _b = v, 1f, 0.3f));
        _engine.Tick(0.1f);

        // Killing without completion leaves both values at about one third, since 0.1 of 0.3 s has
        // passed.
        sequence.Kill();
        _engine.Tick(0.1f);
        _engine.Tick(0.1f);
        var reused = _engine.To(() => _a, v => _a = v, 0f, 0.2f);
        _engine.Tick(0.1f);

        Assert.Equal(1, _engine.ActiveCount);
        Assert.True(reused.IsPlaying);
        // The new tween has halved _a in half its duration, while _b keeps its old value. Had the
        // dead sequence or its tweens still been running, _b would have moved and the ratio would
        // be broken.
        Assert.Equal(_a, _b * 0.5f, Precision);
    }

    [Fact]
    public void A_kept_sequence_restarts_from_its_first_values()
    {
        var sequence = _engine.Sequence()
            .AppendCallback(() => _events.Add("begin"))
            .Append(_engine.To(() => _a, v => _a = v, 1f, 0.2f))
            .Append(_engine.To(() => _b, v => _b = v, 1f, 0.2f))
            .SetAutoKill(false);
        _engine.Tick(1f);
        Assert.True(sequence.IsComplete);

        // Restart puts the start values back at once, before any tick. The following 0.3 s pass
        // the opening callback again, hence the second "begin".
        sequence.Restart();
        Assert.Equal(0f, _a);
        Assert.Equal(0f, _b);
        _engine.Tick(0.3f);

        Assert.Equal(1f, _a);
        Assert.Equal(0.5f, _b, Precision);
        Assert.Equal(["begin", "begin"], _events);
    }

    /// <summary>
    /// Returns the same tween, so it can be nested in Append or chained further. It takes up the
    /// OnStart and OnComplete callbacks; setting OnComplete again drops the "done" entry.
    /// </summary>
    private Tween Recorded(Tween tween, string name) =>
        tween.OnStart(() => _events.Add($"{name} start")).OnComplete(() => _events.Add($"{name} done"));
}
