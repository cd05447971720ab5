/*
 * Drives nested enumerators as one coroutine paced by the frame clock. Step runs the innermost
 * enumerator until it yields a wait and stores that wait in the fields, which IsReady then
 * compares with the clock and the current phase. Step does not test the wait itself, so a caller
 * needs true from IsReady before resuming a paused routine. An exception from the body or from a
 * condition is logged and ends the whole routine.
 */
using System.Collections;
using QuillHarbor.Engine.Scene;
using QuillHarbor.Engine.Services.Logging;

namespace QuillHarbor.Engine.Timing;

/// <summary>
/// A step-wise routine started on a component: it runs up to its first yield at once, then one step each time
/// its wait is over. It stops when it ends, when stopped, or when its component becomes inactive or is destroyed.
/// </summary>
public sealed class Routine
{
    /// <summary>
    /// The innermost enumerator is on top; those beneath stay suspended until it ends.
    /// </summary>
    private readonly Stack<IEnumerator> _steps = new();
    private WaitKind _wait;
    /// <summary>
    /// Earliest frame to resume in, whatever the wait kind: a zero-second wait begun in frame 10
    /// still holds until frame 11.
    /// </summary>
    private long _resumeFrame;
    private double _resumeTime;
    private WaitUntil? _condition;

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        _steps.Push(body);
    }

    private enum WaitKind : byte
    {
        NextFrame,
        Seconds,
        Until,
        EndOfFrame,
    }

    public Component Owner { get; }

    /// <summary>True once the routine has ended or been stopped.</summary>
    public bool IsDone { get; private set; }

    internal bool WaitsForEndOfFrame => _wait == WaitKind.EndOfFrame;

    internal void Stop()
    {
        IsDone = true;
        _steps.Clear();
        _condition = null;
    }

    internal bool IsReady(IClock clock, bool endOfFramePhase)
    {
        // The phases must match: an end-of-frame wait is ready only in that phase, the other waits
        // only outside it.
        if (IsDone || clock.FrameCount < _resumeFrame || (_wait == WaitKind.EndOfFrame) != endOfFramePhase)
        {
            return false;
        }

        return _wait switch
        {
            WaitKind.Seconds => clock.Time >= _resumeTime - TimeTolerance.Seconds,
            WaitKind.Until => SafeCheck(),
            _ => true,
        };
    }

    /// <summary>Runs the routine until its next wait or its end.</summary>
    internal void Step(IClock clock, bool inEndOfFramePhase)
    {
        while (_steps.Count > 0 && !IsDone)
        {
            var top = _steps.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                Log.Error($"Routine on {Owner.SceneObject.Name} failed and was stopped: {e}");
                Stop();
                return;
            }

            if (!moved)
            {
                // The parent resumes within this same call, so the end of a nested enumerator
                // costs no extra frame.
                _steps.Pop();
                continue;
            }

            switch (top.Current)
            {
                case IEnumerator nested:
                    _steps.Push(nested);
                    continue;
                case WaitSeconds seconds:
                    _wait = WaitKind.Seconds;
                    _resumeTime = clock.Time + seconds.Seconds;
                    _resumeFrame = clock.FrameCount + 1;
                    return;
                case WaitUntil condition:
                    _wait = WaitKind.Until;
                    _condition = condition;
                    _resumeFrame = clock.FrameCount + 1;
                    return;
                case WaitEndOfFrame:
                    _wait = WaitKind.EndOfFrame;
                    // Yielded earlier in frame 10, this resumes at the end of frame 10; yielded in
                    // the end-of-frame phase it holds until frame 11, or it would be ready again
                    // in the same phase.
                    _resumeFrame = inEndOfFramePhase ? clock.FrameCount + 1 : clock.FrameCount;
                    return;
                // Null, Wait.NextFrame and any unrecognised value land here.
                default:
                    _wait = WaitKind.NextFrame;
                    _resumeFrame = clock.FrameCount + 1;
                    return;
            }
        }

        Stop();
    }

    private bool SafeCheck()
    {
        try
        {
            return _condition!.IsSatisfied();
        }
        catch (Exception e)
        {
            Log.Error($"Routine condition on {Owner.SceneObject.Name} failed and the routine was stopped: {e}");
            Stop();
            return false;
        }
    }
}
