/*
 * Checks which events the analytics controller sends, with which parameters, and how it keeps its
 * two play-time counters. Install supplies the preferences, the log and the service; Init then
 * creates the instance, and until that has happened calls have no effect. Ended, restarted and
 * quit games add to the total play time, and a promotion reports the time since the last one. The
 * counters live in the preferences as text, so a new store on the same file stands for the next
 * session.
 */
using Blastgrid.Analytics;
using Blastgrid.Engine.Platform;
using static Blastgrid.Game.Tests.Analytics.RecordingAnalytics;
using Controller = Blastgrid.Analytics.AnalyticsController;
using GameType = Blastgrid.Analytics.AnalyticsController.GameType;
using MatchType = Blastgrid.Match.LevelController.GameType;
using PowerUpType = Blastgrid.Match.PowerUps.Type;

namespace Blastgrid.Game.Tests.Analytics;

public sealed class AnalyticsControllerTests
{
    /// <summary>
    /// xunit creates the class anew for each test, so the record starts empty. Within a test it is
    /// shared by all sessions started.
    /// </summary>
    private readonly RecordingAnalytics m_Events = new();

    /// <summary>
    /// Calling this twice in one test begins a second session with counters read from the given
    /// preferences, while m_Events keeps the events of both.
    /// </summary>
    private RecordingAnalytics Started(PreferenceStore? prefs = null, Log? log = null)
    {
        Controller.Install(prefs ?? new PreferenceStore(), log ?? Log.Silent(), m_Events);
        Controller.Init();
        return m_Events;
    }

    /// <summary>
    /// The end, restart and quit each add 40 seconds, so the promotion that follows reports 120.
    /// Tests rely on these values and on the order of the calls.
    /// </summary>
    private static void SendEveryEvent()
    {
        Controller.StartGame(GameType.Training, 1, 4);
        Controller.EndGame(GameType.Training, 1, true, 4, 10, 40);
        Controller.RestartGame(GameType.Training, false, 40);
        Controller.QuitGame(GameType.Training, true, 40);
        Controller.CreateRoom(GameType.Multiplayer);
        Controller.JoinRoom(GameType.Multiplayer);
        Controller.PowerUpPicked(1, PowerUpType.Speed);
        Controller.PowerUpPlaced(1, PowerUpType.Speed);
        Controller.PlayerPromoted("private");
        Controller.PlayerKilled(GameType.Training, 1, Controller.KillType.Bomb, 12);
        Controller.CoinsSpent("1", 20);
    }

    [Fact]
    public void Before_init_no_event_is_sent_and_no_counter_moves()
    {
        // Had the calls counted, the stored 100 would have become 220. The instance is static, so
        // Install must also drop the one left by an earlier test for the null check to hold.
        var prefs = new PreferenceStore();
        prefs.SetString(Controller.kTotalPlayTime, "100");
        Controller.Install(prefs, Log.Silent(), m_Events);

        SendEveryEvent();

        Assert.Null(Controller.instance);
        Assert.Empty(m_Events.Events);
        Assert.Equal("100", prefs.GetString(Controller.kTotalPlayTime));
        Controller.Init();
        Assert.Equal(100, Controller.instance!.totalPlayTime);
    }

    [Fact]
    public void Every_event_sends_its_parameters_in_order_with_their_kinds()
    {
        var events = Started();

        SendEveryEvent();

        // PowerUpPlaced has no entry in this list: eleven calls give ten events.
        Assert.Equal(["start_game", "end_game", "restart_game", "quit_game", "create_room", "join_room", "powerup_picked", "player_promoted", "player_killed", "coins_spent"], events.Names);
        // Values are compared as boxed objects, so their type counts: 40.0 does not equal an int
        // 40. The winner is sent as the text "true", whereas gamePaused is a real bool.
        Assert.Equal([P("type", "training"), P("level", 1), P("noOfPlayers", 4)], events.Single("start_game"));
        Assert.Equal([P("type", "training"), P("level", 1), P("winner", "true"), P("noOfPlayers", 4), P("xp", 10), P("playTime", 40.0)], events.Single("end_game"));
        Assert.Equal([P("type", "training"), P("gamePaused", false), P("playTime", 40.0)], events.Single("restart_game"));
        Assert.Equal([P("type", "training"), P("gamePaused", true), P("playTime", 40.0)], events.Single("quit_game"));
        Assert.Equal([P("type", "multiplayer")], events.Single("join_room"));
        Assert.Equal([P("level", 1), P("powerup", "speed")], events.Single("powerup_picked"));
        Assert.Equal([P("rank", "private"), P("time_to_get", 120.0)], events.Single("player_promoted"));
        Assert.Equal([P("reason", "bomb"), P("time", 12.0)], events.Single("player_killed"));
        Assert.Equal([P("type", "1"), P("coins", 20)], events.Single("coins_spent"));
    }

