using QuillHarbor.Content.Words;

namespace QuillHarbor.Content;

/// <summary>The content tool: builds the game's data files. Each command is one line of the table below.</summary>
public static class Program
{
    private static readonly Dictionary<string, (string Help, Func<string[], int> Run)> Commands = new()
    {
        ["words"] = ("bonus-word archives from the fetched sources [--work DIR]", BonusListCommand.Run),
    };

    public static int Main(string[] args)
    {
        if (args.Length == 0 || !Commands.TryGetValue(args[0], out var command))
        {
            Console.Error.WriteLine(args.Length == 0 ? "usage: QuillHarbor.Content COMMAND [options]" : $"unknown command: {args[0]}");
            foreach (var (name, (help, _)) in Commands)
            {
                Console.Error.WriteLine($"  {name,-12} {help}");
            }

            return 2;
        }

        return command.Run(args[1..]);
    }
}
