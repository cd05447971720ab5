namespace QuillHarbor.Engine.Services.Logging;

/// <summary>Receives every message written through <see cref="Log"/>. Sinks must not block the caller.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);
}
