using System.Numerics;
using QuillHarbor.Engine.Layout;
using QuillHarbor.Engine.Rendering;

namespace QuillHarbor.Engine.Visuals;

/// <summary>
/// What a visual needs to draw itself this frame: where its rectangle is on screen, the alpha its groups
/// leave it, the clip of the masks above it, and the draw list to write to.
/// </summary>
public readonly struct DrawContext
{
    private readonly DrawList _list;
    private readonly Matrix3x2 _world;
    private readonly float _canvasHeight;
    private readonly bool _clipped;
    private readonly Vector4 _clip;

    internal DrawContext(DrawList list, in Matrix3x2 world, Vector2 rectMin, Vector2 rectSize, float alpha, bool clipped, Vector4 clip, ITextMeasurer measurer)
    {
        _list = list;
        _world = world;
        _canvasHeight = list.CanvasHeight;
        RectMin = rectMin;
        RectSize = rectSize;
        Alpha = alpha;
        _clipped = clipped;
        _clip = clip;
        TextMeasurer = measurer;
    }

    /// <summary>The visual's rectangle in its own space (the pivot is the origin).</summary>
    public Vector2 RectMin { get; }

    public Vector2 RectSize { get; }

    /// <summary>The product of the alpha groups above the visual.</summary>
    public float Alpha { get; }

    public ITextMeasurer TextMeasurer { get; }

    /// <summary>How much one local unit is on screen along x and y.</summary>
    public Vector2 Scale => new(
        MathF.Sqrt((_world.M11 * _world.M11) + (_world.M12 * _world.M12)),
        MathF.Sqrt((_world.M21 * _world.M21) + (_world.M22 * _world.M22)));

    /// <summary>Appends a command for the box of <paramref name="localSize"/> centred on <paramref name="localCenter"/>.</summary>
    public ref DrawCommand Add(DrawKind kind, Vector2 localCenter, Vector2 localSize, Color color)
    {
        ref var command = ref _list.Add();
        command.Kind = kind;
        command.Center = CanvasSpace.WorldToCanvas(Vector2.Transform(localCenter, _world), _canvasHeight);
        command.Size = localSize * Scale;
        command.Rotation = CanvasSpace.WorldAngleToCanvas(MathF.Atan2(_world.M12, _world.M11));
        command.Color = color.WithAlpha(color.A * Alpha);
        command.Clipped = _clipped;
        command.Clip = _clip;
        return ref command;
    }
}
