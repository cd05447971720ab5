using QuillHarbor.Engine.Scene;

namespace QuillHarbor.Engine.Layout;

/// <summary>
/// Clips the object's descendants to its rectangle (its axis-aligned box on screen when turned): outside it
/// they are neither drawn nor hit. Nested masks clip to their overlap.
/// </summary>
public sealed class RectMask : Component
{
}
