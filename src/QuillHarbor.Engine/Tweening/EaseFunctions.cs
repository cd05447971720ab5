namespace QuillHarbor.Engine.Tweening;

/// <summary>The easing curves: each maps the share of time gone (0 to 1) to the share of the change done.</summary>
public static class EaseFunctions
{
    /// <summary>How far the back curves overshoot, as a share of the change.</summary>
    public const float DefaultOvershoot = 1.70158f;

    /// <summary>Strength of the elastic swing: 1 swings exactly up to the end value.</summary>
    public const float DefaultAmplitude = 1f;

    /// <summary>Length of one elastic swing as a share of the duration (0 means the curve's own default).</summary>
    public const float DefaultPeriod = 0f;

    private const double ElasticInOutPeriod = 0.45;
    private const double ElasticPeriod = 0.3;
    private const double ExpoPower = 10.0;
    private const double BackInOutScale = 1.525;
    private const double BounceStrength = 7.5625;
    private const double BounceSpan = 2.75;

    /// <summary>Evaluates a named curve with its usual overshoot, amplitude and period.</summary>
    public static float Evaluate(Ease ease, float t) => Evaluate(ease, t, DefaultParameterFor(ease), DefaultPeriod);

    /// <summary>
    /// Evaluates a named curve. Every named curve is exactly 0 at 0 and exactly 1 at 1, so a tween always lands
    /// on its end value. <paramref name="overshootOrAmplitude"/> is the back curves' overshoot or the elastic
    /// curves' amplitude; <paramref name="period"/> the elastic swing length (0 for the default).
    /// </summary>
    public static float Evaluate(Ease ease, float t, float overshootOrAmplitude, float period)
    {
        if (t <= 0f)
        {
            return 0f;
        }

        if (t >= 1f)
        {
            return 1f;
        }

        double x = t;
        double s = overshootOrAmplitude;
        double value = ease switch
        {
            Ease.Linear => x,
            Ease.InSine => 1.0 - Math.Cos(x * Math.PI / 2.0),
            Ease.OutSine => Math.Sin(x * Math.PI / 2.0),
            Ease.InOutSine => -(Math.Cos(Math.PI * x) - 1.0) / 2.0,
            Ease.InQuad => PowerIn(x, 2),
            Ease.OutQuad => PowerOut(x, 2),
            Ease.InOutQuad => PowerInOut(x, 2),
            Ease.InCubic => PowerIn(x, 3),
            Ease.OutCubic => PowerOut(x, 3),
            Ease.InOutCubic => PowerInOut(x, 3),
            Ease.InQuart => PowerIn(x, 4),
            Ease.OutQuart => PowerOut(x, 4),
            Ease.InOutQuart => PowerInOut(x, 4),
            Ease.InQuint => PowerIn(x, 5),
            Ease.OutQuint => PowerOut(x, 5),
            Ease.InOutQuint => PowerInOut(x, 5),
            Ease.InExpo => Math.Pow(2.0, (ExpoPower * x) - ExpoPower),
            Ease.OutExpo => 1.0 - Math.Pow(2.0, -ExpoPower * x),
            Ease.InOutExpo => x < 0.5
                ? Math.Pow(2.0, (2.0 * ExpoPower * x) - ExpoPower) / 2.0
                : (2.0 - Math.Pow(2.0, (-2.0 * ExpoPower * x) + ExpoPower)) / 2.0,
            Ease.InCirc => 1.0 - Math.Sqrt(1.0 - (x * x)),
            Ease.OutCirc => Math.Sqrt(1.0 - ((x - 1.0) * (x - 1.0))),
            Ease.InOutCirc => x < 0.5
                ? (1.0 - Math.Sqrt(1.0 - (4.0 * x * x))) / 2.0
                : (Math.Sqrt(1.0 - Math.Pow((-2.0 * x) + 2.0, 2)) + 1.0) / 2.0,
            Ease.InBack => BackIn(x, s),
            Ease.OutBack => 1.0 - BackIn(1.0 - x, s),
            Ease.InOutBack => BackInOut(x, s * BackInOutScale),
            Ease.InElastic => ElasticIn(x, s, period > 0f ? period : ElasticPeriod),
            Ease.OutElastic => 1.0 - ElasticIn(1.0 - x, s, period > 0f ? period : ElasticPeriod),
            Ease.InOutElastic => x < 0.5
                ? ElasticIn(2.0 * x, s, period > 0f ? period : ElasticInOutPeriod) / 2.0
                : 0.5 + ((1.0 - ElasticIn(2.0 - (2.0 * x), s, period > 0f ? period : ElasticInOutPeriod)) / 2.0),
            Ease.InBounce => 1.0 - BounceOut(1.0 - x),
            Ease.OutBounce => BounceOut(x),
            Ease.InOutBounce => x < 0.5
                ? (1.0 - BounceOut(1.0 - (2.0 * x))) / 2.0
                : (1.0 + BounceOut((2.0 * x) - 1.0)) / 2.0,
            _ => x,
        };
        return (float)value;
    }

    /// <summary>The overshoot for the back curves, the amplitude for the elastic ones.</summary>
    public static float DefaultParameterFor(Ease ease) =>
        ease is Ease.InElastic or Ease.OutElastic or Ease.InOutElastic ? DefaultAmplitude : DefaultOvershoot;

    private static double PowerIn(double x, int power) => Power(x, power);

    private static double PowerOut(double x, int power) => 1.0 - Power(1.0 - x, power);

    private static double PowerInOut(double x, int power) => x < 0.5
        ? Power(2.0 * x, power) / 2.0
        : 1.0 - (Power((-2.0 * x) + 2.0, power) / 2.0);

    // Whole powers by multiplication: the power curves run for most tweens every frame.
    private static double Power(double x, int power)
    {
        double result = x;
        for (int i = 1; i < power; i++)
        {
            result *= x;
        }

        return result;
    }

    private static double BackIn(double x, double overshoot) => (x * x) * (((overshoot + 1.0) * x) - overshoot);

    private static double BackInOut(double x, double overshoot) => x < 0.5
        ? BackIn(2.0 * x, overshoot) / 2.0
        : 1.0 - (BackIn(2.0 - (2.0 * x), overshoot) / 2.0);

    // Amplitudes below 1 would not reach the end value at the swing's crest, so they are raised to 1.
    private static double ElasticIn(double x, double amplitude, double period)
    {
        if (x <= 0.0)
        {
            return 0.0;
        }

        if (x >= 1.0)
        {
            return 1.0;
        }

        double a = amplitude < 1.0 ? 1.0 : amplitude;
        double phase = period / (2.0 * Math.PI) * Math.Asin(1.0 / a);
        double shifted = x - 1.0;
        return -(a * Math.Pow(2.0, ExpoPower * shifted) * Math.Sin((shifted - phase) * (2.0 * Math.PI) / period));
    }

    private static double BounceOut(double x)
    {
        if (x < 1.0 / BounceSpan)
        {
            return BounceStrength * x * x;
        }

        if (x < 2.0 / BounceSpan)
        {
            x -= 1.5 / BounceSpan;
            return (BounceStrength * x * x) + 0.75;
        }

        if (x < 2.5 / BounceSpan)
        {
            x -= 2.25 / BounceSpan;
            return (BounceStrength * x * x) + 0.9375;
        }

        x -= 2.625 / BounceSpan;
        return (BounceStrength * x * x) + 0.984375;
    }
}
