using System.Threading.Channels;

namespace QuillHarbor.Engine.Services.Logging;

/// <summary>
/// A sink that hands lines to a background writer, so a slow disk or a console nobody reads never holds up a
/// frame. The queue is bounded: when the writer falls far behind, new lines are dropped and counted, and the
/// count is written once the writer catches up. Disposing writes out what is queued.
/// </summary>
public abstract class QueuedLogSink : ILogSink, IDisposable
{
    /// <summary>Lines the writer may fall behind by before new ones are dropped.</summary>
    public const int QueueCapacity = 8192;

    private static readonly TimeSpan DrainWaitOnDispose = TimeSpan.FromSeconds(2);

    private readonly Channel<LogEntry> _queue = Channel.CreateBounded<LogEntry>(
        new BoundedChannelOptions(QueueCapacity) { SingleReader = true, FullMode = BoundedChannelFullMode.Wait });

    private readonly TextWriter _writer;
    private readonly bool _ownsWriter;
    private readonly long _maxChars;
    private readonly Task _drain;
    private long _charsWritten;
    private int _dropped;
    private volatile bool _stopped;

    protected QueuedLogSink(TextWriter writer, bool ownsWriter, long maxChars = long.MaxValue)
    {
        _writer = writer;
        _ownsWriter = ownsWriter;
        _maxChars = maxChars;
        _drain = Task.Run(DrainAsync);
    }

    public void Write(LogLevel level, string message)
    {
        if (_stopped)
        {
            return;
        }

        if (!_queue.Writer.TryWrite(new LogEntry(DateTime.UtcNow, level, message)))
        {
            Interlocked.Increment(ref _dropped);
        }
    }

    public void Dispose()
    {
        Dispose(true);
        GC.SuppressFinalize(this);
    }

    protected virtual void Dispose(bool disposing)
    {
        if (!disposing || !_queue.Writer.TryComplete())
        {
            return;
        }

        _drain.Wait(DrainWaitOnDispose);
        try
        {
            _writer.Flush();
        }
        catch (IOException)
        {
            // The drain has already reported a failing writer; there is nowhere left to say it again.
        }

        if (_ownsWriter)
        {
            _writer.Dispose();
        }
    }

    /// <summary>Called once when writing fails, after the sink has stopped; the message says why.</summary>
    protected virtual void OnStopped(string why)
    {
    }

    private async Task DrainAsync()
    {
        var reader = _queue.Reader;
        while (await reader.WaitToReadAsync().ConfigureAwait(false))
        {
            try
            {
                while (reader.TryRead(out var entry))
                {
                    WriteLine(entry.Format());
                }

                var dropped = Interlocked.Exchange(ref _dropped, 0);
                if (dropped > 0)
                {
                    WriteLine(new LogEntry(DateTime.UtcNow, LogLevel.Warning, $"{dropped} log line(s) dropped while the log fell behind").Format());
                }

                _writer.Flush();
            }
            catch (Exception e) when (e is IOException or ObjectDisposedException or UnauthorizedAccessException)
            {
                Stop($"writing the log failed: {e.Message}");
            }
        }
    }

    private void WriteLine(string line)
    {
        if (_stopped)
        {
            return;
        }

        if (_charsWritten + line.Length > _maxChars)
        {
            _writer.WriteLine(new LogEntry(DateTime.UtcNow, LogLevel.Warning, "log size limit reached; later lines are not written here").Format());
            Stop("the log reached its size limit");
            return;
        }

        _writer.WriteLine(line);
        _charsWritten += line.Length + 1;
    }

    private void Stop(string why)
    {
        if (_stopped)
        {
            return;
        }

        _stopped = true;
        OnStopped(why);
    }
}
