/*
 * Registers itself as a log sink when created and leaves on Dispose, so a test creates it with
 * using on its own thread before the calls whose log lines it checks.
 */
using QuillHarbor.Engine.Services.Logging;

namespace QuillHarbor.Tests.Data;

/// <summary>Collects the log lines written on the test's own thread, so tests running beside it do not leak in.</summary>
internal sealed class LogCapture : ILogSink, IDisposable
{
    private readonly int _thread = Environment.CurrentManagedThreadId;
    private readonly List<(LogLevel Level, string Message)> _lines = [];

    public LogCapture() => Log.AddSink(this);

    public IReadOnlyList<(LogLevel Level, string Message)> Lines
    {
        get
        {
            // Returns a copy taken under the lock, so a caller can go through it while Write adds
            // lines.
            lock (_lines)
            {
                return [.. _lines];
            }
        }
    }

    public bool Has(LogLevel level, string text) => Lines.Any(l => l.Level == level && l.Message.Contains(text, StringComparison.Ordinal));

    public void Write(LogLevel level, string message)
    {
        if (Environment.CurrentManagedThreadId != _thread)
        {
            return;
        }

        lock (_lines)
        {
            _lines.Add((level, message));
        }
    }

    public void Dispose() => Log.RemoveSink(this);
}
