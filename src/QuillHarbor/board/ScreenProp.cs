namespace QuillHarbor.Board;

/// <summary>The screen's shape class; the board gains this many rows over its columns.</summary>
public enum ScreenProp
{
    WIDE = 0,
    NORMAL = 1,
    NARROW = 2,
}
