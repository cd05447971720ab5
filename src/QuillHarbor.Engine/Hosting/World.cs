using System.Collections.Concurrent;
using System.Numerics;
using QuillHarbor.Engine.Input;
using QuillHarbor.Engine.Rendering;
using QuillHarbor.Engine.Scene;
using QuillHarbor.Engine.Services.Logging;
using QuillHarbor.Engine.Services.Randomness;
using QuillHarbor.Engine.Timing;
using QuillHarbor.Engine.Visuals;

namespace QuillHarbor.Engine.Hosting;

/// <summary>
/// The scene and its frame loop. One frame is: posted work → pointer and back key → Start, then Update →
/// delayed calls → routines → the frame ticker (tweens) → LateUpdate → the draw list → end-of-frame
/// routines → destruction of objects destroyed during the frame. Everything runs on the thread that calls
/// <see cref="RunFrame"/>; other threads hand work over with <see cref="Post"/>.
/// </summary>
public sealed class World : IFrameRunner
{
    private readonly FrameClock _clock;
    private readonly List<SceneObject> _roots = [];
    private readonly List<Component?> _ticking = [];
    private readonly List<Component> _starting = [];
    private readonly List<Routine> _routines = [];
    private readonly List<SceneObject> _destroying = [];
    private readonly List<Component> _destroyingComponents = [];
    private readonly ConcurrentQueue<Action> _posted = new();
    private readonly DelayedCalls _calls = new();
    private readonly SceneWalker _walker = new();
    private int _tickingHoles;
    private bool _inEndOfFrame;
    private bool _quitting;

    public World(FrameClock clock, ITextMeasurer textMeasurer, IRandomSource? random = null)
    {
        _clock = clock;
        TextMeasurer = textMeasurer;
        Random = random ?? SeededRandom.FromClock();
        Pointer = new Pointer(this);
    }

    public IClock Clock => _clock;

    public InputQueue Input { get; } = new();

    public DrawList DrawList { get; } = new();

    public float CanvasHeight
    {
        get => DrawList.CanvasHeight;
        set => DrawList.CanvasHeight = value;
    }

    public Pointer Pointer { get; }

    public ITextMeasurer TextMeasurer { get; set; }

    public IRandomSource Random { get; set; }

    /// <summary>Known picture sizes, for images sized to their picture; none by default.</summary>
    public IPictureSizes? PictureSizes { get; set; }

    public TemplateLibrary Templates { get; } = new();

    /// <summary>Advanced once per frame after routines and before LateUpdate: the tween engine.</summary>
    public IFrameTicker? Ticker { get; set; }

    /// <summary>Played by every button that clicks (the game plugs its click sound in here).</summary>
    public Action<Button>? ButtonClickSound { get; set; }

    /// <summary>The back key was pressed (raised once per press, during the input step).</summary>
    public event Action? BackPressed;

    /// <summary>The program lost (true) or regained (false) focus.</summary>
    public event Action<bool>? PauseChanged;

    /// <summary>The program is about to close.</summary>
    public event Action? Quitting;

    public bool IsPaused { get; private set; }

    public bool QuitRequested { get; private set; }

    public SceneList<SceneObject> Roots => new(_roots);

    internal List<SceneObject> RootList => _roots;

    public SceneObject CreateObject(string name) => new(this, name, null);

    /// <summary>Runs <paramref name="work"/> at the start of the next frame, on the frame loop's thread.</summary>
    public void Post(Action work) => _posted.Enqueue(work);

    /// <summary>The game wants the program to end; the host closes the window.</summary>
    public void RequestQuit() => QuitRequested = true;

    /// <summary>Finds an object by its path from a root ("Canvas/Play/Board"), active or not.</summary>
    public SceneObject? Find(string path)
    {
        var slash = path.IndexOf('/');
        var rootName = slash < 0 ? path : path[..slash];
        foreach (var root in _roots)
        {
            if (root.Name == rootName)
            {
                var found = slash < 0 ? root : root.Find(path[(slash + 1)..]);
                if (found is not null)
                {
                    return found;
                }
            }
        }

        return null;
    }

