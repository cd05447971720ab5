using QuillHarbor.Engine.Services.Storage;

namespace QuillHarbor.Engine.Tests.Services;

/// <summary>
/// The test assembly's entry point. The test runner never calls it; the durability test starts this assembly as
/// a child process that writes one preference, says so, and waits to be killed.
/// </summary>
public static class PreferenceWriterProcess
{
    public const string Argument = "--write-preference-and-wait";
    public const string WrittenSignal = "written";

    public static int Main(string[] args)
    {
        if (args.Length != 4 || args[0] != Argument)
        {
            return 0;
        }

        var store = new SqlitePreferenceStore(args[1]);
        store.SetString(args[2], args[3]);
        Console.Out.WriteLine(WrittenSignal);
        Console.Out.Flush();
        Thread.Sleep(Timeout.Infinite);
        GC.KeepAlive(store);
        return 0;
    }
}
