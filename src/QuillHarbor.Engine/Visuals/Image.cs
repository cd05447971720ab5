using System.Numerics;
using QuillHarbor.Engine.Rendering;
using QuillHarbor.Engine.Services.Logging;

namespace QuillHarbor.Engine.Visuals;

/// <summary>
/// Fills its rectangle with a picture (by resource path, tinted by <see cref="Visual.Color"/>) or, without a
/// picture, with a shape drawn in code.
/// </summary>
public sealed class Image : Visual
{
    public string? Picture { get; set; }

    /// <summary>The part of the picture to draw, in [0, 1] picture coordinates (x, y, width, height; y down).</summary>
    public Vector4 Source { get; set; } = new(0f, 0f, 1f, 1f);

    public ShapeKind Shape { get; set; } = ShapeKind.Rectangle;

    /// <summary>Corner radius of a rounded rectangle, in local units.</summary>
    public float CornerRadius { get; set; }

    /// <summary>Ring thickness, in local units.</summary>
    public float Thickness { get; set; }

    /// <summary>
    /// Draws the picture as large as fits its rectangle without stretching it (centred). A picture with a
    /// <see cref="Border"/> always fills its rectangle.
    /// </summary>
    public bool PreserveAspect { get; set; }

    /// <summary>
    /// 1 draws the whole image; less draws a clockwise sector from the top (of the whole picture: a partly
    /// filled picture is drawn stretched, without its <see cref="Border"/>).
    /// </summary>
    public float FillAmount { get; set; } = 1f;

    /// <summary>
    /// Nine-slice border of the picture in picture pixels (left, top, right, bottom; a picture pixel is one
    /// local unit, as <see cref="SetNativeSize"/> sizes it): corners keep their size, the edges and the
    /// middle stretch, so one picture serves buttons and panels of every size. Where the rectangle is smaller
    /// than two corners, they shrink evenly. Zero stretches the whole picture.
    /// </summary>
    public Vector4 Border { get; set; }

    /// <summary>Sizes the rectangle to the picture's pixels; false (logged) when the size is not known.</summary>
    public bool SetNativeSize()
    {
        var sizes = World.PictureSizes;
        if (Picture is null || sizes is null || !sizes.TryGetSize(Picture, out var size))
        {
            Log.Warning($"No native size for the picture of {SceneObject.Path}.");
            return false;
        }

        Rect.Size = size;
        return true;
    }

    public override void Draw(in DrawContext context)
    {
        if (context.RectSize.X <= 0f || context.RectSize.Y <= 0f)
        {
            return;
        }

        var center = context.RectMin + (context.RectSize * 0.5f);
        var kind = Picture is null ? DrawKind.Shape : DrawKind.Picture;
        ref var command = ref context.Add(kind, center, DrawnSize(context.RectSize), Color);
        var scale = context.Scale;
        var unit = MathF.Min(scale.X, scale.Y);
        command.Shape = Shape;
        command.Picture = Picture;
        command.Source = Source;
        command.CornerRadius = CornerRadius * unit;
        command.Thickness = Thickness * unit;
        command.FillAmount = Math.Clamp(FillAmount, 0f, 1f);
        if (Sliced)
        {
            command.Border = Border;
            command.BorderSize = NineSlice.DrawnBorder(Border, scale, command.Size);
        }
    }

    private bool Sliced => Picture is not null && NineSlice.HasBorder(Border);

    private Vector2 DrawnSize(Vector2 rectSize)
    {
        if (!PreserveAspect || Picture is null || Sliced || World.PictureSizes is not { } sizes
            || !sizes.TryGetSize(Picture, out var picture) || picture.X <= 0f || picture.Y <= 0f)
        {
            return rectSize;
        }

        var fit = MathF.Min(rectSize.X / picture.X, rectSize.Y / picture.Y);
        return picture * fit;
    }

    internal override bool Hits(Vector2 local, Vector2 rectMin, Vector2 rectSize)
    {
        if (Shape is not (ShapeKind.Circle or ShapeKind.Ring) || Picture is not null)
        {
            return base.Hits(local, rectMin, rectSize);
        }

        // A round shape is hit inside its ellipse only, so round buttons do not catch taps in their corners.
        var radius = rectSize * 0.5f;
        if (radius.X <= 0f || radius.Y <= 0f)
        {
            return false;
        }

        var d = (local - (rectMin + radius)) / radius;
        return d.LengthSquared() <= 1f;
    }
}
