namespace QuillHarbor.Board;

/// <summary>
/// Step directions between cells as codes: 1 +x, 2 +y, 3 -x, 4 -y, 5 (+x,+y), 6 (+x,-y), 7 (-x,+y), 8 (-x,-y), 0 none.
/// The angles turn a band drawn along +x onto the step, with y growing downward on screen.
/// </summary>
public static class Direction
{
    public const int None = 0;

    private static readonly int[] OppositeCode = [0, 3, 4, 1, 2, 8, 7, 6, 5];

    public static readonly int[] DirAngleArray = [0, 0, -90, 180, 90, -45, 45, -135, 135];

    public static readonly int[,] DirPosArray =
    {
        { 0, 0 }, { 1, 0 }, { 0, 1 }, { -1, 0 }, { 0, -1 }, { 1, 1 }, { 1, -1 }, { -1, 1 }, { -1, -1 },
    };

    public static int getDirection(Point start, Point end)
    {
        var dx = end.x - start.x;
        var dy = end.y - start.y;
        if (dy == 0)
        {
            return dx > 0 ? 1 : dx < 0 ? 3 : None;
        }

        if (dx == 0)
        {
            return dy > 0 ? 2 : 4;
        }

        if (Math.Abs(dx) != Math.Abs(dy))
        {
            return None;
        }

        return (dx > 0, dy > 0) switch
        {
            (true, true) => 5,
            (true, false) => 6,
            (false, true) => 7,
            _ => 8,
        };
    }

    /// <summary>The band angle of a step; on a board turned by 180° each step reads as its opposite.</summary>
    public static int GetDirAngle(int dir, bool isRotated)
    {
        if (dir < 0 || dir >= DirAngleArray.Length)
        {
            return 0;
        }

        return DirAngleArray[isRotated ? OppositeCode[dir] : dir];
    }
}
