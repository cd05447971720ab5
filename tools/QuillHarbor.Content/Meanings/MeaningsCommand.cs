/*
 * Collects the distinct words of the English level archive, looks them up in the WordNet files of
 * the work folder and writes the meanings found as a JSON archive. The level archive must
 * therefore exist first, and new levels call for another run.
 */
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Unicode;
using QuillHarbor.Content.Archives;
using QuillHarbor.Content.Sources;

namespace QuillHarbor.Content.Meanings;

/// <summary>
/// Writes the English word meanings (the dictionary pages' table) for every English level word, from WordNet,
/// into a protected archive: a JSON array of {"Word", "PartOfSpeechMeanings": [{"PartOfSpeech", "MeaningList"}]}.
/// </summary>
public static class MeaningsCommand
{
    private static readonly JsonSerializerOptions Json = new() { Encoder = JavaScriptEncoder.Create(UnicodeRanges.All) };

    public static int Run(string[] args)
    {
        var paths = ContentPaths.From(args);
        var password = paths.ArchivePassword();
        var levels = ProtectedArchiveWriter.ReadAll(File.ReadAllBytes(paths.LevelArchive("en")), password)[0].Text;
        // Lower case is needed because WordNetGlosses compares index entries with these words
        // exactly.
        var words = levels.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries)
            .SelectMany(l => l.Split('#')[0].Split(';'))
            .Select(w => w.ToLowerInvariant())
            .ToHashSet(StringComparer.Ordinal);
        var glosses = WordNetGlosses.Read(Path.Combine(paths.Work, "wordnet"), words);
        // Words without a meaning have no entry. Sorting by ordinal keeps the text the same for
        // the same input, so an unchanged table can be recognised.
        var table = glosses.Entries.OrderBy(e => e.Key, StringComparer.Ordinal).Select(e => new Dictionary<string, object>
        {
            ["Word"] = e.Key,
            ["PartOfSpeechMeanings"] = e.Value.Select(p => new Dictionary<string, object> { ["PartOfSpeech"] = p.Part, ["MeaningList"] = p.Meanings }).ToList(),
        });
        var text = JsonSerializer.Serialize(table, Json) + "\n";
        var archive = Path.Combine(paths.Data, "Meanings", "en_meanings");
        var written = ProtectedArchiveWriter.WriteIfChanged(archive, [("en_meanings.json", text)], password);
        Console.WriteLine($"en: meanings for {glosses.Entries.Count} of {words.Count} level words; {(written ? "written" : "unchanged")} ({new FileInfo(archive).Length} bytes)");
        return 0;
    }
}
