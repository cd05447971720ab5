using System.Globalization;
using System.Text;

namespace QuillHarbor.Content.Glosses;

/// <summary>
/// The noun senses a theme word shows. WordNet's most common senses may be names (CRANE: two American writers) or
/// about something other than the theme: DATE on a "Fruit" board is the fruit of the date palm, WordNet's eighth
/// sense. A theme's meaning is the WordNet topic (food, animal, plant…) that most of its words have a sense in.
/// </summary>
public static class ThemeSenses
{
    /// <summary>A topic speaks for a theme only when at least this share of its words has a sense there.</summary>
    public const double MinTopicShare = 0.5;

    /// <summary>Senses the dictionary page already shows; a theme sense among them needs no help.</summary>
    public const int ShownSenses = 3;

    /// <summary>
    /// Topics too broad to pick a sense: nearly every word has an artifact or act sense ("pilot" the gas burner).
    /// Numbers are WordNet's lexicographer files: 03 noun.Tops, 04 noun.act, 06 noun.artifact.
    /// </summary>
    private static readonly HashSet<int> BroadTopics = [3, 4, 6];

    private const string GlossMark = " | ";
    private const string ExampleMark = "; \"";

    /// <summary>
    /// The noun meanings to show for each theme word WordNet lists as a noun: its most common senses that are not
    /// names (names only when nothing else is left), with the theme's sense in place of the last one when the theme
    /// means a rarer sense.
    /// </summary>
    public static Dictionary<string, List<string>> Find(string wordNetFolder, IEnumerable<IReadOnlyList<string>> themes)
    {
        var themeList = themes.Select(t => (IReadOnlyList<string>)t.Select(w => w.ToLowerInvariant()).Distinct(StringComparer.Ordinal).ToList()).ToList();
        var wanted = themeList.SelectMany(t => t).ToHashSet(StringComparer.Ordinal);
        var offsets = NounOffsets(Path.Combine(wordNetFolder, "index.noun"), wanted);
        var senses = new Dictionary<string, List<NounSense>>(StringComparer.Ordinal);
        using (var data = File.OpenRead(Path.Combine(wordNetFolder, "data.noun")))
        {
            foreach (var (word, list) in offsets.OrderBy(p => p.Key, StringComparer.Ordinal))
            {
                senses[word] = list.Select(o => ReadSense(data, o)).ToList();
            }
        }

        return Choose(themeList, senses);
    }

    /// <summary>The choice itself, on senses already read (most common first).</summary>
    public static Dictionary<string, List<string>> Choose(
        IEnumerable<IReadOnlyList<string>> themes,
        IReadOnlyDictionary<string, List<NounSense>> senses)
    {
        var common = senses.ToDictionary(
            p => p.Key,
            p => p.Value.Any(s => !s.Name) ? p.Value.Where(s => !s.Name).ToList() : p.Value,
            StringComparer.Ordinal);
        var themed = new Dictionary<string, List<string>>(StringComparer.Ordinal);
        foreach (var theme in themes)
        {
            var known = theme.Where(common.ContainsKey).ToList();
            var topic = known.SelectMany(w => common[w].Select(s => s.Topic).Distinct())
                .Where(t => !BroadTopics.Contains(t))
                .GroupBy(t => t).OrderByDescending(g => g.Count()).ThenBy(g => g.Key).FirstOrDefault();
            if (topic is null || topic.Count() < MinTopicShare * known.Count)
            {
                continue;
            }

            foreach (var word in known)
            {
                var list = common[word];
                var sense = list.FirstOrDefault(s => s.Topic == topic.Key);
                if (sense is not null && list.IndexOf(sense) >= ShownSenses)
                {
                    if (!themed.TryGetValue(word, out var glosses))
                    {
                        glosses = [];
                        themed[word] = glosses;
                    }

                    if (!glosses.Contains(sense.Gloss, StringComparer.Ordinal))
                    {
                        glosses.Add(sense.Gloss);
                    }
                }
            }
        }

        var shown = new Dictionary<string, List<string>>(StringComparer.Ordinal);
        foreach (var (word, list) in common)
        {
            var extra = themed.TryGetValue(word, out var t) ? t.Take(ShownSenses).ToList() : [];
            shown[word] = [.. list.Select(s => s.Gloss).Take(ShownSenses - extra.Count), .. extra];
        }

        return shown;
    }

    private static Dictionary<string, List<long>> NounOffsets(string indexPath, HashSet<string> wanted)
    {
        var offsets = new Dictionary<string, List<long>>(StringComparer.Ordinal);
        foreach (var line in File.ReadLines(indexPath, Encoding.Latin1))
        {
            var fields = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (line.StartsWith(' ') || fields.Length < 4 || !wanted.Contains(fields[0]))
            {
                continue;
            }

            // lemma pos synset_cnt p_cnt [ptr_symbol…] sense_cnt tagsense_cnt synset_offset…
            var pointers = int.Parse(fields[3], CultureInfo.InvariantCulture);
            offsets[fields[0]] = fields.Skip(4 + pointers + 2).Select(o => long.Parse(o, CultureInfo.InvariantCulture)).ToList();
        }

        return offsets;
    }

    private static NounSense ReadSense(FileStream data, long offset)
    {
        data.Position = offset;
        var bytes = new List<byte>();
        int b;
        while ((b = data.ReadByte()) >= 0 && b != '\n')
        {
            bytes.Add((byte)b);
        }

        var line = Encoding.Latin1.GetString(bytes.ToArray());
        var fields = line.Split(' ', 3);
        var topic = fields.Length > 1 && int.TryParse(fields[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var t) ? t : -1;
        var bar = line.IndexOf(GlossMark, StringComparison.Ordinal);
        var gloss = bar < 0 ? string.Empty : line[(bar + GlossMark.Length)..];
        var quote = gloss.IndexOf(ExampleMark, StringComparison.Ordinal);
        return new NounSense(topic, (quote >= 0 ? gloss[..quote] : gloss).Trim().TrimEnd(';').Trim(), ProperNameGlosses.NamesOnly(line));
    }
}
