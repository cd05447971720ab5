using QuillHarbor.Engine.Services.Logging;

namespace QuillHarbor.Engine.Tweening;

/// <summary>
/// One running animation: a value tween or a sequence of them. A tween waits out its delay, plays its passes
/// and, unless told otherwise, is killed when it completes. It advances only when its <see cref="TweenEngine"/>
/// ticks, so a test can step time by hand and read the state at that instant.
/// <para>
/// Tweens are reused after they are killed. Code that keeps a tween past its end (to stop it later) should
/// keep its <see cref="Handle"/>, which goes stale instead of pointing at somebody else's animation.
/// </para>
/// </summary>
public abstract class Tween
{
    /// <summary>Times closer than this count as the same instant, so sums of frame times land on boundaries.</summary>
    internal const double TimeTolerance = 1e-5;

    /// <summary>Local time that means "before the first frame of a pass", so callbacks at time 0 fire.</summary>
    private protected const double BeforeStart = -1.0;

    private double _elapsed;
    private int _loopsSetting = 1;
    private bool _finishing;
    private int _completedLoops;
    private bool _hasRendered;
    private Action? _onStart;
    private Action? _onUpdate;
    private Action? _onStepComplete;
    private Action? _onComplete;
    private Action? _onKill;
    private Func<float, float>? _customEase;
    private Func<bool>? _isAlive;

    private protected float _delay;
    private protected float _duration;
    private protected int _loops = 1;
    private protected LoopType _loopType;
    private protected Ease _ease;
    private protected float _easeOvershoot = EaseFunctions.DefaultOvershoot;
    private protected float _easePeriod = EaseFunctions.DefaultPeriod;
    private protected bool _started;

    internal TweenEngine? Engine { get; set; }

    internal Sequence? Parent { get; set; }

    internal int Version { get; private set; }

    internal bool IsKilled { get; private set; }

    internal ITweenLink? Link { get; private set; }

    internal LinkBehaviour LinkBehaviour { get; private set; }

    /// <summary>The object this tween animates, used by <see cref="TweenEngine.Kill(object, bool)"/>.</summary>
    public object? Target { get; private set; }

    /// <summary>Not killed yet. A completed tween with auto-kill off stays active.</summary>
    public bool IsActive => !IsKilled && Engine is not null;

    /// <summary>Active, not paused and not completed.</summary>
    public bool IsPlaying => IsActive && IsRunning && !IsComplete;

    public bool IsComplete { get; private set; }

    /// <summary>Seconds played so far, delay excluded, over all passes.</summary>
    public float Elapsed => (float)Math.Max(0.0, _elapsed - _delay);

    public float Delay => _delay;

    /// <summary>Seconds of one pass.</summary>
    public float Duration => _duration;

    /// <summary>Number of passes; −1 repeats without end.</summary>
    public int Loops => _loops;

    public int CompletedLoops => _completedLoops;

    /// <summary>Multiplies the time this tween receives each frame.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>A reference that stays safe after this tween ends and its object is reused.</summary>
    public TweenHandle Handle => new(this, Version);

    internal bool IsRunning { get; private set; } = true;

    internal bool AutoKill { get; private set; } = true;

    internal bool IgnoresTimeScale { get; private set; }

    internal bool IsEndless => _loops < 0;

    internal virtual bool HasSpeedBasedDuration => false;

    internal bool IsLocked => _started || Parent is not null;

    /// <summary>Delay plus every pass; infinite for endless loops.</summary>
    internal double FullDuration => IsEndless ? double.PositiveInfinity : _delay + ((double)_duration * _loops);

    internal double ElapsedWithDelay => _elapsed;

    // ---- settings (the fluent extension methods call these) ----

    internal void SetDelayCore(float seconds)
    {
        if (WarnIfLocked(nameof(TweenSettings.SetDelay)))
        {
            return;
        }

        _delay = Math.Max(0f, seconds);
    }

