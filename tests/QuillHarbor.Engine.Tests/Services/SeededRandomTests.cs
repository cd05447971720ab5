/*
 * Draws 10,000 rounds from two generators with the same seed, checking that their integers agree,
 * that the upper integer bound is excluded and that floats stay in range.
 */
using QuillHarbor.Engine.Services.Randomness;

namespace QuillHarbor.Engine.Tests.Services;

public sealed class SeededRandomTests
{
    [Fact]
    public void SameSeedGivesSameSequenceAndRangesHoldTheirBounds()
    {
        var a = new SeededRandom(42);
        var b = new SeededRandom(42);
        var seen = new bool[5];
        for (var i = 0; i < 10_000; i++)
        {
            var x = a.Range(-2, 3);
            Assert.Equal(x, b.Range(-2, 3));
            Assert.InRange(x, -2, 2);
            // Shifts -2..2 to indexes 0..4, to prove that every allowed value turns up.
            seen[x + 2] = true;
            var f = a.Range(0.5f, 1.5f);
            // The result is dropped, but the draw keeps `b` level with `a` for the next integer
            // comparison.
            b.Range(0.5f, 1.5f);
            Assert.InRange(f, 0.5f, 1.5f);
        }

        Assert.All(seen, Assert.True);
        // Equal bounds return that bound.
        Assert.Equal(7, a.Range(7, 7));
    }
}
