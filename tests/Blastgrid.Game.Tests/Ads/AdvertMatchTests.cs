/*
 * Checks that a real match reaches the advert controller when it restarts or quits, and that it
 * runs without one. Watched adds a controller with a recording kit to a match fixture; the tests
 * then act on the level and count the interstitials.
 */
using Blastgrid.Ads;
using Blastgrid.Engine;
using Blastgrid.Game.Tests.Match;
using Blastgrid.Match;

namespace Blastgrid.Game.Tests.Ads;

public sealed class AdvertMatchTests
{
    /// <summary>A training match with an advert controller that records what it asks of its kit.</summary>
    private static (MatchFixture F, RecordingKit Kit) Watched()
    {
        // The kit is assigned before the step, because the controller sets it up in its first
        // frame.
        var f = new MatchFixture();
        var kit = new RecordingKit();
        var holder = new GameObject("AdvertController");
        holder.AddComponent<AdvertController>().Kit = kit;
        f.Runtime.Scenes.KeepAlive(holder);
        f.Host.Step();
        return (f, kit);
    }

    [Fact]
    public void Restarting_a_training_match_shows_an_interstitial()
    {
        var (f, kit) = Watched();

        f.Level.Restart();

        Assert.Equal(1, kit.Interstitials);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void Quitting_shows_an_interstitial_unless_adverts_are_blocked_for_the_quit(bool blockAd, int shown)
    {
        var (f, kit) = Watched();

        f.Level.QuitToMainMenu(blockAd);

        Assert.Equal(shown, kit.Interstitials);
    }

    [Fact]
    public void A_match_without_an_advert_controller_plays_and_restarts()
    {
        // The restart replaces the level, so the last check reads the static instance.
        var f = new MatchFixture();
        Assert.Null(AdvertController.Instance);

        f.Level.Restart();
        f.Host.StepSeconds(1);

        Assert.True(LevelController.instance!.IsGameStarted());
    }
}
