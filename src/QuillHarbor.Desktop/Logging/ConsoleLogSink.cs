using QuillHarbor.Engine.Services.Logging;

namespace QuillHarbor.Desktop.Logging;

/// <summary>Writes the game's log to standard output, one line per message, with its level.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    private readonly object _gate = new();

    public void Write(LogLevel level, string message)
    {
        var tag = level switch
        {
            LogLevel.Warning => "warning",
            LogLevel.Error => "error",
            _ => "info",
        };
        lock (_gate)
        {
            Console.Out.WriteLine($"[{tag}] {message}");
            Console.Out.Flush();
        }
    }
}
