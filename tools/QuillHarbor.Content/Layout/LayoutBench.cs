/*
 * Prints one level's board to standard output, with error and trace lines going to standard error.
 * Run turns the arguments into an Options object, finds the assets folder, reads the levels and
 * hands the chosen one to Render, which lays the board and returns the whole text. Run's result
 * tells failures apart: 2 for arguments that do not parse, 1 for a missing folder, no levels or a
 * level out of range, 0 once the board is printed.
 */
using System.Text;
using QuillHarbor.Board;
using QuillHarbor.Board.Bench;
using QuillHarbor.Data;
using QuillHarbor.Engine.Services.Logging;
using QuillHarbor.Engine.Services.Resources;
using QuillHarbor.Settings;
using BenchLayout = QuillHarbor.Board.Bench.Layout;

namespace QuillHarbor.Content.Layout;

/// <summary>
/// "layout LEVEL [--language CODE] [--shape wide|normal|narrow] [--assets DIR] [--trace]": prints the
/// deterministic test board of a level (numbered from 1) read from the shipped level file. Without a shape the
/// board is the bench screen's own square (the same twin and size rule as the screen); with one it has the size the game gives that screen shape. Rows are
/// printed as the bench shows them, row 0 at the bottom.
/// </summary>
public static class LayoutBench
{
    public const string Usage = "usage: layout LEVEL [--language CODE] [--shape wide|normal|narrow] [--assets DIR] [--trace]";
    private const char EmptyCell = '.';
    private const string WordGap = "    ";

    public static int Run(string[] args)
    {
        if (!TryParse(args, out var options, out var problem))
        {
            Console.Error.WriteLine(problem);
            Console.Error.WriteLine(Usage);
            return 2;
        }

        var assets = options.Assets ?? AssetsFolder.Find();
        if (assets is null || !Directory.Exists(assets))
        {
            Console.Error.WriteLine("assets folder not found; give --assets DIR");
            return 1;
        }

        // Levels come from the chosen language's file only, so the upper bound for LEVEL is known
        // just after this read.
        var levels = ReadFile(new FileResources(assets), options.Language);
        if (levels.Count == 0)
        {
            Console.Error.WriteLine($"no levels read for language {options.Language.GetLanguageName()}");
            return 1;
        }

        // TryParse accepts any integer, so 0 and negatives are stopped here, before the index is
        // taken. With 40 levels, 1 to 40 pass and level 40 reads index 39.
        if (options.Level < 1 || options.Level > levels.Count)
        {
            Console.Error.WriteLine($"level {options.Level} is outside 1..{levels.Count}");
            return 1;
        }

        var (words, title) = levels[options.Level - 1];
        Console.Write(Render(options.Level, words, title, options.Shape, options.Trace));
        return 0;
    }

    /// <summary>Every level's words and title from the level file of a language, read as the bench screen reads it.</summary>
    public static List<(string[] Words, string Title)> ReadFile(IResources resources, LanguageType language) =>
        CreateTest.ReadFile(resources, language);

    /// <summary>The bench screen's board side for a level.</summary>
    public static int AnalysisCol(string[] words) => CreateTest.AnalysisCol(words);

    /// <summary>
    /// Lays the words and returns the printout without writing it. A null shape picks the square;
    /// otherwise the size comes from the total letter count, so words of 3, 4 and 5 letters ask for
    /// a 12-letter board.
    /// </summary>
    public static string Render(int number, string[] words, string title, ScreenProp? shape, bool trace)
    {
        var (cols, rows) = shape is { } s
            ? LetterLayout.BoardSize(words.Sum(w => w.Length), s)
            : (AnalysisCol(words), AnalysisCol(words));
        // A null sink also means tracing is off, so the same test guards both adding and removing
        // it.
        var sink = trace ? new ConsoleErrorSink() : null;
        if (sink is not null)
        {
            Log.AddSink(sink);
        }

        var board = new BenchLayout(rows, cols, words);
        try
        {
            // The cells and Skipped are read only after this call. The finally block takes the
            // sink off the shared Log even when the call throws, so later boards are not traced
            // through it.
            board.AnalysisWord();
        }
        finally
        {
            if (sink is not null)
            {
                Log.RemoveSink(sink);
            }
        }

        var text = new StringBuilder();
        var size = shape is null ? "bench square" : $"{shape.Value.ToString().ToLowerInvariant()} screen";
        text.AppendLine(null, $"level {number} \"{title}\": {cols} x {rows} ({size})");
        // Counts down because text prints from the top while row 0 belongs at the bottom.
        for (var y = rows - 1; y >= 0; y--)
        {
            text.Append(null, $"{y,3} ");
            for (var x = 0; x < cols; x++)
            {
                var letter = board.layout[x, y].letter;
                // A cell may have no letter object or one holding '\0'; both print as a dot,
                // keeping the columns aligned.
                text.Append(' ').Append(letter is null || letter.c == '\0' ? EmptyCell : letter.c);
            }

            text.AppendLine();
        }

        text.AppendLine(string.Concat(words.Select(w => w + WordGap)));
        if (board.Skipped.Count > 0)
        {
            text.AppendLine("no cell for: " + string.Join(", ", board.Skipped));
        }

        return text.ToString();
    }

    /// <summary>
    /// Needs LEVEL first; the options may follow in any order, and a repeated one overwrites the
    /// earlier value. On false, problem holds the message and options may be half filled.
    /// </summary>
    private static bool TryParse(string[] args, out Options options, out string problem)
    {
        options = new Options();
        problem = string.Empty;
        if (args.Length == 0 || !int.TryParse(args[0], out var level))
        {
            problem = "LEVEL (a level number) is required";
            return false;
        }

        options.Level = level;
        for (var k = 1; k < args.Length; k++)
        {
            var value = k + 1 < args.Length ? args[k + 1] : null;
            switch (args[k])
            {
                case "--trace":
                    options.Trace = true;
                    // This continues the for loop, passing over the extra k++ below that consumes
                    // an option's value. In "5 --trace --shape wide", k goes from 1 to 2 and
                    // --shape is still read.
                    continue;
                case "--language" when value is not null && ParseLanguage(value) is { } language:
                    options.Language = language;
                    break;
                // Enum.TryParse also accepts numbers that match no member, so IsDefined rejects
                // those. A failed guard, like a missing value, falls to default and is reported as
                // a bad option.
                case "--shape" when value is not null && Enum.TryParse<ScreenProp>(value, ignoreCase: true, out var shape) && Enum.IsDefined(shape):
                    options.Shape = shape;
                    break;
                case "--assets" when value is not null:
                    options.Assets = value;
                    break;
                default:
                    problem = $"bad option {args[k]} {value}";
                    return false;
            }

            k++;
        }

        return true;
    }

    /// <summary>
    /// The cast to a nullable makes FirstOrDefault give null for an unknown code instead of the
    /// enum's zero value. The match is case-sensitive.
    /// </summary>
    private static LanguageType? ParseLanguage(string code) =>
        Enum.GetValues<LanguageType>().Where(l => l.GetLanguageName() == code).Select(l => (LanguageType?)l).FirstOrDefault();

    private sealed class Options
    {
        public int Level { get; set; }

        public LanguageType Language { get; set; } = LanguageType.EN;

        public ScreenProp? Shape { get; set; }

        public string? Assets { get; set; }

        public bool Trace { get; set; }
    }

    private sealed class ConsoleErrorSink : ILogSink
    {
        public void Write(LogLevel level, string message) => Console.Error.WriteLine(message);
    }
}
