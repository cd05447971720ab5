/*
 * Reads the real localization files from the repository's assets folder and checks them in two
 * ways. The config and folder tests parse the JSON with a strict reader of their own, which throws
 * on repeated keys and non-text values, and compare each language with English. The loading test
 * then runs the same files through the real language service and expects identical texts with no
 * warnings. The theories take their rows from the config, so a newly listed folder is tested
 * without adding rows.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;
using QuillHarbor.Engine.Services.Logging;
using QuillHarbor.Engine.Services.Resources;
using QuillHarbor.Engine.Services.Storage;
using QuillHarbor.Settings;
using QuillHarbor.Tests.Data;

namespace QuillHarbor.Tests.Settings;

/// <summary>
/// Checks the shipped interface texts: every language must offer the same keys as English with the same
/// placeholders, so a label never falls back to its template text and a formatted text never throws.
/// </summary>
public sealed partial class LocalizationFilesTests
{
    private const string ReferenceFolder = "English";
    /// <summary>
    /// Adding a language means raising this number too, since the config test compares it with the
    /// number of entries.
    /// </summary>
    private const int LanguageCount = 16;

    /// <summary>
    /// Found once, when the type initialises; the theory rows need it as well, before any test body
    /// runs.
    /// </summary>
    private static readonly string Assets = FindAssets();

    public static TheoryData<string> Languages()
    {
        var data = new TheoryData<string>();
        foreach (var folder in ReadConfig().Select(entry => entry.Folder))
        {
            data.Add(folder);
        }

        return data;
    }

    [Fact]
    public void The_config_names_one_existing_distinct_folder_per_language_in_language_order()
    {
        var config = ReadConfig();
        Assert.Equal(LanguageCount, config.Count);
        Assert.Equal(LanguageCount, config.Select(e => e.Folder).Distinct(StringComparer.Ordinal).Count());
        for (var i = 0; i < config.Count; i++)
        {
            // Member names are not read by the game; naming them after the languages keeps the order reviewable.
            Assert.Equal(((LanguageType)i).ToString(), config[i].Name);
            Assert.Matches("^[A-Za-z]+$", config[i].Folder);
            Assert.True(Directory.Exists(Path.Combine(Assets, "Localization", config[i].Folder)), $"No text folder {config[i].Folder}");
        }
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_language_has_exactly_the_english_keys_and_placeholders(string folder)
    {
        var reference = ReadFolder(ReferenceFolder);
        var texts = ReadFolder(folder);
        // Both sides are sorted because the order in which the directory lists its files carries
        // no meaning; only the set of names must match.
        Assert.Equal(reference.Keys.Order(StringComparer.Ordinal), texts.Keys.Order(StringComparer.Ordinal));
        foreach (var (file, entries) in reference)
        {
            var translated = texts[file];
            Assert.Equal(entries.Keys.Order(StringComparer.Ordinal), translated.Keys.Order(StringComparer.Ordinal));
            foreach (var (key, english) in entries)
            {
                // Sets ignore order and repetition: "{0} of {1}" matches "{1}: {0}", but a
                // translation that drops {1} fails.
                Assert.True(
                    Placeholders(english).SetEquals(Placeholders(translated[key])),
                    $"{folder}/{file} \"{key}\": \"{translated[key]}\" has other placeholders than \"{english}\"");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_text_is_filled_in_and_formats_with_its_placeholders(string folder)
    {
        foreach (var (file, entries) in ReadFolder(folder))
        {
            foreach (var (key, text) in entries)
            {
                Assert.False(string.IsNullOrWhiteSpace(text), $"{folder}/{file} \"{key}\" is empty");
                // Leading or trailing white space in a text fails here.
                Assert.Equal(text.Trim(), text);
                // Format needs one argument for each index up to the highest, gaps included. "{0}
                // of {2}" has a highest index of 2, so three arguments are made: 7, 8 and 9.
                // Without placeholders, -1 + 1 gives an empty array.
                var arguments = Enumerable.Range(0, Placeholders(text).Select(int.Parse).DefaultIfEmpty(-1).Max() + 1)
                    .Select(n => (object)(n + 7)).ToArray();
                var formatted = string.Format(CultureInfo.InvariantCulture, text, arguments);
                // A malformed item makes Format throw before this line. An opening brace escaped
                // as "{{" comes out as a single brace and fails here too.
                Assert.DoesNotContain("{", formatted, StringComparison.Ordinal);
            }
        }
    }

    [Fact]
    public void A_file_with_a_repeated_key_is_refused_by_the_reader()
    {
        Assert.Throws<InvalidDataException>(() => ReadObject("""{"PLAY":"Play","PLAY":"Go"}""", "fixture"));
        // A value that is not a string is refused with the same exception as a repeated key.
        Assert.Throws<InvalidDataException>(() => ReadObject("""{"PLAY":3}""", "fixture"));
        Assert.Equal("Go", ReadObject("""{"PLAY":"Go"}""", "fixture")["PLAY"]);
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_language_loads_through_the_language_service_without_a_warning(string folder)
    {
        // The position in the config is used as the language number, which holds only while the
        // config order test passes. The folder comes from that same config, so it is found.
        var language = (LanguageType)ReadConfig().FindIndex(e => e.Folder == folder);
        var store = new MemoryPreferenceStore();
        store.SetInt(LanguageService.LanguageKey, (int)language);
        // Opened before the service is constructed, because missing files and duplicate keys are
        // logged during loading.
        using var log = new LogCapture();

        var service = new LanguageService(new FileResources(Assets), store);

        Assert.Equal(language, service.CurrentLanguage);
        Assert.DoesNotContain(log.Lines, l => l.Level != LogLevel.Information);
        foreach (var (file, entries) in ReadFolder(folder))
        {
            foreach (var (key, text) in entries)
            {
                Assert.Equal(text, service.GetFromFile(file, key, "missing"));
                // The merged lookup must give this file's own text, so a key may not be shared
                // between two files of one language.
                Assert.Equal(text, service.GetStringByKey(key, "missing"));
            }
        }
    }

    /// <summary>The indices of the format items in a text; "{{" and "}}" are literal braces, not items.</summary>
    private static HashSet<string> Placeholders(string text) =>
        [.. FormatItem().Matches(text.Replace("{{", string.Empty, StringComparison.Ordinal)).Select(m => m.Groups[1].Value)];

    /// <summary>
    /// Group 1 holds the index alone; an alignment or format part is skipped, so "{0:N0}" gives 0
    /// and "{1,5}" gives 1. With "{{" removed first, "{{0}}" becomes "0}}" and does not match,
    /// while "{{{0}}}" still gives 0.
    /// </summary>
    [GeneratedRegex(@"\{(\d+)(?:[,:][^}]*)?\}")]
    private static partial Regex FormatItem();

    /// <summary>
    /// The list must keep the file's order, as callers turn positions into language numbers.
    /// </summary>
    private static List<(string Name, string Folder)> ReadConfig()
    {
        var config = ReadObject(File.ReadAllText(Path.Combine(Assets, LanguageService.ConfigResource + ".json")), "config");
        return [.. config.Select(pair => (pair.Key, pair.Value))];
    }

    /// <summary>Every text file of one language: file name (the group the game looks texts up by) → its texts.</summary>
    private static Dictionary<string, Dictionary<string, string>> ReadFolder(string folder)
    {
        var path = Path.Combine(Assets, "Localization", folder);
        // A missing folder, an empty one or a file with another ending fails the test here, so no
        // language can pass by having nothing to compare.
        Assert.True(Directory.Exists(path), $"No text folder {path}");
        var files = Directory.GetFiles(path);
        Assert.NotEmpty(files);
        Assert.All(files, f => Assert.EndsWith(".json", f, StringComparison.Ordinal));
        return files.ToDictionary(
            f => Path.GetFileNameWithoutExtension(f),
            f => ReadObject(File.ReadAllText(f, Encoding.UTF8), $"{folder}/{Path.GetFileName(f)}"),
            StringComparer.Ordinal);
    }

    /// <summary>
    /// Reads a JSON object of texts in file order. The game's reader keeps the first of two equal keys, so a
    /// repeated key would silently hide a text; it is refused here.
    /// </summary>
    private static Dictionary<string, string> ReadObject(string json, string name)
    {
        using var document = JsonDocument.Parse(json);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
        {
            throw new InvalidDataException($"{name} is not a JSON object");
        }

        var entries = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var member in document.RootElement.EnumerateObject())
        {
            if (member.Value.ValueKind != JsonValueKind.String)
            {
                throw new InvalidDataException($"{name}: \"{member.Name}\" is not a text");
            }

            // Enumerating the object yields both members of a repeated name, which is what lets
            // TryAdd notice the second one.
            if (!entries.TryAdd(member.Name, member.Value.GetString()!))
            {
                throw new InvalidDataException($"{name}: \"{member.Name}\" appears twice");
            }
        }

        return entries;
    }

    /// <summary>
    /// Climbs from the test output folder until a folder holds the solution file; running out of
    /// parents ends the loop with null.
    /// </summary>
    private static string FindAssets()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "QuillHarbor.sln")))
        {
            folder = folder.Parent;
        }

        return folder is null
            ? throw new InvalidOperationException("The tests do not run inside the repository")
            : Path.Combine(folder.FullName, AssetsFolder.FolderName);
    }
}
