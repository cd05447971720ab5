using SkiaSharp;

namespace QuillHarbor.Content.Art;

/// <summary>A seeded skyline across the picture: heights above a base line, sampled evenly from left to right.</summary>
public sealed class Ridge
{
    private const int Samples = 160;

    private readonly float[] _heights;

    public Ridge(ArtRandom random, RidgeStyle style, float amplitude)
    {
        _heights = new float[Samples + 1];
        var f1 = random.Range(0.8f, 1.4f);
        var f2 = random.Range(2.0f, 2.8f);
        var f3 = random.Range(4.2f, 5.6f);
        var p1 = random.Range(0, MathF.Tau);
        var p2 = random.Range(0, MathF.Tau);
        var p3 = random.Range(0, MathF.Tau);
        for (var i = 0; i <= Samples; i++)
        {
            var x = i / (float)Samples;
            var v = style switch
            {
                RidgeStyle.Peaks => 0.25f + 0.75f * Peak(x * f1 * 1.5f + p1) + 0.3f * Peak(x * f2 * 1.7f + p2) + 0.08f * Peak(x * f3 * 2f + p3),
                RidgeStyle.Dunes => Dune(MathF.Tau * x * f1 + p1) + 0.35f * Dune(MathF.Tau * x * f2 + p2),
                RidgeStyle.Flat => 0.5f + 0.15f * MathF.Sin(MathF.Tau * x * f3 + p3),
                _ => 0.5f + 0.5f * MathF.Sin(MathF.Tau * x * f1 * 0.8f + p1) + 0.22f * MathF.Sin(MathF.Tau * x * f2 + p2) + 0.06f * MathF.Sin(MathF.Tau * x * f3 + p3),
            };
            _heights[i] = v * amplitude;
        }
    }

    /// <summary>Height above the base line at x in [0, 1].</summary>
    public float HeightAt(float x)
    {
        var f = Math.Clamp(x, 0, 1) * Samples;
        var i = Math.Min((int)f, Samples - 1);
        var t = f - i;
        return _heights[i] + (_heights[i + 1] - _heights[i]) * t;
    }

    /// <summary>The land below the skyline, from the base line down to <paramref name="bottom"/>.</summary>
    public SKPath Fill(float width, float baseY, float bottom)
    {
        var path = new SKPath();
        path.MoveTo(0, bottom);
        for (var i = 0; i <= Samples; i++)
        {
            path.LineTo(i / (float)Samples * width, baseY - _heights[i]);
        }

        path.LineTo(width, bottom);
        path.Close();
        return path;
    }

    /// <summary>The skyline mirrored below the base line, for reflections in still water.</summary>
    public SKPath Mirror(float width, float baseY, float squash)
    {
        var path = new SKPath();
        path.MoveTo(0, baseY);
        for (var i = 0; i <= Samples; i++)
        {
            path.LineTo(i / (float)Samples * width, baseY + _heights[i] * squash);
        }

        path.LineTo(width, baseY);
        path.Close();
        return path;
    }

    /// <summary>A triangle wave: straight slopes to sharp tops and sharp valleys, which several of, summed, read
    /// as a mountain range.</summary>
    private static float Peak(float x)
    {
        var f = x - MathF.Floor(x);
        return 1 - 2 * MathF.Abs(f - 0.5f);
    }

    /// <summary>The highest point of the skyline.</summary>
    public float Highest => _heights.Max();

    /// <summary>A wave leaning one way: a long windward slope and a short steep lee.</summary>
    private static float Dune(float t) => 0.5f + 0.5f * MathF.Sin(t + 0.7f * MathF.Sin(t));
}
