using System.Net;
using QuillHarbor.Engine.Services.Logging;
using QuillHarbor.Engine.Services.Resources;

namespace QuillHarbor.Engine.Services.Http;

/// <summary>
/// HTTP GET for the game: each request runs on a worker and the game polls <see cref="IHttpRequest.State"/> once
/// per frame. A request fails — never half-succeeds — on a time-out, a status outside 2xx (the status is kept),
/// a body larger than the cap, a network error or an abort. Only http and https addresses are fetched.
/// </summary>
public sealed class HttpGetClient : IHttpGet, IDisposable
{
    private const int ReadChunkBytes = 16 * 1024;

    private readonly HttpClient _client;

    public HttpGetClient()
        : this(new SocketsHttpHandler { AutomaticDecompression = DecompressionMethods.All })
    {
    }

    internal HttpGetClient(HttpMessageHandler handler)
    {
        // Each request carries its own time-out; the client-wide one would cut them all at one length.
        _client = new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
    }

    public IHttpRequest Get(string url, TimeSpan timeout, int maxBodyBytes)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            // The address itself may carry a key, so only the fact is logged.
            Log.Warning("HTTP GET refused: only http and https addresses are fetched");
            return HttpGetRequest.FailedAtOnce("unsupported address");
        }

        if (maxBodyBytes <= 0 || (timeout <= TimeSpan.Zero && timeout != Timeout.InfiniteTimeSpan))
        {
            Log.Warning($"HTTP GET refused: body cap {maxBodyBytes} and time-out {timeout} must be positive");
            return HttpGetRequest.FailedAtOnce("invalid limits");
        }

        var request = new HttpGetRequest();
        request.CancelAfter(timeout);
        _ = Task.Run(() => RunAsync(request, uri, maxBodyBytes));
        return request;
    }

    public void Dispose() => _client.Dispose();

    private async Task RunAsync(HttpGetRequest request, Uri uri, int maxBodyBytes)
    {
        try
        {
            request.Finish(await FetchAsync(request.Token, uri, maxBodyBytes).ConfigureAwait(false));
        }
        catch (OperationCanceledException)
        {
            request.Finish(Failed(request.WasAborted ? "aborted" : "timed out"));
        }
        catch (HttpRequestException e)
        {
            request.Finish(Failed($"network: {e.Message}"));
        }
        catch (IOException e)
        {
            request.Finish(Failed($"network: {e.Message}"));
        }
        catch (Exception e)
        {
            // Whatever else goes wrong on the worker must still end the request, or the game would poll forever.
            request.Finish(Failed($"failed: {e.Message}"));
            Log.Warning($"HTTP GET failed unexpectedly: {e.GetType().Name}: {e.Message}");
        }
        finally
        {
            request.Release();
        }
    }

    private async Task<HttpOutcome> FetchAsync(CancellationToken token, Uri uri, int maxBodyBytes)
    {
        using var response = await _client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
        var status = (int)response.StatusCode;
        if (!response.IsSuccessStatusCode)
        {
            return new HttpOutcome(HttpRequestState.Failed, status, null, $"HTTP status {status}");
        }

        if (response.Content.Headers.ContentLength > maxBodyBytes)
        {
            return new HttpOutcome(HttpRequestState.Failed, status, null, $"body larger than {maxBodyBytes} bytes");
        }

        await using var body = await response.Content.ReadAsStreamAsync(token).ConfigureAwait(false);
        using var buffer = new MemoryStream();
        var chunk = new byte[ReadChunkBytes];
        int read;
        while ((read = await body.ReadAsync(chunk, token).ConfigureAwait(false)) > 0)
        {
            if (buffer.Length + read > maxBodyBytes)
            {
                return new HttpOutcome(HttpRequestState.Failed, status, null, $"body larger than {maxBodyBytes} bytes");
            }

            buffer.Write(chunk, 0, read);
        }

        return new HttpOutcome(HttpRequestState.Succeeded, status, ResourceText.Decode(buffer.GetBuffer().AsSpan(0, (int)buffer.Length)), null);
    }

    private static HttpOutcome Failed(string error) => new(HttpRequestState.Failed, 0, null, error);
}
