using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace QuillHarbor.Desktop.Rendering;

/// <summary>
/// The textures shapes are cut from, made in code. Every mip level is computed from the exact shape at that
/// level's size, so an edge stays smooth (about one pixel of soft edge) however small the shape is drawn.
/// One disc serves circles, the corners of rounded rectangles (its quarters) and plain rectangles (its middle).
/// </summary>
public sealed class ShapeTextures : IDisposable
{
    public const int DiscSize = 512;
    private const int RingSize = 256;

    /// <summary>Ring textures are shared between rings whose hole is within 1/64 of the same size.</summary>
    private const int RingRatioSteps = 64;

    /// <summary>Texels around the middle of the disc that are solid at every mip level a rectangle reaches.</summary>
    private const int SolidPatch = 4;

    private readonly GraphicsDevice _device;
    private readonly Texture2D?[] _rings = new Texture2D?[RingRatioSteps + 1];

    public ShapeTextures(GraphicsDevice device)
    {
        _device = device;
        Disc = CreateRing(DiscSize, 0f);
    }

    public Texture2D Disc { get; }

    /// <summary>A solid patch of <see cref="Disc"/> for rectangles, so they batch with circles.</summary>
    public static Rectangle SolidSource => new((DiscSize - SolidPatch) / 2, (DiscSize - SolidPatch) / 2, SolidPatch, SolidPatch);

    /// <summary>The disc's quarter for a corner: 0 top-left, 1 top-right, 2 bottom-right, 3 bottom-left.</summary>
    public static Rectangle Quarter(int corner)
    {
        const int half = DiscSize / 2;
        return corner switch
        {
            0 => new Rectangle(0, 0, half, half),
            1 => new Rectangle(half, 0, half, half),
            2 => new Rectangle(half, half, half, half),
            _ => new Rectangle(0, half, half, half),
        };
    }

    /// <summary>
    /// The disc's strip from its middle to one side (0 top, 1 right, 2 bottom, 3 left): solid at the middle, with
    /// the disc's soft edge at the far end. Stretched along a straight edge it gives that edge the same softness.
    /// </summary>
    public static Rectangle EdgeStrip(int side)
    {
        const int half = DiscSize / 2;
        const int across = SolidPatch / 2;
        return side switch
        {
            0 => new Rectangle(half - across, 0, SolidPatch, half),
            1 => new Rectangle(half, half - across, half, SolidPatch),
            2 => new Rectangle(half - across, half, SolidPatch, half),
            _ => new Rectangle(0, half - across, half, SolidPatch),
        };
    }

    /// <summary>A ring whose hole is <paramref name="innerRatio"/> of its outer size (0 is a disc).</summary>
    public Texture2D Ring(float innerRatio)
    {
        var step = (int)MathF.Round(Math.Clamp(innerRatio, 0f, 1f) * RingRatioSteps);
        if (step == 0)
        {
            return Disc;
        }

        return _rings[step] ??= CreateRing(RingSize, step / (float)RingRatioSteps);
    }

    public void Dispose()
    {
        Disc.Dispose();
        foreach (var ring in _rings)
        {
            ring?.Dispose();
        }
    }

    private Texture2D CreateRing(int size, float innerRatio)
    {
        var texture = new Texture2D(_device, size, size, mipmap: true, SurfaceFormat.Color);
        var pixels = new Color[size * size];
        for (var level = 0; level < texture.LevelCount; level++)
        {
            var side = Math.Max(1, size >> level);
            FillRing(pixels.AsSpan(0, side * side), side, innerRatio);
            texture.SetData(level, null, pixels, 0, side * side);
        }

        return texture;
    }

    /// <summary>Coverage of a ring centred in a square of <paramref name="side"/> texels, premultiplied white.</summary>
    public static void FillRing(Span<Color> pixels, int side, float innerRatio)
    {
        // The soft edge ends one texel inside the border at every level, so a quad cut from the disc never ends
        // on a hard edge; the edge strips carry the same margin, so corners and sides still meet exactly.
        var outer = Math.Max(0.5f, (side / 2f) - 1f);
        var inner = outer * innerRatio;
        var middle = side / 2f;
        for (var y = 0; y < side; y++)
        {
            for (var x = 0; x < side; x++)
            {
                var dx = x + 0.5f - middle;
                var dy = y + 0.5f - middle;
                var distance = MathF.Sqrt((dx * dx) + (dy * dy));
                var coverage = Math.Clamp(outer - distance + 0.5f, 0f, 1f);
                if (innerRatio > 0f)
                {
                    coverage *= Math.Clamp(distance - inner + 0.5f, 0f, 1f);
                }

                var value = (byte)MathF.Round(coverage * byte.MaxValue);
                pixels[(y * side) + x] = new Color(value, value, value, value);
            }
        }
    }
}
