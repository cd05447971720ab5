using QuillHarbor.Engine.Services.Logging;

namespace QuillHarbor.Engine.Tweening;

/// <summary>
/// A tween of one value read and written through a getter and a setter: a plain move to an end value, a punch
/// that swings around the value and settles back on it, or a move along a path of waypoints.
/// </summary>
public abstract class Tweener<T> : Tween
    where T : struct
{
    private const int MinimumResolution = 1;
    private const int MinimumVibrato = 1;

    private readonly List<T> _waypoints = [];
    private readonly List<T> _samples = [];
    private readonly List<double> _lengths = [];
    private Func<T>? _getter;
    private Action<T>? _setter;
    private object? _state;
    private Func<object, T>? _stateGetter;
    private Action<object, T>? _stateSetter;
    private T _start;
    private T _end;
    private T _change;
    private T _configured;
    private T _punch;
    private TweenMode _mode;
    private bool _relative;
    private bool _valuesCaptured;
    private bool _snapping;
    private bool _speedBased;
    private int _vibrato;
    private float _elasticity;
    private PathType _pathType;
    private int _resolution;
    private PathSpacing _spacing;

    private enum TweenMode
    {
        To,
        Punch,
        Path,
    }

    /// <summary>The value at the start of the first pass (known once the tween has started, or after From).</summary>
    public T StartValue => _start;

    /// <summary>The value at the end of the first pass (known once the tween has started, or after From).</summary>
    public T EndValue => _end;

    /// <summary>The end value is added to the value the tween starts from.</summary>
    public Tweener<T> SetRelative(bool relative = true)
    {
        if (_valuesCaptured || _started)
        {
            Log.Warning("SetRelative comes before From and before the tween starts; ignored.");
            return this;
        }

        _relative = relative;
        return this;
    }

    /// <summary>Plays from the end value back to the current value, which it shows at once.</summary>
    public Tweener<T> From()
    {
        if (!CanSetFrom())
        {
            return this;
        }

        T current = Read();
        _start = _relative ? Add(current, _configured) : _configured;
        _end = current;
        return CaptureFrom();
    }

    /// <summary>
    /// Plays from <paramref name="startValue"/> (added to the current value when <paramref name="relative"/>) to the
    /// end value, showing the start value at once so nothing flashes during a delay.
    /// </summary>
    public Tweener<T> From(T startValue, bool relative = false)
    {
        if (!CanSetFrom())
        {
            return this;
        }

        T current = Read();
        _start = relative ? Add(current, startValue) : startValue;
        _end = _relative ? Add(current, _configured) : _configured;
        return CaptureFrom();
    }

    /// <summary>Rounds every written value (a punch: its offset) to whole units.</summary>
    public Tweener<T> SetSnapping(bool snapping = true)
    {
        _snapping = snapping;
        return this;
    }

    /// <summary>Reads the duration as a speed in units per second; the real duration follows from the distance.</summary>
    public Tweener<T> SetSpeedBased(bool speedBased = true)
    {
        if (IsLocked)
        {
            Log.Warning("SetSpeedBased comes before the tween starts and outside sequences; ignored.");
            return this;
        }

        _speedBased = speedBased;
        return this;
    }

    internal override bool HasSpeedBasedDuration => _speedBased;

    internal void UseDelegates(Func<T> getter, Action<T> setter)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        _getter = getter;
        _setter = setter;
    }

    /// <summary>
    /// Reads and writes through static delegates and a state object instead of closures, so the engine's own
    /// shortcuts start a tween without allocating.
    /// </summary>
    internal void UseState(object state, Func<object, T> getter, Action<object, T> setter)
    {
        _getter = null;
        _setter = null;
        _state = state;
        _stateGetter = getter;
        _stateSetter = setter;
    }

    internal void SetupTo(T endValue, float duration)
    {
        Setup(duration, TweenMode.To);
        _configured = endValue;
    }

    internal void SetupPunch(T punch, float duration, int vibrato, float elasticity)
    {
        Setup(duration, TweenMode.Punch);
        _punch = punch;
        _vibrato = Math.Max(MinimumVibrato, vibrato);
        _elasticity = Math.Clamp(elasticity, 0f, 1f);
    }

    internal void SetupPath(IReadOnlyList<T> waypoints, float duration, PathType pathType, int resolution, PathSpacing spacing)
    {
        ArgumentNullException.ThrowIfNull(waypoints);
        Setup(duration, TweenMode.Path);
        for (int i = 0; i < waypoints.Count; i++)
        {
            _waypoints.Add(waypoints[i]);
        }

        _pathType = pathType;
        _resolution = Math.Max(MinimumResolution, resolution);
        _spacing = spacing;
    }

    internal override void Reset()
    {
        base.Reset();
        _waypoints.Clear();
        _samples.Clear();
        _lengths.Clear();
        _getter = null;
        _setter = null;
        _state = null;
        _stateGetter = null;
        _stateSetter = null;
        _start = default;
        _end = default;
        _change = default;
        _configured = default;
        _punch = default;
        _relative = false;
        _valuesCaptured = false;
        _snapping = false;
        _speedBased = false;
        _vibrato = 0;
        _elasticity = 0f;
    }

    /// <summary>The sampled path the tween follows, starting at the start value (filled once it has started).</summary>
    internal IReadOnlyList<T> PathSamples => _samples;

    private protected abstract T Add(T a, T b);

    private protected abstract T Subtract(T a, T b);

    private protected abstract T Multiply(T a, float factor);

    /// <summary>Exactly <paramref name="a"/> at 0 and exactly <paramref name="b"/> at 1.</summary>
    private protected abstract T Lerp(T a, T b, float t);

    private protected abstract T Round(T a);

    private protected abstract float Distance(T a, T b);

    private protected override void Startup()
    {
        if (!_valuesCaptured)
        {
            _start = Read();
            _end = _mode switch
            {
                TweenMode.To => _relative ? Add(_start, _configured) : _configured,
                TweenMode.Path => BuildPath(),
                _ => _start,
            };
        }

        _change = Subtract(_end, _start);
        if (_speedBased)
        {
            float speed = _duration;
            double distance = _mode == TweenMode.Path && _lengths.Count > 0 ? _lengths[^1] : Distance(_start, _end);
            _duration = speed > 0f ? (float)(distance / speed) : 0f;
        }
    }

    private protected override void Render(int loop, double fromLocal, double toLocal, bool fireCallbacks)
    {
        double duration = _duration;
        float share = duration > 0 ? (float)Math.Clamp(toLocal / duration, 0.0, 1.0) : 1f;
        if (_loopType == LoopType.Yoyo && (loop & 1) == 1)
        {
            share = 1f - share;
        }

        T value = ValueAt(EvaluateEase(share));
        if (_loopType == LoopType.Incremental && loop > 0 && _mode != TweenMode.Punch)
        {
            value = Add(value, Multiply(_change, loop));
        }

        Write(value);
    }

    private protected override void RenderRewind() => Write(_start);

    private void Setup(float duration, TweenMode mode)
    {
        _duration = Math.Max(0f, duration);
        _mode = mode;
    }

    private T Read() => _getter is not null ? _getter() : _stateGetter!(_state!);

    private void Write(T value)
    {
        if (_setter is not null)
        {
            _setter(value);
        }
        else
        {
            _stateSetter!(_state!, value);
        }
    }

    private bool CanSetFrom()
    {
        if (_mode != TweenMode.To || _started || Parent is not null)
        {
            Log.Warning("From applies to a plain tween before it starts and before it joins a sequence; ignored.");
            return false;
        }

        return true;
    }

    private Tweener<T> CaptureFrom()
    {
        _valuesCaptured = true;
        Write(_start);
        return this;
    }

    private T ValueAt(float eased)
    {
        switch (_mode)
        {
            case TweenMode.Punch:
                T offset = Multiply(_punch, PunchShape(eased));
                return Add(_start, _snapping ? Round(offset) : offset);
            case TweenMode.Path:
                T point = PathPoint(eased);
                return _snapping ? Round(point) : point;
            default:
                T value = Lerp(_start, _end, eased);
                return _snapping ? Round(value) : value;
        }
    }

    /// <summary>
    /// The punch's offset, as a share of the punch, at eased time <paramref name="share"/>. Each vibration swings
    /// out along the punch and back past the rest value by the elasticity; the swings shrink evenly, and the last
    /// key is exactly 0, so the value ends exactly at rest.
    /// </summary>
    private float PunchShape(float share)
    {
        int keys = (2 * _vibrato) + 2;
        double position = Math.Clamp(share, 0f, 1f) * (keys - 1);
        int key = (int)Math.Floor(position);
        if (key >= keys - 1)
        {
            return 0f;
        }

        double from = PunchKey(key, keys);
        double to = PunchKey(key + 1, keys);
        double blend = (1.0 - Math.Cos((position - key) * Math.PI)) / 2.0;
        return (float)(from + ((to - from) * blend));
    }

    private double PunchKey(int key, int keys)
    {
        if (key <= 0 || key >= keys - 1)
        {
            return 0.0;
        }

        int vibration = (key - 1) / 2;
        bool outward = (key & 1) == 1;
        double decay = outward ? vibration : vibration + 0.5;
        double amplitude = 1.0 - (decay / _vibrato);
        return outward ? amplitude : -_elasticity * amplitude;
    }

    /// <summary>Samples the path from the start value through every waypoint; returns its last point.</summary>
    private T BuildPath()
    {
        _samples.Clear();
        _lengths.Clear();
        _samples.Add(_start);
        int count = _waypoints.Count + 1;
        for (int segment = 0; segment < count - 1; segment++)
        {
            T p1 = PathControl(segment);
            T p2 = PathControl(segment + 1);
            if (_pathType == PathType.CatmullRom)
            {
                T p0 = segment == 0 ? Subtract(Multiply(p1, 2f), p2) : PathControl(segment - 1);
                T p3 = segment + 2 < count ? PathControl(segment + 2) : Subtract(Multiply(p2, 2f), p1);
                for (int step = 1; step < _resolution; step++)
                {
                    _samples.Add(CatmullRom(p0, p1, p2, p3, step / (float)_resolution));
                }
            }

            // The waypoint itself, not a computed point near it, so the path passes exactly through it.
            _samples.Add(p2);
        }

        _lengths.Add(0.0);
        for (int i = 1; i < _samples.Count; i++)
        {
            _lengths.Add(_lengths[i - 1] + Distance(_samples[i - 1], _samples[i]));
        }

        return _samples[^1];
    }

    private T PathControl(int index) => index == 0 ? _start : _waypoints[index - 1];

    private T CatmullRom(T p0, T p1, T p2, T p3, float t)
    {
        float t2 = t * t;
        float t3 = t2 * t;
        float w0 = 0.5f * (-t + (2f * t2) - t3);
        float w1 = 0.5f * (2f - (5f * t2) + (3f * t3));
        float w2 = 0.5f * (t + (4f * t2) - (3f * t3));
        float w3 = 0.5f * (-t2 + t3);
        return Add(Add(Multiply(p0, w0), Multiply(p1, w1)), Add(Multiply(p2, w2), Multiply(p3, w3)));
    }

    private T PathPoint(float share)
    {
        int last = _samples.Count - 1;
        if (last <= 0 || share >= 1f)
        {
            return _samples[last];
        }

        if (share <= 0f)
        {
            return _samples[0];
        }

        if (_spacing == PathSpacing.EqualTimePerStep)
        {
            double step = share * last;
            int index = Math.Min(last - 1, (int)Math.Floor(step));
            return Lerp(_samples[index], _samples[index + 1], (float)(step - index));
        }

        double total = _lengths[last];
        if (total <= 0)
        {
            return _samples[last];
        }

        double distance = share * total;
        int low = 0;
        int high = last;
        while (high - low > 1)
        {
            int middle = (low + high) / 2;
            if (_lengths[middle] <= distance)
            {
                low = middle;
            }
            else
            {
                high = middle;
            }
        }

        double span = _lengths[high] - _lengths[low];
        float blend = span > 0 ? (float)((distance - _lengths[low]) / span) : 1f;
        return Lerp(_samples[low], _samples[high], blend);
    }
}
