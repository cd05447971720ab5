namespace QuillHarbor.Data;

/// <summary>How a series stands on the chapter map.</summary>
public enum WordSetState
{
    Complete = 0,
    Playing = 1,
    Lock = 2,
}
