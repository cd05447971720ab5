namespace QuillHarbor.Engine.Input;

/// <summary>
/// Where the host drops what the player did between two frames; the world takes it all at the start of the
/// next frame, in order. Tests drive the game through this same queue.
/// </summary>
public sealed class InputQueue
{
    private readonly Queue<PointerEvent> _pointer = new();
    private int _backPresses;

    public void PointerDown(System.Numerics.Vector2 position) => _pointer.Enqueue(new PointerEvent(PointerEventKind.Down, position));

    public void PointerMove(System.Numerics.Vector2 position) => _pointer.Enqueue(new PointerEvent(PointerEventKind.Move, position));

    public void PointerUp(System.Numerics.Vector2 position) => _pointer.Enqueue(new PointerEvent(PointerEventKind.Up, position));

    /// <summary>The back key (Escape on the desktop).</summary>
    public void Back() => _backPresses++;

    public bool TryTakePointer(out PointerEvent pointerEvent) => _pointer.TryDequeue(out pointerEvent);

    /// <summary>How many back presses arrived since the last call.</summary>
    public int TakeBackPresses()
    {
        var n = _backPresses;
        _backPresses = 0;
        return n;
    }
}
