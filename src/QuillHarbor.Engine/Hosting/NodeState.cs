using System.Numerics;
using QuillHarbor.Engine.Layout;
using QuillHarbor.Engine.Rendering;

namespace QuillHarbor.Engine.Hosting;

/// <summary>What an object inherits from the walk down to it: placement, alpha, tap switches, layer, clip.</summary>
internal struct NodeState
{
    public Matrix3x2 World;
    public Vector2 RectMin;
    public Vector2 RectSize;
    public float Alpha;
    public bool BlocksTaps;
    public bool Interactable;
    public int Layer;
    public bool HasCanvas;
    public bool Clipped;

    /// <summary>Canvas units: x, y (top-left), width, height.</summary>
    public Vector4 Clip;

    public static NodeState Screen(float canvasHeight) => new()
    {
        World = Matrix3x2.Identity,
        RectMin = Vector2.Zero,
        RectSize = new Vector2(DrawList.CanvasWidth, canvasHeight),
        Alpha = 1f,
        BlocksTaps = true,
        Interactable = true,
        Layer = RenderLayers.Interface,
    };
}
