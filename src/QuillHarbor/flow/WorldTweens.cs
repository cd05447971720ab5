using QuillHarbor.Engine.Hosting;
using QuillHarbor.Engine.Layout;
using QuillHarbor.Engine.Tweening;

namespace QuillHarbor.Flow;

/// <summary>The tween engine the game app plugs into its world, and the alpha fades the screens use.</summary>
public static class WorldTweens
{
    public static TweenEngine? Of(World world) => world.Ticker as TweenEngine;

    /// <summary>
    /// Fades a group to <paramref name="alpha"/>, replacing a fade still running on it; with no tween engine the
    /// value is set at once and the completion runs straight away.
    /// </summary>
    public static void Fade(World world, AlphaGroup group, float alpha, float duration, Action? onComplete = null, float delay = 0f)
    {
        var engine = Of(world);
        if (engine is null)
        {
            group.Alpha = alpha;
            onComplete?.Invoke();
            return;
        }

        engine.Kill(group);
        engine.To(() => group.Alpha, v => group.Alpha = v, alpha, duration)
            .SetTarget(group)
            .SetEase(Ease.Linear)
            .SetDelay(delay)
            .OnComplete(onComplete);
    }
}
