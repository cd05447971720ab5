/*
 * Turns resource paths into files under one root folder and reads them as bytes, text or folder
 * listings. Exists and LoadBytes both go through Resolve, which normalises the path, tries the
 * remembered paths and only then has FindOnDisk search; LoadText decodes what LoadBytes returns.
 * List reads the folder afresh on each call and neither uses nor fills that memory. A refused path
 * is logged and gives false, null or an empty list instead of an exception.
 */
using QuillHarbor.Engine.Services.Logging;

namespace QuillHarbor.Engine.Services.Resources;

/// <summary>
/// Resources read from the assets folder on disk. "Data/chapters" finds "Data/chapters" itself or, failing
/// that, "Data/chapters.*"; when several files share the stem the first in ordinal order wins and a warning
/// names the choice (see <see cref="ResourcePath.PickByStem"/>). Paths are case-sensitive, as the shipped
/// folder is on Linux. The assets do not change while the game runs, so resolved paths are remembered.
/// </summary>
public sealed class FileResources : IResources
{
    /// <summary>
    /// Guards _resolved only and is not held during disk access.
    /// </summary>
    private readonly object _gate = new();
    /// <summary>
    /// Maps normalised paths to disk paths. Misses are not stored, so a missing resource is
    /// searched for again on each call.
    /// </summary>
    private readonly Dictionary<string, string> _resolved = new(StringComparer.Ordinal);

    public FileResources(string assetsFolder)
    {
        Root = Path.GetFullPath(assetsFolder);
    }

    public string Root { get; }

    /// <summary>
    /// Asking about an optional resource logs no "not found" warning, and a hit spares the
    /// following load its search.
    /// </summary>
    public bool Exists(string path) => Resolve(path, warnWhenMissing: false) is not null;

    public byte[]? LoadBytes(string path)
    {
        var file = Resolve(path, warnWhenMissing: true);
        if (file is null)
        {
            return null;
        }

        // A resolved file can still be locked or gone, so Exists may be true where this returns
        // null.
        try
        {
            return File.ReadAllBytes(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Resource {path} could not be read: {e.Message}");
            return null;
        }
    }

    public string? LoadText(string path)
    {
        var bytes = LoadBytes(path);
        return bytes is null ? null : ResourceText.Decode(bytes);
    }

    public IReadOnlyList<string> List(string folder)
    {
        if (!ResourcePath.TryNormalise(folder, out var normalised, allowRoot: true))
        {
            Log.Warning($"Resource folder refused: {folder}");
            return [];
        }

        var directory = ToDiskPath(normalised);
        if (!Directory.Exists(directory))
        {
            Log.Warning($"Resource folder not found: {folder}");
            return [];
        }

        // Directory enumeration promises no order, so the ordinal sort keeps the list the same on
        // each machine.
        var names = Directory.EnumerateFiles(directory).Select(Path.GetFileName).OfType<string>().ToList();
        names.Sort(StringComparer.Ordinal);
        return names.ConvertAll(name => ResourcePath.Join(normalised, name));
    }

    private string? Resolve(string path, bool warnWhenMissing)
    {
        if (!ResourcePath.TryNormalise(path, out var normalised))
        {
            Log.Warning($"Resource path refused: {path}");
            return null;
        }

        lock (_gate)
        {
            if (_resolved.TryGetValue(normalised, out var known))
            {
                return known;
            }
        }

        // Two threads may search for the same new path at once; both then store their result, and
        // the later write simply replaces the earlier.
        var found = FindOnDisk(normalised);
        if (found is null)
        {
            if (warnWhenMissing)
            {
                Log.Warning($"Resource not found: {path}");
            }

            return null;
        }

        lock (_gate)
        {
            _resolved[normalised] = found;
        }

        return found;
    }

    private string? FindOnDisk(string normalised)
    {
        var exact = ToDiskPath(normalised);
        // An exact name beats a stem match: with both "chapters" and "chapters.json" present,
        // "Data/chapters" takes the first without an ambiguity warning.
        if (File.Exists(exact))
        {
            return exact;
        }

        var (folder, stem) = ResourcePath.Split(normalised);
        var directory = ToDiskPath(folder);
        if (!Directory.Exists(directory))
        {
            return null;
        }

        var names = Directory.EnumerateFiles(directory).Select(Path.GetFileName).OfType<string>();
        var picked = ResourcePath.PickByStem(stem, names, out var ambiguous);
        if (picked is null)
        {
            return null;
        }

        if (ambiguous)
        {
            Log.Warning($"Resource {normalised} matches several files; using {ResourcePath.Join(folder, picked)}");
        }

        return Path.Combine(directory, picked);
    }

    /// <summary>
    /// An empty path means the root itself, which Path.Combine would otherwise return with nothing
    /// added.
    /// </summary>
    private string ToDiskPath(string normalised) =>
        normalised.Length == 0 ? Root : Path.Combine(Root, normalised.Replace('/', Path.DirectorySeparatorChar));
}
