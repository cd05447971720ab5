using System.Numerics;

namespace QuillHarbor.Desktop.Rendering;

/// <summary>
/// The outline of a partly filled shape: the sector of its rectangle that starts at twelve o'clock and runs
/// clockwise for <c>amount</c> of a turn, as a fan around the centre in unit coordinates ([-0.5, 0.5], y down).
/// </summary>
public static class RadialFill
{
    /// <summary>Centre, start, up to four corners and the end.</summary>
    public const int MaximumPoints = 7;

    /// <summary>Writes the fan's points (centre first) and returns how many; 0 when nothing is filled.</summary>
    public static int Outline(float amount, Span<Vector2> points)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0f)
        {
            return 0;
        }

        var end = amount * MathF.Tau;
        var count = 0;
        points[count++] = Vector2.Zero;
        points[count++] = OnSquare(0f);

        // The square's corners sit at an eighth, three eighths, five and seven eighths of a turn.
        for (var corner = 1; corner <= 7; corner += 2)
        {
            var angle = corner * MathF.Tau / 8f;
            if (angle < end)
            {
                points[count++] = OnSquare(angle);
            }
        }

        points[count++] = OnSquare(end);
        return count;
    }

    private static Vector2 OnSquare(float angle)
    {
        var direction = new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
        var reach = 0.5f / MathF.Max(MathF.Abs(direction.X), MathF.Abs(direction.Y));
        return direction * reach;
    }
}
