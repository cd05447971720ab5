namespace QuillHarbor.Content.Meanings;

/// <summary>
/// Short meanings of English words from WordNet's index and data files: per part of speech, the definitions of
/// the word's most common senses (WordNet lists senses most frequent first), without the usage examples.
/// </summary>
public sealed class WordNetGlosses
{
    /// <summary>Senses kept per part of speech; the dictionary page shows a few, not the whole entry.</summary>
    public const int SensesPerPart = 3;

    private static readonly (string File, string Name)[] Parts = [("noun", "noun"), ("verb", "verb"), ("adj", "adjective"), ("adv", "adverb")];

    private readonly Dictionary<string, List<(string Part, List<string> Meanings)>> _entries = new(StringComparer.Ordinal);

    private WordNetGlosses()
    {
    }

    /// <summary>Reads index.* and data.* from the WordNet folder, keeping only the wanted words (lower case).</summary>
    public static WordNetGlosses Read(string folder, IReadOnlySet<string> wanted)
    {
        var glosses = new WordNetGlosses();
        foreach (var (file, name) in Parts)
        {
            var data = Path.Combine(folder, "data." + file);
            var offsets = new Dictionary<string, List<long>>(StringComparer.Ordinal);
            foreach (var line in File.ReadLines(Path.Combine(folder, "index." + file), System.Text.Encoding.Latin1))
            {
                if (line.StartsWith(' '))
                {
                    continue;
                }

                var fields = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                if (!wanted.Contains(fields[0]))
                {
                    continue;
                }

                // lemma pos synset_cnt p_cnt [ptr_symbol...] sense_cnt tagsense_cnt synset_offset...
                var pointers = int.Parse(fields[3], System.Globalization.CultureInfo.InvariantCulture);
                offsets[fields[0]] = fields.Skip(4 + pointers + 2).Take(SensesPerPart).Select(o => long.Parse(o, System.Globalization.CultureInfo.InvariantCulture)).ToList();
            }

            if (offsets.Count == 0)
            {
                continue;
            }

            using var stream = File.OpenRead(data);
            foreach (var (word, senses) in offsets.OrderBy(p => p.Key, StringComparer.Ordinal))
            {
                var meanings = senses.Select(o => Gloss(stream, o)).Where(g => g.Length > 0).Distinct(StringComparer.Ordinal).ToList();
                if (meanings.Count == 0)
                {
                    continue;
                }

                if (!glosses._entries.TryGetValue(word, out var parts))
                {
                    parts = [];
                    glosses._entries[word] = parts;
                }

                parts.Add((name, meanings));
            }
        }

        return glosses;
    }

    public IReadOnlyDictionary<string, List<(string Part, List<string> Meanings)>> Entries => _entries;

    /// <summary>The definition of the synset at a byte offset of a data file: the gloss before its quoted examples.</summary>
    private static string Gloss(FileStream stream, long offset)
    {
        stream.Position = offset;
        var bytes = new List<byte>();
        int b;
        while ((b = stream.ReadByte()) >= 0 && b != '\n')
        {
            bytes.Add((byte)b);
        }

        var line = System.Text.Encoding.Latin1.GetString(bytes.ToArray());
        var bar = line.IndexOf(" | ", StringComparison.Ordinal);
        if (bar < 0)
        {
            return string.Empty;
        }

        var gloss = line[(bar + 3)..];
        var quote = gloss.IndexOf("; \"", StringComparison.Ordinal);
        if (quote >= 0)
        {
            gloss = gloss[..quote];
        }

        return gloss.Trim().TrimEnd(';').Trim();
    }
}
