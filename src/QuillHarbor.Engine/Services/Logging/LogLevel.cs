/*
 * Severity of a log line; LogEntry.Format prints unlisted values as ERROR.
 */
namespace QuillHarbor.Engine.Services.Logging;

public enum LogLevel
{
    Information,
    Warning,
    Error,
}
