using System.Runtime.CompilerServices;
using QuillHarbor.Engine.Scene;

namespace QuillHarbor.Engine.Tweening.Shortcuts;

/// <summary>Lets a tween follow a scene object's life: destroyed with it or any ancestor, shown while it is active.</summary>
public sealed class SceneObjectLink : ITweenLink
{
    private static readonly ConditionalWeakTable<SceneObject, SceneObjectLink> Links = [];

    private readonly SceneObject _sceneObject;

    private SceneObjectLink(SceneObject sceneObject) => _sceneObject = sceneObject;

    public bool IsLinkAlive
    {
        get
        {
            // A destroyed parent marks its children only at the end of the frame; the tween stops at once.
            for (var o = _sceneObject; o is not null; o = o.Parent)
            {
                if (o.IsDestroyed)
                {
                    return false;
                }
            }

            return true;
        }
    }

    public bool IsLinkActive => _sceneObject.ActiveInHierarchy;

    /// <summary>The one link of <paramref name="sceneObject"/>, made on first use.</summary>
    public static SceneObjectLink For(SceneObject sceneObject)
    {
        ArgumentNullException.ThrowIfNull(sceneObject);
        return Links.GetValue(sceneObject, static o => new SceneObjectLink(o));
    }
}
