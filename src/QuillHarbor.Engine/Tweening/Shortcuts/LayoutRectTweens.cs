using System.Numerics;
using QuillHarbor.Engine.Layout;

namespace QuillHarbor.Engine.Tweening.Shortcuts;

/// <summary>
/// Scale, move, rotate, size, punch and path tweens of a layout rectangle, in its own units (y up, degrees
/// counter-clockwise). Each tween targets the rectangle (<see cref="KillTweens"/>) and dies with its object.
/// </summary>
public static class LayoutRectTweens
{
    public static Tweener<Vector2> ScaleTo(this LayoutRect rect, Vector2 endValue, float duration) =>
        Engine(rect).To(rect, static r => ((LayoutRect)r).LocalScale, static (r, v) => ((LayoutRect)r).LocalScale = v, endValue, duration)
            .Bind(rect, rect.SceneObject);

    /// <summary>The same scale on both axes.</summary>
    public static Tweener<Vector2> ScaleTo(this LayoutRect rect, float endValue, float duration) =>
        rect.ScaleTo(new Vector2(endValue, endValue), duration);

    /// <summary>Moves the pivot's offset from its anchors.</summary>
    public static Tweener<Vector2> AnchorMoveTo(this LayoutRect rect, Vector2 endValue, float duration) =>
        Engine(rect).To(rect, static r => ((LayoutRect)r).AnchoredPosition, static (r, v) => ((LayoutRect)r).AnchoredPosition = v, endValue, duration)
            .Bind(rect, rect.SceneObject);

    public static Tweener<float> AnchorMoveXTo(this LayoutRect rect, float endValue, float duration) =>
        Engine(rect).To(
                rect,
                static r => ((LayoutRect)r).AnchoredPosition.X,
                static (r, v) =>
                {
                    var target = (LayoutRect)r;
                    target.AnchoredPosition = target.AnchoredPosition with { X = v };
                },
                endValue,
                duration)
            .Bind(rect, rect.SceneObject);

    public static Tweener<float> AnchorMoveYTo(this LayoutRect rect, float endValue, float duration) =>
        Engine(rect).To(
                rect,
                static r => ((LayoutRect)r).AnchoredPosition.Y,
                static (r, v) =>
                {
                    var target = (LayoutRect)r;
                    target.AnchoredPosition = target.AnchoredPosition with { Y = v };
                },
                endValue,
                duration)
            .Bind(rect, rect.SceneObject);

    /// <summary>Moves the pivot in the parent's space.</summary>
    public static Tweener<Vector2> LocalMoveTo(this LayoutRect rect, Vector2 endValue, float duration) =>
        Engine(rect).To(rect, static r => ((LayoutRect)r).LocalPosition, static (r, v) => ((LayoutRect)r).LocalPosition = v, endValue, duration)
            .Bind(rect, rect.SceneObject);

    /// <summary>Moves the pivot in layout space (a flight to another object's world position).</summary>
    public static Tweener<Vector2> MoveTo(this LayoutRect rect, Vector2 endValue, float duration) =>
        Engine(rect).To(rect, static r => ((LayoutRect)r).WorldPosition, static (r, v) => ((LayoutRect)r).WorldPosition = v, endValue, duration)
            .Bind(rect, rect.SceneObject);

    /// <summary>Turns to <paramref name="degrees"/> (counter-clockwise) without wrapping: 0 to 360 is one full turn.</summary>
    public static Tweener<float> RotateTo(this LayoutRect rect, float degrees, float duration) =>
        Engine(rect).To(rect, static r => ((LayoutRect)r).Rotation, static (r, v) => ((LayoutRect)r).Rotation = v, degrees, duration)
            .Bind(rect, rect.SceneObject);

    /// <summary>Changes the size beyond the anchored area (the whole size when the anchors meet).</summary>
    public static Tweener<Vector2> SizeDeltaTo(this LayoutRect rect, Vector2 endValue, float duration) =>
        Engine(rect).To(rect, static r => ((LayoutRect)r).SizeDelta, static (r, v) => ((LayoutRect)r).SizeDelta = v, endValue, duration)
            .Bind(rect, rect.SceneObject);

