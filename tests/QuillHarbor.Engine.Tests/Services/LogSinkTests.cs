/*
 * Checks the log sinks: the file sink on a temporary folder, and the queue beneath it through
 * TestSink with writers held in memory. A sink takes lines from the caller and writes them on from
 * a queue, so tests dispose the sink before reading the output, which is complete only then. The
 * cases cover order and line format, keeping the previous run's file, a folder that cannot be
 * used, a stalled writer and a size limit.
 */
using System.Text;
using System.Text.RegularExpressions;
using QuillHarbor.Engine.Services.Logging;
using QuillHarbor.TestSupport.Services;

namespace QuillHarbor.Engine.Tests.Services;

public sealed partial class LogSinkTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void TheLogFileReceivesEveryLineStampedInOrderByDispose()
    {
        const int Lines = 3000;
        var sink = FileLogSink.TryOpen(_folder.Path)!;
        Log.AddSink(sink);
        // Log is shared by the whole process, so other tests may write to this sink as well; the
        // marker picks out the lines of this one.
        var marker = Guid.NewGuid().ToString("N");
        try
        {
            Log.Info($"{marker} start");
            Log.Warning($"{marker} \"『Json』Load Json faild\"");
            Log.Error($"{marker} bad");
            for (var i = 0; i < Lines; i++)
            {
                sink.Write(LogLevel.Information, $"{marker} line {i}");
            }
        }
        finally
        {
            // The sink leaves the shared Log before it is closed, so no other caller is handed a
            // closed sink.
            Log.RemoveSink(sink);
            sink.Dispose();
        }

        var ours = File.ReadAllLines(_folder.File(FileLogSink.FileName), Encoding.UTF8).Where(l => l.Contains(marker)).ToList();
        Assert.Equal(Lines + 3, ours.Count);
        Assert.All(ours, line => Assert.Matches(LinePattern(), line));
        Assert.EndsWith($"INFO  {marker} start", ours[0]);
        Assert.EndsWith($"WARN  {marker} \"『Json』Load Json faild\"", ours[1]);
        Assert.EndsWith($"ERROR {marker} bad", ours[2]);
        for (var i = 0; i < Lines; i++)
        {
            // The three lines sent through Log come first, so line i is found at index i + 3.
            Assert.EndsWith($"{marker} line {i}", ours[i + 3]);
        }
    }

    [Fact]
    public void EachStartKeepsThePreviousRunsFile()
    {
        using (var first = FileLogSink.TryOpen(_folder.Path)!)
        {
            first.Write(LogLevel.Error, "first run");
        }

        // The first sink is closed by now. Opening the second moves its file to the previous name
        // and starts a new one.
        using (var second = FileLogSink.TryOpen(_folder.Path)!)
        {
            second.Write(LogLevel.Information, "second run");
        }

        Assert.Contains("first run", File.ReadAllText(_folder.File(FileLogSink.PreviousFileName)));
        var current = File.ReadAllText(_folder.File(FileLogSink.FileName));
        Assert.Contains("second run", current);
        Assert.DoesNotContain("first run", current);
    }

    [Fact]
    public void AFolderThatCannotHoldTheLogIsReportedNotThrown()
    {
        using var log = new RecordingLogSink();
        // A plain file stands where the folder should be, so the log cannot be created inside it.
        var blocker = _folder.Write("not-a-folder", [1]);

        Assert.Null(FileLogSink.TryOpen(blocker));
        Assert.True(log.Contains(LogLevel.Warning, blocker));
    }

    [Fact]
    public void AStalledWriterNeverHoldsUpTheCallerAndReportsWhatItDropped()
    {
        const int Overflow = 5;
        using var writer = new StallingWriter();
        var sink = new TestSink(writer, long.MaxValue);
        sink.Write(LogLevel.Information, "first");
        // Waiting here makes sure "first" has left the queue, so that the full capacity is free
        // for the lines below and the number dropped is exact.
        Assert.True(writer.Stalled.Wait(TimeSpan.FromSeconds(10)));

        // The writer is stuck on "first"; the queue takes this many more and drops the rest without waiting.
        for (var i = 0; i < QueuedLogSink.QueueCapacity + Overflow; i++)
        {
            sink.Write(LogLevel.Information, $"queued {i}");
        }

        // The writer must be released before Dispose, which waits for the queued lines to be
        // written.
        writer.Release.Set();
        sink.Dispose();

        var lines = writer.Text.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // The lines are "first", a full queue and one notice for the 5 dropped. The newest are the
        // ones lost, so the last one kept is number QueueCapacity - 1.
        Assert.Equal(1 + QueuedLogSink.QueueCapacity + 1, lines.Length);
        Assert.EndsWith($"queued {QueuedLogSink.QueueCapacity - 1}", lines[^2]);
        Assert.EndsWith($"{Overflow} log line(s) dropped while the log fell behind", lines[^1]);
    }

    [Fact]
    public void ARunawayLogStopsAtItsSizeLimitAndSaysSo()
    {
        using var writer = new StringWriter();
        var sink = new TestSink(writer, maxChars: 400);
        for (var i = 0; i < 100; i++)
        {
            sink.Write(LogLevel.Warning, $"same message every frame {i}");
        }

        sink.Dispose();

        var text = writer.ToString();
        // The messages alone come to 2690 characters, so the limit must have cut in. The 200 above
        // the limit of 400 leave room for the closing notice.
        Assert.InRange(text.Length, 1, 600);
        Assert.Contains("log size limit reached", text);
        Assert.Contains("the log reached its size limit", sink.StoppedBecause);
    }

    /// <summary>
    /// A UTC time with milliseconds, then the level padded to five characters, one space and the
    /// message.
    /// </summary>
    [GeneratedRegex(@"^\d{4}-\d{2}-\d{2}T\d{2}:\d{2}:\d{2}\.\d{3}Z (INFO |WARN |ERROR) \S")]
    private static partial Regex LinePattern();

    /// <summary>
    /// The sink does not own its writer, so closing the sink leaves the writer to the test, which
    /// reads and disposes it.
    /// </summary>
    private sealed class TestSink(TextWriter writer, long maxChars) : QueuedLogSink(writer, ownsWriter: false, maxChars)
    {
        public string StoppedBecause { get; private set; } = string.Empty;

        protected override void OnStopped(string why) => StoppedBecause = why;
    }

    /// <summary>A writer whose first line blocks until released, like a disk that stops answering.</summary>
    private sealed class StallingWriter : TextWriter
    {
        private readonly StringBuilder _text = new();
        private bool _stalledOnce;

        public ManualResetEventSlim Stalled { get; } = new();

        public ManualResetEventSlim Release { get; } = new();

        public string Text => _text.ToString();

        public override Encoding Encoding => Encoding.UTF8;

        /// <summary>
        /// The only overload that records text, so the sink has to write whole lines through it. It
        /// ends them with a plain line feed on every platform, which the test splits on.
        /// </summary>
        public override void WriteLine(string? value)
        {
            if (!_stalledOnce)
            {
                _stalledOnce = true;
                // Signals before blocking; the other way round, the test would wait for a signal
                // that could not come.
                Stalled.Set();
                Release.Wait();
            }

            _text.Append(value).Append('\n');
        }

        /// <summary>
        /// Runs after the sink is closed, when no thread is waiting on these events any more.
        /// </summary>
        protected override void Dispose(bool disposing)
        {
            Stalled.Dispose();
            Release.Dispose();
            base.Dispose(disposing);
        }
    }
}
