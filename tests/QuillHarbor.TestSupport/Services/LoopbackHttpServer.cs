/*
 * Serves scripted answers over real loopback sockets. The constructor starts the listener and the
 * accept loop, which hands each connection to its own task; that task reads the request head,
 * records the path, looks up the answer and writes it. Test code and serving tasks share the
 * answer table and the request queue, both concurrent collections, so answers can be added while
 * the server runs. Dispose cancels the shared token, which ends the accept loop and interrupts
 * delays and writes.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace QuillHarbor.TestSupport.Services;

/// <summary>
/// A tiny HTTP/1.1 server on 127.0.0.1 at a free port, answering each path as scripted (status, body, delay),
/// so HTTP code is tested with no network. Unscripted paths answer 404. One request per connection.
/// </summary>
public sealed class LoopbackHttpServer : IDisposable
{
    /// <summary>
    /// Checked before each read of up to 1,024 bytes, so the buffered head can pass it by at most
    /// 1,023 bytes.
    /// </summary>
    private const int MaxRequestHeadBytes = 16 * 1024;

    /// <summary>
    /// Port 0 lets the system pick a free port, so servers in parallel tests do not collide.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    /// <summary>
    /// Keys are compared with the raw request target, so case counts and a query string is part of
    /// the key.
    /// </summary>
    private readonly ConcurrentDictionary<string, ScriptedAnswer> _answers = new(StringComparer.Ordinal);
    private readonly ConcurrentQueue<string> _requested = new();
    private readonly Task _accepting;

    public LoopbackHttpServer()
    {
        // Start must come first: the real port is known only once the listener is bound, and the
        // accept loop needs it listening.
        _listener.Start();
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        _accepting = Task.Run(AcceptAsync);
    }

    public int Port { get; }

    /// <summary>Paths asked for so far, in arrival order.</summary>
    public IReadOnlyCollection<string> RequestedPaths => _requested.ToArray();

    /// <summary>
    /// The path is joined straight to the port, so it has to begin with a slash.
    /// </summary>
    public string Url(string path) => $"http://127.0.0.1:{Port}{path}";

    public LoopbackHttpServer Answer(string path, ScriptedAnswer answer)
    {
        // A second answer for the same path replaces the first and takes effect at the next
        // request, since the lookup is done per request.
        _answers[path] = answer;
        return this;
    }

    public LoopbackHttpServer Answer(string path, int status, string body, TimeSpan delay = default) =>
        Answer(path, new ScriptedAnswer(status, body, delay));

    public void Dispose()
    {
        // Cancelling wakes the pending accept, and the wait below gives the loop up to two seconds
        // to finish. Serving tasks are not waited for; one that asks for the token after its
        // source is disposed gets an ObjectDisposedException, which ServeAsync catches.
        _stop.Cancel();
        _listener.Stop();
        try
        {
            _accepting.Wait(TimeSpan.FromSeconds(2));
        }
        catch (AggregateException)
        {
            // The accept loop ends by its listener being stopped; how it ends does not matter here.
        }

        _stop.Dispose();
    }

    private async Task AcceptAsync()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stop.Token).ConfigureAwait(false);
            }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }

            // Not awaited, so an answer with a long delay does not hold up other connections.
            _ = Task.Run(() => ServeAsync(client));
        }
    }

    private async Task ServeAsync(TcpClient client)
    {
        // Closes the connection on every way out. With SendLength false this close is what tells
        // the client that the body has ended.
        using var _ = client;
        try
        {
            var stream = client.GetStream();
            var path = await ReadRequestPathAsync(stream).ConfigureAwait(false);
            if (path is null)
            {
                return;
            }

            // Recorded before the lookup and the delay, so a path counts as requested even if it
            // gets a 404 or the client gives up waiting.
            _requested.Enqueue(path);
            var answer = _answers.TryGetValue(path, out var scripted) ? scripted : new ScriptedAnswer(404, "not found");
            if (answer.Delay > TimeSpan.Zero)
            {
                await Task.Delay(answer.Delay, _stop.Token).ConfigureAwait(false);
            }

            // Encoded before the head is built because Content-Length counts bytes, not
            // characters: "é" is one character but two bytes.
            var body = Encoding.UTF8.GetBytes(answer.Body);
            var head = new StringBuilder()
                .Append(CultureInvariant($"HTTP/1.1 {answer.Status} {ReasonPhrase(answer.Status)}\r\n"))
                .Append("Content-Type: text/plain; charset=utf-8\r\n")
                .Append("Connection: close\r\n");
            if (answer.SendLength)
            {
                head.Append(CultureInvariant($"Content-Length: {body.Length}\r\n"));
            }

            head.Append("\r\n");
            await stream.WriteAsync(Encoding.ASCII.GetBytes(head.ToString()), _stop.Token).ConfigureAwait(false);
            await stream.WriteAsync(body, _stop.Token).ConfigureAwait(false);
        }
        catch (Exception e) when (e is IOException or SocketException or OperationCanceledException or ObjectDisposedException)
        {
            // The client hung up (time-out, abort) or the server is closing: nothing is owed to anyone.
        }
    }

    private static async Task<string?> ReadRequestPathAsync(NetworkStream stream)
    {
        var head = new List<byte>();
        var buffer = new byte[1024];
        while (head.Count < MaxRequestHeadBytes)
        {
            var read = await stream.ReadAsync(buffer).ConfigureAwait(false);
            if (read == 0)
            {
                return null;
            }

            head.AddRange(buffer.AsSpan(0, read));
            // A head may arrive in several reads, and the blank line that ends it may be split
            // between two, so everything received so far is decoded and searched again.
            var text = Encoding.ASCII.GetString([.. head]);
            var end = text.IndexOf("\r\n\r\n", StringComparison.Ordinal);
            if (end >= 0)
            {
                // "GET /a HTTP/1.1" splits into three parts, and part 1 gives "/a". A line with no
                // space gives null, and the caller then closes without answering.
                var requestLine = text[..text.IndexOf("\r\n", StringComparison.Ordinal)].Split(' ');
                return requestLine.Length >= 2 ? requestLine[1] : null;
            }
        }

        return null;
    }

    /// <summary>
    /// Taking a FormattableString keeps the interpolation unformatted until here, so numbers do not
    /// follow the machine's culture.
    /// </summary>
    private static string CultureInvariant(FormattableString text) => FormattableString.Invariant(text);

    private static string ReasonPhrase(int status) => status switch
    {
        200 => "OK",
        404 => "Not Found",
        500 => "Internal Server Error",
        _ => "Status",
    };
}
