using System.Numerics;
using QuillHarbor.Engine.Rendering;
using QuillHarbor.Engine.Services.Logging;
using QuillHarbor.Engine.Timing;

namespace QuillHarbor.Engine.Tweening;

/// <summary>
/// Owns and advances every tween of a world. The world ticks it once per frame, after the routines and delayed
/// calls; a tween made during a tick starts moving on the next one. Tween objects are reused once killed, so a
/// steady frame allocates nothing.
/// </summary>
public sealed class TweenEngine : IFrameTicker
{
    /// <summary>Points sampled per path segment when the caller does not say.</summary>
    public const int DefaultPathResolution = 10;

    /// <summary>Vibrations of a punch when the caller does not say.</summary>
    public const int DefaultVibrato = 10;

    /// <summary>How far past rest a punch swings back, when the caller does not say.</summary>
    public const float DefaultElasticity = 1f;

    /// <summary>Spare tweens kept per kind; a burst beyond this is left to the garbage collector.</summary>
    private const int MaxPooledPerKind = 512;

    private readonly List<Tween> _running = [];
    private readonly List<Tween> _ended = [];
    private readonly Dictionary<Type, Stack<Tween>> _pools = [];

    /// <summary>The ease every new tween starts with.</summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>Multiplies frame time for every tween that does not ignore it (0 freezes them).</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Top-level tweens and sequences that are alive (their nested tweens not counted).</summary>
    public int ActiveCount
    {
        get
        {
            int count = 0;
            for (int i = 0; i < _running.Count; i++)
            {
                if (_running[i].IsActive && _running[i].Parent is null)
                {
                    count++;
                }
            }

            return count;
        }
    }

    public void Tick(float deltaTime)
    {
        if (deltaTime < 0f)
        {
            deltaTime = 0f;
        }

        // Tweens made by callbacks during this tick are appended past this count and first move next tick.
        int count = _running.Count;
        for (int i = 0; i < count; i++)
        {
            Tween tween = _running[i];
            if (tween.IsKilled || tween.Parent is not null)
            {
                continue;
            }

            try
            {
                AdvanceOne(tween, deltaTime);
            }
            catch (Exception failure)
            {
                // One broken animation (a setter on a torn-down view, a throwing callback) must not stop the others.
                Log.Error($"A tween failed and was stopped: {failure}");
                StopFailed(tween);
            }
        }

        Sweep();
    }

    public Tweener<float> To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        To(Through(getter, setter), endValue, duration);

    public Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        To(Through(getter, setter), endValue, duration);

    public Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        To(Through(getter, setter), endValue, duration);

    public Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        To(Through(getter, setter), endValue, duration);

    /// <summary>
    /// Swings the value by <paramref name="punch"/> and back, <paramref name="vibrato"/> times with shrinking swings,
    /// going past rest by <paramref name="elasticity"/> (0 to 1) of each swing; ends exactly on the value it started from.
    /// </summary>
    public Tweener<float> Punch(Func<float> getter, Action<float> setter, float punch, float duration, int vibrato = DefaultVibrato, float elasticity = DefaultElasticity) =>
        Punch(Through(getter, setter), punch, duration, vibrato, elasticity);

    public Tweener<Vector2> Punch(Func<Vector2> getter, Action<Vector2> setter, Vector2 punch, float duration, int vibrato = DefaultVibrato, float elasticity = DefaultElasticity) =>
        Punch(Through(getter, setter), punch, duration, vibrato, elasticity);

    public Tweener<Vector3> Punch(Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration, int vibrato = DefaultVibrato, float elasticity = DefaultElasticity) =>
        Punch(Through(getter, setter), punch, duration, vibrato, elasticity);

    /// <summary>
    /// Moves from the current value through every waypoint in order. Catmull-Rom paths are sampled with
    /// <paramref name="resolution"/> points per segment and still pass exactly through each waypoint.
    /// </summary>
    public Tweener<Vector2> Path(
        Func<Vector2> getter,
        Action<Vector2> setter,
        IReadOnlyList<Vector2> waypoints,
        float duration,
        PathType pathType = PathType.Linear,
        int resolution = DefaultPathResolution,
        PathSpacing spacing = PathSpacing.ConstantSpeed) =>
        Path(Through(getter, setter), waypoints, duration, pathType, resolution, spacing);

    public Tweener<Vector3> Path(
        Func<Vector3> getter,
        Action<Vector3> setter,
        IReadOnlyList<Vector3> waypoints,
        float duration,
        PathType pathType = PathType.Linear,
        int resolution = DefaultPathResolution,
        PathSpacing spacing = PathSpacing.ConstantSpeed) =>
        Path(Through(getter, setter), waypoints, duration, pathType, resolution, spacing);

    /// <summary>A tween that reads and writes through static delegates on <paramref name="state"/>: no closure needed.</summary>
    internal Tweener<T> To<T>(object state, Func<object, T> getter, Action<object, T> setter, T endValue, float duration)
        where T : struct =>
        To(Through(state, getter, setter), endValue, duration);

    internal Tweener<T> Punch<T>(object state, Func<object, T> getter, Action<object, T> setter, T punch, float duration, int vibrato, float elasticity)
        where T : struct =>
        Punch(Through(state, getter, setter), punch, duration, vibrato, elasticity);

    internal Tweener<T> Path<T>(
        object state,
        Func<object, T> getter,
        Action<object, T> setter,
        IReadOnlyList<T> waypoints,
        float duration,
        PathType pathType,
        int resolution,
        PathSpacing spacing)
        where T : struct =>
        Path(Through(state, getter, setter), waypoints, duration, pathType, resolution, spacing);

    /// <summary>An empty sequence; fill it in the same frame.</summary>
    public Sequence Sequence() => Start(Rent(static () => new Sequence()));

