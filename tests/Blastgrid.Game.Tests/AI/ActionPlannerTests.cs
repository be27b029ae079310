/*
 * Checks the plans a bot makes: fleeing a blast, placing a bomb and getting away from it, and
 * trapping an opponent. Arena puts avatar 1, the bot, and avatar 0, its opponent, on chosen tiles
 * of a prepared map, and an ActionPlanner is then asked for a plan or for one of the decisions
 * behind it. Plans are compared as letters. Where several routes are acceptable, a pattern checks
 * the shape of the plan and Walk works out where it leads.
 */
using Blastgrid.AI;
using Blastgrid.Game.Tests.Match;
using Blastgrid.Match;
using Action = Blastgrid.AI.Action;

namespace Blastgrid.Game.Tests.AI;

public sealed class ActionPlannerTests
{
    /// <summary>
    /// The caller prepares the map first, so the same helper serves both cleared arenas and ones
    /// with a few free tiles.
    /// </summary>
    private static (MatchFixture F, PlayerController Bot, PlayerController Other) Arena(MatchFixture f, (int I, int J) bot, (int I, int J) other)
    {
        f.Place(f.Player(1), bot.I, bot.J);
        f.Place(f.Player(0), other.I, other.J);
        return (f, f.Player(1), f.Player(0));
    }

    // Where a plan's letters lead from a tile: the tile where its bomb is dropped and the tile where it ends.
    private static ((int, int) Bomb, (int, int) End) Walk(string plan, int i, int j)
    {
        // Without a B or K in the plan, the bomb place stays the starting tile. Rows grow
        // downwards, so U lowers j. For example, "{RRBLLUW}" from (6, 6) gives the bomb at (8, 6)
        // and the end at (6, 5).
        var bomb = (i, j);
        foreach (var step in plan.Trim('{', '}'))
        {
            (i, j) = step switch { 'L' => (i - 1, j), 'R' => (i + 1, j), 'U' => (i, j - 1), 'D' => (i, j + 1), _ => (i, j) };
            if (step is 'B' or 'K')
            {
                bomb = (i, j);
            }
        }
        return (bomb, (i, j));
    }

    [Fact]
    public void A_bot_in_its_own_blast_is_not_in_danger_but_still_runs_to_the_nearest_safe_place()
    {
        var (f, bot, other) = Arena(new MatchFixture().ClearArena(), (5, 5), (13, 11));
        var planner = new ActionPlanner(bot);
        // With a reach of 2 the blast covers row 5 and column 5 up to two tiles out, so the
        // diagonal neighbours are the nearest places outside it.
        f.Level.PlaceBomb(bot, 5, 5, BombController.Type.Normal, 0).explosionRangeLimit = 2;

        Assert.False(planner.IsInDanger());
        Assert.Equal("{LU}", planner.PlanAction(false).ToString()); // to (4, 4): no bomb, no wait

        // A normal blast would stop at the bot's bomb; a super blast does not.
        f.Level.PlaceBomb(other, 6, 7, BombController.Type.Super, 0).explosionRangeLimit = 2;
        // The square around (6, 7) spans columns 4 to 8 and rows 5 to 9, which takes in the bot at
        // (5, 5) although it is not in line with the bomb.
        Assert.True(planner.IsInDanger());
    }

    [Fact]
    public void A_plan_walks_at_most_two_steps_drops_its_bomb_and_waits_out_of_the_blast()
    {
        var (f, bot, _) = Arena(new MatchFixture().ClearArena(), (6, 6), (13, 11));
        f.Block(9, 6);
        var plan = new ActionPlanner(bot).PlanAction(false).ToString();

        // The pattern fixes the order of one or two steps, a bomb, at least one step away and a
        // wait, but leaves the directions open.
        Assert.Matches("^{[LRUD]{1,2}B[LRUD]+W}$", plan);
        var (bomb, end) = Walk(plan, 6, 6);
        Assert.Equal((8, 6), bomb); // the only place beside the block within two steps
        Assert.False(end.Item2 == 6 && Math.Abs(end.Item1 - 8) <= 2, $"{plan} ends in its own blast");
    }