    /// <summary>Changes the actual width and height, whatever the anchors.</summary>
    public static Tweener<Vector2> SizeTo(this LayoutRect rect, Vector2 endValue, float duration) =>
        Engine(rect).To(rect, static r => ((LayoutRect)r).Size, static (r, v) => ((LayoutRect)r).Size = v, endValue, duration)
            .Bind(rect, rect.SceneObject);

    /// <summary>Swings the scale by <paramref name="punch"/> and settles back exactly on the scale it had.</summary>
    public static Tweener<Vector2> PunchScale(
        this LayoutRect rect,
        Vector2 punch,
        float duration,
        int vibrato = TweenEngine.DefaultVibrato,
        float elasticity = TweenEngine.DefaultElasticity) =>
        Engine(rect).Punch(rect, static r => ((LayoutRect)r).LocalScale, static (r, v) => ((LayoutRect)r).LocalScale = v, punch, duration, vibrato, elasticity)
            .Bind(rect, rect.SceneObject);

    /// <summary>Swings the position by <paramref name="punch"/> and settles back exactly where it was.</summary>
    public static Tweener<Vector2> PunchPosition(
        this LayoutRect rect,
        Vector2 punch,
        float duration,
        int vibrato = TweenEngine.DefaultVibrato,
        float elasticity = TweenEngine.DefaultElasticity) =>
        Engine(rect).Punch(rect, static r => ((LayoutRect)r).AnchoredPosition, static (r, v) => ((LayoutRect)r).AnchoredPosition = v, punch, duration, vibrato, elasticity)
            .Bind(rect, rect.SceneObject);

    /// <summary>Swings the rotation by <paramref name="degrees"/> and settles back exactly on the angle it had.</summary>
    public static Tweener<float> PunchRotation(
        this LayoutRect rect,
        float degrees,
        float duration,
        int vibrato = TweenEngine.DefaultVibrato,
        float elasticity = TweenEngine.DefaultElasticity) =>
        Engine(rect).Punch(rect, static r => ((LayoutRect)r).Rotation, static (r, v) => ((LayoutRect)r).Rotation = v, degrees, duration, vibrato, elasticity)
            .Bind(rect, rect.SceneObject);

    /// <summary>Flies the pivot through world-space waypoints, starting where it is.</summary>
    public static Tweener<Vector2> PathMove(
        this LayoutRect rect,
        IReadOnlyList<Vector2> waypoints,
        float duration,
        PathType pathType = PathType.Linear,
        int resolution = TweenEngine.DefaultPathResolution,
        PathSpacing spacing = PathSpacing.ConstantSpeed) =>
        Engine(rect).Path(rect, static r => ((LayoutRect)r).WorldPosition, static (r, v) => ((LayoutRect)r).WorldPosition = v, waypoints, duration, pathType, resolution, spacing)
            .Bind(rect, rect.SceneObject);

    /// <summary>Moves the anchored position through waypoints given in anchored positions.</summary>
    public static Tweener<Vector2> AnchorPathMove(
        this LayoutRect rect,
        IReadOnlyList<Vector2> waypoints,
        float duration,
        PathType pathType = PathType.Linear,
        int resolution = TweenEngine.DefaultPathResolution,
        PathSpacing spacing = PathSpacing.ConstantSpeed) =>
        Engine(rect).Path(rect, static r => ((LayoutRect)r).AnchoredPosition, static (r, v) => ((LayoutRect)r).AnchoredPosition = v, waypoints, duration, pathType, resolution, spacing)
            .Bind(rect, rect.SceneObject);

    /// <summary>Kills the rectangle's shortcut tweens (not its visuals' fades); returns how many.</summary>
    public static int KillTweens(this LayoutRect rect, bool complete = false) => Engine(rect).Kill(rect, complete);

    public static bool IsTweening(this LayoutRect rect) => Engine(rect).IsTweening(rect);

    private static TweenEngine Engine(LayoutRect rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        return rect.SceneObject.World.Tweens();
    }
}
