using Blastgrid.Analytics;

namespace Blastgrid.Game.Tests.Analytics;

/// <summary>Keeps every event in memory, with its parameters in the order they were sent.</summary>
internal sealed class RecordingAnalytics : IAnalyticsService
{
    public List<(string Name, KeyValuePair<string, object>[] Parameters)> Events { get; } = [];

    public IEnumerable<string> Names => Events.Select(e => e.Name);

    public void CustomEvent(string name, IReadOnlyDictionary<string, object> parameters) =>
        Events.Add((name, parameters.ToArray()));

    public KeyValuePair<string, object>[] Single(string name) => Assert.Single(Events, e => e.Name == name).Parameters;

    public static KeyValuePair<string, object> P(string key, object value) => new(key, value);
}
