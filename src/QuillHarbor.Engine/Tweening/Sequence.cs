using QuillHarbor.Engine.Services.Logging;

namespace QuillHarbor.Engine.Tweening;

/// <summary>
/// Tweens and callbacks laid on one timeline and played as one tween: appended one after another, joined to run
/// together, or inserted at a time. A nested tween takes its place when added (its own delay shifts it along
/// the timeline) and is then driven only by the sequence. Build a sequence in the frame it is made; it cannot
/// change once it has started. Incremental loops replay a sequence like restart loops. Links and targets count
/// on the top-level sequence, not on the tweens inside it.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<SequenceItem> _items = [];
    private float _lastPlacedStart;
    private double _position = BeforeStart;

    internal Sequence()
    {
    }

    /// <summary>Places <paramref name="tween"/> at the current end of the timeline.</summary>
    public Sequence Append(Tween tween) => Place(tween, _duration);

    /// <summary>Places <paramref name="tween"/> at the start of the previously placed tween, so both run together.</summary>
    public Sequence Join(Tween tween) => Place(tween, _lastPlacedStart);

    public Sequence Insert(float atTime, Tween tween) => Place(tween, Math.Max(0f, atTime));

    /// <summary>Moves everything later by the length of <paramref name="tween"/> and places it at the start.</summary>
    public Sequence Prepend(Tween tween)
    {
        if (!CanAdd(tween))
        {
            return this;
        }

        Shift((float)tween.FullDuration);
        return Place(tween, 0f, first: true);
    }

    /// <summary>An empty stretch at the end of the timeline.</summary>
    public Sequence AppendInterval(float seconds)
    {
        if (!WarnIfStarted())
        {
            _duration += Math.Max(0f, seconds);
        }

        return this;
    }

    /// <summary>An empty stretch at the start: everything placed so far moves later.</summary>
    public Sequence PrependInterval(float seconds)
    {
        if (!WarnIfStarted())
        {
            Shift(Math.Max(0f, seconds));
        }

        return this;
    }

    public Sequence AppendCallback(Action callback) => PlaceCallback(_duration, callback);

    public Sequence InsertCallback(float atTime, Action callback) => PlaceCallback(Math.Max(0f, atTime), callback);

    public Sequence PrependCallback(Action callback)
    {
        if (!WarnIfStarted())
        {
            AddSorted(new SequenceItem(null, callback, 0f, 0f), first: true);
        }

        return this;
    }

    internal int ItemCount => _items.Count;

    internal override void MarkKilled()
    {
        if (IsKilled)
        {
            return;
        }

        for (int i = 0; i < _items.Count; i++)
        {
            _items[i].Child?.MarkKilled();
        }

        base.MarkKilled();
    }

    internal override void Reset()
    {
        for (int i = 0; i < _items.Count; i++)
        {
            if (_items[i].Child is { } child)
            {
                Engine?.Recycle(child);
            }
        }

        _items.Clear();
        _lastPlacedStart = 0f;
        _position = BeforeStart;
        base.Reset();
    }

    // A nested sequence may have been filled after it was placed; its length is final only now.
    private protected override void Startup()
    {
        for (int i = 0; i < _items.Count; i++)
        {
            SequenceItem item = _items[i];
            if (item.Child is { } child)
            {
                float end = item.Start + (float)child.FullDuration;
                _items[i] = item with { End = end };
                _duration = Math.Max(_duration, end);
            }
        }
    }

    private protected override void Render(int loop, double fromLocal, double toLocal, bool fireCallbacks)
    {
        double target = _loopType == LoopType.Yoyo && (loop & 1) == 1 ? _duration - toLocal : toLocal;
        double from = fromLocal == BeforeStart ? BeforeStart : _position;
        _position = target;
        MoveTimeline(from, target, fireCallbacks);
    }

    private protected override void BeginPass(int loop)
    {
        if (_loopType != LoopType.Yoyo)
        {
            RenderRewind();
        }
    }

    // Later items first, so where two tweens share a value the earliest one's start value is left showing; each
    // child also forgets it was played, so its own callbacks at time 0 fire again on the next pass.
    private protected override void RenderRewind()
    {
        for (int i = _items.Count - 1; i >= 0; i--)
        {
            _items[i].Child?.RewindForReplay();
        }

        _position = BeforeStart;
    }

    private void MoveTimeline(double from, double to, bool fireCallbacks)
    {
        if (to >= from)
        {
            MoveForward(from, to, fireCallbacks);
        }
        else
        {
            MoveBackward(from, to, fireCallbacks);
        }
    }

    // Earlier items first, so a tween that starts where another ends captures its start after that one finished.
    private void MoveForward(double from, double to, bool fireCallbacks)
    {
        for (int i = 0; i < _items.Count; i++)
        {
            SequenceItem item = _items[i];
            if (item.Start - to > TimeTolerance)
            {
                break;
            }

            if (item.Child is { } child)
            {
                if (from >= 0 && from >= item.End - TimeTolerance)
                {
                    continue;
                }

                child.GoTo(to - item.Start, fireCallbacks);
            }
            else if (fireCallbacks && item.Start - from > TimeTolerance)
            {
                item.Callback!.Invoke();
            }

            if (IsKilled)
            {
                return;
            }
        }
    }

    // Later items first, so where two tweens share a value the earlier one's value is the one left showing.
    private void MoveBackward(double from, double to, bool fireCallbacks)
    {
        for (int i = _items.Count - 1; i >= 0; i--)
        {
            SequenceItem item = _items[i];
            if (from - item.Start <= TimeTolerance)
            {
                continue;
            }

            if (item.Child is { } child)
            {
                if (to >= item.End - TimeTolerance)
                {
                    continue;
                }

                child.GoTo(Math.Max(0.0, to - item.Start), fireCallbacks);
            }
            else if (fireCallbacks && item.Start - to >= -TimeTolerance)
            {
                item.Callback!.Invoke();
            }

            if (IsKilled)
            {
                return;
            }
        }
    }

    private Sequence Place(Tween tween, float atTime, bool first = false)
    {
        if (!CanAdd(tween))
        {
            return this;
        }

        if (tween.IsEndless)
        {
            Log.Warning("An endless tween inside a sequence would never let it end; it plays once.");
            tween.ForceSingleLoop();
        }

        float start = atTime + tween.TakeDelayForSequence();
        float end = start + (float)tween.FullDuration;
        tween.Parent = this;
        AddSorted(new SequenceItem(tween, null, start, end), first);
        _lastPlacedStart = atTime;
        _duration = Math.Max(_duration, end);
        return this;
    }

    private Sequence PlaceCallback(float atTime, Action callback)
    {
        if (!WarnIfStarted())
        {
            AddSorted(new SequenceItem(null, callback, atTime, atTime));
            _duration = Math.Max(_duration, atTime);
        }

        return this;
    }

    /// <summary>
    /// Keeps the timeline ordered by start time; equal starts keep the order they were added in, except that
    /// prepended items go before the others at their time.
    /// </summary>
    private void AddSorted(SequenceItem item, bool first = false)
    {
        int index = _items.Count;
        while (index > 0 && (_items[index - 1].Start > item.Start || (first && _items[index - 1].Start == item.Start)))
        {
            index--;
        }

        _items.Insert(index, item);
    }

    private void Shift(float seconds)
    {
        for (int i = 0; i < _items.Count; i++)
        {
            SequenceItem item = _items[i];
            _items[i] = item with { Start = item.Start + seconds, End = item.End + seconds };
        }

        _lastPlacedStart += seconds;
        _duration += seconds;
    }

    private bool CanAdd(Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (WarnIfStarted())
        {
            return false;
        }

        if (ReferenceEquals(tween, this) || tween.IsKilled || tween.IsLocked || !ReferenceEquals(tween.Engine, Engine))
        {
            Log.Warning("Only a fresh tween of the same engine can join a sequence; ignored.");
            return false;
        }

        if (tween.HasSpeedBasedDuration)
        {
            Log.Warning("A speed-based tween has no duration a sequence can place; ignored.");
            return false;
        }

        return true;
    }

    private bool WarnIfStarted()
    {
        if (!_started && !IsKilled)
        {
            return false;
        }

        Log.Warning("A sequence cannot change once it has started; ignored.");
        return true;
    }
}
