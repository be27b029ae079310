using Blastgrid.Profile;

namespace Blastgrid.Game.Tests.Profile;

/// <summary>Fixed key pairs of the test runs; the game's own come from the desktop settings.</summary>
internal static class TestCipherKeys
{
    public static readonly CipherKeys Value = new(
        "test-stats-key-of-32-characters!", "test-stats-iv-of-32-characters!!",
        "test-account-key-of-32-chars....", "test-account-iv-of-32-chars.....");
}
