using QuillHarbor.Engine.Services.Logging;

namespace QuillHarbor.TestSupport.Services;

/// <summary>
/// Keeps every logged message while attached. The log is shared by tests running in parallel, so assertions
/// should look for a message that names something only their own test uses (a temp path, a key).
/// </summary>
public sealed class RecordingLogSink : ILogSink, IDisposable
{
    private readonly object _gate = new();
    private readonly List<LogEntry> _entries = [];

    public RecordingLogSink()
    {
        Log.AddSink(this);
    }

    public IReadOnlyList<LogEntry> Entries
    {
        get
        {
            lock (_gate)
            {
                return [.. _entries];
            }
        }
    }

    public void Write(LogLevel level, string message)
    {
        lock (_gate)
        {
            _entries.Add(new LogEntry(DateTime.UtcNow, level, message));
        }
    }

    public bool Contains(LogLevel level, string fragment) =>
        Entries.Any(e => e.Level == level && e.Message.Contains(fragment, StringComparison.Ordinal));

    public void Dispose() => Log.RemoveSink(this);
}