    internal void SetLoopsCore(int loops, LoopType loopType)
    {
        if (WarnIfLocked(nameof(TweenSettings.SetLoops)))
        {
            return;
        }

        _loops = loops < 0 ? -1 : Math.Max(1, loops);
        _loopsSetting = _loops;
        _loopType = loopType;
    }

    internal void SetEaseCore(Ease ease, float overshootOrAmplitude, float period)
    {
        _ease = ease;
        _customEase = null;
        _easeOvershoot = overshootOrAmplitude;
        _easePeriod = period;
    }

    internal void SetEaseCore(Func<float, float> curve) => _customEase = curve;

    internal void SetTargetCore(object? target) => Target = target;

    internal void SetLinkCore(ITweenLink link, LinkBehaviour behaviour)
    {
        Link = link;
        LinkBehaviour = behaviour;
    }

    internal void SetLinkCore(Func<bool> isAlive) => _isAlive = isAlive;

    internal void SetAutoKillCore(bool autoKill) => AutoKill = autoKill;

    internal void SetIgnoreTimeScaleCore(bool ignore) => IgnoresTimeScale = ignore;

    internal void SetOnStart(Action? action) => _onStart = action;

    internal void SetOnUpdate(Action? action) => _onUpdate = action;

    internal void SetOnStepComplete(Action? action) => _onStepComplete = action;

    internal void SetOnComplete(Action? action) => _onComplete = action;

    internal void SetOnKill(Action? action) => _onKill = action;

    // ---- control ----

    /// <summary>
    /// Stops the tween for good. With <paramref name="complete"/> it first jumps to its end (an endless tween to the
    /// end of its current pass) and fires its completion callbacks; OnKill fires either way, once.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (IsKilled || Engine is null)
        {
            return;
        }

        if (Parent is not null)
        {
            Log.Warning("A tween inside a sequence is stopped through its sequence.");
            return;
        }

        if (_finishing)
        {
            // Asked again from a callback of the jump to the end: that jump kills the tween when it is done.
            return;
        }

        if (complete)
        {
            FinishNow();
        }

