/*
 * Builds the benchmark catalogue in memory. Levels makes seeded random words, LevelText and
 * ChapterJson turn the catalogue into text, and Archive zips that text under a password. Resources
 * joins these steps and serves the results by path through MemoryFiles, so no disk is touched.
 */
using System.Text;
using ICSharpCode.SharpZipLib.Zip;
using QuillHarbor.Engine.Services.Randomness;
using QuillHarbor.Engine.Services.Resources;

namespace QuillHarbor.Benchmarks;

/// <summary>
/// A synthetic catalogue the size of the English one: 2080 levels of three to eight words of three to eight
/// letters, in 26 chapters of 5 series of 16 levels, packed the way the game ships them.
/// </summary>
public static class CatalogueLoadFixture
{
    /// <summary>
    /// Must equal Chapters * SeriesPerChapter * LevelsPerSeries: 26 * 5 * 16 = 2080. Nothing
    /// computes it, so change the four together.
    /// </summary>
    public const int LevelCount = 2080;
    public const string Password = "bench-pw-012";
    private const int Chapters = 26;
    private const int SeriesPerChapter = 5;
    private const int LevelsPerSeries = 16;
    private const string Letters = "ABCDEFGHIJKLMNOPQRSTUVWXYZ";

    /// <summary>
    /// The same seed gives the same words. Range leaves out its upper bound, so Range(3, 9) yields
    /// 3 to 8 and Range(0, 26) stays inside Letters.
    /// </summary>
    public static string[][] Levels(int seed = 1)
    {
        var random = new SeededRandom(seed);
        var levels = new string[LevelCount][];
        for (var l = 0; l < LevelCount; l++)
        {
            var words = new string[random.Range(3, 9)];
            for (var w = 0; w < words.Length; w++)
            {
                var chars = new char[random.Range(3, 9)];
                for (var c = 0; c < chars.Length; c++)
                {
                    chars[c] = Letters[random.Range(0, Letters.Length)];
                }

                words[w] = new string(chars);
            }

            levels[l] = words;
        }

        return levels;
    }

    /// <summary>
    /// One line per level, numbered from 1: the words ABC and DEFG at index 0 become
    /// "ABC;DEFG#Level 1".
    /// </summary>
    public static string LevelText(string[][] levels) =>
        string.Join("\r\n", levels.Select((words, i) => string.Join(";", words) + "#Level " + (i + 1)));

    /// <summary>
    /// The $$ raw strings keep single braces as JSON and fill only double ones, so chapter 2,
    /// series 3 is named "Series 2.3" with image "bg3".
    /// </summary>
    public static string ChapterJson() =>
        "[" + string.Join(",", Enumerable.Range(1, Chapters).Select(c =>
            $$"""{"package_name":"Chapter {{c}}","chapters":[""" +
            string.Join(",", Enumerable.Range(1, SeriesPerChapter).Select(s =>
                $$"""{"name":"Series {{c}}.{{s}}","bgimg":"bg{{s}}","fill_color":"336699","digit_color":"ffffff","levels":{{LevelsPerSeries}}}""")) +
            "]}")) + "]";

    public static byte[] Archive(params (string Name, string Text)[] entries)
    {
        using var memory = new MemoryStream();
        using (var zip = new ZipOutputStream(memory) { IsStreamOwner = false, Password = Password })
        {
            zip.SetLevel(9);
            foreach (var (name, text) in entries)
            {
                var bytes = Encoding.UTF8.GetBytes(text);
                // Size counts the UTF-8 bytes, not the characters, and must match what is written
                // next.
                zip.PutNextEntry(new ZipEntry(name) { Size = bytes.Length });
                zip.Write(bytes, 0, bytes.Length);
                zip.CloseEntry();
            }

            zip.Finish();
        }

        return memory.ToArray();
    }

    /// <summary>The shipped files of an English catalogue, in memory.</summary>
    public static IResources Resources()
    {
        var files = new Dictionary<string, byte[]>(StringComparer.Ordinal)
        {
            ["LocalizationConfig"] = Encoding.UTF8.GetBytes("""{"en":"English"}"""),
            ["Data/Level/en_level"] = Archive(("en_level.txt", LevelText(Levels()))),
            ["Data/chapters"] = Archive(("chapters_de.json", "[]"), ("chapters_en.json", ChapterJson())),
        };
        return new MemoryFiles(files);
    }

    private sealed class MemoryFiles(Dictionary<string, byte[]> files) : IResources
    {
        public bool Exists(string path) => files.ContainsKey(path);

        /// <summary>
        /// An unknown path gives null rather than an exception, and paths match by exact case.
        /// </summary>
        public byte[]? LoadBytes(string path) => files.GetValueOrDefault(path);

        public string? LoadText(string path) => files.TryGetValue(path, out var bytes) ? Encoding.UTF8.GetString(bytes) : null;

        public IReadOnlyList<string> List(string folder) => [];
    }
}
