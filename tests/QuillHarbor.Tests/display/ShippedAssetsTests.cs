/*
 * Follows the names that the game data, layouts and sound code supply to the files behind them.
 * For each language the first theory reads the archives, builds the chapters and looks up each
 * background twice, as a still picture and as an animated template. The other tests load the
 * screen pictures and the clips. AssertPicture judges a picture by its size and leading bytes,
 * without decoding it.
 */
using System.Globalization;
using QuillHarbor.Data;
using QuillHarbor.Decorations;
using QuillHarbor.Display;
using QuillHarbor.Engine.Scene;
using QuillHarbor.Engine.Services.Audio;
using QuillHarbor.Engine.Services.Resources;
using QuillHarbor.Engine.Services.Storage;
using QuillHarbor.Layouts;
using QuillHarbor.Settings;

namespace QuillHarbor.Tests.Display;

/// <summary>Every picture and sound the game asks for by path is shipped in assets/ and loads.</summary>
public sealed class ShippedAssetsTests
{
    /// <summary>The clips the game plays by name: letters up and down the scale, verdicts, rewards and music.</summary>
    private static readonly string[] ClipNames =
    [
        .. Enumerable.Range(1, 8).Select(i => "letter" + i.ToString(CultureInfo.InvariantCulture)),
        .. Enumerable.Range(1, 8).Select(i => "unletter" + i.ToString(CultureInfo.InvariantCulture)),
        "word_right", "word_already", "word_bonus", "word_wrong", "win", "welldone", "hint", "shuffle",
        SoundManager.ClickSound, SoundManager.PlaySound, "coin", "coin_done", BGMControl.MusicClip,
    ];

    /// <summary>
    /// Compared with the start of the file, so other content under a picture's name fails.
    /// </summary>
    private static readonly byte[] PngSignature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
    private static readonly byte[] JpegStart = [0xFF, 0xD8, 0xFF];

    private static FileResources Shipped() =>
        new(AssetsFolder.Find() ?? throw new InvalidOperationException("the assets folder is missing"));

    /// <summary>
    /// Plain integers that the test casts to LanguageType, so the range has to follow the enum: 0
    /// to 15 covers sixteen languages.
    /// </summary>
    public static TheoryData<int> Languages() => new(Enumerable.Range(0, 16));

    [Theory]
    [MemberData(nameof(Languages))]
    public void EverySeriesBackgroundOfEveryLanguageIsAPictureWithItsAnimatedTemplate(int language)
    {
        var resources = Shipped();
        var archives = new DecryptLevelDataTool(resources, ArchivePassword.Read(resources));
        var languages = new LanguageService(resources, new MemoryPreferenceStore()) { CurrentLanguage = (LanguageType)language };
        // Declared before the chapters, which are built on it; using declarations dispose in
        // reverse order, so the chapters go first.
        using var levels = new LevelData(languages, archives);
        using var chapters = new ChapterData(languages, archives, levels);
        chapters.Start();
        var templates = new TemplateLibrary();
        AnimatedBackground.RegisterAll(templates);

        var series = chapters.allChapters.SelectMany(c => c.wordSeriesInChapter).ToList();
        // Assert.All passes on an empty collection, so without this check a language that loaded
        // no series would pass unnoticed.
        Assert.NotEmpty(series);
        Assert.All(series.Select(s => s.bgimg).Distinct(), name =>
        {
            AssertPicture(resources, string.Format(CultureInfo.InvariantCulture, BackgroundControl.StillFolder, name));
            Assert.True(templates.Contains(AnimatedBackground.PathFor(name)), $"no animated background for {name}");
        });
    }

    [Theory]
    [InlineData(MainSceneLayout.HomePicture)]
    [InlineData(LoadingLayout.Picture)]
    public void ScreenPicturesAreShipped(string path) => AssertPicture(Shipped(), path);

    [Fact]
    public void EveryClipTheGamePlaysLoadsWithALength()
    {
        var device = new SilentAudioDevice(Shipped());
        Assert.All(ClipNames, name =>
        {
            // The pattern fails both for a null clip and for one of zero length, which a bare null
            // check would let through.
            var clip = device.LoadClip(SoundManager.ClipFolder + name);
            Assert.True(clip is { LengthSeconds: > 0f }, $"clip {name} is missing or empty");
        });
    }

    private static void AssertPicture(IResources resources, string path)
    {
        var bytes = resources.LoadBytes(path);
        // The length pattern does not match null either, so a missing file fails here with its
        // path in the message, before the bytes are read below.
        Assert.True(bytes is { Length: > 1024 }, $"picture {path} is missing or too small");
        Assert.True(bytes.AsSpan().StartsWith(PngSignature) || bytes.AsSpan().StartsWith(JpegStart), $"{path} is neither PNG nor JPEG");
    }
}
