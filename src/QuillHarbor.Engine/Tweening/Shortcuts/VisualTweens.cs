using QuillHarbor.Engine.Rendering;
using QuillHarbor.Engine.Visuals;

namespace QuillHarbor.Engine.Tweening.Shortcuts;

/// <summary>
/// Fade and colour tweens of an image or a label, and the fill of an image. Each tween targets the visual
/// (<see cref="KillTweens"/>) and dies with its object.
/// </summary>
public static class VisualTweens
{
    /// <summary>Changes only the alpha of the visual's colour.</summary>
    public static Tweener<float> FadeTo(this Visual visual, float alpha, float duration) =>
        Engine(visual).To(visual, static v => ((Visual)v).Alpha, static (v, a) => ((Visual)v).Alpha = a, alpha, duration)
            .Bind(visual, visual.SceneObject);

    /// <summary>Changes the whole colour, alpha included.</summary>
    public static Tweener<Color> ColorTo(this Visual visual, Color color, float duration) =>
        Engine(visual).To(visual, static v => ((Visual)v).Color, static (v, c) => ((Visual)v).Color = c, color, duration)
            .Bind(visual, visual.SceneObject);

    /// <summary>Changes how much of the image is drawn (a progress bar's fill).</summary>
    public static Tweener<float> FillTo(this Image image, float fillAmount, float duration) =>
        Engine(image).To(image, static i => ((Image)i).FillAmount, static (i, f) => ((Image)i).FillAmount = f, fillAmount, duration)
            .Bind(image, image.SceneObject);

    /// <summary>Kills the visual's shortcut tweens; returns how many.</summary>
    public static int KillTweens(this Visual visual, bool complete = false) => Engine(visual).Kill(visual, complete);

    public static bool IsTweening(this Visual visual) => Engine(visual).IsTweening(visual);

    private static TweenEngine Engine(Visual visual)
    {
        ArgumentNullException.ThrowIfNull(visual);
        return visual.World.Tweens();
    }
}
