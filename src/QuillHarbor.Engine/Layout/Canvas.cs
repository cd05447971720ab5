using QuillHarbor.Engine.Scene;

namespace QuillHarbor.Engine.Layout;

/// <summary>
/// A drawing surface for the subtree below it. Only what lies under a canvas is drawn. Canvases at the top
/// (no canvas above them) and canvases with <see cref="OverrideSorting"/> are drawn in order of
/// <see cref="SortingOrder"/> (ties in tree order); a nested canvas without override sorting draws inline
/// with its parent canvas. A canvas on a root object covers the whole screen.
/// </summary>
public sealed class Canvas : Component
{
    public int SortingOrder { get; set; }

    public bool OverrideSorting { get; set; }

    /// <summary>
    /// <see cref="RenderLayers.Interface"/> (shown and tappable) or <see cref="RenderLayers.SteppedBack"/>
    /// (shown, never hit). Applies to everything below up to the next canvas.
    /// </summary>
    public int RenderLayer { get; set; } = RenderLayers.Interface;

    /// <summary>A canvas that takes its own place in the drawing order.</summary>
    internal bool IsSortingRoot(bool hasCanvasAbove) => !hasCanvasAbove || OverrideSorting;

    protected override void Awake()
    {
        if (SceneObject.Parent is null)
        {
            Rect.StretchToParent();
        }
    }
}
