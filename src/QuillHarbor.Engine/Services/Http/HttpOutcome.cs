namespace QuillHarbor.Engine.Services.Http;

/// <summary>How a request ended; published whole so the frame never sees a state without its text or error.</summary>
internal sealed record HttpOutcome(HttpRequestState State, int StatusCode, string? Text, string? Error);
