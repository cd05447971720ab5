/*
 * Builds the same small asset table twice, once as files in a temporary folder and once in memory,
 * and asks both for the same paths. The constructor writes the disk copy, and `Make` turns the
 * words "files" and "memory" from the test data into a resource source. Lookups by stem, refused
 * paths, missing names and listings are checked through that shared interface. The last two tests
 * instead cover how the assets folder itself is located.
 */
using System.Text;
using QuillHarbor.Engine.Services.Logging;
using QuillHarbor.Engine.Services.Resources;
using QuillHarbor.TestSupport.Services;

namespace QuillHarbor.Engine.Tests.Services;

/// <summary>The assets folder on disk and the in-memory stand-in answer every path alike.</summary>
public sealed class ResourcesTests : IDisposable
{
    /// <summary>
    /// Entry order matters. `click.wav` comes before `click.ogg`, and `main.json` before
    /// `about.json`, so a source that answered in insertion order would fail the ordinal checks.
    /// The byte order mark in `main.json` must be gone from the text that `LoadText` returns.
    /// </summary>
    private static readonly (string Path, string Text)[] Assets =
    [
        ("Data/chapters.bin", "chapters"),
        ("Data/ws_config", "bare"),
        ("Data/ws_config.json", "json"),
        ("AudioClip/click.wav", "wav"),
        ("AudioClip/click.ogg", "ogg"),
        ("Localization/en/main.json", "\uFEFF{\"k\":\"v\"}"),
        ("Localization/en/about.json", "{}"),
        ("Localization/en/deeper/no.json", "{}"),
    ];

    private readonly TempFolder _folder = new();

    /// <summary>
    /// xUnit creates a new instance for each test case, so every case gets its own folder, even the
    /// ones that only read from memory.
    /// </summary>
    public ResourcesTests()
    {
        foreach (var (path, text) in Assets)
        {
            _folder.Write(Path.Combine("assets", path), Encoding.UTF8.GetBytes(text));
        }

        // Placed beside the assets folder, so `../secret.txt` and the stem `Data/../../secret`
        // both point at a file that exists. A null result then cannot be put down to an absent
        // file.
        _folder.Write("secret.txt", "outside the assets"u8.ToArray());
    }

    public static TheoryData<string> Kinds => new() { "files", "memory" };

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// An exact name beats a stem: `Data/ws_config` gives "bare" although `ws_config.json` also
    /// matches without its extension. Backslashes, a leading `./`, doubled slashes and a trailing
    /// slash are normalised before the lookup.
    /// </summary>
    [Theory]
    [InlineData("files", "Data/chapters", "chapters")]
    [InlineData("files", "Data/chapters.bin", "chapters")]
    [InlineData("files", "Data\\chapters", "chapters")]
    [InlineData("files", "./Data//chapters/", "chapters")]
    [InlineData("files", "Data/ws_config", "bare")]
    [InlineData("files", "Data/ws_config.json", "json")]
    [InlineData("files", "AudioClip/click", "ogg")]
    [InlineData("files", "Localization/en/main", "{\"k\":\"v\"}")]
    [InlineData("memory", "Data/chapters", "chapters")]
    [InlineData("memory", "Data\\chapters", "chapters")]
    [InlineData("memory", "Data/ws_config", "bare")]
    [InlineData("memory", "AudioClip/click", "ogg")]
    [InlineData("memory", "Localization/en/main", "{\"k\":\"v\"}")]
    public void PathsResolveWithOrWithoutExtension(string kind, string path, string expected)
    {
        var resources = Make(kind);
        Assert.True(resources.Exists(path));
        Assert.Equal(expected, resources.LoadText(path));
    }

    /// <summary>
    /// Both `click.ogg` and `click.wav` answer to the stem `click`. "o" sorts before "w", so the
    /// ogg file is taken, and the warning names the file chosen.
    /// </summary>
    [Theory]
    [MemberData(nameof(Kinds))]
    public void AStemSharedByTwoFilesTakesTheOrdinalFirstAndWarns(string kind)
    {
        using var log = new RecordingLogSink();
        Assert.Equal("ogg", Make(kind).LoadText("AudioClip/click"));
        Assert.True(log.Contains(LogLevel.Warning, "using AudioClip/click.ogg"));
    }

