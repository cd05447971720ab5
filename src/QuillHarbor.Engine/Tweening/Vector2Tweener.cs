/*
 * Supplies the stateless Vector2 arithmetic with which Tweener<Vector2> captures, blends, snaps
 * and measures its values.
 */
using System.Numerics;

namespace QuillHarbor.Engine.Tweening;

internal sealed class Vector2Tweener : Tweener<Vector2>
{
    private protected override Vector2 Add(Vector2 a, Vector2 b) => a + b;

    private protected override Vector2 Subtract(Vector2 a, Vector2 b) => a - b;

    private protected override Vector2 Multiply(Vector2 a, float factor) => a * factor;

    /// <summary>
    /// Weighting both ends gives exactly b at 1, which a + (b - a) * t can miss by rounding.
    /// </summary>
    private protected override Vector2 Lerp(Vector2 a, Vector2 b, float t) => (a * (1f - t)) + (b * t);

    private protected override Vector2 Round(Vector2 a) => new(MathF.Round(a.X), MathF.Round(a.Y));

    private protected override float Distance(Vector2 a, Vector2 b) => Vector2.Distance(a, b);
}
