using System.Numerics;

namespace QuillHarbor.Decorations;

/// <summary>Fitting a picture to cover a box: scaled evenly until no edge of the box shows, centred, the rest cut off.</summary>
public static class CoverFit
{
    /// <summary>The even scale that makes <paramref name="content"/> cover <paramref name="box"/>; 1 for empty sizes.</summary>
    public static float Scale(Vector2 content, Vector2 box)
    {
        if (content.X <= 0f || content.Y <= 0f || box.X <= 0f || box.Y <= 0f)
        {
            return 1f;
        }

        return MathF.Max(box.X / content.X, box.Y / content.Y);
    }

    /// <summary>
    /// The part of the content, in [0, 1] content coordinates (x, y, width, height; y down), left visible when
    /// it covers the box centred.
    /// </summary>
    public static Vector4 VisiblePart(Vector2 content, Vector2 box)
    {
        var scale = Scale(content, box);
        var width = MathF.Min(1f, box.X / (content.X * scale));
        var height = MathF.Min(1f, box.Y / (content.Y * scale));
        return new Vector4((1f - width) / 2f, (1f - height) / 2f, width, height);
    }
}
