namespace QuillHarbor.Decorations;

/// <summary>The light a background picture is painted in; it decides which decorations move over it.</summary>
public enum TimeOfDay
{
    Day,
    Dawn,
    Dusk,
    Night,
}
