/*
 * Supplies the stateless Vector3 arithmetic on which Tweener<Vector3> builds its moves, punches
 * and paths.
 */
using System.Numerics;

namespace QuillHarbor.Engine.Tweening;

internal sealed class Vector3Tweener : Tweener<Vector3>
{
    private protected override Vector3 Add(Vector3 a, Vector3 b) => a + b;

    private protected override Vector3 Subtract(Vector3 a, Vector3 b) => a - b;

    private protected override Vector3 Multiply(Vector3 a, float factor) => a * factor;

    private protected override Vector3 Lerp(Vector3 a, Vector3 b, float t) => (a * (1f - t)) + (b * t);

    /// <summary>
    /// Each axis rounds separately, with halves going to the even neighbour: 2.5 becomes 2, 3.5
    /// becomes 4.
    /// </summary>
    private protected override Vector3 Round(Vector3 a) => new(MathF.Round(a.X), MathF.Round(a.Y), MathF.Round(a.Z));

    private protected override float Distance(Vector3 a, Vector3 b) => Vector3.Distance(a, b);
}
