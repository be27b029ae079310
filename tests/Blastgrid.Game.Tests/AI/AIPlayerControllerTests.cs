/*
 * Runs bot controllers inside a real match fixture and checks how they react to bombs, sudden
 * death blocks, opponents and the state of the match. Bot builds the usual scene: avatar 1 on a
 * cleared arena, driven by a controller whose plan is spelled out in letters. A test then disturbs
 * the level, steps the host where frames are needed, and reads the plan back as text such as
 * "{RR}". The last test lets four bots plan for themselves on a real map.
 */
using Blastgrid.AI;
using Blastgrid.Game.Tests.Match;
using Blastgrid.Match;
using Blastgrid.Profile;
using Action = Blastgrid.AI.Action;

namespace Blastgrid.Game.Tests.AI;

public sealed class AIPlayerControllerTests
{
    // The bot of avatar 1 at (i, j) with its own plan; the user's avatar 0 stands far away.
    private static (MatchFixture F, PlayerController Bot, AIPlayerController Ai) Bot(int i, int j, string plan)
    {
        var f = new MatchFixture().ClearArena();
        var bot = f.Player(1);
        f.Place(bot, i, j);
        f.Place(f.Player(0), 13, 11);
        var ai = new AIPlayerController(bot);
        bot.inputController = ai;
        ai.action = new Action(bot);
        // R queues a step to the right and K a kill bomb; other letters are ignored. With a plan
        // already in place, the controller starts by following it instead of making its own.
        foreach (var step in plan)
        {
            switch (step)
            {
                case 'R':
                    ai.action.EnqueueRight();
                    break;
                case 'K':
                    ai.action.EnqueueKillOnlyBomb();
                    break;
            }
        }
        return (f, bot, ai);
    }

    [Theory]
    [InlineData(false, "{L}")]
    [InlineData(true, "{RR}")]
    public void A_bomb_dropped_by_another_avatar_ahead_turns_the_bot_back_at_once(bool ownBomb, string expected)
    {
        var (f, bot, ai) = Bot(5, 5, "RR");
        // Three frames take the bot off the centre of tile 5 but not yet to tile 6, so there is a
        // step under way that can be turned back.
        f.Host.Step(3);
        var x = bot.Transform.Position.X;
        Assert.InRange(x, f.Map.CoordFromIndexH(5) + 1, f.Map.CoordFromIndexH(6) - 1);

        f.Level.PlaceBomb(ownBomb ? bot : f.Player(0), 6, 5, BombController.Type.Normal, 0).explosionRangeLimit = 2;
        f.Host.Step();

        // The rest of the plan is dropped and the half-done R becomes an L to the centre of (5,
        // 5). A bomb of the bot's own leaves the plan as it was.
        Assert.Equal(expected, ai.action!.ToString());
        Assert.Equal(!ownBomb, ai.inUrgentDanger);
        if (!ownBomb)
        {
            Assert.True(bot.Transform.Position.X < x);
            Assert.True(f.Host.StepUntil(() => !ai.inUrgentDanger, 60)); // latched until the turning back has ended
            Assert.Equal(f.Map.CoordFromIndexH(5), bot.Transform.Position.X);
        }
    }

    [Theory]
    [InlineData(7, 6, "{L}")] // five tiles away, where a later step starts
    [InlineData(8, 6, "{RRRRRRR}")] // six tiles away
    [InlineData(3, 8, "{RRRRRRR}")] // near, but off the way
    public void A_sudden_death_block_on_the_way_cuts_the_plan_back(int i, int j, string expected)
    {
        // The seven steps start in columns 2 to 8 of row 6, so (8, 6) is on the way as well and is
        // spared by its distance alone.
        var (f, _, ai) = Bot(2, 6, "RRRRRRR");

        // No frame is stepped after this, so the plan is cut back within the call itself.
        f.Level.BlockTile(i, j);

        Assert.Equal(expected, ai.action!.ToString());
    }

    [Fact]
    public void A_shielded_bot_under_a_sudden_death_block_dies_by_another_hand_and_lets_go_of_its_plan()
    {
        var (f, bot, ai) = Bot(4, 4, "RR");
        bot.powerUps.Add(PowerUps.Type.Shield);

        f.Level.BlockTile(4, 4);
        Assert.True(bot.IsAlive()); // the block spares a shield
        // The death is not part of BlockTile; it follows in the next frames, while the bot is
        // still inside the blocked tile.
        f.Host.Step(2);

        Assert.Equal(PlayerStats.PlayerEnd.DeathByAnother, bot.GetEnd());
        Assert.Null(ai.planner);
        Assert.Null(ai.action);
    }

    [Theory]
    [InlineData(6, 7, true)]
    [InlineData(9, 9, false)]
    public void A_kill_bomb_is_dropped_only_while_its_opponent_is_still_in_line(int i, int j, bool dropped)
    {
        var (f, bot, ai) = Bot(6, 5, "K");
        // Kept so that the plan can be compared by reference: a replacement could have the same
        // letters and still be another object.
        var plan = ai.action;
        // (6, 7) is two tiles straight below the bot, while (9, 9) shares neither its row nor its
        // column.
        f.Place(f.Player(0), i, j);

        f.Host.Step();

        Assert.Equal(dropped, f.Level.bombMap.GetBomb(6, 5) is not null);
        Assert.Equal(dropped, ReferenceEquals(plan, ai.action)); // otherwise a new plan in the same frame
    }

    [Fact]
    public void No_plan_is_made_before_the_match_starts()
    {
        var f = new MatchFixture().ClearArena();
        var ai = new AIPlayerController(f.Player(1));
        // The controller is called directly, without a host frame, so the state is all that
        // differs between the two Update calls.
        f.Level.state = LevelController.State.Initialized;

        ai.Update(false);

        Assert.Null(ai.action);
        f.Level.state = LevelController.State.Started;
        ai.Update(false);
        Assert.NotNull(ai.action);
    }

    [Fact]
    public void Four_bots_play_a_real_map_breaking_blocks_without_walking_through_them()
    {
        var f = new MatchFixture(map: 1, players: 4, bots: true);
        var avatars = f.Level.playerControllers;
        // Avatar 0 gets a controller by hand so that all four avatars are bots, which the last
        // assert confirms.
        avatars[0].inputController = new AIPlayerController(avatars[0]);
        var blocks = CountBlocks(f.Map);
        var bombs = 0;
        for (var frame = 0; frame < 600; frame++)
        {
            f.Host.Step();
            // Bombs vanish when they explode, so the highest count seen is kept; the count after
            // the last frame could be zero.
            bombs = Math.Max(bombs, f.Level.bombMap.GetBombs().Count);
            foreach (var avatar in avatars.Where(a => a.IsAlive()))
            {
                // Checked after every frame, because a bot that crossed a block might be back on a
                // free tile by the end.
                Assert.Equal(TileMap.kFree, f.Map.GetAttribute(avatar.tileI, avatar.tileJ));
            }
        }

        Assert.True(bombs > 0);
        Assert.True(CountBlocks(f.Map) < blocks);
        Assert.All(avatars, a => Assert.IsType<AIPlayerController>(a.inputController));
    }

    /// <summary>
    /// Visits the whole grid, edges included. The map changes during play, so the result holds just
    /// for the moment of the call.
    /// </summary>
    private static int CountBlocks(TileMap map)
    {
        var count = 0;
        for (var i = 0; i < map.numTilesWide; i++)
        {
            for (var j = 0; j < map.numTilesHigh; j++)
            {
                count += map.GetAttribute(i, j) == TileMap.kBreakable ? 1 : 0;
            }
        }
        return count;
    }
}
