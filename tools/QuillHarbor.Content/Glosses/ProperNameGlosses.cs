using System.Globalization;
using System.Text;

namespace QuillHarbor.Content.Glosses;

/// <summary>
/// The definitions of WordNet senses that name one person, place or thing (every member capitalised: "Kyd, Kid,
/// Thomas Kyd"). The index lists them under the lower-case word, but a player who found KID means the common word.
/// </summary>
public static class ProperNameGlosses
{
    private const string GlossMark = " | ";
    private const string ExampleMark = "; \"";

    private static readonly string[] DataFiles = ["data.noun", "data.verb", "data.adj", "data.adv"];

    /// <summary>The definitions, cut as the sense reader cuts them (before the first quoted example).</summary>
    public static HashSet<string> Read(string wordNetFolder)
    {
        var glosses = new HashSet<string>(StringComparer.Ordinal);
        foreach (var file in DataFiles)
        {
            foreach (var line in File.ReadLines(Path.Combine(wordNetFolder, file), Encoding.Latin1))
            {
                if (!line.StartsWith(' ') && NamesOnly(line))
                {
                    glosses.Add(Definition(line));
                }
            }
        }

        return glosses;
    }

    /// <summary>True when every member of the synset line starts with a capital letter.</summary>
    public static bool NamesOnly(string synsetLine)
    {
        // synset_offset lex_filenum ss_type w_cnt(hex) word lex_id [word lex_id…] …
        var fields = synsetLine.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (fields.Length < 5 || !int.TryParse(fields[3], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var count))
        {
            return false;
        }

        for (var i = 0; i < count && 4 + (2 * i) < fields.Length; i++)
        {
            if (!char.IsUpper(fields[4 + (2 * i)][0]))
            {
                return false;
            }
        }

        return count > 0;
    }

    private static string Definition(string line)
    {
        var bar = line.IndexOf(GlossMark, StringComparison.Ordinal);
        if (bar < 0)
        {
            return string.Empty;
        }

        var gloss = line[(bar + GlossMark.Length)..];
        var quote = gloss.IndexOf(ExampleMark, StringComparison.Ordinal);
        return (quote >= 0 ? gloss[..quote] : gloss).Trim().TrimEnd(';').Trim();
    }
}
