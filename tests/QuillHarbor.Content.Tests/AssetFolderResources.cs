/*
 * Reads asset files from disk by joining each resource path to the root folder given at
 * construction. A missing file loads as null and a missing folder lists as empty, so callers need
 * no check beforehand.
 */
using System.Text;
using QuillHarbor.Engine.Services.Resources;

namespace QuillHarbor.Content.Tests;

/// <summary>The repository's assets folder, read by resource path as the game reads it.</summary>
internal sealed class AssetFolderResources : IResources
{
    private readonly string _root;

    public AssetFolderResources(string root) => _root = root;

    /// <summary>The assets folder of the repository these tests were built from.</summary>
    public static string FindAssets()
    {
        // Climbs from the test binaries to the folder that holds the solution file; running out of
        // parents ends in the exception below.
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "QuillHarbor.sln")))
        {
            folder = folder.Parent;
        }

        return Path.Combine(folder?.FullName ?? throw new DirectoryNotFoundException("repository not found"), "assets");
    }

    public bool Exists(string path) => File.Exists(Full(path));

    public byte[]? LoadBytes(string path) => File.Exists(Full(path)) ? File.ReadAllBytes(Full(path)) : null;

    public string? LoadText(string path) => LoadBytes(path) is { } bytes ? Encoding.UTF8.GetString(bytes) : null;

    /// <summary>
    /// Lists direct children only and returns them as resource paths, not disk paths, so they can
    /// be passed straight to the load methods: "a/b/" gives "a/b/x.json".
    /// </summary>
    public IReadOnlyList<string> List(string folder) =>
        Directory.Exists(Full(folder)) ? Directory.GetFiles(Full(folder)).Select(f => folder.TrimEnd('/') + "/" + Path.GetFileName(f)).ToList() : [];

    private string Full(string path) => Path.Combine(_root, path);
}
