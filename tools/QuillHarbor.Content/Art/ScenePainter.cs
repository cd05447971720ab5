using SkiaSharp;

namespace QuillHarbor.Content.Art;

/// <summary>
/// Paints a soft, low-detail landscape at any size: a sky for the light of day, a sun or moon with its glow,
/// a few clouds, and bands of land that fade into the haze with distance. Letters and panels sit on top of
/// these pictures, so nothing here is sharp or busy; the middle of the picture is kept calm on purpose.
/// </summary>
public sealed class ScenePainter
{
    private const float ThemeTintLand = 0.26f;
    private const float ThemeTintSky = 0.14f;
    private const float FarHaze = 0.72f;
    private const float SunWander = 0.16f;
    private const float BrightLand = 0.8f;
    private const float CapeTip = 0.68f;
    private const float FullMoonScale = 1.6f;

    /// <summary>Where the headland stands in the water, below the horizon, as a share of the height.</summary>
    private const float CapeWaterline = 0.035f;
    private const int CapeSamples = 80;
    private const float CapeLowest = 3f;
    private const int CapeRocks = 3;
    private const float CapeRocksInset = 46f;

    /// <summary>How far shores and rocks lean towards ink, so they read darker than the land above them.</summary>
    private const float ShoreInk = 0.3f;
    private const int IslandSamples = 48;
    private const int CoastSamples = 80;

    /// <summary>Above 0.5 the ends of an island meet the water at a slant rather than at a wall.</summary>
    private const float IslandFlank = 1.3f;
    private const float IslandGrassWidth = 0.8f;
    private const float IslandGrassHeight = 1.02f;
    private const float ReflectionSquash = 0.35f;
    private const byte ReflectionAlpha = 80;
    private const float ShoreBand = 9f;
    private const byte ShoreAlpha = 170;

    /// <summary>Paler (above 0) or deeper (below 0) skies per landscape, in <see cref="SceneKind"/> order.</summary>
    private static readonly float[] SkyLift = [0.12f, -0.06f, -0.14f, 0.02f, 0.04f, -0.12f, 0.14f, 0.08f, 0.1f, -0.02f, 0f];

    /// <summary>Night and dusk skies take more of the theme colour: a dark sky has little colour of its own.</summary>
    private const float ThemeTintDarkSky = 0.3f;
    private const float ThemeTintNightSky = 0.45f;

    private readonly SKCanvas _canvas;
    private readonly float _w;
    private readonly float _h;
    private readonly SceneRecipe _recipe;
    private readonly SkyLight _light;
    private readonly SKColor _theme;
    private readonly ArtRandom _random;
    private readonly float _sunX;
    private readonly float _sunLift;

    private ScenePainter(SKCanvas canvas, int width, int height, SceneRecipe recipe)
    {
        _canvas = canvas;
        _w = width;
        _h = height;
        _recipe = recipe;
        _light = SkyLight.For(recipe.Time);
        _theme = ArtPalette.FromHex(recipe.ThemeColor);
        _random = new ArtRandom(recipe.Seed);
        // Each picture moves its sun or moon a little, so pictures of the same light do not look stamped.
        _sunX = Math.Clamp(_light.SunX + _random.Range(-SunWander, SunWander), 0.15f, 0.85f);
        _sunLift = _random.Range(-SunWander, SunWander) * 0.35f;
    }

    /// <summary>The unit the details are sized in, so a wide chapter picture and a tall background agree.</summary>
    private float U => MathF.Min(_w, _h) / 540f;

    public static void Paint(SKCanvas canvas, int width, int height, SceneRecipe recipe) =>
        new ScenePainter(canvas, width, height, recipe).Paint();

    private void Paint()
    {
        var horizon = _h * HorizonFraction(_recipe.Kind, _w > _h);
        Sky(horizon);
        Stars(horizon);
        if (HasAurora)
        {
            Aurora(horizon);
        }

        SunOrMoon(horizon);
        Clouds(horizon);
        switch (_recipe.Kind)
        {
            case SceneKind.Skies: PaintSkies(horizon); break;
            case SceneKind.Hills: PaintHills(horizon); break;
            case SceneKind.Sea: PaintSea(horizon); break;
            case SceneKind.Forest: PaintForest(horizon); break;
            case SceneKind.Fields: PaintFields(horizon); break;
            case SceneKind.Mountains: PaintMountains(horizon); break;
            case SceneKind.Dunes: PaintDunes(horizon); break;
            case SceneKind.Lake: PaintLake(horizon); break;
            case SceneKind.Snow: PaintSnow(horizon); break;
            case SceneKind.Islands: PaintIslands(horizon); break;
            default: PaintHarbour(horizon); break;
        }
    }

