using QuillHarbor.Engine.Scene;
using QuillHarbor.Engine.Services.Logging;

namespace QuillHarbor.Engine.Timing;

/// <summary>
/// The world's queue of delayed calls by method name. A call never runs in the frame that scheduled it (a
/// zero delay means "next frame"); due calls run in order of due time, then of scheduling.
/// </summary>
internal sealed class DelayedCalls
{
    private readonly List<Entry> _entries = [];
    private long _sequence;

    public void Schedule(Component owner, string name, Action action, double dueTime, long frame, float interval = 0f)
    {
        Insert(new Entry(owner, name, action, dueTime, frame, _sequence++, interval));
    }

    private void Insert(Entry entry)
    {
        var index = _entries.Count;
        while (index > 0 && Compare(_entries[index - 1], entry) > 0)
        {
            index--;
        }

        _entries.Insert(index, entry);
    }

    public bool IsPending(Component owner, string? name)
    {
        foreach (var e in _entries)
        {
            if (ReferenceEquals(e.Owner, owner) && (name is null || e.Name == name))
            {
                return true;
            }
        }

        return false;
    }

    public void Cancel(Component owner, string? name)
    {
        for (var i = _entries.Count - 1; i >= 0; i--)
        {
            var e = _entries[i];
            if (ReferenceEquals(e.Owner, owner) && (name is null || e.Name == name))
            {
                _entries.RemoveAt(i);
            }
        }
    }

    /// <summary>Runs every call that is due this frame, including ones a call schedules for an earlier frame.</summary>
    public void RunDue(IClock clock)
    {
        while (TryTakeDue(clock, out var entry))
        {
            if (entry.Interval > 0f)
            {
                // Back in the queue before the call, so the call itself can cancel its repetition.
                Insert(entry with { DueTime = entry.DueTime + entry.Interval, Frame = clock.FrameCount, Sequence = _sequence++ });
            }

            try
            {
                entry.Action();
            }
            catch (Exception e)
            {
                Log.Error($"Delayed call {entry.Name} on {entry.Owner.SceneObject.Name} failed: {e}");
            }
        }
    }

    private bool TryTakeDue(IClock clock, out Entry entry)
    {
        for (var i = 0; i < _entries.Count; i++)
        {
            var e = _entries[i];
            if (e.DueTime > clock.Time + TimeTolerance.Seconds)
            {
                break;
            }

            if (e.Frame < clock.FrameCount)
            {
                _entries.RemoveAt(i);
                entry = e;
                return true;
            }
        }

        entry = default;
        return false;
    }

    private static int Compare(Entry a, Entry b)
    {
        var byTime = a.DueTime.CompareTo(b.DueTime);
        return byTime != 0 ? byTime : a.Sequence.CompareTo(b.Sequence);
    }

    private readonly record struct Entry(Component Owner, string Name, Action Action, double DueTime, long Frame, long Sequence, float Interval);
}
