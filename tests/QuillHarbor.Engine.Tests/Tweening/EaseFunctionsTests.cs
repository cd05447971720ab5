/*
 * Checks the easing curves on their own and then through a tween engine. The first tests call
 * Evaluate directly for fixed points, for the symmetry between in and out curves and for times
 * outside 0 to 1. The last two run one-second tweens from 0 to 1 for half a second, so the tweened
 * value is the curve's value at 0.5.
 */
using QuillHarbor.Engine.Tweening;

namespace QuillHarbor.Engine.Tests.Tweening;

public sealed class EaseFunctionsTests
{
    private const float Precision = 1e-4f;

    /// <summary>
    /// The ends are compared without tolerance, so a curve must return exactly 0 and 1 there; only
    /// the midpoint may be off by 1e-4. Back and elastic curves leave the 0 to 1 range on the way,
    /// as InBack does with -0.0877.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.InSine, 0.29289f)]
    [InlineData(Ease.OutSine, 0.70711f)]
    [InlineData(Ease.InOutSine, 0.5f)]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.5f)]
    [InlineData(Ease.InCubic, 0.125f)]
    [InlineData(Ease.OutCubic, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.5f)]
    [InlineData(Ease.InQuart, 0.0625f)]
    [InlineData(Ease.OutQuart, 0.9375f)]
    [InlineData(Ease.InOutQuart, 0.5f)]
    [InlineData(Ease.InQuint, 0.03125f)]
    [InlineData(Ease.OutQuint, 0.96875f)]
    [InlineData(Ease.InOutQuint, 0.5f)]
    [InlineData(Ease.InExpo, 0.03125f)]
    [InlineData(Ease.OutExpo, 0.96875f)]
    [InlineData(Ease.InOutExpo, 0.5f)]
    [InlineData(Ease.InCirc, 0.13397f)]
    [InlineData(Ease.OutCirc, 0.86603f)]
    [InlineData(Ease.InOutCirc, 0.5f)]
    [InlineData(Ease.InBack, -0.08770f)]
    [InlineData(Ease.OutBack, 1.08770f)]
    [InlineData(Ease.InOutBack, 0.5f)]
    [InlineData(Ease.InElastic, -0.015625f)]
    [InlineData(Ease.OutElastic, 1.015625f)]
    [InlineData(Ease.InOutElastic, 0.5f)]
    [InlineData(Ease.InBounce, 0.234375f)]
    [InlineData(Ease.OutBounce, 0.765625f)]
    [InlineData(Ease.InOutBounce, 0.5f)]
    public void Every_curve_starts_at_zero_ends_at_one_and_passes_its_midpoint(Ease ease, float atHalf)
    {
        Assert.Equal(0f, EaseFunctions.Evaluate(ease, 0f));
        Assert.Equal(atHalf, EaseFunctions.Evaluate(ease, 0.5f), Precision);
        Assert.Equal(1f, EaseFunctions.Evaluate(ease, 1f));
    }

    [Theory]
    [InlineData(Ease.InSine, Ease.OutSine)]
    [InlineData(Ease.InQuad, Ease.OutQuad)]
    [InlineData(Ease.InCubic, Ease.OutCubic)]
    [InlineData(Ease.InQuart, Ease.OutQuart)]
    [InlineData(Ease.InQuint, Ease.OutQuint)]
    [InlineData(Ease.InExpo, Ease.OutExpo)]
    [InlineData(Ease.InCirc, Ease.OutCirc)]
    [InlineData(Ease.InBack, Ease.OutBack)]
    [InlineData(Ease.InElastic, Ease.OutElastic)]
    [InlineData(Ease.InBounce, Ease.OutBounce)]
    public void Out_curves_mirror_their_in_curves(Ease easeIn, Ease easeOut)
    {
        foreach (var t in new[] { 0.1f, 0.3f, 0.7f, 0.95f })
        {
            // An out curve is its in curve turned by half a circle. For the quadratic pair at 0.3,
            // 1 - 0.7 * 0.7 gives 0.51 on both sides.
            Assert.Equal(1f - EaseFunctions.Evaluate(easeIn, 1f - t), EaseFunctions.Evaluate(easeOut, t), Precision);
        }
    }

    [Fact]
    public void Times_outside_the_tween_are_held_at_the_ends()
    {
        // OutBack and InElastic overshoot inside the range, so exact ends here show that the time
        // is clamped, not extrapolated.
        Assert.Equal(0f, EaseFunctions.Evaluate(Ease.OutBack, -0.5f));
        Assert.Equal(1f, EaseFunctions.Evaluate(Ease.InElastic, 1.5f));
    }

    [Fact]
    public void A_tween_follows_its_ease_and_a_custom_curve()
    {
        var engine = new TweenEngine();
        float quad = 0f;
        float stepped = 0f;
        engine.To(() => quad, v => quad = v, 1f, 1f).SetEase(Ease.InQuad);
        // The comparison is strict, so at exactly 0.5 this curve has already jumped to 1.
        engine.To(() => stepped, v => stepped = v, 1f, 1f).SetEase(t => t < 0.5f ? 0f : 1f);

        engine.Tick(0.5f);

        Assert.Equal(0.25f, quad, Precision);
        Assert.Equal(1f, stepped);
    }

    [Fact]
    public void New_tweens_take_the_engine_default_ease()
    {
        var engine = new TweenEngine();
        float value = 0f;
        // No ease is set, so the value 0.75 comes from OutQuad: 1 - 0.5 * 0.5.
        engine.To(() => value, v => value = v, 1f, 1f);

        engine.Tick(0.5f);

        Assert.Equal(Ease.OutQuad, engine.DefaultEase);
        Assert.Equal(0.75f, value, Precision);
    }
}
