/*
 * Plays real matches on the headless host and checks which analytics events they cause. Recorded
 * builds the match first and installs the recording service afterwards, so the start of that first
 * match is not in the record. The tests then restart, quit or kill avatars and compare the events
 * with the level's own play time.
 */
using Blastgrid.Analytics;
using Blastgrid.Game.Tests.Match;
using Blastgrid.Match;
using static Blastgrid.Game.Tests.Analytics.RecordingAnalytics;

namespace Blastgrid.Game.Tests.Analytics;

public sealed class AnalyticsMatchTests
{
    /// <summary>A match whose events are recorded from now on.</summary>
    private static (MatchFixture F, RecordingAnalytics Events) Recorded(LevelController.GameType type = LevelController.GameType.Training)
    {
        var f = new MatchFixture(type: type);
        var events = new RecordingAnalytics();
        AnalyticsController.Install(f.Runtime, events);
        AnalyticsController.Init();
        return (f, events);
    }

    [Fact]
    public void A_restart_reports_itself_and_the_start_of_the_next_match()
    {
        var (f, events) = Recorded();
        // A restart puts a new level in the static instance. The old one is kept so that the wait,
        // of at most 120 frames, ends on the new match and not on the one being replaced.
        var old = f.Level;
        f.Host.StepSeconds(1);
        var played = f.Level.playTime;

        f.Level.Restart();
        Assert.True(f.Host.StepUntil(() => LevelController.instance is { } level && level != old && level.IsGameStarted(), 120));

        Assert.Equal(["restart_game", "start_game"], events.Names);
        Assert.Equal([P("type", "training"), P("gamePaused", false), P("playTime", played)], events.Single("restart_game"));
        Assert.Equal([P("type", "training"), P("level", LevelController.mapNumber), P("noOfPlayers", 2)], events.Single("start_game"));
    }

    [Fact]
    public void A_quit_during_a_pause_says_so()
    {
        var (f, events) = Recorded();
        f.Level.Pause();

        f.Level.QuitToMainMenu();

        // Index 1 is gamePaused; the game type comes first.
        Assert.Equal(true, events.Single("quit_game")[1].Value);
    }

    [Theory]
    [InlineData("suicide")]
    [InlineData("bomb")]
    [InlineData("block")]
    public void Only_the_local_avatars_death_is_reported_with_its_cause_and_the_play_time(string reason)
    {
        // The bomb's owner decides the cause: the local avatar's own bomb is "suicide", the
        // neighbour's is "bomb". Both avatars die in each case, and Single fails if the other's
        // death is reported too.
        var (f, events) = Recorded();
        f.ClearArena();
        var (local, other) = (f.Player(0), f.Player(1));
        f.Place(local, 5, 5);
        f.Place(other, 6, 5);
        f.Host.Step();

        double diedAt = 0;
        if (reason == "block")
        {
            // BlockTile kills and reports at once, without a frame, so the clock is read before
            // it.
            diedAt = f.Level.playTime;
            f.Level.BlockTile(6, 5);
            f.Level.BlockTile(5, 5);
        }
        else
        {
            // Both avatars stand in the flame; only one of them is the user.
            (reason == "suicide" ? local : other).PlaceBomb(5, 5, false, f.Level.Network.Time);
            Assert.True(f.Host.StepUntil(() => !local.IsAlive(), 300));
            diedAt = f.Level.playTime;
            // Further frames give the other avatar's death, and any second event it might cause,
            // time to happen before the checks.
            f.Host.StepSeconds(0.1f);
        }

        Assert.False(other.IsAlive());
        var killed = events.Single("player_killed");
        Assert.Equal(P("reason", reason), killed[0]);
        // The match clock is read once a frame, so the death may be stamped with the frame before.
        Assert.InRange((double)killed[1].Value, diedAt - f.Host.FrameSeconds - 1e-6, diedAt);
        Assert.Equal(2, killed.Length);
    }
}
