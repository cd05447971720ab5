/*
 * Keeps one texture per resource path for the renderer, which asks for pictures by path as it
 * draws. Get loads on first request and remembers the result, and the cache owns the textures
 * until Dispose, so callers must not dispose them.
 */
using Microsoft.Xna.Framework.Graphics;
using QuillHarbor.Engine.Services.Logging;
using QuillHarbor.Engine.Services.Resources;

namespace QuillHarbor.Desktop.Rendering;

/// <summary>Pictures by resource path, loaded once; a picture that cannot be loaded is logged once and skipped.</summary>
public sealed class PictureCache(GraphicsDevice device, IResources resources) : IDisposable
{
    /// <summary>
    /// A null value records a failed load. Keys are compared by exact case.
    /// </summary>
    private readonly Dictionary<string, Texture2D?> _pictures = new(StringComparer.Ordinal);

    public Texture2D? Get(string path)
    {
        // Also true for a stored null, so a failed picture is not read again on every frame.
        if (_pictures.TryGetValue(path, out var texture))
        {
            return texture;
        }

        texture = Load(path);
        _pictures[path] = texture;
        return texture;
    }

    public void Dispose()
    {
        foreach (var texture in _pictures.Values)
        {
            texture?.Dispose();
        }

        // Emptied so that a second Dispose finds nothing to release.
        _pictures.Clear();
    }

    private Texture2D? Load(string path)
    {
        var bytes = resources.LoadBytes(path);
        if (bytes is null)
        {
            return null;
        }

        try
        {
            using var stream = new MemoryStream(bytes, writable: false);

            // Drawing blends premultiplied colours, like the shapes and the text.
            return Texture2D.FromStream(device, stream, DefaultColorProcessors.PremultiplyAlpha);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or NotSupportedException or IOException)
        {
            Log.Warning($"Picture {path} could not be read: {e.Message}");
            return null;
        }
    }
}
