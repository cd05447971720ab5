namespace QuillHarbor.Engine.Services.Resources;

/// <summary>
/// The rules every resource store shares, so the game finds the same file on disk and in tests:
/// paths use "/" (a "\" is read as one), are relative to the assets folder, and may leave out the extension.
/// A path that is rooted or climbs with ".." is refused, whatever it would point at.
/// </summary>
public static class ResourcePath
{
    private const char Separator = '/';

    /// <summary>
    /// Cleans a path ("Data//chapters/" → "Data/chapters", "./bg/sea" → "bg/sea"); false when it is refused.
    /// The empty path (the assets folder itself) is allowed only when <paramref name="allowRoot"/> is set.
    /// </summary>
    public static bool TryNormalise(string? path, out string normalised, bool allowRoot = false)
    {
        normalised = string.Empty;
        if (path is null)
        {
            return false;
        }

        var unified = path.Replace('\\', Separator);
        if (unified.StartsWith(Separator) || unified.Contains(':') || Path.IsPathRooted(path))
        {
            return false;
        }

        var kept = new List<string>();
        foreach (var segment in unified.Split(Separator, StringSplitOptions.RemoveEmptyEntries))
        {
            if (segment == "..")
            {
                return false;
            }

            if (segment != ".")
            {
                kept.Add(segment);
            }
        }

        normalised = string.Join(Separator, kept);
        return allowRoot || normalised.Length > 0;
    }

    /// <summary>
    /// Picks the file a path names among the file names of its folder: the exact name when present, else a file
    /// whose name without its last extension equals the stem. Several such files ("click.ogg", "click.wav") are
    /// resolved to the first in ordinal order, so the choice never depends on the disk's listing order;
    /// <paramref name="ambiguous"/> tells the caller to warn about it.
    /// </summary>
    public static string? PickByStem(string stem, IEnumerable<string> fileNames, out bool ambiguous)
    {
        ambiguous = false;
        string? best = null;
        foreach (var name in fileNames)
        {
            if (string.Equals(name, stem, StringComparison.Ordinal))
            {
                ambiguous = false;
                return name;
            }

            if (!string.Equals(Path.GetFileNameWithoutExtension(name), stem, StringComparison.Ordinal))
            {
                continue;
            }

            if (best is null)
            {
                best = name;
            }
            else
            {
                ambiguous = true;
                if (string.CompareOrdinal(name, best) < 0)
                {
                    best = name;
                }
            }
        }

        return best;
    }

    /// <summary>The folder part of a normalised path ("" for a file at the top), and its last segment.</summary>
    public static (string Folder, string Name) Split(string normalisedPath)
    {
        var cut = normalisedPath.LastIndexOf(Separator);
        return cut < 0 ? (string.Empty, normalisedPath) : (normalisedPath[..cut], normalisedPath[(cut + 1)..]);
    }

    public static string Join(string folder, string name) => folder.Length == 0 ? name : folder + Separator + name;
}
