/*
 * Checks the fan of points that RadialFill.Outline writes for a clockwise fill starting at twelve
 * o'clock.
 */
using System.Numerics;
using QuillHarbor.Desktop.Rendering;

namespace QuillHarbor.Desktop.Tests;

public sealed class RadialFillTests
{
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(-1f, 0)]
    [InlineData(0.1f, 3)]
    [InlineData(0.125f, 3)]
    [InlineData(0.3f, 4)]
    [InlineData(0.625f, 5)]
    [InlineData(0.7f, 6)]
    [InlineData(1f, 7)]
    [InlineData(2f, 7)]
    public void The_fan_gains_a_corner_each_eighth_turn_past_it(float amount, int points)
    {
        Span<Vector2> outline = stackalloc Vector2[RadialFill.MaximumPoints];
        // The centre, the twelve o'clock point and the end make three; each square corner strictly
        // passed adds one. Corners lie at 1/8, 3/8, 5/8 and 7/8, so 0.125 still gives 3, 0.3 gives
        // 4 and a full turn 7.
        Assert.Equal(points, RadialFill.Outline(amount, outline));
    }

    [Fact]
    public void A_quarter_starts_at_twelve_and_ends_at_three_on_the_rim()
    {
        Span<Vector2> outline = stackalloc Vector2[RadialFill.MaximumPoints];
        var count = RadialFill.Outline(0.25f, outline);
        Assert.Equal(Vector2.Zero, outline[0]);
        // Y grows downwards and the square is one unit wide, so (0, -0.5) is the middle of its top
        // edge.
        AssertNear(new Vector2(0f, -0.5f), outline[1]);
        AssertNear(new Vector2(0.5f, -0.5f), outline[2]);
        AssertNear(new Vector2(0.5f, 0f), outline[count - 1]);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 0.0001f);
        Assert.Equal(expected.Y, actual.Y, 0.0001f);
    }
}
