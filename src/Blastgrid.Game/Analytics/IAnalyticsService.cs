namespace Blastgrid.Analytics;

/// <summary>Where custom events go. Implementations must not throw: a lost event must never stop a match.</summary>
public interface IAnalyticsService
{
    /// <param name="parameters">Values are <see cref="string"/>, <see cref="int"/>, <see cref="double"/> or <see cref="bool"/>, in the order they were added.</param>
    void CustomEvent(string name, IReadOnlyDictionary<string, object> parameters);
}
