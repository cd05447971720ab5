namespace QuillHarbor.Engine.Services.Logging;

/// <summary>A message as it was logged, stamped on the caller's thread so queueing never shifts its time.</summary>
public readonly record struct LogEntry(DateTime Utc, LogLevel Level, string Message)
{
    /// <summary>One line of the log: ISO-8601 UTC time, level, message ("2027-01-04T17:25:28.123Z WARN  …").</summary>
    public string Format() => $"{Utc:yyyy-MM-dd'T'HH:mm:ss.fff'Z'} {LevelName(Level)} {Message}";

    private static string LevelName(LogLevel level) => level switch
    {
        LogLevel.Information => "INFO ",
        LogLevel.Warning => "WARN ",
        _ => "ERROR",
    };
}
