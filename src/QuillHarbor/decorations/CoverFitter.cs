using System.Numerics;
using QuillHarbor.Engine.Scene;

namespace QuillHarbor.Decorations;

/// <summary>
/// Keeps its object centred in its parent and evenly scaled to cover it, whatever the window's shape. Its
/// children are laid out in the content's own units and scale with it, so decorations stay on their part of
/// the picture. The parent should clip (a rect mask) what overflows.
/// </summary>
public sealed class CoverFitter : Component
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    private Vector2 _content = Vector2.One;
    private Vector2 _fittedTo = -Vector2.One;

    /// <summary>The content's size in layout units at scale 1.</summary>
    public Vector2 ContentSize
    {
        get => _content;
        set
        {
            _content = value;
            _fittedTo = -Vector2.One;
            Fit();
        }
    }

    protected override void Awake() => Fit();

    protected override void LateUpdate() => Fit();

    private void Fit()
    {
        if (SceneObject.Parent is not { } parent)
        {
            return;
        }

        var box = parent.Rect.Size;
        if (box == _fittedTo)
        {
            return;
        }

        _fittedTo = box;
        Rect.SetAnchor(Centre);
        Rect.Pivot = Centre;
        Rect.AnchoredPosition = Vector2.Zero;
        Rect.SizeDelta = _content;
        Rect.SetUniformScale(CoverFit.Scale(_content, box));
    }
}
