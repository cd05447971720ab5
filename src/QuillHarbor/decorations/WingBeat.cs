using QuillHarbor.Engine.Scene;
using QuillHarbor.Engine.Tweening;
using QuillHarbor.Engine.Tweening.Shortcuts;

namespace QuillHarbor.Decorations;

/// <summary>
/// Beats a bird's two wings between raised and nearly level, both together, for as long as the bird is shown.
/// The wings are the object's first two children: the left one turns clockwise to rise, the right one
/// counter-clockwise.
/// </summary>
public sealed class WingBeat : Component
{
    /// <summary>Wing angle above level at the top of the beat, in degrees.</summary>
    public float Raised { get; set; } = 34f;

    /// <summary>Wing angle at the bottom of the beat.</summary>
    public float Lowered { get; set; } = 6f;

    /// <summary>Seconds for one down (or up) stroke.</summary>
    public float Stroke { get; set; } = 0.4f;

    protected override void Start()
    {
        if (SceneObject.ChildCount < 2)
        {
            return;
        }

        Beat(SceneObject.GetChild(0), -1f);
        Beat(SceneObject.GetChild(1), 1f);
    }

    private void Beat(SceneObject wing, float side)
    {
        wing.Rect.Rotation = side * Raised;
        wing.Rect.RotateTo(side * Lowered, Stroke)
            .SetEase(Ease.InOutSine)
            .SetLoops(-1, LoopType.Yoyo)
            .SetLink(wing, LinkBehaviour.PauseWhileInactive);
    }
}
