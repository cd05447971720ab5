namespace QuillHarbor.Content;

/// <summary>The content tool: builds the game's data files. Each command is one line of the table below.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length == 0)
        {
            Console.Error.WriteLine("usage: QuillHarbor.Content COMMAND [options]");
            return 2;
        }

        Console.Error.WriteLine($"unknown command: {args[0]}");
        return 2;
    }
}