    /// <summary>
    /// The match and the analytics controller each have their own GameType. Of translates between
    /// them, and VsFriends is reported as "vs".
    /// </summary>
    [Theory]
    [InlineData(MatchType.Training, "training")]
    [InlineData(MatchType.LocalMultiplayer, "localmultiplayer")]
    [InlineData(MatchType.Multiplayer, "multiplayer")]
    [InlineData(MatchType.VsFriends, "vs")]
    [InlineData(MatchType.Tournament, "tournament")]
    public void A_matchs_game_type_is_reported_by_its_meaning(MatchType type, string reported)
    {
        var events = Started();

        Controller.CreateRoom(Controller.Of(type));

        Assert.Equal([P("type", reported)], events.Single("create_room"));
    }

    [Fact]
    public void Promotions_report_the_play_time_since_the_last_one_including_the_match_of_the_promotion()
    {
        // The first promotion reports 300 - 0 = 300. The quit adds 200 and the lost match 300, so
        // the second reports 800 - 300 = 500.
        var events = Started();

        Controller.EndGame(GameType.Training, 1, true, 4, 10, 300);
        Controller.PlayerPromoted("private");
        Controller.QuitGame(GameType.Training, false, 200);
        Controller.EndGame(GameType.Training, 2, false, 4, 20, 300);
        Controller.PlayerPromoted("corporal");

        Assert.Equal([300.0, 500.0], events.Events.Where(e => e.Name == "player_promoted").Select(e => e.Parameters[1].Value));
        Assert.Equal(800, Controller.instance!.totalPlayTime);
    }

    [Fact]
    public void The_counters_are_stored_as_decimal_text_and_go_on_in_the_next_session()
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.json");
        var first = new PreferenceStore(path, Log.Silent());
        Started(first);
        Controller.EndGame(GameType.Training, 1, true, 4, 10, 300.25);
        Controller.PlayerPromoted("private");
        Controller.RestartGame(GameType.Training, false, 50);

        // The test makes no save call, so the counters must already be on disk when this store
        // opens the file. The total is 300.25 + 50 = 350.25, and the next promotion reports 350.25
        // - 300.25 = 50.
        var second = new PreferenceStore(path, Log.Silent());
        Assert.Equal("350.25", second.GetString(Controller.kTotalPlayTime));
        Assert.Equal("300.25", second.GetString(Controller.kLastPromotionTime));
        Started(second);
        Assert.Equal((350.25, 300.25), (Controller.instance!.totalPlayTime, Controller.instance.lastPromotionTime));
        Controller.PlayerPromoted("corporal");
        Assert.Equal(50.0, m_Events.Events[^1].Parameters[1].Value);
    }

    /// <summary>
    /// "NaN" is text that double parsing accepts, so it has to be refused separately.
    /// </summary>
    [Theory]
    [InlineData("twelve")]
    [InlineData("NaN")]
    [InlineData("")]
    public void A_stored_counter_that_is_not_a_number_is_logged_and_both_start_from_zero(string stored)
    {
        var prefs = new PreferenceStore();
        // This counter is valid but is still reset along with the bad one. If 70 were kept beside
        // a total of zero, the next promotion would report -70 seconds.
        prefs.SetString(Controller.kLastPromotionTime, "70");
        prefs.SetString(Controller.kTotalPlayTime, stored);
        var log = Log.Silent();

        var events = Started(prefs, log);

        Assert.Contains(log.Lines, line => line.StartsWith("error:") && line.Contains(Controller.kTotalPlayTime) && line.Contains($"'{stored}'"));
        Assert.Equal((0.0, 0.0), (Controller.instance!.totalPlayTime, Controller.instance.lastPromotionTime));
        Controller.StartGame(GameType.Training, 1, 2);
        Assert.Single(events.Events);
    }

    [Fact]
    public void A_service_that_throws_does_not_reach_the_caller()
    {
        // The failure must end up in the log with the event's name, so a broken service stays
        // visible without stopping the game.
        var log = Log.Silent();
        Controller.Install(new PreferenceStore(), log, new Throwing());
        Controller.Init();

        Controller.StartGame(GameType.Training, 1, 2);

        Assert.Contains(log.Lines, line => line.StartsWith("error:") && line.Contains("start_game"));
    }

    private sealed class Throwing : IAnalyticsService
    {
        public void CustomEvent(string name, IReadOnlyDictionary<string, object> parameters) => throw new InvalidOperationException("down");
    }
}
