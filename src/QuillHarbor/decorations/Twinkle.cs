using QuillHarbor.Engine.Layout;
using QuillHarbor.Engine.Scene;
using QuillHarbor.Engine.Tweening;
using QuillHarbor.Engine.Tweening.Shortcuts;

namespace QuillHarbor.Decorations;

/// <summary>
/// A star or distant light that slowly brightens and dims for as long as it is shown: one endless tween on
/// its alpha group, paused while the background is hidden.
/// </summary>
public sealed class Twinkle : Component
{
    public float Brightest { get; set; } = 1f;

    public float Dimmest { get; set; } = 0.2f;

    /// <summary>Seconds from bright to dim.</summary>
    public float Period { get; set; } = 1.6f;

    /// <summary>Seconds before the first dimming, so the lights do not pulse together.</summary>
    public float Delay { get; set; }

    protected override void Start()
    {
        var group = SceneObject.GetComponent<AlphaGroup>() ?? SceneObject.AddComponent<AlphaGroup>();
        group.Alpha = Brightest;
        group.FadeTo(Dimmest, Period)
            .SetEase(Ease.InOutSine)
            .SetLoops(-1, LoopType.Yoyo)
            .SetDelay(Delay)
            .SetLink(SceneObject, LinkBehaviour.PauseWhileInactive);
    }
}
