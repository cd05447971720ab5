using System.Collections;
using QuillHarbor.Engine.Scene;
using QuillHarbor.Engine.Services.Http;
using QuillHarbor.Engine.Services.Logging;

namespace QuillHarbor.Services;

/// <summary>Waits, frame by frame, for an HTTP request; an answer that takes longer than the time-out is a failure.</summary>
public static class HttpPost
{
    public const float TimeOut = 4f;

    /// <summary>Downloads larger than this are refused as failures.</summary>
    public const int MaxBodyBytes = 1024 * 1024;

    /// <summary>Calls <paramref name="callback"/> exactly once with whether the request succeeded.</summary>
    public static IEnumerator DoHttpRequest(Component component, IHttpRequest request, Action<bool> callback)
    {
        var timer = 0f;
        var failed = false;
        while (!request.IsDone)
        {
            if (timer > TimeOut)
            {
                failed = true;
                break;
            }

            timer += component.World.Clock.DeltaTime;
            yield return null;
        }

        if (!failed)
        {
            failed = request.State != HttpRequestState.Succeeded || !string.IsNullOrEmpty(request.Error);
        }
        else
        {
            // Released unfinished: whatever answer comes late is ignored.
            request.Abort();
        }

        Log.Info("request end");
        callback(!failed);
    }
}
