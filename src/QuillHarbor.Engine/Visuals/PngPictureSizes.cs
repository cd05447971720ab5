using System.Buffers.Binary;
using System.Numerics;
using QuillHarbor.Engine.Services.Logging;
using QuillHarbor.Engine.Services.Resources;

namespace QuillHarbor.Engine.Visuals;

/// <summary>Reads picture sizes from the header of the PNG files among the resources, once per path.</summary>
public sealed class PngPictureSizes(IResources resources) : IPictureSizes
{
    // Signature (8 bytes), chunk length and type (8), then width and height as big-endian 32-bit numbers.
    private const int WidthOffset = 16;
    private const int HeaderLength = 24;
    private static readonly byte[] Signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    private readonly Dictionary<string, Vector2?> _sizes = new(StringComparer.Ordinal);

    public bool TryGetSize(string path, out Vector2 size)
    {
        if (!_sizes.TryGetValue(path, out var known))
        {
            known = Read(path);
            _sizes[path] = known;
        }

        size = known ?? Vector2.Zero;
        return known.HasValue;
    }

    private Vector2? Read(string path)
    {
        var bytes = resources.LoadBytes(path.EndsWith(".png", StringComparison.OrdinalIgnoreCase) ? path : path + ".png");
        if (bytes is null || bytes.Length < HeaderLength || !bytes.AsSpan(0, Signature.Length).SequenceEqual(Signature))
        {
            Log.Warning($"Picture size unknown: {path}");
            return null;
        }

        var width = BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(WidthOffset, 4));
        var height = BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(WidthOffset + 4, 4));
        return new Vector2(width, height);
    }
}