    /// <summary>The first active object with the tag, depth first from the roots.</summary>
    public SceneObject? FindWithTag(string tag)
    {
        foreach (var root in _roots)
        {
            var found = FindWithTag(root, tag);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The first component of the type, depth first from the roots; inactive objects only when asked.</summary>
    public T? FindObjectOfType<T>(bool includeInactive = false)
        where T : class
    {
        foreach (var root in _roots)
        {
            var found = root.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The topmost tap target at a canvas point, and whether it is an interface control.</summary>
    public SceneObject? HitTest(Vector2 canvasPoint, out bool isControl)
    {
        var visitor = new HitVisitor(Layout.CanvasSpace.CanvasToWorld(canvasPoint, CanvasHeight), canvasPoint);
        _walker.Walk(this, ref visitor);
        isControl = visitor.Hit is not null && visitor.IsControl;
        return visitor.Hit;
    }

    /// <summary>Whether the pointer is over an interface control (see <see cref="Input.Pointer.IsOverControl"/>).</summary>
    public bool IsPointerOverControl() => Pointer.IsOverControl();

    /// <summary>
    /// The longest frame the game sees: after a stall (the window dragged, the machine busy) time moves on
    /// by at most this much in one frame, so animations slow down for a moment instead of jumping to their end.
    /// </summary>
    public float MaxDeltaTime { get; set; } = DefaultMaxDeltaTime;

    public const float DefaultMaxDeltaTime = 1f / 3f;

    public void RunFrame(float deltaTime)
    {
        _clock.Advance(Math.Min(deltaTime, MaxDeltaTime));
        Pointer.BeginFrame();
        RunPosted();
        while (Input.TryTakePointer(out var e))
        {
            Pointer.Handle(e);
        }

        Pointer.EndInput();

        for (var n = Input.TakeBackPresses(); n > 0; n--)
        {
            Raise(BackPressed, "back key");
        }

        RunStarts();
        RunTicks(late: false);
        _calls.RunDue(_clock);
        RunRoutines();
        if (Ticker is not null)
        {
            try
            {
                Ticker.Tick(_clock.DeltaTime);
            }
            catch (Exception e)
            {
                Log.Error($"Frame ticker failed: {e}");
            }
        }

        RunTicks(late: true);
        DrawList.Clear();
        var draw = new DrawVisitor(DrawList, TextMeasurer);
        _walker.Walk(this, ref draw);
        _inEndOfFrame = true;
        RunRoutines();
        _inEndOfFrame = false;
        RunDestroys();
    }

    public void SetPaused(bool paused)
    {
        if (IsPaused == paused)
        {
            return;
        }

        IsPaused = paused;
        foreach (var c in LiveComponents())
        {
            Call(c, paused ? static x => x.RunOnApplicationPause(true) : static x => x.RunOnApplicationPause(false), "OnApplicationPause");
        }

        var listeners = PauseChanged;
        try
        {
            listeners?.Invoke(paused);
        }
        catch (Exception e)
        {
            Log.Error($"Pause listener failed: {e}");
        }
    }

    public void Quit()
    {
        if (_quitting)
        {
            return;
        }

        _quitting = true;
        foreach (var c in LiveComponents())
        {
            Call(c, static x => x.RunOnApplicationQuit(), "OnApplicationQuit");
        }

        Raise(Quitting, "quit");
    }

    internal void AddRoot(SceneObject o) => _roots.Add(o);

    internal void RemoveRoot(SceneObject o) => _roots.Remove(o);

    internal void QueueDestroy(SceneObject o) => _destroying.Add(o);

    internal void QueueDestroy(Component c)
    {
        if (!_destroyingComponents.Contains(c))
        {
            _destroyingComponents.Add(c);
        }
    }

    internal void Activate(Component c)
    {
        if (c.Destroyed)
        {
            return;
        }

        if (!c.Awoken)
        {
            c.Awoken = true;
            Call(c, static x => x.RunAwake(), "Awake");
        }

        if (!c.Enabled || c.IsActiveAndEnabled || !c.SceneObject.ActiveInHierarchy || c.Destroyed)
        {
            return;
        }

        c.IsActiveAndEnabled = true;
        if ((c.HasUpdate || c.HasLateUpdate) && c.TickSlot < 0)
        {
            c.TickSlot = _ticking.Count;
            _ticking.Add(c);
        }

        if (!c.Started && !c.WaitingToStart)
        {
            c.WaitingToStart = true;
            _starting.Add(c);
        }

        Call(c, static x => x.RunOnEnable(), "OnEnable");
    }

    internal void Deactivate(Component c)
    {
        if (!c.IsActiveAndEnabled)
        {
            return;
        }

        c.IsActiveAndEnabled = false;
        if (c.TickSlot >= 0)
        {
            _ticking[c.TickSlot] = null;
            c.TickSlot = -1;
            _tickingHoles++;
        }

        _calls.Cancel(c, null);
        c.StopAllRoutines();
        Call(c, static x => x.RunOnDisable(), "OnDisable");
    }

    internal void DestroyComponent(Component c)
    {
        if (c.Destroyed)
        {
            return;
        }

        Deactivate(c);
        c.Destroyed = true;
        _calls.Cancel(c, null);
        c.StopAllRoutines();
        if (c.Awoken)
        {
            Call(c, static x => x.RunOnDestroy(), "OnDestroy");
        }
    }

    internal void ScheduleCall(Component owner, string name, Action action, float seconds, float interval) =>
        _calls.Schedule(owner, name, action, _clock.Time + Math.Max(0f, seconds), _clock.FrameCount, interval);

    internal bool IsCallPending(Component owner, string? name) => _calls.IsPending(owner, name);

    internal void CancelCalls(Component owner, string? name) => _calls.Cancel(owner, name);

    internal void StartRoutine(Routine routine)
    {
        routine.Step(_clock, _inEndOfFrame);
        if (!routine.IsDone)
        {
            _routines.Add(routine);
        }
        else
        {
            routine.Owner.ForgetRoutine(routine);
        }
    }

    private static SceneObject? FindWithTag(SceneObject o, string tag)
    {
        if (!o.ActiveInHierarchy)
        {
            return null;
        }

        if (o.Tag == tag)
        {
            return o;
        }

        foreach (var child in o.Children)
        {
            var found = FindWithTag(child, tag);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    private static void Call(Component c, Action<Component> step, string what)
    {
        try
        {
            step(c);
        }
        catch (Exception e)
        {
            Log.Error($"{what} of {c.GetType().Name} at {c.SceneObject.Path} failed: {e}");
        }
    }

    private static void Raise(Action? listeners, string what)
    {
        try
        {
            listeners?.Invoke();
        }
        catch (Exception e)
        {
            Log.Error($"Listener of {what} failed: {e}");
        }
    }

    private void RunPosted()
    {
        while (_posted.TryDequeue(out var work))
        {
            try
            {
                work();
            }
            catch (Exception e)
            {
                Log.Error($"Posted work failed: {e}");
            }
        }
    }

    private void RunStarts()
    {
        // Components enabled while these Start run wait for the next frame, like those enabled in Update.
        // A component that became inactive before its turn leaves the queue; it comes back when enabled again.
        var count = _starting.Count;
        for (var i = 0; i < count; i++)
        {
            var c = _starting[i];
            c.WaitingToStart = false;
            if (c.IsActiveAndEnabled && !c.Started)
            {
                c.Started = true;
                Call(c, static x => x.RunStart(), "Start");
            }
        }

        _starting.RemoveRange(0, count);
    }

    private void RunTicks(bool late)
    {
        CompactTicking();
        for (var i = 0; i < _ticking.Count; i++)
        {
            var c = _ticking[i];
            if (c is null || !c.Started || !c.IsActiveAndEnabled)
            {
                continue;
            }

            try
            {
                if (late)
                {
                    if (c.HasLateUpdate)
                    {
                        c.RunLateUpdate();
                    }
                }
                else if (c.HasUpdate)
                {
                    c.RunUpdate();
                }
            }
            catch (Exception e)
            {
                Log.Error($"{(late ? "LateUpdate" : "Update")} of {c.GetType().Name} at {c.SceneObject.Path} failed: {e}");
            }
        }
    }

    private void CompactTicking()
    {
        if (_tickingHoles == 0)
        {
            return;
        }

        var write = 0;
        for (var read = 0; read < _ticking.Count; read++)
        {
            var c = _ticking[read];
            if (c is not null)
            {
                c.TickSlot = write;
                _ticking[write++] = c;
            }
        }

        _ticking.RemoveRange(write, _ticking.Count - write);
        _tickingHoles = 0;
    }

    private void RunRoutines()
    {
        for (var i = 0; i < _routines.Count; i++)
        {
            var r = _routines[i];
            if (r.IsReady(_clock, _inEndOfFrame))
            {
                r.Step(_clock, _inEndOfFrame);
            }
        }

        var write = 0;
        for (var read = 0; read < _routines.Count; read++)
        {
            var r = _routines[read];
            if (r.IsDone)
            {
                r.Owner.ForgetRoutine(r);
            }
            else
            {
                _routines[write++] = r;
            }
        }

        _routines.RemoveRange(write, _routines.Count - write);
    }

    /// <summary>Every live component, parents first, gathered before any is called so callbacks may change the tree.</summary>
    private List<Component> LiveComponents()
    {
        var live = new List<Component>();
        foreach (var root in _roots)
        {
            Gather(root);
        }

        return live;

        void Gather(SceneObject o)
        {
            if (!o.ActiveInHierarchy)
            {
                return;
            }

            foreach (var c in o.ComponentList)
            {
                if (c.IsActiveAndEnabled)
                {
                    live.Add(c);
                }
            }

            foreach (var child in o.ChildList)
            {
                Gather(child);
            }
        }
    }

    private void RunDestroys()
    {
        for (var i = 0; i < _destroyingComponents.Count; i++)
        {
            var c = _destroyingComponents[i];
            DestroyComponent(c);
            c.SceneObject.ComponentList.Remove(c);
        }

        _destroyingComponents.Clear();
        for (var i = 0; i < _destroying.Count; i++)
        {
            var o = _destroying[i];
            o.DetachFromParent();
            o.FinishDestroy();
        }

        _destroying.Clear();
    }
}
