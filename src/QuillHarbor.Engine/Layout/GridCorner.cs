namespace QuillHarbor.Engine.Layout;

/// <summary>Where the first child of a grid goes.</summary>
public enum GridCorner : byte
{
    UpperLeft,
    UpperRight,
    LowerLeft,
    LowerRight,
}
