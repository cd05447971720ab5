using System.Numerics;

namespace QuillHarbor.Engine.Input;

/// <summary>The one pointer as a handler sees it, in layout space (y up). One instance, reused for every event.</summary>
public sealed class PointerData
{
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous pointer event.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    public bool IsDragging { get; internal set; }
}
