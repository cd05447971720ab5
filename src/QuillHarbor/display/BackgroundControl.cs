/*
 * Swaps the backdrop when the series changes. SetBackgrounImage asks the currentSeries callback
 * for the series, derives a picture name from it, then either instantiates that name's template as
 * a child of backgroundImage or gives the image itself a still picture. Both backgroundImage and
 * currentSeries must be set beforehand, otherwise the call does nothing.
 */
using QuillHarbor.Board;
using QuillHarbor.Data;
using QuillHarbor.Decorations;
using QuillHarbor.Engine.Rendering;
using QuillHarbor.Engine.Scene;
using QuillHarbor.Engine.Visuals;
using QuillHarbor.Flow;

namespace QuillHarbor.Display;

/// <summary>
/// The picture behind the play, level-list and level-complete screens: the current series' animated
/// background where one exists on a strong device, else its still picture.
/// </summary>
public sealed class BackgroundControl : SingleInstance<BackgroundControl>
{
    public const string StillFolder = "bg/{0}";

    public Image? backgroundImage { get; set; }

    public string? lastSeriesName { get; private set; }

    public SceneObject? lastSeriesBackgroundObject { get; private set; }

    /// <summary>The series being played.</summary>
    public Func<WordSeries?>? currentSeries { get; set; }

    public void SetBackgrounImage()
    {
        if (backgroundImage is null || currentSeries?.Invoke() is not { } series)
        {
            return;
        }

        // Cuts at the first dot, so "bg_06.png" gives "bg_06"; a value without a dot is used
        // whole.
        var dot = series.bgimg.IndexOf('.', StringComparison.Ordinal);
        var name = dot >= 0 ? series.bgimg[..dot] : series.bgimg;
        // The name is remembered only on the strong-device path, so elsewhere the still is
        // assigned again on each call.
        if (lastSeriesName is not null && lastSeriesName == name)
        {
            return;
        }

        var highPerformance = !SystemInfoAccess.HasInstance || SystemInfoAccess.Instance.isDeviceHighPerformance;
        if (highPerformance)
        {
            lastSeriesName = name;
            lastSeriesBackgroundObject?.Destroy();
            lastSeriesBackgroundObject = null;
            var template = AnimatedBackground.PathFor(name);
            if (World.Templates.Contains(template))
            {
                // Empties the image so that no still shows behind its animated child.
                backgroundImage.Picture = null;
                backgroundImage.Color = Color.White.WithAlpha(0f);
                var animated = World.Templates.Instantiate(template, backgroundImage.SceneObject);
                if (animated is not null)
                {
                    animated.Rect.LocalPosition = default;
                    animated.Rect.LocalScale = System.Numerics.Vector2.One;
                }

                lastSeriesBackgroundObject = animated;
                return;
            }
        }

        // Also reached on a strong device when the template is missing; white undoes the zero
        // alpha left by an earlier animated background.
        backgroundImage.Color = Color.White;
        backgroundImage.Picture = string.Format(null, StillFolder, name);
    }
}
