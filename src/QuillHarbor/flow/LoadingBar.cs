using System.Numerics;
using QuillHarbor.Engine.Scene;

namespace QuillHarbor.Flow;

/// <summary>
/// A bar that fills from the left: its fill child spans the given share of the track. (An image's own fill
/// amount draws a clockwise sector, which suits round timers, not a loading bar.)
/// </summary>
public sealed class LoadingBar : Component
{
    private float _fillAmount;

    /// <summary>The object drawn as the filled part; it is stretched over the filled share of this object.</summary>
    public SceneObject? fill { get; set; }

    public float FillAmount
    {
        get => _fillAmount;
        set
        {
            _fillAmount = Math.Clamp(value, 0f, 1f);
            if (fill is not null)
            {
                fill.Rect.AnchorMin = Vector2.Zero;
                fill.Rect.AnchorMax = new Vector2(_fillAmount, 1f);
                fill.Rect.SizeDelta = Vector2.Zero;
                fill.SetActive(_fillAmount > 0f);
            }
        }
    }
}