    /// <summary>Where the land meets the sky; it differs by landscape so the pictures differ in their build too.</summary>
    private static float HorizonFraction(SceneKind kind, bool wide) => (kind, wide) switch
    {
        (SceneKind.Skies, _) => 0.84f,
        (SceneKind.Sea or SceneKind.Harbour, _) => wide ? 0.6f : 0.62f,
        (SceneKind.Islands, _) => wide ? 0.6f : 0.56f,
        (_, true) => 0.5f,
        (SceneKind.Hills, _) => 0.56f,
        (SceneKind.Forest, _) => 0.46f,
        (SceneKind.Fields, _) => 0.5f,
        (SceneKind.Dunes, _) => 0.64f,
        (SceneKind.Lake, _) => 0.48f,
        (SceneKind.Snow, _) => 0.54f,
        _ => 0.52f,
    };

    private void Sky(float horizon)
    {
        var tint = _recipe.Time switch
        {
            TimeOfDay.Night => ThemeTintNightSky,
            TimeOfDay.Dusk => ThemeTintDarkSky,
            _ => ThemeTintSky,
        };
        var middle = ArtPalette.Mix(_light.Middle, _theme, tint);
        var top = ArtPalette.Mix(_light.Top, _theme, tint * 0.5f);
        var low = ArtPalette.Mix(_light.Horizon, _theme, tint * 0.3f);
        // Each landscape keeps its own hour within its light: some skies a little deeper, some a little paler.
        var lift = _recipe.Time == TimeOfDay.Day ? 0 : SkyLift[(int)_recipe.Kind];
        var towards = lift > 0 ? ArtPalette.White : new SKColor(0x05, 0x06, 0x14);
        top = ArtPalette.Mix(top, towards, MathF.Abs(lift));
        middle = ArtPalette.Mix(middle, towards, MathF.Abs(lift));
        using var paint = new SKPaint { IsDither = true };
        paint.Shader = SKShader.CreateLinearGradient(
            new SKPoint(0, 0), new SKPoint(0, horizon),
            [top, middle, low],
            [0f, 0.6f, 1f], SKShaderTileMode.Clamp);
        _canvas.DrawRect(0, 0, _w, _h, paint);
    }

    private void Stars(float horizon)
    {
        var count = _recipe.Time switch { TimeOfDay.Night => 110, TimeOfDay.Dusk => 18, _ => 0 };
        using var paint = new SKPaint { IsAntialias = true };
        for (var i = 0; i < count; i++)
        {
            var x = _random.Range(0, _w);
            var y = _random.Range(0, horizon * (_recipe.Time == TimeOfDay.Night ? 0.8f : 0.35f));
            var r = _random.Range(0.5f, 1.7f) * U;
            paint.Color = ArtPalette.White.WithAlpha((byte)_random.Range(60, 220));
            _canvas.DrawCircle(x, y, r, paint);
        }
    }

    /// <summary>Open water and open land get a full moon; mountains, snow, forest and the open sky get the
    /// northern lights instead, so the night pictures do not all look alike.</summary>
    private bool FullMoon => _light.IsNight && _recipe.Kind is SceneKind.Sea or SceneKind.Lake or SceneKind.Islands or SceneKind.Dunes or SceneKind.Fields;

    private bool HasAurora => _light.IsNight && _recipe.Kind is SceneKind.Snow or SceneKind.Mountains or SceneKind.Forest or SceneKind.Skies;

