using System.Numerics;

namespace QuillHarbor.TestSupport;

/// <summary>Compares positions with a small tolerance, since layout goes through float matrices.</summary>
public static class VectorAssert
{
    public const float Tolerance = 1e-3f;

    public static void Close(Vector2 expected, Vector2 actual, float tolerance = Tolerance)
    {
        if (Vector2.Distance(expected, actual) > tolerance)
        {
            throw new InvalidOperationException($"Expected {expected}, got {actual}.");
        }
    }
}
