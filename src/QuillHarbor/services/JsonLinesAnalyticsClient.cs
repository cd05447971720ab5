using System.Collections.Concurrent;
using System.Globalization;
using System.Net.Http;
using System.Text;
using System.Text.Json;
using QuillHarbor.Engine.Services.Logging;

namespace QuillHarbor.Services;

/// <summary>
/// Appends each event as one JSON line to a file in the player's data folder, on a worker thread so a frame
/// never waits for the disk. Events leave the machine only when a collector address is configured; then
/// each line is also posted there, best effort.
/// </summary>
public sealed class JsonLinesAnalyticsClient : IAnalyticsClient, IDisposable
{
    public const string FileName = "analytics.jsonl";

    /// <summary>Events beyond this many waiting lines are dropped rather than letting memory grow.</summary>
    public const int MaxPending = 10_000;

    private static readonly TimeSpan PostTimeout = TimeSpan.FromSeconds(5);

    // No byte-order mark: every line of the file reads as plain JSON.
    private static readonly UTF8Encoding FileEncoding = new(false);

    private readonly BlockingCollection<string> _lines = new(MaxPending);
    private readonly Thread _writer;
    private readonly string _path;
    private readonly Uri? _collector;
    private readonly Func<DateTime> _now;
    private bool _disposed;

    public JsonLinesAnalyticsClient(string dataFolder, string collectorUrl, Func<DateTime>? now = null)
    {
        _path = Path.Combine(dataFolder, FileName);
        _now = now ?? (() => DateTime.UtcNow);
        if (collectorUrl.Length > 0)
        {
            if (Uri.TryCreate(collectorUrl, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp))
            {
                _collector = uri;
            }
            else
            {
                Log.Warning("Analytics collector address is not an http or https address; events stay on this machine");
            }
        }

        _writer = new Thread(WriteLoop) { IsBackground = true, Name = "Analytics writer" };
        _writer.Start();
    }

    public string FilePath => _path;

    public void LogEvent(string name) => Enqueue(name, null);

    public void LogEventWithParameters(string name, IReadOnlyDictionary<string, string> parameters) => Enqueue(name, parameters);

    /// <summary>Writes what is waiting and stops the worker.</summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        _lines.CompleteAdding();
        _writer.Join();
        _lines.Dispose();
    }

    private void Enqueue(string name, IReadOnlyDictionary<string, string>? parameters)
    {
        if (_disposed)
        {
            return;
        }

        var line = JsonSerializer.Serialize(new Dictionary<string, object?>
        {
            ["time"] = _now().ToString("o", CultureInfo.InvariantCulture),
            ["event"] = name,
            ["parameters"] = parameters,
        });
        if (!_lines.TryAdd(line))
        {
            Log.Warning("Analytics events are piling up; one was dropped");
        }
    }

    private void WriteLoop()
    {
        using var http = _collector is null ? null : new HttpClient { Timeout = PostTimeout };
        foreach (var line in _lines.GetConsumingEnumerable())
        {
            try
            {
                File.AppendAllText(_path, line + "\n", FileEncoding);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning("Analytics event not written: " + e.Message);
            }

            if (http is not null)
            {
                try
                {
                    using var content = new StringContent(line, Encoding.UTF8, "application/json");
                    using var response = http.PostAsync(_collector, content).GetAwaiter().GetResult();
                }
                catch (Exception e) when (e is HttpRequestException or TaskCanceledException)
                {
                    Log.Warning("Analytics collector unreachable: " + e.Message);
                }
            }
        }
    }
}
