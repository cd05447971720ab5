/*
 * Supplies the colour arithmetic for the generic tweener, treating alpha like the other three
 * channels and clamping none of them.
 */
using QuillHarbor.Engine.Rendering;

namespace QuillHarbor.Engine.Tweening;

internal sealed class ColorTweener : Tweener<Color>
{
    /// <summary>Snapping a colour rounds each channel to the steps a screen can show.</summary>
    private const float ChannelSteps = 255f;

    private protected override Color Add(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);

    private protected override Color Subtract(Color a, Color b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);

    private protected override Color Multiply(Color a, float factor) => new(a.R * factor, a.G * factor, a.B * factor, a.A * factor);

    /// <summary>
    /// Weighting both ends gives exactly b at t = 1, which a + (b - a) * t can miss by rounding; t
    /// outside 0 to 1 extrapolates.
    /// </summary>
    private protected override Color Lerp(Color a, Color b, float t)
    {
        float keep = 1f - t;
        return new((a.R * keep) + (b.R * t), (a.G * keep) + (b.G * t), (a.B * keep) + (b.B * t), (a.A * keep) + (b.A * t));
    }

    private protected override Color Round(Color a) => new(Step(a.R), Step(a.G), Step(a.B), Step(a.A));

    /// <summary>
    /// Straight-line distance over four channels: opaque black to opaque white is about 1.732.
    /// </summary>
    private protected override float Distance(Color a, Color b)
    {
        float r = b.R - a.R;
        float g = b.G - a.G;
        float bl = b.B - a.B;
        float al = b.A - a.A;
        return MathF.Sqrt((r * r) + (g * g) + (bl * bl) + (al * al));
    }

    /// <summary>
    /// A channel of 0.5 scales to 127.5, rounds to the even 128 and returns as about 0.502.
    /// </summary>
    private static float Step(float channel) => MathF.Round(channel * ChannelSteps) / ChannelSteps;
}
