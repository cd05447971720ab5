using System.Numerics;
using QuillHarbor.Engine.Rendering;
using QuillHarbor.Engine.Scene;

namespace QuillHarbor.Engine.Visuals;

/// <summary>
/// A component that draws. Visuals draw in tree order inside their canvas; an enabled visual with
/// <see cref="TapTarget"/> set is an interface control that taps can hit.
/// </summary>
public abstract class Visual : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether taps stop on this visual (and count as being over an interface control).</summary>
    public bool TapTarget { get; set; } = true;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    public abstract void Draw(in DrawContext context);

    /// <summary>Whether a point in the visual's own space hits it; the whole rectangle by default.</summary>
    internal virtual bool Hits(Vector2 local, Vector2 rectMin, Vector2 rectSize) =>
        local.X >= rectMin.X && local.Y >= rectMin.Y && local.X <= rectMin.X + rectSize.X && local.Y <= rectMin.Y + rectSize.Y;
}
