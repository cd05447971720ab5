/*
 * Looks up files by relative path under one root folder and hands them back as bytes, text or a
 * listing. Exists and LoadBytes go through Resolve, which has Inside confine the path and then
 * tries the exact name before a name with an extension. LoadText decodes what LoadBytes returns,
 * while List uses Inside directly. A missing file comes back as null and a missing folder as an
 * empty list.
 */
using QuillHarbor.Engine.Services.Logging;
using QuillHarbor.Engine.Services.Resources;

namespace QuillHarbor.Desktop.Resources;

/// <summary>The game's shipped files, read from the assets folder beside the program.</summary>
public sealed class AssetFolderResources : IResources
{
    private readonly string _root;

    public AssetFolderResources(string root)
    {
        // The root ends in one separator, which the prefix test in Inside relies on: with
        // /app/assets/ as root, /app/assets-old/a.png does not pass.
        _root = Path.GetFullPath(root).TrimEnd(Path.DirectorySeparatorChar) + Path.DirectorySeparatorChar;
    }

    public static string DefaultRoot => Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>
    /// Quiet drops only the not-found warning; a refused path is still logged.
    /// </summary>
    public bool Exists(string path) => Resolve(path, quiet: true) is not null;

    public byte[]? LoadBytes(string path)
    {
        var file = Resolve(path, quiet: false);
        if (file is null)
        {
            return null;
        }

        try
        {
            return File.ReadAllBytes(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Resource {path} could not be read: {e.Message}");
            return null;
        }
    }

    public string? LoadText(string path)
    {
        var bytes = LoadBytes(path);
        // Decodes as UTF-8 unless a byte order mark names another encoding.
        return bytes is null ? null : new StreamReader(new MemoryStream(bytes), detectEncodingFromByteOrderMarks: true).ReadToEnd();
    }

    public IReadOnlyList<string> List(string folder)
    {
        var full = Inside(folder);
        if (full is null || !Directory.Exists(full))
        {
            return [];
        }

        // Forward slashes and ordinal order give the same list on each platform, and an entry can
        // be passed back to LoadBytes. Subfolders are not searched.
        return [.. Directory.GetFiles(full).Select(f => Path.GetRelativePath(_root, f).Replace(Path.DirectorySeparatorChar, '/')).Order(StringComparer.Ordinal)];
    }

    /// <summary>The full path inside the assets folder, or null for a path that climbs out of it.</summary>
    private string? Inside(string path)
    {
        if (string.IsNullOrEmpty(path) || Path.IsPathRooted(path))
        {
            return null;
        }

        var full = Path.GetFullPath(Path.Combine(_root, path));
        // The second test admits the root itself: "ui/.." resolves to the root without its
        // trailing separator, so the prefix test alone would refuse it.
        return full.StartsWith(_root, StringComparison.Ordinal) || full + Path.DirectorySeparatorChar == _root ? full : null;
    }

    private string? Resolve(string path, bool quiet)
    {
        var full = Inside(path);
        if (full is null)
        {
            Log.Warning($"Resource path refused: {path}");
            return null;
        }

        if (File.Exists(full))
        {
            return full;
        }

        // Paths are usually given without their extension, the way the game names its resources.
        var folder = Path.GetDirectoryName(full);
        var stem = Path.GetFileName(full);
        if (folder is not null && Directory.Exists(folder))
        {
            // For "ui/coin" this finds coin.png; with coin.jpg beside it, the ordinal order picks
            // coin.jpg whatever order the file system lists them in.
            var match = Directory.EnumerateFiles(folder, stem + ".*").Order(StringComparer.Ordinal).FirstOrDefault();
            if (match is not null)
            {
                return match;
            }
        }

        if (!quiet)
        {
            Log.Warning($"Resource not found: {path}");
        }

        return null;
    }
}
