/*
 * Keeps byte arrays under normalised paths and finds them by exact path first, then by stem within
 * the same folder. Exists and LoadBytes both go through Resolve, which returns a stored key or
 * null, so they agree on what is found; LoadText decodes what LoadBytes returns. A refused path
 * throws in Add, but in lookups it only logs a warning and gives null, false or an empty list.
 */
using System.Text;
using QuillHarbor.Engine.Services.Logging;
using QuillHarbor.Engine.Services.Resources;

namespace QuillHarbor.TestSupport.Services;

/// <summary>Resources held in memory for game tests; paths resolve by the same rules as the assets folder.</summary>
public sealed class MemoryResources : IResources
{
    private readonly Dictionary<string, byte[]> _files = new(StringComparer.Ordinal);

    public MemoryResources Add(string path, byte[] bytes)
    {
        if (!ResourcePath.TryNormalise(path, out var normalised))
        {
            throw new ArgumentException($"Not a resource path: {path}", nameof(path));
        }

        // The array is stored without copying, and adding the same path again replaces it.
        // LoadBytes clones on the way out, so changes to a loaded array do not reach the store.
        _files[normalised] = bytes;
        return this;
    }

    public MemoryResources Add(string path, string text) => Add(path, Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Only the not-found warning is silenced; a refused or ambiguous path is still logged.
    /// </summary>
    public bool Exists(string path) => Resolve(path, warnWhenMissing: false) is not null;

    public byte[]? LoadBytes(string path)
    {
        var found = Resolve(path, warnWhenMissing: true);
        return found is null ? null : (byte[])_files[found].Clone();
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

        var inside = _files.Keys.Where(key => ResourcePath.Split(key).Folder == normalised).ToList();
        // Dictionary order is not guaranteed, so sorting makes the list repeatable.
        inside.Sort(StringComparer.Ordinal);
        return inside;
    }

    private string? Resolve(string path, bool warnWhenMissing)
    {
        if (!ResourcePath.TryNormalise(path, out var normalised))
        {
            Log.Warning($"Resource path refused: {path}");
            return null;
        }

        if (_files.ContainsKey(normalised))
        {
            return normalised;
        }

        // With no exact match, the last part of the path is treated as a stem and compared only
        // with names in the same folder.
        var (folder, stem) = ResourcePath.Split(normalised);
        var names = _files.Keys.Select(ResourcePath.Split).Where(p => p.Folder == folder).Select(p => p.Name);
        var picked = ResourcePath.PickByStem(stem, names, out var ambiguous);
        if (picked is null)
        {
            if (warnWhenMissing)
            {
                Log.Warning($"Resource not found: {path}");
            }

            return null;
        }

        if (ambiguous)
        {
            Log.Warning($"Resource {normalised} matches several files; using {ResourcePath.Join(folder, picked)}");
        }

        return ResourcePath.Join(folder, picked);
    }
}
