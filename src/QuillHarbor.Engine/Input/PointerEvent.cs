using System.Numerics;

namespace QuillHarbor.Engine.Input;

public enum PointerEventKind : byte
{
    Down,
    Move,
    Up,
}

/// <summary>What the window saw the one pointer do, in design-canvas units (origin top-left, y down).</summary>
public readonly record struct PointerEvent(PointerEventKind Kind, Vector2 Position);
