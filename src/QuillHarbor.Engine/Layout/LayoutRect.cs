using System.Numerics;
using QuillHarbor.Engine.Rendering;
using QuillHarbor.Engine.Scene;

namespace QuillHarbor.Engine.Layout;

/// <summary>
/// The rectangle of a scene object inside its parent's rectangle. Anchors (fractions of the parent's
/// rectangle) give a reference point, or a stretched area when min and max differ; the pivot (a fraction of
/// this rectangle) is the point placed at <see cref="AnchoredPosition"/> from the reference, and the point
/// that scale and rotation turn about. y grows upward; rotation is in degrees, counter-clockwise.
/// A root object's parent rectangle is the whole screen.
/// </summary>
public sealed class LayoutRect
{
    private static readonly Vector2 Half = new(0.5f, 0.5f);
    private const float DefaultSide = 100f;

    private readonly SceneObject _owner;

    internal LayoutRect(SceneObject owner) => _owner = owner;

    public Vector2 AnchorMin { get; set; } = Half;

    public Vector2 AnchorMax { get; set; } = Half;

    public Vector2 Pivot { get; set; } = Half;

    /// <summary>The pivot's offset from the anchor reference point, in the parent's units.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>Size beyond the anchored area: the whole size when the anchors meet at one point.</summary>
    public Vector2 SizeDelta { get; set; } = new(DefaultSide, DefaultSide);

    public Vector2 LocalScale { get; set; } = Vector2.One;

    /// <summary>Degrees, counter-clockwise on screen.</summary>
    public float Rotation { get; set; }

    public SceneObject SceneObject => _owner;

    /// <summary>The actual width and height. Setting it changes <see cref="SizeDelta"/> only.</summary>
    public Vector2 Size
    {
        get => SizeDelta + ((AnchorMax - AnchorMin) * ParentSize());
        set => SizeDelta = value - ((AnchorMax - AnchorMin) * ParentSize());
    }

    public float Width => Size.X;

    public float Height => Size.Y;

    /// <summary>This rectangle in its own space: the pivot is the origin.</summary>
    public (Vector2 Min, Vector2 Size) LocalRect
    {
        get
        {
            var size = Size;
            return (-Pivot * size, size);
        }
    }

    /// <summary>The centre of the rectangle in its own space (the origin when the pivot is centred).</summary>
    public Vector2 LocalCenter
    {
        get
        {
            var (min, size) = LocalRect;
            return min + (size * 0.5f);
        }
    }

    /// <summary>Where the pivot sits in the parent's space (relative to the parent's pivot).</summary>
    public Vector2 LocalPosition
    {
        get => AnchorReference() + AnchoredPosition;
        set => AnchoredPosition = value - AnchorReference();
    }

    /// <summary>Where the pivot sits in layout space.</summary>
    public Vector2 WorldPosition
    {
        get => ParentToWorld(LocalPosition);
        set
        {
            var parent = _owner.Parent;
            LocalPosition = parent is null ? value : parent.Rect.WorldToLocal(value);
        }
    }

    /// <summary>Sets both anchors to one point.</summary>
    public void SetAnchor(Vector2 anchor)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
    }

    /// <summary>Stretches over the whole parent rectangle with no margin.</summary>
    public void StretchToParent()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    public void SetUniformScale(float scale) => LocalScale = new Vector2(scale, scale);

    /// <summary>Local to parent space: scale, then turn, then move to the local position.</summary>
    public Matrix3x2 LocalMatrix =>
        Matrix3x2.CreateScale(LocalScale)
        * Matrix3x2.CreateRotation(Rotation * (MathF.PI / 180f))
        * Matrix3x2.CreateTranslation(LocalPosition);

    public Matrix3x2 WorldMatrix
    {
        get
        {
            var m = LocalMatrix;
            for (var p = _owner.Parent; p is not null; p = p.Parent)
            {
                m *= p.Rect.LocalMatrix;
            }

            return m;
        }
    }

    public Vector2 LocalToWorld(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    /// <summary>Layout space to this rectangle's space; a rectangle scaled to zero maps everything to its pivot.</summary>
    public Vector2 WorldToLocal(Vector2 world) =>
        Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(world, inverse) : Vector2.Zero;

    public Vector2 LocalToCanvas(Vector2 local) => CanvasSpace.WorldToCanvas(LocalToWorld(local), CanvasHeight);

    public Vector2 CanvasToLocal(Vector2 canvas) => WorldToLocal(CanvasSpace.CanvasToWorld(canvas, CanvasHeight));

    /// <summary>The rectangle's centre in canvas units (where a test taps it).</summary>
    public Vector2 CanvasCenter => LocalToCanvas(LocalCenter);

    /// <summary>Corners in layout space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        var (min, size) = LocalRect;
        var m = WorldMatrix;
        corners[0] = Vector2.Transform(min, m);
        corners[1] = Vector2.Transform(min + new Vector2(0f, size.Y), m);
        corners[2] = Vector2.Transform(min + size, m);
        corners[3] = Vector2.Transform(min + new Vector2(size.X, 0f), m);
    }

    public bool ContainsLocal(Vector2 local)
    {
        var (min, size) = LocalRect;
        return local.X >= min.X && local.Y >= min.Y && local.X <= min.X + size.X && local.Y <= min.Y + size.Y;
    }

    internal float CanvasHeight => _owner.World.CanvasHeight;

    internal Vector2 ParentSize()
    {
        var parent = _owner.Parent;
        return parent is null ? new Vector2(DrawList.CanvasWidth, CanvasHeight) : parent.Rect.Size;
    }

    /// <summary>The parent's rectangle minimum in the parent's space (the screen's is the origin).</summary>
    private Vector2 ParentMin()
    {
        var parent = _owner.Parent;
        return parent is null ? Vector2.Zero : parent.Rect.LocalRect.Min;
    }

    private Vector2 AnchorReference()
    {
        var parentSize = ParentSize();
        return ParentMin() + (AnchorFraction() * parentSize);
    }

    /// <summary>
    /// Size and local matrix given the parent's rectangle, for walks down the tree that already know the
    /// parent (the drawing pass), so each object is measured once per walk.
    /// </summary>
    internal void Resolve(Vector2 parentMin, Vector2 parentSize, out Vector2 size, out Matrix3x2 local)
    {
        size = SizeDelta + ((AnchorMax - AnchorMin) * parentSize);
        var position = parentMin + (AnchorFraction() * parentSize) + AnchoredPosition;
        local = Matrix3x2.CreateScale(LocalScale)
            * Matrix3x2.CreateRotation(Rotation * (MathF.PI / 180f))
            * Matrix3x2.CreateTranslation(position);
    }

    private Vector2 AnchorFraction() => AnchorMin + ((AnchorMax - AnchorMin) * Pivot);

    private Vector2 ParentToWorld(Vector2 parentLocal)
    {
        var parent = _owner.Parent;
        return parent is null ? parentLocal : parent.Rect.LocalToWorld(parentLocal);
    }
}
