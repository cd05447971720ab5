using QuillHarbor.Engine.Scene;

namespace QuillHarbor.Flow;

/// <summary>
/// Base of the long-lived components: each stores itself in its type's <see cref="Instance"/> when its object
/// is created. Nothing creates one on demand; <see cref="Instance"/> is null until then.
/// </summary>
public abstract class SingleInstance<T> : Component
    where T : SingleInstance<T>
{
    static SingleInstance() => SingleInstances.Register(static () => Instance = null);

    public static T? Instance { get; private set; }

    protected override void Awake() => Instance = (T)this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }
}
