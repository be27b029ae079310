using Blastgrid.Profile;

namespace Blastgrid.Bench;

/// <summary>Fixed key pairs of the benchmarks; the game's own come from the desktop settings.</summary>
internal static class BenchCipherKeys
{
    public static readonly CipherKeys Value = new(
        "bench-stats-key-of-32-characters", "bench-stats-iv-of-32-characters!",
        "bench-account-key-of-32-chars...", "bench-account-iv-of-32-chars....");
}
