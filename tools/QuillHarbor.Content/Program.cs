/*
 * Dispatches the first command-line argument to the matching command and returns that command's
 * result as the process exit code; a missing or unknown command writes to standard error and
 * returns 2.
 */
using QuillHarbor.Content.Art;
using QuillHarbor.Content.Chapters;
using QuillHarbor.Content.Layout;
using QuillHarbor.Content.Levels;
using QuillHarbor.Content.Sound;
using QuillHarbor.Content.Words;

namespace QuillHarbor.Content;

/// <summary>The content tool: builds the game's data files. Each command is one line of the table below.</summary>
public static class Program
{
    /// <summary>
    /// Ordinal comparison makes the names case-sensitive: "art" runs, "Art" is unknown. The keys
    /// also supply the command list in the usage text.
    /// </summary>
    private static readonly Dictionary<string, Func<string[], int>> Commands = new(StringComparer.Ordinal)
    {
        ["art"] = ArtCommand.Run,
        ["sound"] = SoundCommand.Run,
        ["words"] = BonusListCommand.Run,
        ["layout"] = LayoutBench.Run,
        ["levels"] = LevelsCommand.Run,
        ["chapters"] = ChaptersCommand.Run,
        ["validate"] = ValidateCommand.Run,
        ["meanings"] = Glosses.GlossesCommand.Run,
    };

    public static int Main(string[] args)
    {
        if (args.Length == 0)
        {
            Console.Error.WriteLine("usage: QuillHarbor.Content COMMAND [options]");
            Console.Error.WriteLine("commands: " + string.Join(", ", Commands.Keys));
            return 2;
        }

        if (Commands.TryGetValue(args[0], out var command))
        {
            // The command gets only what follows its own name: "sound --out x" passes on "--out"
            // and "x".
            return command(args[1..]);
        }

        Console.Error.WriteLine($"unknown command: {args[0]}");
        return 2;
    }
}
