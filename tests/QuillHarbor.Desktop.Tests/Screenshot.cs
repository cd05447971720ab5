/*
 * Holds a captured image as one RGBA byte array and measures it for the tests. Load is the way in;
 * the counting methods then walk the pixels. Comparisons go through Distance, which leaves alpha
 * out.
 */
using StbImageSharp;

namespace QuillHarbor.Desktop.Tests;

/// <summary>A captured frame, read back as RGBA pixels.</summary>
public sealed class Screenshot
{
    private readonly byte[] _rgba;

    private Screenshot(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        _rgba = rgba;
    }

    public int Width { get; }

    public int Height { get; }

    public static Screenshot Load(string file)
    {
        var image = ImageResult.FromMemory(File.ReadAllBytes(file), ColorComponents.RedGreenBlueAlpha);
        return new Screenshot(image.Width, image.Height, image.Data);
    }

    public (byte R, byte G, byte B) At(int x, int y)
    {
        // Rows follow each other without padding: at width 540, pixel (2, 1) starts at (540 + 2) *
        // 4 = 2168. Keep x below Width, since a larger one lands in the next row.
        var i = ((y * Width) + x) * 4;
        return (_rgba[i], _rgba[i + 1], _rgba[i + 2]);
    }

    public int DistinctColours()
    {
        var seen = new HashSet<int>();
        for (var i = 0; i < _rgba.Length; i += 4)
        {
            seen.Add(_rgba[i] | (_rgba[i + 1] << 8) | (_rgba[i + 2] << 16));
        }

        return seen.Count;
    }

    /// <summary>Pixels inside a rectangle whose colour is far from <paramref name="background"/>.</summary>
    public int CountDifferent(int left, int top, int width, int height, (byte R, byte G, byte B) background, int threshold)
    {
        var count = 0;
        // Clipped to the image, so parts of the rectangle outside it add nothing.
        for (var y = Math.Max(0, top); y < Math.Min(Height, top + height); y++)
        {
            for (var x = Math.Max(0, left); x < Math.Min(Width, left + width); x++)
            {
                if (Distance(At(x, y), background) > threshold)
                {
                    count++;
                }
            }
        }

        return count;
    }

    /// <summary>
    /// The largest gap in one channel, not a sum: (10, 20, 30) and (12, 60, 30) are 40 apart.
    /// </summary>
    public static int Distance((byte R, byte G, byte B) a, (byte R, byte G, byte B) b) =>
        Math.Max(Math.Abs(a.R - b.R), Math.Max(Math.Abs(a.G - b.G), Math.Abs(a.B - b.B)));

    /// <summary>Share of pixels that differ from <paramref name="other"/> by more than the shared tolerance.</summary>
    public double DifferentFraction(Screenshot other)
    {
        // Another size counts as wholly different, which also keeps At within the other image.
        if (other.Width != Width || other.Height != Height)
        {
            return 1d;
        }

        var different = 0;
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                if (Distance(At(x, y), other.At(x, y)) > ReferenceTolerance.ChannelDifference)
                {
                    different++;
                }
            }
        }

        // The cast prevents integer division, which would turn any share below one into 0.
        return different / (double)(Width * Height);
    }
}
