/*
 * Selects how HitArea tests taps: inclusive rectangle bounds, or distance from centre.
 */
namespace QuillHarbor.Engine.Input;

public enum HitAreaShape : byte
{
    Rectangle,
    Circle,
}
