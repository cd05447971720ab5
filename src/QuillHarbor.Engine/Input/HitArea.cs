using System.Numerics;
using QuillHarbor.Engine.Scene;

namespace QuillHarbor.Engine.Input;

/// <summary>
/// An invisible area that takes taps for its object: its rectangle, or a circle of <see cref="Radius"/>
/// around the rectangle's centre. Hits on it are not "over an interface control", so the board's letter
/// cells can use it without blocking the swipe.
/// </summary>
public sealed class HitArea : Component
{
    public HitAreaShape Shape { get; set; } = HitAreaShape.Circle;

    /// <summary>In local units.</summary>
    public float Radius { get; set; } = 50f;

    internal bool Hits(Vector2 local, Vector2 rectMin, Vector2 rectSize)
    {
        if (Shape == HitAreaShape.Rectangle)
        {
            return local.X >= rectMin.X && local.Y >= rectMin.Y && local.X <= rectMin.X + rectSize.X && local.Y <= rectMin.Y + rectSize.Y;
        }

        var center = rectMin + (rectSize * 0.5f);
        return Vector2.DistanceSquared(local, center) <= Radius * Radius;
    }
}
