using System.Globalization;
using QuillHarbor.Engine.Services.Logging;
using QuillHarbor.Engine.Services.Storage;
using QuillHarbor.Engine.Timing;

namespace QuillHarbor.Data;

/// <summary>
/// A countdown whose start time is stored, so it runs on across restarts and ends at once if it ran out while
/// the game was closed. It ticks once a second from the frame loop.
/// </summary>
public sealed class GUICountDown
{
    public const double FirstTickDelay = 0.1;
    public const double TickInterval = 1.0;
    private const long TicksPerSecond = TimeSpan.TicksPerSecond;
    private const long SecondsPerHour = 3600;
    private const long SecondsPerMinute = 60;

    private readonly IPreferenceStore _store;
    private readonly IClock _clock;
    private int _time;
    private bool _running;
    private double _nextTickAt;

    public GUICountDown(IPreferenceStore store, IClock clock)
    {
        _store = store;
        _clock = clock;
    }

    /// <summary>Minutes and seconds left (whole hours are not passed on).</summary>
    public event Action<long, long>? UpdateAction;

    public event Action? FinishCountDownAction;

    /// <summary>Start time in ticks of the local clock.</summary>
    public long lastCountTime { get; private set; }

    /// <summary>Seconds counted at the last tick.</summary>
    public long timeSpan { get; private set; }

    public bool IsRunning => _running;

    /// <summary>The countdown's length in seconds; setting it starts the ticking.</summary>
    public int TimeToGo
    {
        get => _time;
        set
        {
            _time = value;
            _running = true;
            _nextTickAt = _clock.Time + FirstTickDelay;
        }
    }

    /// <summary>
    /// Starts from the time stored under the key, or from now (stored) when there is none. A stored start
    /// that is no time yet (before the year 1, or after now) is damaged or from a clock set back: it would
    /// leave the half price running for years, so the countdown counts from now instead.
    /// </summary>
    public void GetSetGo(string key, int time)
    {
        var now = _clock.Now.Ticks;
        var text = _store.GetString(key, string.Empty);
        if (long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var start) && start >= 0 && start <= now)
        {
            lastCountTime = start;
        }
        else
        {
            if (text.Length > 0)
            {
                Log.Warning("Countdown start " + text + " is no time yet; counting from now");
            }

            lastCountTime = now;
            _store.SetString(key, lastCountTime.ToString(CultureInfo.InvariantCulture));
        }

        TimeToGo = time;
    }

    /// <summary>Called every frame; runs the due tick.</summary>
    public void Update()
    {
        if (_running && _clock.Time >= _nextTickAt)
        {
            _nextTickAt += TickInterval;
            Tick();
        }
    }

    public void Stop() => _running = false;

    private void Tick()
    {
        // A clock set back before the start must not stretch the countdown beyond its length.
        timeSpan = Math.Max(0, (_clock.Now.Ticks - lastCountTime) / TicksPerSecond);
        if (_time < timeSpan)
        {
            _running = false;
            FinishCountDownAction?.Invoke();
            return;
        }

        var remaining = _time - timeSpan;
        UpdateAction?.Invoke(remaining % SecondsPerHour / SecondsPerMinute, remaining % SecondsPerMinute);
    }
}
