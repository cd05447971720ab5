/*
 * Names the four lights a landscape recipe can ask for.
 */
namespace QuillHarbor.Content.Art;

public enum TimeOfDay
{
    Day,
    Dawn,
    Dusk,
    Night,
}
