using System.IO.Compression;
using System.Text;
using System.Text.RegularExpressions;

namespace QuillHarbor.Content.Glosses;

/// <summary>
/// Reads a dictd dictionary as FreeDict ships it (name.index and name.dict.dz) into entries. The header line is
/// "headword /pronunciation/ &lt;classes&gt;"; senses follow, numbered ("1. run") or as one line, with examples,
/// notes, synonyms and cross references on their own lines, which are not meanings.
/// </summary>
public static partial class FreeDictReader
{
    private const string IndexAlphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789+/";
    private const string InfoPrefix = "00";

    private static readonly string[] NonSensePrefixes = ["\"", "Note:", "see:", "Synonym:", "Synonyms:", "Antonym:", "Antonyms:"];

    private static readonly IReadOnlyDictionary<string, string> ClassTags = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["n"] = PartsOfSpeech.Noun,
        ["v"] = PartsOfSpeech.Verb,
        ["vi"] = PartsOfSpeech.Verb,
        ["vt"] = PartsOfSpeech.Verb,
        ["adj"] = PartsOfSpeech.Adjective,
        ["adv"] = PartsOfSpeech.Adverb,
    };

    /// <summary>Every entry of the dictionary, in index order; the database's own information entries are skipped.</summary>
    public static List<DictionaryEntry> Read(string indexPath, string dictionaryPath)
    {
        byte[] data;
        using (var file = File.OpenRead(dictionaryPath))
        using (var gzip = new GZipStream(file, CompressionMode.Decompress))
        using (var buffer = new MemoryStream())
        {
            gzip.CopyTo(buffer);
            data = buffer.ToArray();
        }

        var entries = new List<DictionaryEntry>();
        foreach (var line in File.ReadLines(indexPath, Encoding.UTF8))
        {
            var fields = line.Split('\t');
            if (fields.Length < 3 || fields[0].StartsWith(InfoPrefix, StringComparison.Ordinal))
            {
                continue;
            }

            var offset = Decode(fields[1]);
            var length = Decode(fields[2]);
            if (offset < 0 || length <= 0 || offset + length > data.Length)
            {
                throw new InvalidDataException($"{indexPath}: entry '{fields[0]}' points outside the dictionary");
            }

            var entry = ParseEntry(fields[0], Encoding.UTF8.GetString(data, (int)offset, (int)length));
            if (entry.Senses.Count > 0)
            {
                entries.Add(entry);
            }
        }

        return entries;
    }

    /// <summary>One entry's text: the class from the header's tags, the senses from the lines that translate.</summary>
    public static DictionaryEntry ParseEntry(string headword, string text)
    {
        var lines = text.Split('\n');
        var part = PartOf(lines[0]);
        var body = lines.Skip(1).Select(l => l.Trim()).ToList();
        var examples = body.Count(l => l.StartsWith('"'));
        var candidates = body.Where(l => l.Length > 0 && !NonSensePrefixes.Any(p => l.StartsWith(p, StringComparison.Ordinal))).ToList();
        // Numbered senses may be followed by an explanation in the source language (Polish does this); only the
        // numbered lines translate. Without numbers the first line is the translation.
        var numbered = candidates.Where(l => SenseNumber().IsMatch(l)).ToList();
        var senseLines = numbered.Count > 0 ? numbered : candidates.Take(1);
        var senses = senseLines.Select(GlossCleaner.Translation).Where(s => s.Length > 0).Distinct(StringComparer.Ordinal).ToList();
        return new DictionaryEntry(headword, part, senses, examples);
    }

    private static string PartOf(string header)
    {
        var tags = HeaderTags().Match(header);
        if (!tags.Success)
        {
            return PartsOfSpeech.Unstated;
        }

        foreach (var tag in tags.Groups[1].Value.Split(',', StringSplitOptions.TrimEntries))
        {
            if (ClassTags.TryGetValue(tag, out var part))
            {
                return part;
            }
        }

        return PartsOfSpeech.Unstated;
    }

    private static long Decode(string number)
    {
        long value = 0;
        foreach (var c in number)
        {
            var digit = IndexAlphabet.IndexOf(c, StringComparison.Ordinal);
            if (digit < 0)
            {
                return -1;
            }

            value = (value * IndexAlphabet.Length) + digit;
        }

        return value;
    }

    [GeneratedRegex(@"<([^>]*)>\s*$")]
    private static partial Regex HeaderTags();

    [GeneratedRegex(@"^\d+\.\s+\S")]
    private static partial Regex SenseNumber();
}
