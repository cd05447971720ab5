using System.Collections;
using System.Reflection;
using QuillHarbor.Engine.Hosting;
using QuillHarbor.Engine.Layout;
using QuillHarbor.Engine.Services.Logging;
using QuillHarbor.Engine.Timing;

namespace QuillHarbor.Engine.Scene;

/// <summary>
/// Behaviour attached to a scene object. Lifecycle: <see cref="Awake"/> the first time the object is active
/// in the hierarchy (at once when added to an active object, else when it first becomes active), then
/// <see cref="OnEnable"/> each time it becomes active, <see cref="Start"/> once before its first
/// <see cref="Update"/>, <see cref="Update"/> and <see cref="LateUpdate"/> every frame while active,
/// <see cref="OnDisable"/> each time it becomes inactive, and <see cref="OnDestroy"/> when destroyed.
/// Parents are enabled and disabled before their children.
/// </summary>
public abstract class Component
{
    private SceneObject? _sceneObject;
    private bool _enabled = true;
    private List<Routine>? _routines;
    private Dictionary<string, Action>? _namedCalls;

    public SceneObject SceneObject => _sceneObject ?? throw new InvalidOperationException("The component is not attached.");

    public World World => SceneObject.World;

    public LayoutRect Rect => SceneObject.Rect;

    /// <summary>Another component on the same object.</summary>
    public T? GetComponent<T>()
        where T : class => SceneObject.GetComponent<T>();

    /// <summary>A disabled component stays on its object but gets no updates, draws nothing and takes no taps.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            if (_sceneObject is not null && _sceneObject.ActiveInHierarchy)
            {
                if (value)
                {
                    World.Activate(this);
                }
                else
                {
                    World.Deactivate(this);
                }
            }
        }
    }

    /// <summary>Enabled and its object active in the hierarchy: the component is live.</summary>
    public bool IsActiveAndEnabled { get; internal set; }

    internal bool Awoken { get; set; }

    internal bool Started { get; set; }

    internal bool WaitingToStart { get; set; }

    internal bool Destroyed { get; set; }

    internal int TickSlot { get; set; } = -1;

    internal bool HasUpdate { get; private set; }

    internal bool HasLateUpdate { get; private set; }

    /// <summary>
    /// Calls this component's parameterless method <paramref name="methodName"/> after <paramref name="seconds"/>
    /// of game time (never in the current frame). Pending calls are cancelled when the component becomes
    /// inactive; a call asked for while inactive is dropped and logged.
    /// </summary>
    public void Invoke(string methodName, float seconds) => Schedule(methodName, seconds, 0f);

    /// <summary>
    /// Calls the method after <paramref name="delay"/> seconds and then every <paramref name="interval"/>
    /// seconds (at most once per frame) until cancelled or the component becomes inactive.
    /// </summary>
    public void InvokeRepeating(string methodName, float delay, float interval)
    {
        if (interval <= 0f)
        {
            Log.Warning($"Repeating call {methodName} on {SceneObject.Path} needs a positive interval; called once instead.");
        }

        Schedule(methodName, delay, Math.Max(0f, interval));
    }

    public bool IsInvoking(string methodName) => _sceneObject is not null && World.IsCallPending(this, methodName);

    /// <summary>Whether any delayed call of this component is pending.</summary>
    public bool IsInvoking() => _sceneObject is not null && World.IsCallPending(this, null);

    public void CancelInvoke(string methodName) => World.CancelCalls(this, methodName);

    public void CancelInvoke() => World.CancelCalls(this, null);

    /// <summary>Starts a step-wise routine; it runs to its first yield before this returns.</summary>
    public Routine? StartRoutine(IEnumerator body)
    {
        if (!IsActiveAndEnabled)
        {
            Log.Warning($"Routine on inactive {SceneObject.Path} was not started.");
            return null;
        }

        var routine = new Routine(this, body);
        (_routines ??= []).Add(routine);
        World.StartRoutine(routine);
        return routine;
    }

    /// <summary>Removes this component from its object at the end of the frame (disabled and destroyed then).</summary>
    public void Destroy()
    {
        if (_sceneObject is not null && !Destroyed)
        {
            World.QueueDestroy(this);
        }
    }

    public void StopRoutine(Routine? routine)
    {
        if (routine is not null && routine.Owner == this)
        {
            routine.Stop();
        }
    }

    public void StopAllRoutines()
    {
        if (_routines is null)
        {
            return;
        }

        foreach (var r in _routines)
        {
            r.Stop();
        }

        _routines.Clear();
    }

    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void Start()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void LateUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    /// <summary>The program lost (true) or regained (false) focus; called on every live component.</summary>
    protected virtual void OnApplicationPause(bool paused)
    {
    }

    /// <summary>The program is closing; called on every live component, before the world's quit listeners.</summary>
    protected virtual void OnApplicationQuit()
    {
    }

    // The frame loop's entry points; the steps themselves stay protected so only the component overrides them.
    internal void RunAwake() => Awake();

    internal void RunOnEnable() => OnEnable();

    internal void RunStart() => Start();

    internal void RunUpdate() => Update();

    internal void RunLateUpdate() => LateUpdate();

    internal void RunOnDisable() => OnDisable();

    internal void RunOnDestroy() => OnDestroy();

    internal void RunOnApplicationPause(bool paused) => OnApplicationPause(paused);

    internal void RunOnApplicationQuit() => OnApplicationQuit();

    internal void Attach(SceneObject sceneObject)
    {
        _sceneObject = sceneObject;
        (HasUpdate, HasLateUpdate) = ComponentTraits.For(GetType());
    }

    internal void ForgetRoutine(Routine routine) => _routines?.Remove(routine);

    private void Schedule(string methodName, float seconds, float interval)
    {
        if (!IsActiveAndEnabled)
        {
            Log.Warning($"Delayed call {methodName} on inactive {SceneObject.Path} was dropped.");
            return;
        }

        var action = ResolveNamed(methodName);
        if (action is null)
        {
            Log.Error($"Delayed call {methodName} not found on {GetType().Name} at {SceneObject.Path}.");
            return;
        }

        World.ScheduleCall(this, methodName, action, seconds, interval);
    }

    private Action? ResolveNamed(string methodName)
    {
        _namedCalls ??= new Dictionary<string, Action>(StringComparer.Ordinal);
        if (_namedCalls.TryGetValue(methodName, out var cached))
        {
            return cached;
        }

        MethodInfo? method = ComponentTraits.FindParameterless(GetType(), methodName);
        if (method is null || method.ReturnType != typeof(void))
        {
            return null;
        }

        var action = method.CreateDelegate<Action>(this);
        _namedCalls[methodName] = action;
        return action;
    }
}
