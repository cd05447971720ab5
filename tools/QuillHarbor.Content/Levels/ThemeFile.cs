namespace QuillHarbor.Content.Levels;

/// <summary>Reads a theme file: one theme a line, the title, a tab, then its words separated by spaces.</summary>
public static class ThemeFile
{
    private const char CommentMark = '#';

    public static List<Theme> Parse(string text)
    {
        var themes = new List<Theme>();
        var number = 0;
        foreach (var raw in text.Split('\n'))
        {
            number++;
            var line = raw.TrimEnd('\r');
            if (line.Trim().Length == 0 || line.StartsWith(CommentMark))
            {
                continue;
            }

            var tab = line.IndexOf('\t', StringComparison.Ordinal);
            if (tab <= 0)
            {
                throw new InvalidDataException($"theme line {number} has no title and tab");
            }

            var title = line[..tab].Trim();
            // The level file splits a line at '#' and its word list at ';', so a title may hold neither.
            if (title.Contains('#', StringComparison.Ordinal) || title.Length == 0)
            {
                throw new InvalidDataException($"theme line {number} has an unusable title: {title}");
            }

            var words = line[(tab + 1)..]
                .Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
                .ToList();
            themes.Add(new Theme(title, words));
        }

        return themes;
    }

    public static List<Theme> Read(string path) => Parse(File.ReadAllText(path));
}
