/*
 * Saves a render target to disk in one call, creating the destination folder first and turning I/O
 * and permission failures into a logged false; other exceptions still reach the caller.
 */
using Microsoft.Xna.Framework.Graphics;
using QuillHarbor.Engine.Services.Logging;

namespace QuillHarbor.Desktop.Rendering;

public static class Screenshot
{
    /// <summary>Writes the render target as a PNG; false (logged) when the file cannot be written.</summary>
    public static bool Save(RenderTarget2D target, string file)
    {
        try
        {
            // The full path is taken first so that a bare name such as shot.png gives the working
            // folder instead of an empty string, which CreateDirectory rejects.
            var folder = Path.GetDirectoryName(Path.GetFullPath(file));
            if (folder is not null)
            {
                Directory.CreateDirectory(folder);
            }

            using (var stream = File.Create(file))
            {
                target.SaveAsPng(stream, target.Width, target.Height);
            }

            Log.Info($"Screenshot saved: {file}");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Screenshot {file} could not be written: {e.Message}");
            return false;
        }
    }
}
