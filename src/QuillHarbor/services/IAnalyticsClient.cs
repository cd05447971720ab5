namespace QuillHarbor.Services;

/// <summary>Where usage events go. Nothing is read back; a client buffers or drops on its own.</summary>
public interface IAnalyticsClient
{
    void LogEvent(string name);

    void LogEventWithParameters(string name, IReadOnlyDictionary<string, string> parameters);
}
