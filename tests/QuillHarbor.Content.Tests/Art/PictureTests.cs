/*
 * Compares the committed pictures and their manifest with what the painting code produces from
 * ArtBook.All, and checks the files' sizes, variety and contrast. Entry finds a picture by path,
 * PictureEncoder paints it, and MeanDifference turns two bitmaps of equal size into one number,
 * which must be low for the same art and high for two different backgrounds. The readability tests
 * use ArtPalette's contrast ratio instead. The tests depend on the files in the repository, so a
 * change to the painting code can require the art to be generated again.
 */
using System.Text.Json;
using QuillHarbor.Content.Art;
using SkiaSharp;

namespace QuillHarbor.Content.Tests.Art;

public class PictureTests
{
    /// <summary>
    /// 3,145,728 bytes for the listed pictures together; the contact sheet has its own limit of
    /// 409,600.
    /// </summary>
    private const long PictureBudgetBytes = 3L * 1024 * 1024;
    private const long SheetBudgetBytes = 400L * 1024;

    /// <summary>Mean difference per channel (0–255) below which a committed picture counts as the generator's.</summary>
    private const double SameArtTolerance = 3.0;

    /// <summary>Two backgrounds whose thumbnails differ by less than this per channel would look like one.</summary>
    private const double DistinctBackgroundThreshold = 10.0;

    private static readonly string Assets = Path.Combine(AssetFolder.RepositoryRoot(), "assets");

    /// <summary>
    /// Single throws on an unknown or repeated path, so a mistyped test case fails instead of
    /// checking nothing.
    /// </summary>
    private static PictureEntry Entry(string path) => ArtBook.All.Single(s => s.Path == path);

    [Theory]
    [InlineData("bg/bg_07")]
    [InlineData("chapterbg/chapter_03")]
    [InlineData("ui/icon_settings")]
    [InlineData("ui/gift_box_open")]
    public void Painting_a_picture_twice_gives_the_same_bytes(string path)
    {
        var picture = Entry(path);
        Assert.Equal(PictureEncoder.RenderAndEncode(picture), PictureEncoder.RenderAndEncode(picture));
    }

    [Theory]
    [InlineData("bg/bg_19")]
    [InlineData("ui/icon_hint")]
    [InlineData("ui/coin")]
    public void Committed_pictures_are_what_the_generator_paints(string path)
    {
        var picture = Entry(path);
        using var fresh = PictureEncoder.Render(picture);
        // The fresh picture is encoded and decoded in its own format first, so that both sides
        // have been through an encoder. The comparison then allows a small difference, where a
        // comparison of bytes would allow none.
        using var freshDecoded = SKBitmap.Decode(PictureEncoder.Encode(fresh, picture.Format));
        using var committed = SKBitmap.Decode(Path.Combine(Assets, picture.FileName));
        Assert.True(MeanDifference(freshDecoded, committed) < SameArtTolerance, $"{path} is stale: run the content tool's art command");
    }

