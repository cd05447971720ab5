/*
 * Names three vertical placements for text; Top, being zero, is the default value.
 */
namespace QuillHarbor.Engine.Visuals;

public enum TextVerticalAlign : byte
{
    Top,
    Middle,
    Bottom,
}
