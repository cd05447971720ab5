/*
 * Supplies the plain float arithmetic for the generic tweener.
 */
namespace QuillHarbor.Engine.Tweening;

internal sealed class FloatTweener : Tweener<float>
{
    private protected override float Add(float a, float b) => a + b;

    private protected override float Subtract(float a, float b) => a - b;

    private protected override float Multiply(float a, float factor) => a * factor;

    /// <summary>
    /// Exact at both ends; t is not clamped.
    /// </summary>
    private protected override float Lerp(float a, float b, float t) => (a * (1f - t)) + (b * t);

    /// <summary>
    /// Halves go to the even neighbour: 2.5 becomes 2, 3.5 becomes 4.
    /// </summary>
    private protected override float Round(float a) => MathF.Round(a);

    private protected override float Distance(float a, float b) => MathF.Abs(b - a);
}
