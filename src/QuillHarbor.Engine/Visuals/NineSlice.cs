using System.Numerics;
using QuillHarbor.Engine.Rendering;

namespace QuillHarbor.Engine.Visuals;

/// <summary>
/// Cuts a bordered picture into its nine pieces, so buttons, panels and ribbons keep their corners at any
/// size. The image works out how wide the borders are drawn; the renderer asks for the pieces.
/// </summary>
public static class NineSlice
{
    public const int PartCount = 9;

    /// <summary>Whether a border asks for nine-slice drawing at all.</summary>
    public static bool HasBorder(Vector4 border) => border.X > 0f || border.Y > 0f || border.Z > 0f || border.W > 0f;

    /// <summary>
    /// The drawn widths of the borders (left, top, right, bottom) of a picture drawn <paramref name="size"/>
    /// large, where one picture pixel is <paramref name="pixelSize"/> on screen along x and y. When the two
    /// borders of an axis do not fit, both shrink by the same share so they meet in the middle.
    /// </summary>
    public static Vector4 DrawnBorder(Vector4 border, Vector2 pixelSize, Vector2 size)
    {
        var drawn = Vector4.Max(border, Vector4.Zero) * new Vector4(pixelSize.X, pixelSize.Y, pixelSize.X, pixelSize.Y);
        var across = Fit(drawn.X + drawn.Z, size.X);
        var down = Fit(drawn.Y + drawn.W, size.Y);
        return drawn * new Vector4(across, down, across, down);
    }

    /// <summary>
    /// Writes the visible pieces of <paramref name="command"/> for a picture of <paramref name="pictureSize"/>
    /// pixels into <paramref name="parts"/> (room for <see cref="PartCount"/>) and returns how many there are.
    /// Pieces with no area (a border of zero, a middle squeezed away) are left out.
    /// </summary>
    public static int Parts(in DrawCommand command, Vector2 pictureSize, Span<NineSlicePart> parts)
    {
        var source = command.Source * new Vector4(pictureSize.X, pictureSize.Y, pictureSize.X, pictureSize.Y);
        var border = command.Border;
        var drawn = command.BorderSize;
        var size = command.Size;
        var (drawnWidths, sourceWidths) = Axis(drawn.X, drawn.Z, size.X, border.X, border.Z, source.Z);
        var (drawnHeights, sourceHeights) = Axis(drawn.Y, drawn.W, size.Y, border.Y, border.W, source.W);

        var count = 0;
        var top = -size.Y / 2f;
        var sourceY = source.Y;
        for (var row = 0; row < 3; row++)
        {
            var left = -size.X / 2f;
            var sourceX = source.X;
            for (var column = 0; column < 3; column++)
            {
                var piece = new Vector2(drawnWidths[column], drawnHeights[row]);
                if (piece.X > 0f && piece.Y > 0f && sourceWidths[column] > 0f && sourceHeights[row] > 0f)
                {
                    parts[count++] = new NineSlicePart(
                        new Vector2(left, top) + (piece / 2f),
                        piece,
                        new Vector4(sourceX, sourceY, sourceWidths[column], sourceHeights[row]));
                }

                left += drawnWidths[column];
                sourceX += sourceWidths[column];
            }

            top += drawnHeights[row];
            sourceY += sourceHeights[row];
        }

        return count;
    }

    /// <summary>
    /// The drawn and the picture lengths of the near border, the middle and the far border along one axis.
    /// Borders that together pass the picture part shrink evenly to it; when they leave the picture no middle
    /// to stretch, the borders stretch over the whole length instead, so no gap opens in the drawing.
    /// </summary>
    private static (Vector3 Drawn, Vector3 Source) Axis(float drawnNear, float drawnFar, float length, float near, float far, float sourceLength)
    {
        near = MathF.Max(0f, near);
        far = MathF.Max(0f, far);
        var sourceFit = Fit(near + far, sourceLength);
        near *= sourceFit;
        far *= sourceFit;
        var sourceMiddle = MathF.Max(0f, sourceLength - near - far);

        drawnNear = MathF.Max(0f, drawnNear);
        drawnFar = MathF.Max(0f, drawnFar);
        if (sourceMiddle <= 0f && near + far > 0f)
        {
            drawnNear = length * near / (near + far);
            drawnFar = length - drawnNear;
        }

        var drawnFit = Fit(drawnNear + drawnFar, length);
        drawnNear *= drawnFit;
        drawnFar *= drawnFit;
        return (new Vector3(drawnNear, MathF.Max(0f, length - drawnNear - drawnFar), drawnFar), new Vector3(near, sourceMiddle, far));
    }

    /// <summary>The share both borders of an axis keep so they fit its length.</summary>
    private static float Fit(float borders, float length) =>
        borders > length && borders > 0f ? MathF.Max(0f, length) / borders : 1f;
}
