using QuillHarbor.Engine.Scene;

namespace QuillHarbor.Engine.Tweening.Shortcuts;

/// <summary>Ties any tween or sequence to a scene object's life.</summary>
public static class SceneLinkSettings
{
    /// <summary>
    /// Killed (not completed) when <paramref name="sceneObject"/> is destroyed; what happens while it is
    /// inactive follows <paramref name="behaviour"/>.
    /// </summary>
    public static T SetLink<T>(this T tween, SceneObject sceneObject, LinkBehaviour behaviour = LinkBehaviour.KillOnDestroy)
        where T : Tween => tween.SetLink(SceneObjectLink.For(sceneObject), behaviour);
}