    /// <summary>
    /// Kills every top-level tween whose target is <paramref name="target"/>, completing them first when
    /// <paramref name="complete"/>. Returns how many were killed.
    /// </summary>
    public int Kill(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        int killed = 0;
        int count = _running.Count;
        for (int i = 0; i < count; i++)
        {
            Tween tween = _running[i];
            if (tween.IsActive && tween.Parent is null && ReferenceEquals(tween.Target, target))
            {
                tween.Kill(complete);
                killed++;
            }
        }

        return killed;
    }

    /// <summary>Kills every top-level tween. Returns how many were killed.</summary>
    public int KillAll(bool complete = false)
    {
        int killed = 0;
        int count = _running.Count;
        for (int i = 0; i < count; i++)
        {
            Tween tween = _running[i];
            if (tween.IsActive && tween.Parent is null)
            {
                tween.Kill(complete);
                killed++;
            }
        }

        return killed;
    }

    /// <summary>Whether a live, unfinished top-level tween animates <paramref name="target"/>.</summary>
    public bool IsTweening(object target)
    {
        for (int i = 0; i < _running.Count; i++)
        {
            Tween tween = _running[i];
            if (tween.IsActive && tween.Parent is null && !tween.IsComplete && ReferenceEquals(tween.Target, target))
            {
                return true;
            }
        }

        return false;
    }

    private void AdvanceOne(Tween tween, float deltaTime)
    {
        if (tween.LinkSaysKill())
        {
            tween.MarkKilled();
            return;
        }

        if (!tween.IsRunning || tween.IsComplete || tween.LinkSaysWait())
        {
            return;
        }

        float scale = Math.Max(0f, tween.IgnoresTimeScale ? tween.TimeScale : tween.TimeScale * TimeScale);
        tween.Advance(deltaTime * (double)scale);
        if (tween.IsComplete && tween.AutoKill)
        {
            tween.MarkKilled();
        }
    }

    private static void StopFailed(Tween tween)
    {
        try
        {
            tween.MarkKilled();
        }
        catch (Exception failure)
        {
            Log.Error($"A failed tween's kill callback failed too: {failure}");
        }
    }

    internal void Recycle(Tween tween)
    {
        Type type = tween.GetType();
        tween.Reset();
        if (!_pools.TryGetValue(type, out var pool))
        {
            pool = new Stack<Tween>();
            _pools[type] = pool;
        }

        if (pool.Count < MaxPooledPerKind)
        {
            pool.Push(tween);
        }
    }

    private T Rent<T>(Func<T> create)
        where T : Tween
    {
        T tween = _pools.TryGetValue(typeof(T), out var pool) && pool.Count > 0 ? (T)pool.Pop() : create();
        tween.SetEaseCore(DefaultEase, EaseFunctions.DefaultParameterFor(DefaultEase), EaseFunctions.DefaultPeriod);
        return tween;
    }

    private Tweener<T> Through<T>(Func<T> getter, Action<T> setter)
        where T : struct
    {
        var tween = RentFor<T>();
        tween.UseDelegates(getter, setter);
        return tween;
    }

    private Tweener<T> Through<T>(object state, Func<object, T> getter, Action<object, T> setter)
        where T : struct
    {
        ArgumentNullException.ThrowIfNull(state);
        var tween = RentFor<T>();
        tween.UseState(state, getter, setter);
        return tween;
    }

    private Tweener<T> To<T>(Tweener<T> tween, T endValue, float duration)
        where T : struct
    {
        tween.SetupTo(endValue, duration);
        return Start(tween);
    }

    private Tweener<T> Punch<T>(Tweener<T> tween, T punch, float duration, int vibrato, float elasticity)
        where T : struct
    {
        tween.SetupPunch(punch, duration, vibrato, elasticity);
        return Start(tween);
    }

    private Tweener<T> Path<T>(Tweener<T> tween, IReadOnlyList<T> waypoints, float duration, PathType pathType, int resolution, PathSpacing spacing)
        where T : struct
    {
        tween.SetupPath(waypoints, duration, pathType, resolution, spacing);
        return Start(tween);
    }

    private Tweener<T> RentFor<T>()
        where T : struct
    {
        if (typeof(T) == typeof(float))
        {
            return (Tweener<T>)(object)Rent(static () => new FloatTweener());
        }

        if (typeof(T) == typeof(Vector2))
        {
            return (Tweener<T>)(object)Rent(static () => new Vector2Tweener());
        }

        if (typeof(T) == typeof(Vector3))
        {
            return (Tweener<T>)(object)Rent(static () => new Vector3Tweener());
        }

        if (typeof(T) == typeof(Color))
        {
            return (Tweener<T>)(object)Rent(static () => new ColorTweener());
        }

        throw new NotSupportedException($"Tweens of {typeof(T).Name} are not supported.");
    }

    private T Start<T>(T tween)
        where T : Tween
    {
        tween.Engine = this;
        _running.Add(tween);
        return tween;
    }

    /// <summary>
    /// Drops killed tweens and tweens that moved into a sequence, keeping the others in order. Killed top-level
    /// tweens go back to their pool afterwards (a sequence takes its nested tweens with it), so a reset nested
    /// tween is never mistaken for a running one.
    /// </summary>
    private void Sweep()
    {
        int kept = 0;
        for (int i = 0; i < _running.Count; i++)
        {
            Tween tween = _running[i];
            if (tween.Parent is not null)
            {
                continue;
            }

            if (tween.IsKilled)
            {
                _ended.Add(tween);
                continue;
            }

            _running[kept++] = tween;
        }

        _running.RemoveRange(kept, _running.Count - kept);
        for (int i = 0; i < _ended.Count; i++)
        {
            Recycle(_ended[i]);
        }

        _ended.Clear();
    }
}