    private void Aurora(float horizon)
    {
        var hueShift = ArtPalette.Mix(new SKColor(0x5C, 0xF2, 0xC0), _theme, 0.35f);
        for (var band = 0; band < 3; band++)
        {
            using var curtain = new SKPath();
            var top = horizon * _random.Range(0.12f, 0.3f) + band * 30 * U;
            var depth = _random.Range(60, 110) * U;
            var phase = _random.Range(0, MathF.Tau);
            var waves = _random.Range(1.2f, 2.2f);
            curtain.MoveTo(0, top + 40 * U * MathF.Sin(phase));
            for (var i = 1; i <= 60; i++)
            {
                var fx = i / 60f;
                curtain.LineTo(fx * _w, top + 40 * U * MathF.Sin(phase + fx * MathF.Tau * waves * 0.5f));
            }

            for (var i = 60; i >= 0; i--)
            {
                var fx = i / 60f;
                curtain.LineTo(fx * _w, top + depth + 40 * U * MathF.Sin(phase + fx * MathF.Tau * waves * 0.5f));
            }

            curtain.Close();
            using var paint = new SKPaint { IsAntialias = true, IsDither = true };
            paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, top - 40 * U), new SKPoint(0, top + depth + 40 * U),
                [hueShift.WithAlpha(0), hueShift.WithAlpha((byte)(70 - band * 15)), hueShift.WithAlpha(0)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
            paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 10 * U);
            _canvas.DrawPath(curtain, paint);
        }
    }

    private void SunOrMoon(float horizon)
    {
        var cx = _w * _sunX;
        var cy = _light.SunY >= 0 ? _h * (_light.SunY + _sunLift) : horizon + _h * (_light.SunY - MathF.Abs(_sunLift));
        var r = MathF.Min(_w, _h) * _light.SunRadius * (FullMoon ? FullMoonScale : 1);
        using var glow = new SKPaint { IsDither = true };
        glow.Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), r * 7,
            [_light.SunColor.WithAlpha(_light.IsNight ? FullMoon ? (byte)110 : (byte)60 : (byte)150), _light.SunColor.WithAlpha(0)],
            [0f, 1f], SKShaderTileMode.Clamp);
        _canvas.DrawCircle(cx, cy, r * 7, glow);
        using var disc = new SKPaint { IsAntialias = true, Color = _light.SunColor };
        disc.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1.2f * U);
        if (_light.IsNight && !FullMoon)
        {
            // A crescent: the disc less an offset disc.
            using var moon = new SKPath();
            moon.AddCircle(cx, cy, r);
            using var bite = new SKPath();
            bite.AddCircle(cx + r * 0.45f, cy - r * 0.2f, r * 0.85f);
            using var crescent = moon.Op(bite, SKPathOp.Difference);
            _canvas.DrawPath(crescent, disc);
        }
        else
        {
            _canvas.DrawCircle(cx, cy, r, disc);
        }
    }

    private void Clouds(float horizon)
    {
        var (count, top, bottom, scale) = _recipe.Kind == SceneKind.Skies
            ? (9, 0.08f, 0.95f, 1.5f)
            : (4, 0.06f, 0.6f, 1f);
        for (var i = 0; i < count; i++)
        {
            var y = horizon * (top + (bottom - top) * (i + _random.Next()) / count);
            var x = _random.Range(-0.1f, 1.1f) * _w;
            Cloud(x, y, _random.Range(40, 80) * U * scale, _light.CloudColor);
        }
    }

    private void Cloud(float x, float y, float size, SKColor color)
    {
        using var path = new SKPath();
        var puffs = 4 + (int)(_random.Next() * 3);
        for (var i = 0; i < puffs; i++)
        {
            var px = x + (i - puffs / 2f) * size * 0.55f;
            var pr = size * _random.Range(0.35f, 0.6f) * (1 - MathF.Abs(i - (puffs - 1) / 2f) / puffs);
            path.AddCircle(px, y - pr * 0.4f, pr);
        }

        path.AddRoundRect(new SKRect(x - puffs / 2f * size * 0.55f - size * 0.2f, y - size * 0.18f, x + (puffs / 2f - 1) * size * 0.55f + size * 0.2f, y + size * 0.12f), size * 0.15f, size * 0.15f);
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2.5f * U);
        _canvas.DrawPath(path, paint);
    }

    /// <summary>The colour of land at a depth from 0 (far, lost in haze) to 1 (near).</summary>
    private SKColor Land(SKColor baseColor, float depth)
    {
        var l = _light.LandLight;
        var lit = ArtPalette.Scale(baseColor, l.Red / 255f, l.Green / 255f, l.Blue / 255f);
        var bright = (baseColor.Red + baseColor.Green + baseColor.Blue) / (3 * 255f) > BrightLand;
        if (bright)
        {
            // Snow keeps its glow in any light: it stays paler than the sky above it.
            lit = ArtPalette.Mix(lit, baseColor, 0.45f);
        }

        var themed = ArtPalette.Mix(lit, ArtPalette.Scale(_theme, 0.7f, 0.7f, 0.7f), ThemeTintLand);
        if (_light.IsNight && !bright)
        {
            themed = ArtPalette.Mix(themed, new SKColor(0x10, 0x14, 0x34), 0.35f * depth);
        }

        return ArtPalette.Mix(themed, _light.Horizon, (1 - depth) * FarHaze);
    }

    private Ridge Band(RidgeStyle style, float baseY, float amplitude, SKColor color, float depth, float bottom = float.NaN)
    {
        var ridge = new Ridge(_random, style, amplitude * U);
        using var path = ridge.Fill(_w, baseY, float.IsNaN(bottom) ? _h : bottom);
        var near = Land(color, depth);
        using var paint = new SKPaint { IsAntialias = true, IsDither = true };
        // Each band is a little lighter along its crest, as if lit from the sky.
        paint.Shader = SKShader.CreateLinearGradient(
            new SKPoint(0, baseY - amplitude * U), new SKPoint(0, baseY + (_h - baseY) * 0.5f),
            [ArtPalette.Mix(near, _light.Horizon, 0.12f), near], [0f, 1f], SKShaderTileMode.Clamp);
        if (depth < 0.4f)
        {
            paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1.2f * U);
        }

        _canvas.DrawPath(path, paint);
        return ridge;
    }

    private void Trees(Ridge ridge, float baseY, SKColor color, float depth, int count, bool conifer, float size)
    {
        var c = Land(color, depth);
        using var paint = new SKPaint { IsAntialias = true, Color = c };
        for (var i = 0; i < count; i++)
        {
            var fx = (i + _random.Range(0.1f, 0.9f)) / count;
            var x = fx * _w;
            var y = baseY - ridge.HeightAt(fx) + size * 0.15f;
            var s = size * _random.Range(0.75f, 1.25f);
            if (conifer)
            {
                using var tree = new SKPath();
                tree.MoveTo(x, y - s * 1.9f);
                tree.LineTo(x + s * 0.5f, y);
                tree.LineTo(x - s * 0.5f, y);
                tree.Close();
                _canvas.DrawPath(tree, paint);
            }
            else
            {
                _canvas.DrawRect(x - s * 0.07f, y - s * 0.6f, s * 0.14f, s * 0.7f, paint);
                _canvas.DrawCircle(x, y - s * 0.85f, s * 0.5f, paint);
            }
        }
    }

    private void Water(float top, float bottom, SKColor deep)
    {
        var d = Land(deep, 1);
        using var paint = new SKPaint { IsDither = true };
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, bottom),
            [ArtPalette.Mix(_light.Horizon, d, 0.35f), d], [0f, 1f], SKShaderTileMode.Clamp);
        // The water runs on under whatever land is painted below it, so a low shore never shows a gap above it.
        _canvas.DrawRect(0, top, _w, _h - top, paint);

        // The sun's path on the water, then a few soft swell lines.
        var sx = _w * _sunX;
        using var glint = new SKPaint { IsAntialias = true, Color = _light.SunColor.WithAlpha(_light.IsNight ? (byte)60 : (byte)90) };
        glint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3f * U);
        for (var i = 0; i < 9; i++)
        {
            var y = top + (bottom - top) * (i + 0.5f) / 9f * 0.7f;
            var half = (18 + i * 9) * U * _random.Range(0.6f, 1.2f);
            _canvas.DrawRoundRect(sx - half, y, half * 2, 2.5f * U, U, U, glint);
        }

        using var swell = new SKPaint { IsAntialias = true, Color = ArtPalette.White.WithAlpha(_light.IsNight ? (byte)18 : (byte)40), StrokeWidth = 1.6f * U, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round };
        for (var i = 0; i < 14; i++)
        {
            var y = top + (bottom - top) * _random.Range(0.1f, 1f);
            var x = _random.Range(0, _w);
            var len = _random.Range(20, 60) * U * (0.5f + (y - top) / (bottom - top));
            _canvas.DrawLine(x, y, x + len, y, swell);
        }
    }

    private void Boat(float x, float y, float size, SKColor color)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        using var hull = new SKPath();
        hull.MoveTo(x - size, y);
        hull.LineTo(x + size, y);
        hull.LineTo(x + size * 0.7f, y + size * 0.3f);
        hull.LineTo(x - size * 0.7f, y + size * 0.3f);
        hull.Close();
        _canvas.DrawPath(hull, paint);
        using var sail = new SKPath();
        sail.MoveTo(x, y - size * 1.6f);
        sail.LineTo(x + size * 0.8f, y - size * 0.1f);
        sail.LineTo(x, y - size * 0.1f);
        sail.Close();
        _canvas.DrawPath(sail, paint);
    }

    private static readonly SKColor Grass = new(0x62, 0xB0, 0x5A);
    private static readonly SKColor GrassDeep = new(0x3C, 0x8A, 0x4A);
    private static readonly SKColor Pine = new(0x2A, 0x6E, 0x4A);
    private static readonly SKColor Rock = new(0x72, 0x80, 0xA8);
    private static readonly SKColor Sand = new(0xEC, 0xBE, 0x72);
    private static readonly SKColor SnowWhite = new(0xF2, 0xF6, 0xFC);
    private static readonly SKColor SnowShade = new(0xC4, 0xD2, 0xEA);
    private static readonly SKColor Sea = new(0x2E, 0x7C, 0xC4);
    private static readonly SKColor Wheat = new(0xE6, 0xC4, 0x5C);

    private void PaintSkies(float horizon)
    {
        Band(RidgeStyle.Rolling, horizon + 0.02f * _h, 24, Grass, 0.35f);
        Band(RidgeStyle.Rolling, horizon + 0.08f * _h, 30, Grass, 0.7f);
        Band(RidgeStyle.Rolling, horizon + 0.14f * _h, 26, GrassDeep, 1f);
    }

    private void PaintHills(float horizon)
    {
        Band(RidgeStyle.Rolling, horizon + 0.04f * _h, 40, Grass, 0.25f);
        Band(RidgeStyle.Rolling, horizon + 0.12f * _h, 60, Grass, 0.5f);
        var ridge = Band(RidgeStyle.Rolling, horizon + 0.22f * _h, 70, Grass, 0.75f);
        Trees(ridge, horizon + 0.22f * _h, GrassDeep, 0.8f, 5, false, 16 * U);
        Band(RidgeStyle.Rolling, horizon + 0.34f * _h, 60, GrassDeep, 1f);
    }

    private void PaintSea(float horizon)
    {
        Water(horizon, _h, Sea);
        // The far coast lies on the water along the whole horizon, with the same darker shore and faint
        // reflection as nearer land, so its waterline does not read as a ruled edge; where it dips under the
        // water the coast breaks, leaving open sea between its stretches.
        var coast = new Ridge(_random, RidgeStyle.Rolling, 16 * U);
        var coastBase = horizon + 0.005f * _h;
        var coastWater = horizon + 0.01f * _h;
        var crest = new SKPoint[CoastSamples + 1];
        for (var i = 0; i <= CoastSamples; i++)
        {
            var fx = i / (float)CoastSamples;
            crest[i] = new SKPoint(fx * _w, MathF.Min(coastBase - coast.HeightAt(fx), coastWater));
        }

        LandOnWater(crest, coastWater, Land(Grass, 0.3f), ArtPalette.Mix(Land(GrassDeep, 0.4f), ArtPalette.Ink, ShoreInk * 0.5f), 0.3f);
        Boat(_w * _random.Range(0.2f, 0.4f), horizon + 0.06f * _h, 12 * U, Land(new SKColor(0x30, 0x34, 0x5A), 0.7f));
        Band(RidgeStyle.Dunes, _h * 0.93f, 22, Sand, 1f);
    }

    private void PaintForest(float horizon)
    {
        for (var layer = 0; layer < 4; layer++)
        {
            var depth = 0.25f + layer * 0.25f;
            var baseY = horizon + (0.03f + layer * 0.1f) * _h;
            var ridge = Band(RidgeStyle.Rolling, baseY, 30 + layer * 12, Pine, depth);
            Trees(ridge, baseY, Pine, depth, 9 + layer * 2, true, (12 + layer * 6) * U);
        }
    }

    private void PaintFields(float horizon)
    {
        Band(RidgeStyle.Rolling, horizon + 0.04f * _h, 30, Grass, 0.3f);
        var hedge = Band(RidgeStyle.Rolling, horizon + 0.12f * _h, 40, Wheat, 0.55f);
        Trees(hedge, horizon + 0.12f * _h, GrassDeep, 0.6f, 4, false, 12 * U);
        var nearBase = horizon + 0.24f * _h;
        var near = Band(RidgeStyle.Rolling, nearBase, 50, Grass, 0.8f);
        // Furrows follow the field's own crest, so they read as rows running over the hill.
        using var furrow = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3 * U, Color = Land(GrassDeep, 0.85f).WithAlpha(150) };
        for (var row = 1; row < 8; row++)
        {
            using var line = new SKPath();
            var offset = row * row * 4.5f * U;
            for (var i = 0; i <= 40; i++)
            {
                var fx = i / 40f;
                var y = nearBase - near.HeightAt(fx) + offset;
                if (i == 0)
                {
                    line.MoveTo(0, y);
                }
                else
                {
                    line.LineTo(fx * _w, y);
                }
            }

            _canvas.DrawPath(line, furrow);
        }

        Band(RidgeStyle.Rolling, horizon + 0.4f * _h, 40, Wheat, 1f);
    }

    private void PaintMountains(float horizon)
    {
        var peakBase = horizon + 0.02f * _h;
        var peaks = Band(RidgeStyle.Peaks, peakBase, 200, Rock, 0.42f);
        // Snow on the tops: the same outline, clipped to the upper part.
        using (var clip = peaks.Fill(_w, peakBase, _h))
        {
            _canvas.Save();
            _canvas.ClipPath(clip, antialias: true);
            using var snow = new SKPaint { IsAntialias = true, Color = ArtPalette.Mix(Land(SnowWhite, 0.6f), ArtPalette.White, 0.2f) };
            snow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1.5f * U);
            using var cap = new SKPath();
            var snowLine = peakBase - peaks.Highest * 0.74f;
            cap.MoveTo(0, snowLine);
            for (var i = 0; i <= 60; i++)
            {
                var fx = i / 60f;
                cap.LineTo(fx * _w, snowLine + MathF.Sin(fx * 40) * 6 * U);
            }

            cap.LineTo(_w, 0);
            cap.LineTo(0, 0);
            cap.Close();
            _canvas.DrawPath(cap, snow);
            _canvas.Restore();
        }

        Band(RidgeStyle.Peaks, horizon + 0.1f * _h, 110, Rock, 0.55f);
        var foot = Band(RidgeStyle.Rolling, horizon + 0.24f * _h, 60, Grass, 0.8f);
        Trees(foot, horizon + 0.24f * _h, Pine, 0.85f, 7, true, 16 * U);
        Band(RidgeStyle.Rolling, horizon + 0.38f * _h, 40, GrassDeep, 1f);
    }

    private void PaintDunes(float horizon)
    {
        for (var layer = 0; layer < 5; layer++)
        {
            var depth = 0.2f + layer * 0.2f;
            Band(RidgeStyle.Dunes, horizon + (0.02f + layer * 0.08f) * _h, 34 + layer * 14, layer % 2 == 0 ? Sand : ArtPalette.Scale(Sand, 0.92f, 0.86f, 0.8f), depth);
        }
    }

    private void PaintLake(float horizon)
    {
        var shore = horizon + 0.06f * _h;
        var far = new Ridge(_random, RidgeStyle.Peaks, 120 * U);
        DrawRidge(far, shore, Land(Rock, 0.3f));
        var trees = new Ridge(_random, RidgeStyle.Flat, 14 * U);
        DrawRidge(trees, shore, Land(Pine, 0.5f));
        var waterBottom = shore + 0.26f * _h;
        Water(shore, waterBottom, Sea);
        // Still water: the far shore mirrored, faint.
        using var reflection = new SKPaint { IsAntialias = true, Color = Land(Rock, 0.3f).WithAlpha(70) };
        reflection.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2.5f * U);
        using var mirror = far.Mirror(_w, shore, 0.6f);
        _canvas.DrawPath(mirror, reflection);
        var bank = Band(RidgeStyle.Rolling, waterBottom + 0.02f * _h, 30, Grass, 0.85f);
        Trees(bank, waterBottom + 0.02f * _h, Pine, 0.9f, 5, true, 20 * U);
        Band(RidgeStyle.Rolling, waterBottom + 0.12f * _h, 30, GrassDeep, 1f);
    }

    private void PaintSnow(float horizon)
    {
        Band(RidgeStyle.Peaks, horizon + 0.02f * _h, 120, SnowShade, 0.3f);
        Band(RidgeStyle.Rolling, horizon + 0.1f * _h, 50, SnowWhite, 0.55f);
        var mid = Band(RidgeStyle.Rolling, horizon + 0.2f * _h, 60, SnowWhite, 0.75f);
        Trees(mid, horizon + 0.2f * _h, Pine, 0.8f, 6, true, 22 * U);
        Band(RidgeStyle.Rolling, horizon + 0.34f * _h, 50, SnowWhite, 1f);
        using var flake = new SKPaint { IsAntialias = true, Color = ArtPalette.White.WithAlpha(150) };
        flake.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.8f * U);
        // A few flakes in the sky only: over the land they would read as noise behind the letters.
        for (var i = 0; i < 26; i++)
        {
            _canvas.DrawCircle(_random.Range(0, _w), _random.Range(0, horizon * 0.9f), _random.Range(1f, 2.4f) * U, flake);
        }
    }

    private void PaintIslands(float horizon)
    {
        Water(horizon, _h, Sea);
        for (var i = 0; i < 3; i++)
        {
            var depth = 0.35f + i * 0.3f;
            var cx = _w * (0.2f + 0.3f * i + _random.Range(-0.08f, 0.08f));
            var cy = horizon + (0.03f + i * 0.08f) * _h;
            var rx = (80 + i * 55) * U;
            var ry = (34 + i * 20) * U;
            // A low mound whose flanks run out into the water; the grass sits on a rim of beach that shows at
            // both ends, where the island slopes down to its waterline.
            var beach = IslandCrest(cx, cy, rx, ry);
            var grass = IslandCrest(cx, cy, rx * IslandGrassWidth, ry * IslandGrassHeight);
            LandOnWater(beach, cy, Land(Sand, depth), ArtPalette.Mix(Land(GrassDeep, depth), ArtPalette.Ink, ShoreInk), depth);
            using (var top = CrestPath(grass, cy))
            {
                _canvas.Save();
                using (var ground = CrestPath(beach, cy))
                {
                    _canvas.ClipPath(ground, antialias: true);
                }

                using var paint = new SKPaint { IsAntialias = true, Color = Land(Grass, depth) };
                _canvas.DrawPath(top, paint);
                Shoreline(beach, cy, ArtPalette.Mix(Land(GrassDeep, depth), ArtPalette.Ink, ShoreInk), depth);
                _canvas.Restore();
            }

            var palmX = cx + rx * 0.2f;
            Palm(palmX, CrestHeightAt(grass, palmX, cy) + (14 + i * 8) * U * 0.1f, (14 + i * 8) * U, Land(GrassDeep, depth));
        }
    }

    /// <summary>An island's skyline: highest in the middle and tapering to the waterline at both ends.</summary>
    private static SKPoint[] IslandCrest(float cx, float waterline, float rx, float ry)
    {
        var crest = new SKPoint[IslandSamples + 1];
        for (var i = 0; i <= IslandSamples; i++)
        {
            var t = -1 + 2f * i / IslandSamples;
            crest[i] = new SKPoint(cx + t * rx, waterline - ry * MathF.Pow(1 - t * t, IslandFlank));
        }

        return crest;
    }

    /// <summary>The crest's height at x, found on its samples; the waterline beyond its ends.</summary>
    private static float CrestHeightAt(SKPoint[] crest, float x, float waterline)
    {
        for (var i = 1; i < crest.Length; i++)
        {
            if (crest[i].X >= x && crest[i - 1].X <= x)
            {
                var t = crest[i].X > crest[i - 1].X ? (x - crest[i - 1].X) / (crest[i].X - crest[i - 1].X) : 0;
                return crest[i - 1].Y + (crest[i].Y - crest[i - 1].Y) * t;
            }
        }

        return waterline;
    }

    /// <summary>The land under a crest, closed along the waterline.</summary>
    private static SKPath CrestPath(SKPoint[] crest, float waterline)
    {
        var path = new SKPath();
        path.MoveTo(crest[0].X, waterline);
        foreach (var point in crest)
        {
            path.LineTo(point);
        }

        path.LineTo(crest[^1].X, waterline);
        path.Close();
        return path;
    }

    /// <summary>
    /// Land standing in the water: first its soft reflection, then the land itself, then a darker band where it
    /// meets the water. Without the band and the reflection the land reads as a cut-out laid over the sea.
    /// </summary>
    private void LandOnWater(SKPoint[] crest, float waterline, SKColor land, SKColor shore, float depth)
    {
        using (var mirror = new SKPath())
        {
            mirror.MoveTo(crest[0].X, waterline);
            foreach (var point in crest)
            {
                mirror.LineTo(point.X, waterline + (waterline - point.Y) * ReflectionSquash);
            }

            mirror.LineTo(crest[^1].X, waterline);
            mirror.Close();
            using var reflection = new SKPaint { IsAntialias = true, Color = ArtPalette.Mix(land, shore, 0.5f).WithAlpha(ReflectionAlpha) };
            reflection.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3 * U);
            _canvas.DrawPath(mirror, reflection);
        }

        using var path = CrestPath(crest, waterline);
        using var paint = new SKPaint { IsAntialias = true, IsDither = true };
        var top = crest.Min(p => p.Y);
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, waterline),
            [ArtPalette.Mix(land, _light.Horizon, 0.12f), land], [0f, 1f], SKShaderTileMode.Clamp);
        _canvas.DrawPath(path, paint);
        _canvas.Save();
        _canvas.ClipPath(path, antialias: true);
        Shoreline(crest, waterline, shore, depth);
        _canvas.Restore();
    }

    /// <summary>A darker band along the waterline, fading upwards, and a thin light line of foam under it.</summary>
    private void Shoreline(SKPoint[] crest, float waterline, SKColor shore, float depth)
    {
        var band = ShoreBand * U * (0.6f + 0.4f * depth);
        using var wet = new SKPaint { IsDither = true };
        wet.Shader = SKShader.CreateLinearGradient(new SKPoint(0, waterline - band), new SKPoint(0, waterline),
            [shore.WithAlpha(0), shore.WithAlpha(ShoreAlpha)], [0f, 1f], SKShaderTileMode.Clamp);
        _canvas.DrawRect(crest[0].X, waterline - band, crest[^1].X - crest[0].X, band, wet);
        using var foam = new SKPaint { IsAntialias = true, Color = ArtPalette.White.WithAlpha(_light.IsNight ? (byte)24 : (byte)60) };
        foam.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.8f * U);
        _canvas.DrawRect(crest[0].X, waterline - 1.2f * U, crest[^1].X - crest[0].X, 1.4f * U, foam);
    }

    private void Palm(float x, float y, float size, SKColor color)
    {
        using var trunk = new SKPaint { IsAntialias = true, Color = color, Style = SKPaintStyle.Stroke, StrokeWidth = size * 0.14f, StrokeCap = SKStrokeCap.Round };
        using var stem = new SKPath();
        stem.MoveTo(x, y);
        stem.QuadTo(x + size * 0.2f, y - size * 0.9f, x - size * 0.1f, y - size * 1.8f);
        _canvas.DrawPath(stem, trunk);
        using var leaf = new SKPaint { IsAntialias = true, Color = color };
        for (var i = 0; i < 5; i++)
        {
            var angle = MathF.PI * (0.1f + i * 0.2f);
            _canvas.Save();
            _canvas.Translate(x - size * 0.1f, y - size * 1.8f);
            _canvas.RotateRadians(-angle);
            _canvas.DrawOval(size * 0.55f, 0, size * 0.6f, size * 0.14f, leaf);
            _canvas.Restore();
        }
    }

    private void PaintHarbour(float horizon)
    {
        Water(horizon, _h, Sea);
        var headland = new Ridge(_random, RidgeStyle.Rolling, 70 * U);
        var landBase = horizon + 0.01f * _h;
        var waterline = horizon + CapeWaterline * _h;
        // The headland runs out into the sea: its height above the water falls away smoothly to nothing at its
        // tip, so it slopes down into the water instead of ending in a wall.
        var crest = new SKPoint[CapeSamples + 1];
        for (var i = 0; i <= CapeSamples; i++)
        {
            var fx = i / (float)CapeSamples * CapeTip;
            var fall = Math.Clamp((CapeTip - fx) / (CapeTip * 0.45f), 0, 1);
            fall = fall * fall * (3 - 2 * fall);
            var rise = MathF.Max(waterline - landBase + headland.HeightAt(fx), CapeLowest * U);
            crest[i] = new SKPoint(fx * _w, waterline - rise * fall);
        }

        var cape = Land(Grass, 0.5f);
        var shore = ArtPalette.Mix(Land(GrassDeep, 0.7f), ArtPalette.Ink, ShoreInk);
        LandOnWater(crest, waterline, cape, shore, 0.5f);
        Rocks(CapeTip * _w, waterline, ArtPalette.Mix(Land(Rock, 0.7f), ArtPalette.Ink, ShoreInk));
        Lighthouse(_w * 0.2f, CrestHeightAt(crest, _w * 0.2f, waterline) + 2 * U, 26 * U);
        Boat(_w * 0.7f, horizon + 0.05f * _h, 14 * U, Land(new SKColor(0x30, 0x34, 0x5A), 0.7f));
        // The harbour wall and its quay in the foreground.
        using var wall = new SKPaint { IsAntialias = true, Color = Land(new SKColor(0xC9, 0xA8, 0x86), 0.9f) };
        using var quay = new SKPath();
        quay.MoveTo(0, _h * 0.86f);
        quay.QuadTo(_w * 0.55f, _h * 0.82f, _w, _h * 0.9f);
        quay.LineTo(_w, _h);
        quay.LineTo(0, _h);
        quay.Close();
        _canvas.DrawPath(quay, wall);
        for (var i = 0; i < 6; i++)
        {
            using var post = new SKPaint { IsAntialias = true, Color = Land(new SKColor(0x6A, 0x50, 0x44), 1) };
            var x = _w * (0.08f + i * 0.17f);
            var y = _h * 0.86f + MathF.Sin(i) * 2 * U - 4 * U;
            _canvas.DrawRoundRect(x, y - 18 * U, 10 * U, 22 * U, 3 * U, 3 * U, post);
        }
    }

    /// <summary>A few rounded rocks breaking the water off the headland's tip, smaller the further out.</summary>
    private void Rocks(float tipX, float waterline, SKColor color)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        using var reflection = new SKPaint { IsAntialias = true, Color = color.WithAlpha(ReflectionAlpha) };
        reflection.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1.5f * U);
        var x = tipX - CapeRocksInset * U;
        for (var i = 0; i < CapeRocks; i++)
        {
            var size = (7 - i * 1.6f) * U * _random.Range(0.8f, 1.2f);
            x += size * 1.1f + _random.Range(2, 6) * U;
            _canvas.DrawOval(x, waterline + size * 0.15f, size * 0.9f, size * 0.3f, reflection);
            _canvas.Save();
            _canvas.ClipRect(new SKRect(0, 0, _w, waterline));
            _canvas.DrawOval(x, waterline, size, size * 0.6f, paint);
            _canvas.Restore();
        }
    }

    private void Lighthouse(float x, float y, float size)
    {
        var body = Land(ArtPalette.White, 0.8f);
        var band = Land(ArtPalette.Coral, 0.8f);
        using var paint = new SKPaint { IsAntialias = true, Color = body };
        using var tower = new SKPath();
        tower.MoveTo(x - size * 0.5f, y);
        tower.LineTo(x - size * 0.32f, y - size * 3.2f);
        tower.LineTo(x + size * 0.32f, y - size * 3.2f);
        tower.LineTo(x + size * 0.5f, y);
        tower.Close();
        _canvas.DrawPath(tower, paint);
        _canvas.Save();
        _canvas.ClipPath(tower, antialias: true);
        paint.Color = band;
        _canvas.DrawRect(x - size, y - size * 1.1f, size * 2, size * 0.55f, paint);
        _canvas.DrawRect(x - size, y - size * 2.3f, size * 2, size * 0.55f, paint);
        _canvas.Restore();
        paint.Color = band;
        _canvas.DrawRoundRect(x - size * 0.4f, y - size * 3.75f, size * 0.8f, size * 0.6f, size * 0.1f, size * 0.1f, paint);
        using var lamp = new SKPaint { IsAntialias = true, Color = ArtPalette.GoldLight };
        lamp.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, size * 0.25f);
        _canvas.DrawCircle(x, y - size * 3.45f, size * 0.35f, lamp);
        if (_light.IsNight || _recipe.Time == TimeOfDay.Dusk)
        {
            using var beam = new SKPaint { IsDither = true };
            beam.Shader = SKShader.CreateLinearGradient(new SKPoint(x, 0), new SKPoint(x + _w * 0.8f, 0),
                [ArtPalette.GoldLight.WithAlpha(110), ArtPalette.GoldLight.WithAlpha(0)], [0f, 1f], SKShaderTileMode.Clamp);
            using var cone = new SKPath();
            cone.MoveTo(x, y - size * 3.45f);
            cone.LineTo(x + _w * 0.8f, y - size * 5.5f);
            cone.LineTo(x + _w * 0.8f, y - size * 2.6f);
            cone.Close();
            _canvas.DrawPath(cone, beam);
        }
    }

    private void DrawRidge(Ridge ridge, float baseY, SKColor color, float bottom = float.NaN)
    {
        using var path = ridge.Fill(_w, baseY, float.IsNaN(bottom) ? _h : bottom);
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        _canvas.DrawPath(path, paint);
    }
}
