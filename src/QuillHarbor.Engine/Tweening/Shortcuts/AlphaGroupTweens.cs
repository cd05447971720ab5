using QuillHarbor.Engine.Layout;

namespace QuillHarbor.Engine.Tweening.Shortcuts;

/// <summary>Fades a whole subtree through its alpha group; the tween targets the group and dies with its object.</summary>
public static class AlphaGroupTweens
{
    public static Tweener<float> FadeTo(this AlphaGroup group, float alpha, float duration) =>
        Engine(group).To(group, static g => ((AlphaGroup)g).Alpha, static (g, a) => ((AlphaGroup)g).Alpha = a, alpha, duration)
            .Bind(group, group.SceneObject);

    /// <summary>Kills the group's shortcut tweens; returns how many.</summary>
    public static int KillTweens(this AlphaGroup group, bool complete = false) => Engine(group).Kill(group, complete);

    public static bool IsTweening(this AlphaGroup group) => Engine(group).IsTweening(group);

    private static TweenEngine Engine(AlphaGroup group)
    {
        ArgumentNullException.ThrowIfNull(group);
        return group.World.Tweens();
    }
}
