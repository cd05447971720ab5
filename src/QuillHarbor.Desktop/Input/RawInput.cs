namespace QuillHarbor.Desktop.Input;

public enum RawInputKind : byte
{
    PointerDown,
    PointerMove,
    PointerUp,
    Back,
}

/// <summary>One thing the window saw, in window pixels.</summary>
public readonly record struct RawInput(RawInputKind Kind, int X, int Y);
