/*
 * Stands in for the analytics client in tests, appending each call to one list in call order;
 * parameters are copied, so a caller reusing its dictionary cannot alter a recorded event.
 */
using QuillHarbor.Services;

namespace QuillHarbor.Tests.Services;

/// <summary>Keeps every usage event sent, with its parameters.</summary>
internal sealed class RecordingAnalytics : IAnalyticsClient
{
    public List<(string Name, IReadOnlyDictionary<string, string>? Parameters)> Events { get; } = [];

    public IEnumerable<string> Names => Events.Select(e => e.Name);

    public void LogEvent(string name) => Events.Add((name, null));

    public void LogEventWithParameters(string name, IReadOnlyDictionary<string, string> parameters) =>
        Events.Add((name, new Dictionary<string, string>(parameters)));
}
