namespace QuillHarbor.Engine.Services.Http;

/// <summary>Starts HTTP GET requests whose completion the game polls once per frame.</summary>
public interface IHttpGet
{
    IHttpRequest Get(string url, TimeSpan timeout, int maxBodyBytes);
}

public enum HttpRequestState
{
    Running,
    Succeeded,
    Failed,
}

public interface IHttpRequest
{
    HttpRequestState State { get; }

    bool IsDone { get; }

    int StatusCode { get; }

    /// <summary>The body as text when the request succeeded, else null.</summary>
    string? Text { get; }

    /// <summary>Why it failed (time-out, status, too large, network), else null.</summary>
    string? Error { get; }

    void Abort();
}
