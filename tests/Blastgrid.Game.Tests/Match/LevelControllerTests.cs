/*
 * Runs whole matches in the level scene and checks the LevelController's states: start, pause,
 * sudden death, ending, restart and leaving for the menu. Each test builds a MatchFixture, changes
 * the match through its fields or held keys, and steps the host until the state should have
 * changed. The fixture's Level reads the static LevelController.instance, so it means the match
 * loaded last; a test that needs an older controller must keep its own reference.
 */
using Blastgrid.Engine.Input;
using Blastgrid.Match;
using State = Blastgrid.Match.LevelController.State;

namespace Blastgrid.Game.Tests.Match;

public sealed class LevelControllerTests
{
    [Fact]
    public void A_training_match_puts_the_user_first_and_numbers_the_bots()
    {
        var f = new MatchFixture(map: 0, players: 4);

        // Map 0 was asked for, and the training match turned it into map 1.
        Assert.Equal(1, LevelController.mapNumber);
        Assert.Equal(State.Started, f.Level.state);
        Assert.Equal(["Player", "Bot 1", "Bot 2", "Bot 3"], f.Level.playerControllers.Select(p => p.info!.Name));
        // Ids count from 1 while the list counts from 0, so Player(0) has id 1.
        Assert.Equal([1, 2, 3, 4], f.Level.playerControllers.Select(p => p.id));
        for (var k = 0; k < 4; k++)
        {
            Assert.Equal(f.Level.spawnPoints[k].Position, f.Player(k).Transform.Position);
        }
        Assert.Same(f.Player(0), f.Level.currentPlayer);
    }

    [Fact]
    public void The_clock_starts_at_two_minutes_and_stays_at_zero_in_sudden_death()
    {
        var f = new MatchFixture();
        var clock = f.Level.timeController!;
        Assert.Equal(("2", "00"), (clock.minText!.Value, clock.secText!.Value));

        // Shortens the match so that three seconds are enough to run out the clock and let sudden
        // death wall its first tiles, (1,1) among them.
        f.Level.playTimeout = 1;
        f.Host.StepSeconds(3);

        Assert.Equal(("0", "00"), (clock.minText.Value, clock.secText.Value));
        Assert.NotNull(f.Level.timeredLevelEnd);
        Assert.Equal(TileMap.kSolid, f.Map.GetAttribute(1, 1));
    }

    [Fact]
    public void Two_avatars_killed_by_one_explosion_end_the_match_once_the_flames_are_out()
    {
        var f = new MatchFixture().ClearArena();
        f.MoveTo(f.Player(0), 5, 5);
        f.MoveTo(f.Player(1), 6, 5);
        f.Host.Step();
        // The bomb lies under the first avatar and next to the second, so one explosion reaches
        // both.
        f.Player(0).PlaceBomb(5, 5, false, f.Level.Network.Time);
        f.Host.StepSeconds(3.1f);

        // With nobody alive the match is only Ending; it becomes Ended after the last bomb has
        // burnt out.
        Assert.Equal(State.Ending, f.Level.state);
        Assert.Equal(0, f.Level.LivePlayersCount());

        Assert.True(f.Host.StepUntil(() => f.Level.state == State.Ended, 120));
        Assert.True(f.Level.CheckAllBombsExploded());
    }

    [Fact]
    public void The_pause_panel_stops_the_game_only_once_it_has_opened_and_escape_closes_it()
    {
        var f = new MatchFixture();
        f.Keys.Held.Keys.Add(Key.Escape);
        f.Host.Step();
        // Releasing the key matters: only then is adding Escape again further down a new press.
        f.Keys.Held.Keys.Remove(Key.Escape);
        Assert.Equal(State.Started, f.Level.state);
        Assert.Equal(1, f.Runtime.Time.Scale);

        // The host keeps stepping while the panel opens. Game time stops at the end of that, not
        // at the key press.
        f.Host.StepSeconds(0.5f);
        Assert.Equal(State.Paused, f.Level.state);
        Assert.Equal(0, f.Runtime.Time.Scale);

        f.Keys.Held.Keys.Add(Key.Escape);
        f.Host.Step();
        Assert.Equal(State.Started, f.Level.state);
        Assert.Equal(1, f.Runtime.Time.Scale);
    }

    [Fact]
    public void Going_to_the_background_quits_an_unpaused_match_but_not_a_paused_one()
    {
        // The paused match is finished with before the second fixture is made, because loading
        // another level replaces the instance that Level returns.
        var paused = new MatchFixture();
        paused.Level.ShowPauseMenu(1);
        paused.Host.StepSeconds(0.5f);
        paused.Runtime.SetInBackground(true);
        paused.Host.StepSeconds(1);
        Assert.Equal(LevelController.kLevelScene, paused.Runtime.Scenes.Active.Index);

        var running = new MatchFixture();
        running.Runtime.SetInBackground(true);
        running.Host.StepSeconds(1);
        Assert.Equal(LevelController.kMenuScene, running.Runtime.Scenes.Active.Index);
    }

    [Fact]
    public void Restart_takes_the_next_map_of_the_sequence()
    {
        var f = new MatchFixture();
        var sequence = Blastgrid.UI.MenuController.GenerateMapNumbers();
        // Kept here because f.Level returns the new controller once the scene has been loaded
        // again.
        var first = f.Level;
        f.Level.Restart();
        f.Host.StepSeconds(1);

        // Entry 1 is the second of the sequence: restarting moves on and does not begin again at
        // entry 0.
        Assert.Equal(sequence[1], LevelController.mapNumber);
        Assert.NotSame(first, f.Level);
        Assert.Equal(State.Started, f.Level.state);
    }

    [Fact]
    public void Every_map_survives_bombs_and_a_whole_sudden_death()
    {
        for (var map = 1; map <= 13; map++)
        {
            var f = new MatchFixture(map, players: 4);
            // The bombs placed at the start go off at about 3 s, before this limit. The super bomb
            // placed after 3.5 s is still ticking when sudden death begins, so the two overlap on
            // each map.
            f.Level.playTimeout = 4;
            foreach (var player in f.Level.playerControllers)
            {
                player.powerUps.Add(PowerUps.Type.Shield);
                player.PlaceBomb(player.tileI, player.tileJ, false, f.Level.Network.Time);
            }
            f.Host.StepSeconds(3.5f);
            f.Level.playerControllers[0].powerUps.Add(PowerUps.Type.SuperBomb);
            f.Level.playerControllers[0].PlaceBomb(f.Player(0).tileI, f.Player(0).tileJ, true, f.Level.Network.Time);
            f.Host.StepUntil(() => f.Level.timeredLevelEnd?.IsFinished == true || f.Level.IsGameEnded(), 60 * 80);

            // IsGameEnded is asked first because timeredLevelEnd may still be null when the match
            // ended before sudden death.
            Assert.True(f.Level.IsGameEnded() || f.Level.timeredLevelEnd!.IsFinished, $"map {map}");
        }
    }
}
