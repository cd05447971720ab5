/*
 * Gives each component type T one shared instance, held in static fields that every closed type
 * has for itself. Instance returns the cached component, else searches the world in
 * SingletonScene.Current through Collect, else creates an object to carry a new one. A component
 * that wakes while the slot is empty claims it in Awake, and once the holder is destroyed the slot
 * stays closed until ResetForNewRun is called for that T.
 */
using QuillHarbor.Engine.Scene;
using QuillHarbor.Engine.Services.Logging;

namespace QuillHarbor.Flow;

/// <summary>
/// A single instance found or created on first use. Once an instance has been destroyed (the program is
/// closing) none is made again for the rest of the run.
/// </summary>
public abstract class SingletonMono<T> : Component
    where T : SingletonMono<T>, new()
{
    private const string ObjectNamePrefix = "(singleton) ";

    private static readonly object _lock = new();
    private static T? _instance;
    private static bool applicationIsQuitting;

    public static T? Instance
    {
        get
        {
            // Tested before the cache because OnDestroy leaves _instance set: in the other order
            // callers would be handed the destroyed component.
            if (applicationIsQuitting)
            {
                Log.Warning("[Singleton] Instance '" + typeof(T).Name + "' already destroyed on application quit. Won't create again - returning null.");
                return null;
            }

            lock (_lock)
            {
                if (_instance is null)
                {
                    var world = SingletonScene.Current;
                    if (world is null)
                    {
                        Log.Error($"[Singleton] No scene to find or create {typeof(T).Name} in.");
                        return null;
                    }

                    var found = new List<T>();
                    foreach (var root in world.Roots)
                    {
                        Collect(root, found);
                    }

                    _instance = found.Count > 0 ? found[0] : null;
                    if (found.Count > 1)
                    {
                        Log.Error("[Singleton] Something went really wrong  - there should never be more than 1 singleton! Reopening the scene might fix it.");
                        return _instance;
                    }

                    if (_instance is null)
                    {
                        var holder = world.CreateObject(ObjectNamePrefix + typeof(T).Name);
                        // If this wakes the component at once, Awake takes the same lock again on
                        // the same thread, which C# locks allow.
                        _instance = holder.AddComponent<T>();
                    }
                }

                return _instance;
            }
        }
    }

    /// <summary>A new run in the same process (the headless host builds one world per test) may create again.</summary>
    public static void ResetForNewRun()
    {
        lock (_lock)
        {
            _instance = null;
            applicationIsQuitting = false;
        }
    }

    protected virtual void Init()
    {
    }

    protected override void Awake()
    {
        lock (_lock)
        {
            if (_instance is not null && !ReferenceEquals(_instance, this))
            {
                // A second holder removes its whole object, with whatever else sits on it, and
                // skips Init.
                SceneObject.Destroy();
                return;
            }

            _instance = (T)this;
        }

        Init();
    }

    protected override void OnDestroy()
    {
        // A duplicate, or an instance already dropped by ResetForNewRun, goes without setting the
        // flag, so it cannot close the slot.
        if (!ReferenceEquals(_instance, this))
        {
            return;
        }

        Log.Info(typeof(T).Name + "onDestory");
        applicationIsQuitting = true;
    }

    /// <summary>
    /// Depth first, an object's own components before its children, with no test for being active;
    /// this order decides which match becomes found[0].
    /// </summary>
    private static void Collect(SceneObject o, List<T> found)
    {
        foreach (var c in o.Components)
        {
            if (c is T t)
            {
                found.Add(t);
            }
        }

        foreach (var child in o.Children)
        {
            Collect(child, found);
        }
    }
}
