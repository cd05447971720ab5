using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Unicode;

namespace QuillHarbor.Content.Glosses;

/// <summary>
/// The meanings file the dictionary pages read: a JSON array of {"Word", "PartOfSpeechMeanings": [{"PartOfSpeech",
/// "MeaningList"}]}. Entries are written sorted by headword so that a rebuild gives the same bytes.
/// </summary>
public static class MeaningsFile
{
    public const string WordMember = "Word";
    public const string PartsMember = "PartOfSpeechMeanings";
    public const string PartMember = "PartOfSpeech";
    public const string MeaningsMember = "MeaningList";

    private static readonly JsonWriterOptions Writer = new()
    {
        // Letters stay readable in the file (é, ß, ł) instead of \u escapes; the file is UTF-8 either way.
        Encoder = JavaScriptEncoder.Create(UnicodeRanges.All),
        Indented = false,
    };

    /// <summary>The file's bytes: UTF-8 without a byte-order mark, one entry a line, a final line break.</summary>
    public static byte[] Write(IEnumerable<MeaningEntry> entries)
    {
        var sorted = entries.OrderBy(e => e.Word, StringComparer.Ordinal).ToList();
        for (var i = 1; i < sorted.Count; i++)
        {
            if (string.Equals(sorted[i - 1].Word, sorted[i].Word, StringComparison.Ordinal))
            {
                // The game stops reading the table at a repeated headword, losing every word after it.
                throw new InvalidDataException($"headword written twice: {sorted[i].Word}");
            }
        }

        var text = new StringBuilder("[\n");
        for (var i = 0; i < sorted.Count; i++)
        {
            text.Append(EntryJson(sorted[i]));
            text.Append(i + 1 < sorted.Count ? ",\n" : "\n");
        }

        text.Append("]\n");
        return new UTF8Encoding(false).GetBytes(text.ToString());
    }

    /// <summary>Reads a meanings file back, checking the members the game looks for.</summary>
    public static List<MeaningEntry> Parse(string json)
    {
        using var document = JsonDocument.Parse(json);
        var entries = new List<MeaningEntry>();
        foreach (var entry in document.RootElement.EnumerateArray())
        {
            var parts = new List<PartMeanings>();
            foreach (var part in entry.GetProperty(PartsMember).EnumerateArray())
            {
                var meanings = part.GetProperty(MeaningsMember).EnumerateArray().Select(m => m.GetString() ?? string.Empty).ToList();
                parts.Add(new PartMeanings(part.GetProperty(PartMember).GetString() ?? string.Empty, meanings));
            }

            entries.Add(new MeaningEntry(entry.GetProperty(WordMember).GetString() ?? string.Empty, parts));
        }

        return entries;
    }

    private static string EntryJson(MeaningEntry entry)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, Writer))
        {
            json.WriteStartObject();
            json.WriteString(WordMember, entry.Word);
            json.WriteStartArray(PartsMember);
            foreach (var part in entry.PartOfSpeechMeanings)
            {
                json.WriteStartObject();
                json.WriteString(PartMember, part.PartOfSpeech);
                json.WriteStartArray(MeaningsMember);
                foreach (var meaning in part.MeaningList)
                {
                    json.WriteStringValue(meaning);
                }

                json.WriteEndArray();
                json.WriteEndObject();
            }

            json.WriteEndArray();
            json.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.ToArray());
    }
}