    [Fact]
    public void A_bomb_place_without_an_escape_is_tried_three_times_then_the_bot_waits()
    {
        // A bomb on (2, 1) also reaches (1, 1), so neither of the two free tiles offers an escape.
        var f = new MatchFixture().OnlyFree((1, 1), (2, 1));
        f.Block(3, 1);
        var (_, bot, _) = Arena(f, (1, 1), (13, 11));
        var planner = new ActionPlanner(bot);
        var search = planner.CreatePlanner(true);
        var target = search.FindBestTile()!;

        Assert.Equal((2, 1, Tile.PlaceBomb.BreakOnly), (target.tileI, target.tileJ, target.placeBomb));
        // The tile is still the best one by value; it is the missing escape that turns the result
        // into null, after which PlanAction settles for a wait.
        Assert.Null(planner.GetActionWithEscape(search, target));
        Assert.Equal("{W}", planner.PlanAction(false).ToString());
    }

    [Fact]
    public void A_super_bomb_escape_leaves_the_whole_square()
    {
        var (f, bot, _) = Arena(new MatchFixture().ClearArena(), (5, 5), (13, 11));
        var planner = new ActionPlanner(bot);
        // The escape is planned from the tile where the bomb would go, one to the right of where
        // the bot stands now.
        var start = new Tile(planner, 6, 5, 0, null, Tile.Type.Empty);
        var normal = new Action(bot);
        var super = new Action(bot);

        // Each call gets a new search, because a search collects the forbidden tiles of the blast
        // it was given.
        Assert.True(planner.PlanEscapePath(planner.CreatePlanner(true), normal, start, true, BombController.Type.Normal));
        Assert.True(planner.PlanEscapePath(planner.CreatePlanner(true), super, start, true, BombController.Type.Super));

        Assert.Equal("{LUW}", normal.ToString()); // out of the cross
        var (_, end) = Walk(super.ToString(), 6, 5);
        Assert.Matches("^{[LRUD]{3}W}$", super.ToString());
        // The square covers columns 4 to 8 and rows 3 to 7, so getting out takes three steps,
        // against two for the cross.
        Assert.True(Math.Abs(end.Item1 - 6) > 2 || Math.Abs(end.Item2 - 5) > 2, super.ToString());
    }

    [Theory]
    [InlineData(2, 0, true)]
    [InlineData(0, -2, true)]
    [InlineData(-1, 0, true)]
    [InlineData(3, 0, false)]
    [InlineData(1, 1, false)]
    public void A_kill_bomb_needs_its_opponent_in_line_within_two_tiles(int di, int dj, bool inRange)
    {
        // (3, 0) is in line but one tile too far, even though the fire range set below is greater;
        // (1, 1) is near but diagonal.
        var (_, bot, other) = Arena(new MatchFixture().ClearArena(), (6, 6), (6 + di, 6 + dj));
        bot.powerUps.bombFireRange.count = 5; // the reach does not grow with the fire range

        Assert.Equal(inRange ? other : null, new ActionPlanner(bot).GetPlayerInBombRange(false));
    }

    [Theory]
    [InlineData(false, "{BRRR}")]
    [InlineData(true, null)] // the opponent could step down out of the blast
    public void An_opponent_cornered_beside_the_bot_is_trapped_at_once_and_only_once(bool opening, string? expected)
    {
        (int, int)[] free = opening ? [(1, 1), (2, 1), (3, 1), (4, 1), (5, 1), (1, 2)] : [(1, 1), (2, 1), (3, 1), (4, 1), (5, 1)];
        var (_, bot, other) = Arena(new MatchFixture().OnlyFree(free), (2, 1), (1, 1));
        var planner = new ActionPlanner(bot);

        // The bomb falls on (2, 1) and the bot runs to (5, 1). Success also records the opponent
        // in playersBlockedByMe, which is why the second call below returns null.
        Assert.Equal(expected, planner.PlacingBombImmediatellyAndBlockUser()?.ToString());
        Assert.Equal(opening ? [] : [other], planner.playersBlockedByMe);
        Assert.Null(planner.PlacingBombImmediatellyAndBlockUser());

        bot.powerUps.bombCapacity.count = 0;
        // A new planner has nobody recorded yet, so the null here comes from the capacity and not
        // from the earlier trap.
        Assert.Null(new ActionPlanner(bot).PlacingBombImmediatellyAndBlockUser()); // no bomb to drop
    }
}