    [Fact]
    public void Every_picture_of_the_manifest_decodes_at_its_size()
    {
        using var manifest = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(Assets, ArtCommand.ManifestPath)));
        var entries = manifest.RootElement.GetProperty("pictures").EnumerateArray().ToList();
        // Compares the sequences in order, so a missing, extra or moved manifest entry fails
        // before any file is opened.
        Assert.Equal(ArtBook.All.Select(s => s.Path), entries.Select(e => e.GetProperty("path").GetString()));
        foreach (var entry in entries)
        {
            var file = Path.Combine(Assets, entry.GetProperty("file").GetString()!);
            using var bitmap = SKBitmap.Decode(file);
            Assert.True(bitmap != null, $"{file} does not decode");
            Assert.Equal(entry.GetProperty("width").GetInt32(), bitmap.Width);
            Assert.Equal(entry.GetProperty("height").GetInt32(), bitmap.Height);
        }
    }

    /// <summary>
    /// A comparison byte for byte: even a change of spacing or line endings in the committed
    /// manifest fails.
    /// </summary>
    [Fact]
    public void The_committed_manifest_matches_the_picture_list() =>
        Assert.Equal(ArtCommand.Manifest(), File.ReadAllBytes(Path.Combine(Assets, ArtCommand.ManifestPath)));

    [Fact]
    public void Every_series_picture_the_catalogue_can_name_exists()
    {
        // File numbers start at 1 and are padded to two digits, so 7 looks for bg_07.jpg.
        for (var n = 1; n <= SceneCatalog.SeriesBackgroundCount; n++)
        {
            Assert.True(File.Exists(Path.Combine(Assets, "bg", $"bg_{n:D2}.jpg")), $"bg_{n:D2} missing");
        }
    }

    [Fact]
    public void Pictures_and_contact_sheet_stay_within_their_budgets()
    {
        // Length throws for a file that doesn't exist, so a missing picture fails the test and is
        // not counted as zero bytes.
        var total = ArtBook.All.Sum(s => new FileInfo(Path.Combine(Assets, s.FileName)).Length);
        Assert.True(total <= PictureBudgetBytes, $"pictures take {total} bytes");
        var sheet = new FileInfo(Path.Combine(AssetFolder.RepositoryRoot(), "docs", "screenshots", "contact-sheet.jpg"));
        Assert.True(sheet.Exists && sheet.Length <= SheetBudgetBytes, $"contact sheet takes {sheet.Length} bytes");
    }

    [Fact]
    public void No_two_series_backgrounds_look_alike()
    {
        var thumbs = Enumerable.Range(1, SceneCatalog.SeriesBackgroundCount)
            .Select(n => Thumbnail(Path.Combine(Assets, "bg", $"bg_{n:D2}.jpg")))
            .ToList();
        var alike = new List<string>();
        for (var a = 0; a < thumbs.Count; a++)
        {
            // Starting after a compares each pair once and no picture with itself; four pictures
            // would give six comparisons.
            for (var b = a + 1; b < thumbs.Count; b++)
            {
                var difference = MeanDifference(thumbs[a], thumbs[b]);
                // A difference of exactly 10.0 still counts as alike. Pairs are collected so that
                // one run reports them all.
                if (difference <= DistinctBackgroundThreshold)
                {
                    // List positions start at 0 and file numbers at 1, so position 0 is reported
                    // as bg_01.
                    alike.Add($"bg_{a + 1:D2}~bg_{b + 1:D2} ({difference:F1})");
                }
            }
        }

        // Released before the assertion, since a failure there would skip any line after it.
        thumbs.ForEach(t => t.Dispose());
        Assert.True(alike.Count == 0, "backgrounds too alike: " + string.Join(", ", alike));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(5)]
    [InlineData(17)]
    [InlineData(27)]
    [InlineData(35)]
    public void Deep_blue_chapter_pictures_are_bright_enough_for_their_blue_text(int number)
    {
        // The chapters whose texts are deep blue show bg_NN of their own number; every part of the picture's
        // upper half, where titles and the panel edges sit, must leave the blue readable.
        using var full = SKBitmap.Decode(Path.Combine(Assets, "bg", $"bg_{number:D2}.jpg"));
        // Reduces the picture to 6 by 10 pixels. The loop reads rows 0 to 4, so 30 samples must
        // each reach the ratio; one dark spot among them fails the picture even if its average is
        // bright.
        using var coarse = full.Resize(new SKImageInfo(6, 10), new SKSamplingOptions(SKFilterMode.Linear));
        for (var y = 0; y < coarse.Height / 2; y++)
        {
            for (var x = 0; x < coarse.Width; x++)
            {
                var ratio = ArtPalette.ContrastRatio(ArtPalette.DeepBlue, coarse.GetPixel(x, y));
                Assert.True(ratio >= 4.5, $"bg_{number:D2} at ({x}, {y}): deep blue contrast {ratio:F2}");
            }
        }
    }

    [Fact]
    public void Every_text_colour_pairing_is_readable()
    {
        foreach (var (use, text, surface) in ArtPalette.TextPairs)
        {
            var ratio = ArtPalette.ContrastRatio(text, surface);
            Assert.True(ratio >= 4.5, $"{use}: contrast {ratio:F2}");
        }
    }

    /// <summary>
    /// The small common size keeps the pairwise comparison cheap and meets MeanDifference's need
    /// for equal sizes. The caller owns the returned bitmap and must dispose it.
    /// </summary>
    private static SKBitmap Thumbnail(string file)
    {
        using var full = SKBitmap.Decode(file);
        return full.Resize(new SKImageInfo(27, 48), new SKSamplingOptions(SKFilterMode.Linear));
    }

    /// <summary>
    /// Averages the absolute differences over the pixels and all four channels, giving 0 for
    /// identical pictures and at most 255. Alpha counts in the divisor even when both pictures are
    /// opaque: pixels that differ by 12 in red, green and blue give 36 / 4 = 9, which is below the
    /// threshold of 10 for distinct backgrounds.
    /// </summary>
    private static double MeanDifference(SKBitmap a, SKBitmap b)
    {
        // The loops use the bounds of a for both bitmaps, so the sizes have to agree first.
        Assert.Equal(a.Width, b.Width);
        Assert.Equal(a.Height, b.Height);
        double sum = 0;
        for (var y = 0; y < a.Height; y++)
        {
            for (var x = 0; x < a.Width; x++)
            {
                var p = a.GetPixel(x, y);
                var q = b.GetPixel(x, y);
                sum += Math.Abs(p.Red - q.Red) + Math.Abs(p.Green - q.Green) + Math.Abs(p.Blue - q.Blue) + Math.Abs(p.Alpha - q.Alpha);
            }
        }

        return sum / (a.Width * a.Height * 4.0);
    }
}
