using System.Numerics;

namespace QuillHarbor.Engine.Layout;

/// <summary>
/// The one place where layout space meets the draw list. Layout ("world") space is in design units with the
/// origin at the bottom-left corner of the screen and y growing upward, as anchored positions are written
/// in the game's views; the draw list and the pointer use canvas units with the origin at the top-left and
/// y growing downward. Both are 1080 units wide and the same height, so only y flips.
/// </summary>
public static class CanvasSpace
{
    public static Vector2 WorldToCanvas(Vector2 world, float canvasHeight) => new(world.X, canvasHeight - world.Y);

    public static Vector2 CanvasToWorld(Vector2 canvas, float canvasHeight) => new(canvas.X, canvasHeight - canvas.Y);

    /// <summary>A counter-clockwise turn in layout space, as the clockwise-on-screen radians the draw list uses.</summary>
    public static float WorldAngleToCanvas(float counterClockwiseRadians) => -counterClockwiseRadians;
}
