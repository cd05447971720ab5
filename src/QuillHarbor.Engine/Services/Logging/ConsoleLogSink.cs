namespace QuillHarbor.Engine.Services.Logging;

/// <summary>Log lines on the standard error stream, leaving standard output to whatever the program prints.</summary>
public sealed class ConsoleLogSink : QueuedLogSink
{
    public ConsoleLogSink()
        : base(Console.Error, ownsWriter: false)
    {
    }
}
