namespace QuillHarbor.Engine.Services.Http;

/// <summary>
/// One GET in flight. The worker and <see cref="Abort"/> race to finish it; the first outcome stays, so a late
/// answer after a time-out or an abort is ignored.
/// </summary>
internal sealed class HttpGetRequest : IHttpRequest
{
    private readonly CancellationTokenSource _cancel = new();
    private HttpOutcome? _outcome;
    private volatile bool _aborted;
    private bool _released;

    public HttpRequestState State => Volatile.Read(ref _outcome)?.State ?? HttpRequestState.Running;

    public bool IsDone => Volatile.Read(ref _outcome) is not null;

    public int StatusCode => Volatile.Read(ref _outcome)?.StatusCode ?? 0;

    public string? Text => Volatile.Read(ref _outcome)?.Text;

    public string? Error => Volatile.Read(ref _outcome)?.Error;

    public CancellationToken Token => _cancel.Token;

    public bool WasAborted => _aborted;

    public static HttpGetRequest FailedAtOnce(string error)
    {
        var request = new HttpGetRequest();
        request.Finish(new HttpOutcome(HttpRequestState.Failed, 0, null, error));
        return request;
    }

    public void Abort()
    {
        _aborted = true;
        if (!Finish(new HttpOutcome(HttpRequestState.Failed, 0, null, "aborted")))
        {
            return;
        }

        lock (_cancel)
        {
            if (!_released)
            {
                _cancel.Cancel();
            }
        }
    }

    /// <summary>Called by the worker when it is finished with the request, so the time-out timer goes at once.</summary>
    public void Release()
    {
        lock (_cancel)
        {
            _released = true;
            _cancel.Dispose();
        }
    }

    public void CancelAfter(TimeSpan timeout) => _cancel.CancelAfter(timeout);

    /// <summary>Sets the outcome unless one is already set; true when this call set it.</summary>
    public bool Finish(HttpOutcome outcome) => Interlocked.CompareExchange(ref _outcome, outcome, null) is null;
}
