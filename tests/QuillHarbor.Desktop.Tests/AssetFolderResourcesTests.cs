/*
 * Checks that AssetFolderResources finds files below its folder, with or without an extension, and
 * reveals nothing above it. Each test builds its own reader over a temporary tree made by the
 * constructor, and Dispose deletes that tree.
 */
using QuillHarbor.Desktop.Resources;

namespace QuillHarbor.Desktop.Tests;

public sealed class AssetFolderResourcesTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("qh-assets-").FullName;
    private readonly string _outside;

    public AssetFolderResourcesTests()
    {
        Directory.CreateDirectory(Path.Combine(_root, "assets", "AudioClip"));
        File.WriteAllText(Path.Combine(_root, "assets", "AudioClip", "click.wav"), "clip");
        File.WriteAllText(Path.Combine(_root, "assets", "AudioClip", "win.wav"), "win");
        // The file lies beside the assets folder, not in it. It really exists, so "../secret.txt"
        // is refused for where it leads and not because nothing is there.
        _outside = Path.Combine(_root, "secret.txt");
        File.WriteAllText(_outside, "secret");
    }

    [Theory]
    [InlineData("AudioClip/click.wav")]
    [InlineData("AudioClip/click")]
    public void A_resource_is_found_with_or_without_its_extension(string path)
    {
        var resources = new AssetFolderResources(Path.Combine(_root, "assets"));
        Assert.True(resources.Exists(path));
        Assert.Equal("clip", resources.LoadText(path));
    }

    [Theory]
    [InlineData("../secret.txt")]
    [InlineData("AudioClip/../../secret")]
    [InlineData("/etc/passwd")]
    [InlineData("AudioClip/missing")]
    [InlineData("")]
    public void Paths_outside_the_assets_or_missing_yield_nothing(string path)
    {
        var resources = new AssetFolderResources(Path.Combine(_root, "assets"));
        Assert.False(resources.Exists(path));
        // A refused or missing path gives null instead of an exception.
        Assert.Null(resources.LoadBytes(path));
    }

    [Fact]
    public void A_folder_lists_its_files_in_order()
    {
        var resources = new AssetFolderResources(Path.Combine(_root, "assets"));
        Assert.Equal(["AudioClip/click.wav", "AudioClip/win.wav"], resources.List("AudioClip"));
        // Listing the parent folder gives an empty list, although that folder holds secret.txt.
        Assert.Empty(resources.List(".."));
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);
}