        MarkKilled();
    }

    /// <summary>Jumps to the end, firing the completion callbacks; then kills the tween unless auto-kill is off.</summary>
    public void Complete()
    {
        if (IsKilled || Engine is null || Parent is not null || _finishing)
        {
            return;
        }

        FinishNow();
        if (AutoKill)
        {
            MarkKilled();
        }
    }

    public void Pause() => IsRunning = false;

    public void Play() => IsRunning = true;

    public void TogglePause() => IsRunning = !IsRunning;

    /// <summary>Back to the start values, then plays again (waiting out the delay when <paramref name="includeDelay"/>).</summary>
    public void Restart(bool includeDelay = true)
    {
        if (IsKilled || Parent is not null)
        {
            return;
        }

        RewindCore(includeDelay);
        IsRunning = true;
    }

    /// <summary>Back to the start values and paused.</summary>
    public void Rewind(bool includeDelay = true)
    {
        if (IsKilled || Parent is not null)
        {
            return;
        }

        RewindCore(includeDelay);
        IsRunning = false;
    }

    // ---- time ----

    /// <summary>Moves this tween to <paramref name="time"/> seconds after it was started (delay included).</summary>
    internal void GoTo(double time, bool fireCallbacks)
    {
        if (IsKilled)
        {
            return;
        }

        double requested = time;
        double full = FullDuration;
        time = ClampTime(time, full);
        double previous = _elapsed;
        _elapsed = time;
        if (time < _delay - TimeTolerance)
        {
            return;
        }

        if (!_started)
        {
            _started = true;
            Startup();
            if (IsEndless && _duration <= 0f)
            {
                Log.Warning("An endless tween with no duration would never end a frame; it plays once.");
                _loops = 1;
            }

            // Startup may settle the duration (speed-based tweens, sequences filled late), so clamp again.
            full = FullDuration;
            time = ClampTime(requested, full);
            _elapsed = time;
            if (fireCallbacks)
            {
                _onStart?.Invoke();
                if (IsKilled)
                {
                    return;
                }
            }
        }

        double duration = _duration;
        bool finished = !IsEndless && time >= full;
        Locate(time - _delay, finished, out int loopNow, out double localNow);
        int loopPrevious;
        double localPrevious;
        if (_hasRendered)
        {
            Locate(previous - _delay, !IsEndless && previous >= full, out loopPrevious, out localPrevious);
        }
        else
        {
            loopPrevious = 0;
            localPrevious = BeforeStart;
        }

        _hasRendered = true;
        if (loopNow == loopPrevious)
        {
            Render(loopNow, localPrevious, localNow, fireCallbacks);
        }
        else if (loopNow > loopPrevious)
        {
            Render(loopPrevious, localPrevious, duration, fireCallbacks);
            if (!PassEnded(loopPrevious, fireCallbacks))
            {
                return;
            }

            for (int loop = loopPrevious + 1; loop < loopNow; loop++)
            {
                BeginPass(loop);
                Render(loop, PassStart(), duration, fireCallbacks);
                if (!PassEnded(loop, fireCallbacks))
                {
                    return;
                }
            }

            BeginPass(loopNow);
            Render(loopNow, PassStart(), localNow, fireCallbacks);
        }
        else
        {
            Render(loopNow, duration, localNow, fireCallbacks);
        }

        if (IsKilled)
        {
            return;
        }

        _completedLoops = finished ? _loops : Math.Max(0, loopNow);
        if (fireCallbacks)
        {
            _onUpdate?.Invoke();
            if (IsKilled)
            {
                return;
            }
        }

        if (finished && !IsComplete)
        {
            IsComplete = true;
            if (fireCallbacks)
            {
                _onStepComplete?.Invoke();
                if (!IsKilled)
                {
                    _onComplete?.Invoke();
                }
            }
        }
        else if (!finished)
        {
            IsComplete = false;
        }
    }

    /// <summary>Advances by one frame's share of time, as the engine does for a top-level tween.</summary>
    internal void Advance(double seconds) => GoTo(_elapsed + seconds, fireCallbacks: true);

    internal virtual void MarkKilled()
    {
        if (IsKilled)
        {
            return;
        }

        IsKilled = true;
        _onKill?.Invoke();
    }

    /// <summary>True when the linked object asks for this tween to be killed now.</summary>
    internal bool LinkSaysKill()
    {
        if (_isAlive is not null && !_isAlive())
        {
            return true;
        }

        if (Link is null)
        {
            return false;
        }

        return !Link.IsLinkAlive || (LinkBehaviour == LinkBehaviour.KillOnDestroyOrDeactivate && !Link.IsLinkActive);
    }

    internal bool LinkSaysWait() => Link is not null && LinkBehaviour == LinkBehaviour.PauseWhileInactive && !Link.IsLinkActive;

    /// <summary>Nested tweens fold their delay into their place on the sequence's timeline.</summary>
    internal float TakeDelayForSequence()
    {
        float delay = _delay;
        _delay = 0f;
        return delay;
    }

    /// <summary>Back to the start values, as if never played; for a sequence replaying its children.</summary>
    internal void RewindForReplay() => RewindCore(includeDelay: true);

    internal void ForceSingleLoop()
    {
        _loops = 1;
        _loopsSetting = 1;
    }

    /// <summary>Clears every setting so the object can be handed out again.</summary>
    internal virtual void Reset()
    {
        Version++;
        _elapsed = 0;
        _finishing = false;
        _completedLoops = 0;
        _hasRendered = false;
        _onStart = null;
        _onUpdate = null;
        _onStepComplete = null;
        _onComplete = null;
        _onKill = null;
        _customEase = null;
        _isAlive = null;
        _delay = 0f;
        _duration = 0f;
        _loops = 1;
        _loopsSetting = 1;
        _loopType = LoopType.Restart;
        _ease = Ease.Linear;
        _easeOvershoot = EaseFunctions.DefaultOvershoot;
        _easePeriod = EaseFunctions.DefaultPeriod;
        _started = false;
        Engine = null;
        Parent = null;
        IsKilled = false;
        Link = null;
        LinkBehaviour = LinkBehaviour.KillOnDestroy;
        Target = null;
        IsComplete = false;
        TimeScale = 1f;
        IsRunning = true;
        AutoKill = true;
        IgnoresTimeScale = false;
    }

    private protected float EvaluateEase(float share) =>
        _customEase is not null ? _customEase(share) : EaseFunctions.Evaluate(_ease, share, _easeOvershoot, _easePeriod);

    /// <summary>Captures start values when the tween first leaves its delay.</summary>
    private protected abstract void Startup();

    /// <summary>
    /// Shows pass <paramref name="loop"/> at local time <paramref name="toLocal"/> (0 to one pass's duration, in the
    /// pass's own forward direction); <paramref name="fromLocal"/> is where the pass was shown last, or
    /// <see cref="BeforeStart"/>.
    /// </summary>
    private protected abstract void Render(int loop, double fromLocal, double toLocal, bool fireCallbacks);

    /// <summary>Called before pass <paramref name="loop"/> (1 and up) is first shown.</summary>
    private protected virtual void BeginPass(int loop)
    {
    }

    /// <summary>Puts everything back to how it looked at time 0.</summary>
    private protected abstract void RenderRewind();

    private void RewindCore(bool includeDelay)
    {
        if (_started)
        {
            RenderRewind();
        }

        // Completing an endless tween gave it an end; playing it again makes it endless once more.
        _loops = _loopsSetting;
        _elapsed = includeDelay ? 0 : _delay;
        _completedLoops = 0;
        _hasRendered = false;
        IsComplete = false;
    }

    private void FinishNow()
    {
        _finishing = true;
        try
        {
            GoTo(EndTime(), fireCallbacks: true);
        }
        finally
        {
            _finishing = false;
        }
    }

    private double PassStart() => _loopType == LoopType.Yoyo ? 0.0 : BeforeStart;

    private bool PassEnded(int loop, bool fireCallbacks)
    {
        if (IsKilled)
        {
            return false;
        }

        _completedLoops = loop + 1;
        if (fireCallbacks)
        {
            _onStepComplete?.Invoke();
        }

        return !IsKilled;
    }

    private void Locate(double position, bool finished, out int loop, out double local)
    {
        double duration = _duration;
        if (finished)
        {
            loop = _loops - 1;
            local = duration;
            return;
        }

        if (position <= 0 || duration <= 0)
        {
            loop = 0;
            local = Math.Max(0.0, position);
            return;
        }

        loop = (int)Math.Floor((position + TimeTolerance) / duration);
        local = Math.Max(0.0, position - (loop * (double)duration));
    }

    private double EndTime()
    {
        if (!IsEndless)
        {
            return FullDuration;
        }

        // An endless tween has no end of its own; completing it finishes the pass it is in.
        double position = Math.Max(0.0, _elapsed - _delay);
        double passes = _duration > 0 ? Math.Floor(position / _duration) + 1 : 1;
        _loops = (int)Math.Min(int.MaxValue, passes);
        return FullDuration;
    }

    private static double ClampTime(double time, double full)
    {
        if (time < 0)
        {
            return 0;
        }

        return time >= full - TimeTolerance ? full : time;
    }

    private bool WarnIfLocked(string setting)
    {
        if (!IsLocked)
        {
            return false;
        }

        Log.Warning($"Tween setting {setting} ignored: the tween has started or sits in a sequence.");
        return true;
    }
}
