/*
 * Keeps files in a dictionary behind IResources; each lookup goes through Find, which tries the
 * exact key before keys without their extension.
 */
using System.Text;
using QuillHarbor.Engine.Services.Resources;

namespace QuillHarbor.Tests.Data;

/// <summary>Shipped files held in memory, addressed like the assets folder (with or without extension).</summary>
internal sealed class MemoryResources : IResources
{
    private readonly Dictionary<string, byte[]> _files = new(StringComparer.Ordinal);

    public MemoryResources Add(string path, byte[] bytes)
    {
        _files[path] = bytes;
        return this;
    }

    public MemoryResources Add(string path, string text) => Add(path, Encoding.UTF8.GetBytes(text));

    public bool Exists(string path) => Find(path) is not null;

    public byte[]? LoadBytes(string path) => Find(path);

    public string? LoadText(string path) => Find(path) is { } bytes ? Encoding.UTF8.GetString(bytes) : null;

    public IReadOnlyList<string> List(string folder)
    {
        var prefix = folder.EndsWith('/') ? folder : folder + "/";
        // Direct children only: List("bg") gives "bg/a.jpg" but not "bg/x/b.jpg".
        return _files.Keys.Where(k => k.StartsWith(prefix, StringComparison.Ordinal) && !k[prefix.Length..].Contains('/')).ToList();
    }

    private byte[]? Find(string path)
    {
        if (_files.TryGetValue(path, out var bytes))
        {
            return bytes;
        }

        // Strips the stored key's extension, not the asked path's: "bg/a" finds "bg/a.jpg". With
        // no match the default pair has a null Value, which callers read as absent.
        return _files.FirstOrDefault(f => Path.ChangeExtension(f.Key, null) == path).Value;
    }
}
