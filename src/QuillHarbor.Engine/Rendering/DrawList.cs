namespace QuillHarbor.Engine.Rendering;

/// <summary>The frame's drawing, in order, back to front. Reused from frame to frame: clearing keeps its storage.</summary>
public sealed class DrawList
{
    private DrawCommand[] _items = new DrawCommand[256];

    public int Count { get; private set; }

    /// <summary>Height of the design canvas this frame (the width is always <see cref="CanvasWidth"/>).</summary>
    public float CanvasHeight { get; set; } = 1920f;

    public const float CanvasWidth = 1080f;

    /// <summary>Colour behind everything.</summary>
    public Color Background { get; set; } = Color.Black;

    public ref DrawCommand this[int index] => ref _items[index];

    public ReadOnlySpan<DrawCommand> Items => _items.AsSpan(0, Count);

    public void Clear() => Count = 0;

    public ref DrawCommand Add()
    {
        if (Count == _items.Length)
        {
            Array.Resize(ref _items, _items.Length * 2);
        }

        ref var item = ref _items[Count++];
        item = default;
        item.Color = Color.White;
        item.FillAmount = 1f;
        item.Source = new System.Numerics.Vector4(0f, 0f, 1f, 1f);
        return ref item;
    }
}
