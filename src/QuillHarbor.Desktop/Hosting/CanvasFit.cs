using System.Numerics;
using QuillHarbor.Engine.Rendering;

namespace QuillHarbor.Desktop.Hosting;

/// <summary>
/// How the 1080-wide design canvas sits in the window: its height follows the window's shape between the
/// squattest and the tallest portrait shape the layouts are made for, and it is scaled to fit, centred, with
/// bars on the sides (too wide) or above and below (too tall).
/// </summary>
public readonly record struct CanvasFit(float CanvasHeight, float Scale, Vector2 Offset)
{
    /// <summary>Squattest shape laid out: 3:4 (height / width).</summary>
    public const float MinimumAspect = 4f / 3f;

    /// <summary>Tallest shape laid out: 9:21.</summary>
    public const float MaximumAspect = 21f / 9f;

    public static CanvasFit For(int windowWidth, int windowHeight)
    {
        var width = Math.Max(1, windowWidth);
        var height = Math.Max(1, windowHeight);
        var aspect = Math.Clamp(height / (float)width, MinimumAspect, MaximumAspect);
        var canvasHeight = DrawList.CanvasWidth * aspect;
        var scale = Math.Min(width / DrawList.CanvasWidth, height / canvasHeight);
        var offset = new Vector2((width - (DrawList.CanvasWidth * scale)) / 2f, (height - (canvasHeight * scale)) / 2f);
        return new CanvasFit(canvasHeight, scale, offset);
    }

    public Vector2 ToCanvas(Vector2 windowPoint) => (windowPoint - Offset) / Scale;

    public Vector2 ToWindow(Vector2 canvasPoint) => (canvasPoint * Scale) + Offset;
}
