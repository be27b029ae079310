namespace Blastgrid.Analytics;

/// <summary>Drops every event: for runs that keep no analytics (tests, benchmarks).</summary>
public sealed class NullAnalytics : IAnalyticsService
{
    public static readonly NullAnalytics Instance = new();

    private NullAnalytics()
    {
    }

    public void CustomEvent(string name, IReadOnlyDictionary<string, object> parameters)
    {
    }
}
