using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace QuillHarbor.Desktop.Rendering;

/// <summary>
/// The page shapes are cut from, made in code: a disc and the rings the frame asks for, on one mip-mapped
/// texture that also holds the text's glyphs, so shapes of every kind and text draw in one batch. Every mip level is computed from the exact shape at
/// that level's size, so an edge stays smooth (about one pixel of soft edge) however small the shape is drawn.
/// The disc serves circles, the corners of rounded rectangles (its quarters), their sides (its edge strips)
/// and plain rectangles (its middle).
/// </summary>
public sealed class ShapeTextures : IDisposable
{
    public const int DiscSize = 512;
    /// <summary>The whole page; shapes take its top-left <see cref="ShapeAreaSize"/> square, glyphs the rest.</summary>
    public const int PageSize = 2048;
    public const int ShapeAreaSize = 1024;
    private const int RingSize = 256;

    /// <summary>Rings whose holes are within 1/64 of the same size share a texture.</summary>
    private const int RingRatioSteps = 64;

    /// <summary>Texels around the middle of the disc that are solid at every mip level a rectangle reaches.</summary>
    private const int SolidPatch = 4;

    /// <summary>Pixels of distance the soft-edge texture spans, centred on the edge.</summary>
    public const int EdgeRampSpan = 64;

    private readonly GraphicsDevice _device;
    private readonly (Texture2D Texture, Rectangle Source)?[] _rings = new (Texture2D, Rectangle)?[RingRatioSteps + 1];
    private readonly List<Texture2D> _ownRingTextures = [];
    private readonly Queue<Point> _freeSlots = new();

    public ShapeTextures(GraphicsDevice device)
    {
        _device = device;
        Page = new Texture2D(device, PageSize, PageSize, mipmap: true, SurfaceFormat.Color);

        // Slots sit on power-of-two boundaries so that every mip level keeps them apart.
        for (var y = 0; y < ShapeAreaSize; y += RingSize)
        {
            for (var x = 0; x < ShapeAreaSize; x += RingSize)
            {
                if (x >= DiscSize || y >= DiscSize)
                {
                    _freeSlots.Enqueue(new Point(x, y));
                }
            }
        }

        Upload(Page, Point.Zero, DiscSize, 0f, clearPage: true);
        EdgeRamp = CreateEdgeRamp(device);
    }

    /// <summary>
    /// Coverage by two straight edges at once: x and y are each a distance from one edge, one texel per pixel,
    /// nothing on the edge itself and full one pixel inside it, like the disc's own edge.
    /// </summary>
    public Texture2D EdgeRamp { get; }

    /// <summary>The texture the disc, most rings and (see <see cref="GameFonts.SharePage"/>) the glyphs are on.</summary>
    public Texture2D Page { get; }

    public static Rectangle ShapeArea => new(0, 0, ShapeAreaSize, ShapeAreaSize);

    public static Rectangle DiscSource => new(0, 0, DiscSize, DiscSize);

    /// <summary>A solid patch of the disc for rectangles, so they batch with the other shapes.</summary>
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

    /// <summary>A ring whose hole is <paramref name="innerRatio"/> of its outer size (0 is the disc).</summary>
    public (Texture2D Texture, Rectangle Source) Ring(float innerRatio)
    {
        var step = (int)MathF.Round(Math.Clamp(innerRatio, 0f, 1f) * RingRatioSteps);
        if (step == 0)
        {
            return (Page, DiscSource);
        }

        if (_rings[step] is { } known)
        {
            return known;
        }

        var ratio = step / (float)RingRatioSteps;
        (Texture2D, Rectangle) made;
        if (_freeSlots.TryDequeue(out var slot))
        {
            Upload(Page, slot, RingSize, ratio, clearPage: false);
            made = (Page, new Rectangle(slot.X, slot.Y, RingSize, RingSize));
        }
        else
        {
            // More ring sizes than the page holds: the rest get a texture each and cost a batch switch.
            var own = new Texture2D(_device, RingSize, RingSize, mipmap: true, SurfaceFormat.Color);
            Upload(own, Point.Zero, RingSize, ratio, clearPage: false);
            _ownRingTextures.Add(own);
            made = (own, new Rectangle(0, 0, RingSize, RingSize));
        }

        _rings[step] = made;
        return made;
    }

    public void Dispose()
    {
        Page.Dispose();
        EdgeRamp.Dispose();
        foreach (var texture in _ownRingTextures)
        {
            texture.Dispose();
        }
    }

    /// <summary>Coverage of a ring centred in a square of <paramref name="side"/> texels, premultiplied white.</summary>
    public static void FillRing(Span<Color> pixels, int side, float innerRatio)
    {
        // The soft edge ends one texel inside the square at every level, so a quad cut from it never ends on a
        // hard edge; the edge strips carry the same margin, so corners and sides still meet exactly.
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

    private static Texture2D CreateEdgeRamp(GraphicsDevice device)
    {
        var texture = new Texture2D(device, EdgeRampSpan, EdgeRampSpan, mipmap: false, SurfaceFormat.Color);
        var pixels = new Color[EdgeRampSpan * EdgeRampSpan];
        static float Coverage(int texel) => Math.Clamp(texel + 0.5f - (EdgeRampSpan / 2f), 0f, 1f);
        for (var y = 0; y < EdgeRampSpan; y++)
        {
            for (var x = 0; x < EdgeRampSpan; x++)
            {
                var value = (byte)MathF.Round(Coverage(x) * Coverage(y) * byte.MaxValue);
                pixels[(y * EdgeRampSpan) + x] = new Color(value, value, value, value);
            }
        }

        texture.SetData(pixels);
        return texture;
    }

    /// <summary>Writes a ring of <paramref name="size"/> texels at <paramref name="at"/> into every mip level of <paramref name="texture"/>.</summary>
    private static void Upload(Texture2D texture, Point at, int size, float innerRatio, bool clearPage)
    {
        var pixels = new Color[size * size];
        for (var level = 0; level < texture.LevelCount; level++)
        {
            if (clearPage)
            {
                // Empty slots must read as transparent at every level, not as whatever the driver left there.
                var levelSide = Math.Max(1, texture.Width >> level);
                texture.SetData(level, null, new Color[levelSide * levelSide], 0, levelSide * levelSide);
            }

            var side = Math.Max(1, size >> level);
            var x = at.X >> level;
            var y = at.Y >> level;
            if (x >= Math.Max(1, texture.Width >> level) || y >= Math.Max(1, texture.Height >> level))
            {
                continue;
            }

            FillRing(pixels.AsSpan(0, side * side), side, innerRatio);
            texture.SetData(level, new Rectangle(x, y, side, side), pixels, 0, side * side);
        }
    }
}