    /// <summary>
    /// `/Data/chapters` would match a real asset if the leading slash were merely trimmed, so its
    /// refusal shows that rooted paths are rejected rather than repaired.
    /// </summary>
    [Theory]
    [InlineData("files", "../secret.txt")]
    [InlineData("files", "Data/../../secret")]
    [InlineData("files", "/etc/passwd")]
    [InlineData("files", "C:/Windows/win.ini")]
    [InlineData("files", "\\\\server\\share")]
    [InlineData("files", "")]
    [InlineData("memory", "../secret.txt")]
    [InlineData("memory", "/Data/chapters")]
    public void PathsLeavingTheAssetsFolderAreRefused(string kind, string path)
    {
        using var log = new RecordingLogSink();
        var resources = Make(kind);
        Assert.Null(resources.LoadBytes(path));
        Assert.False(resources.Exists(path));
        Assert.True(log.Contains(LogLevel.Warning, $"Resource path refused: {path}"));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void AMissingResourceIsNullWithAWarning(string kind)
    {
        using var log = new RecordingLogSink();
        // The GUID makes the name unique to this run, so a log entry containing it must concern
        // this lookup.
        var missing = $"Data/missing-{Guid.NewGuid():N}";
        var resources = Make(kind);

        // `Exists` is a quiet probe: the log is checked between the two calls to show that only
        // the load warns.
        Assert.False(resources.Exists(missing));
        Assert.False(log.Contains(LogLevel.Warning, missing));
        Assert.Null(resources.LoadText(missing));
        Assert.True(log.Contains(LogLevel.Warning, $"Resource not found: {missing}"));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void ListingGivesTheFilesDirectlyInsideInOrder(string kind)
    {
        var resources = Make(kind);
        Assert.Equal(["Localization/en/about.json", "Localization/en/main.json"], resources.List("Localization/en"));
        Assert.Equal(["Localization/en/about.json", "Localization/en/main.json"], resources.List("Localization/en/"));
        // `Localization` holds only a subfolder, so its listing is empty. Likewise
        // `deeper/no.json` is absent from the listing of `en`, because listing does not descend.
        Assert.Empty(resources.List("Localization"));
        Assert.Empty(resources.List("../"));
    }

    /// <summary>
    /// The first argument to `Find` is the folder whose own assets folder is tried, the second is
    /// where the walk upwards begins. `deep` lies three levels below the repository, so a hit there
    /// proves the walk.
    /// </summary>
    [Fact]
    public void TheAssetsFolderIsFoundBesideTheProgramOrUpFromTheRepository()
    {
        var program = Path.Combine(_folder.Path, "program");
        var repository = Path.Combine(_folder.Path, "repo");
        var deep = Path.Combine(repository, "tests", "bin", "Release");
        Directory.CreateDirectory(Path.Combine(program, AssetsFolder.FolderName));
        Directory.CreateDirectory(Path.Combine(repository, AssetsFolder.FolderName));
        Directory.CreateDirectory(deep);

        // Not yet a repository: an assets folder alone is not enough when walking up.
        Assert.Null(AssetsFolder.Find(deep, deep));

        // An empty solution file is enough to mark the folder as the repository; its content plays
        // no part.
        File.WriteAllText(Path.Combine(repository, "QuillHarbor.sln"), string.Empty);
        Assert.Equal(Path.Combine(repository, AssetsFolder.FolderName), AssetsFolder.Find(deep, deep));
        // Both places now qualify, and the folder beside the program wins over the one in the
        // repository.
        Assert.Equal(Path.Combine(program, AssetsFolder.FolderName), AssetsFolder.Find(program, deep));
    }

    [Fact]
    public void TheRepositoryAssetsAreFoundFromTheTestRun() =>
        Assert.True(File.Exists(Path.Combine(AssetsFolder.Find()!, "Settings", "build.json")));

    /// <summary>
    /// Any kind other than "files" yields the memory source, so a misspelt kind in the test data
    /// would test memory without complaint.
    /// </summary>
    private IResources Make(string kind)
    {
        if (kind == "files")
        {
            return new FileResources(_folder.File("assets"));
        }

        var memory = new MemoryResources();
        foreach (var (path, text) in Assets)
        {
            memory.Add(path, Encoding.UTF8.GetBytes(text));
        }

        return memory;
    }
}
