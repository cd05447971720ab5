/*
 * Serves both as a cell position and as a step between cells: position plus step gives a
 * neighbour. Nothing here checks a range, so a sum may lie off the board and callers must test it.
 * The operators and both Equals methods rest on one comparison of x and y.
 */
namespace QuillHarbor.Board;

/// <summary>A board position: <see cref="x"/> is the column from the left, <see cref="y"/> the row from the top.</summary>
public readonly struct Point : IEquatable<Point>
{
    /// <summary>
    /// With rows counted from the top, NORTH adds 1 to y and so leads to the row below.
    /// </summary>
    public static readonly Point NORTH = new(0, 1);
    public static readonly Point SOUTH = new(0, -1);
    public static readonly Point EAST = new(1, 0);
    public static readonly Point WEST = new(-1, 0);
    public static readonly Point EASTNORTH = new(1, 1);
    public static readonly Point EASTSOUTH = new(1, -1);
    public static readonly Point WESTNORTH = new(-1, 1);
    public static readonly Point WESTSOUTH = new(-1, -1);
    public static readonly Point Zero = new(0, 0);

    /// <summary>(1, 1); its negation (-1, -1) means "no position" wherever a search can fail.</summary>
    public static readonly Point One = new(1, 1);

    public readonly int x;
    public readonly int y;

    public Point(int x, int y)
    {
        this.x = x;
        this.y = y;
    }

    public static bool operator ==(Point a, Point b) => a.x == b.x && a.y == b.y;

    public static bool operator !=(Point a, Point b) => !(a == b);

    public static Point operator +(Point a, Point b) => new(a.x + b.x, a.y + b.y);

    public static Point operator -(Point a, Point b) => new(a.x - b.x, a.y - b.y);

    public static Point operator -(Point a) => new(-a.x, -a.y);

    public bool Equals(Point other) => this == other;

    public override bool Equals(object? obj) => obj is Point other && this == other;

    /// <summary>
    /// Equal points give equal sums, as hashing needs; (1, 2) and (2, 1) both give 3 and are told
    /// apart by Equals. Overflow wraps.
    /// </summary>
    public override int GetHashCode() => unchecked(x + y);

    public override string ToString() => string.Format(null, "x:{0} y:{1}", x, y);
}
