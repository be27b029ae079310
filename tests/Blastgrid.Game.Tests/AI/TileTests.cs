/*
 * Checks the nodes of a bot's tile search: what a tile is worth, what kind of bomb suits it, which
 * neighbours it leads to and how it compares with others. Nodes are built directly at a chosen
 * position and depth, without running a search. Values carry a random factor, so the first test
 * seeds two random sources alike to know that factor in advance. The last test looks at the random
 * helpers on their own, over thousands of draws.
 */
using Blastgrid.AI;
using Blastgrid.Engine;
using Blastgrid.Game.Tests.Match;
using Blastgrid.Match;

namespace Blastgrid.Game.Tests.AI;

public sealed class TileTests
{
    // The node is at (6, 6); the opponent stands at an offset from it, or is dead (no offset).
    [Theory]
    [InlineData(2, false, 0, 0, 2, 1, PowerUps.Type.Empty, 0.125f, Tile.PlaceBomb.BreakOnly)]
    [InlineData(0, true, 0, 2, 3, 2, PowerUps.Type.Empty, 1.45f, Tile.PlaceBomb.KillOnly)]
    [InlineData(1, true, 0, 2, 3, 2, PowerUps.Type.Empty, 1.55f, Tile.PlaceBomb.KillAndBreak)]
    [InlineData(0, true, 0, 2, 3, 4, PowerUps.Type.Empty, 1.3f, Tile.PlaceBomb.None)]
    [InlineData(1, true, 0, 2, 3, 4, PowerUps.Type.Empty, 1.4f, Tile.PlaceBomb.BreakOnly)]
    [InlineData(0, true, 0, 2, 2, 1, PowerUps.Type.Empty, 0.8f * 13 / 15 - 0.075f, Tile.PlaceBomb.None)] // in line but out of range
    [InlineData(0, true, 0, 0, 2, 1, PowerUps.Type.Empty, -0.075f, Tile.PlaceBomb.None)] // do not walk onto an opponent close by
    [InlineData(0, true, 0, 0, 2, 3, PowerUps.Type.Empty, 1.6f - 0.225f, Tile.PlaceBomb.None)] // far, it counts as in line
    [InlineData(0, true, 3, 4, 2, 0, PowerUps.Type.Empty, 0.8f * 11 / 15, Tile.PlaceBomb.None)]
    [InlineData(0, false, 0, 0, 2, 0, PowerUps.Type.SicknessReverse, -0.6f, Tile.PlaceBomb.None)]
    [InlineData(0, false, 0, 0, 2, 0, PowerUps.Type.BombFireRange, 0.6f, Tile.PlaceBomb.None)]
    public void A_node_is_valued_by_blocks_opponents_power_ups_and_depth(
        int blocks, bool opponent, int di, int dj, int range, int depth, PowerUps.Type item, float expected, Tile.PlaceBomb bomb)
    {
        var f = new MatchFixture().ClearArena();
        var bot = f.Player(1);
        f.Place(bot, 1, 1);
        bot.powerUps.bombFireRange.count = range;
        if (opponent)
        {
            f.Place(f.Player(0), 6 + di, 6 + dj);
        }
        else
        {
            // A dead opponent adds nothing to the value, which leaves blocks, power-up and depth
            // to be tested alone.
            f.Player(0).KilledByBomb(true);
        }
        // The blocks go to the left and right of the node, so at most two can be asked for.
        foreach (var (i, j) in new[] { (5, 6), (7, 6) }.Take(blocks))
        {
            f.Block(i, j);
        }
        if (item != PowerUps.Type.Empty)
        {
            f.Level.PlacePowerUp((int)item, 6, 6);
        }
        var tile = new Tile(new ActionPlanner(bot), 6, 6, depth, null, Tile.Type.Empty);
        var factor = new RandomSource(11).Range(90, 110) / 100f;
        // Reseeding comes after the whole setup and just before the value is asked for, so that
        // GetValue draws the same number as the line above.
        f.Runtime.Random.Reseed(11);

        // The expected values fit 0.1 per block, 1.6 for an opponent in line and in range, and
        // minus 0.075 per step of depth. One block with the opponent at depth 2 gives 0.1 + 1.6 -
        // 0.15 = 1.55. Out of line at offset (3, 4), the larger distance counts: 0.8 × (15 - 4) /
        // 15.
        Assert.Equal(expected * factor, tile.GetValue(), 4);
        Assert.Equal(bomb, tile.GetPlaceBomb());
        Assert.Equal(tile.GetValue(), tile.value); // cached: no second draw
        tile.ResetValue();
        Assert.Equal((Tile.kUnset, Tile.PlaceBomb.None), (tile.value, tile.placeBomb));
    }

    [Fact]
    public void A_node_has_children_only_where_the_bot_can_walk_and_not_back_to_its_parent()
    {
        var f = new MatchFixture().ClearArena();
        var planner = new ActionPlanner(f.Player(1));
        f.Block(5, 4);
        f.Level.PlaceBomb(f.Player(0), 6, 5, BombController.Type.Normal, 0);
        var root = new Tile(planner, 5, 5, 0, null, Tile.Type.Empty);
        // The left side is the one free neighbour checked here, and the new node is one deeper and
        // remembers its direction.
        var child = root.GetLeft()!;

        Assert.Null(root.GetUp()); // a block
        Assert.Null(root.GetRight()); // a bomb
        Assert.Null(new Tile(planner, 1, 1, 0, null, Tile.Type.Empty).GetLeft()); // the wall ring
        Assert.Null(new Tile(planner, 0, 0, 0, null, Tile.Type.Empty).GetUp()); // outside the map
        Assert.Equal((4, 5, 1, Tile.Type.Left), (child.tileI, child.tileJ, child.depth, child.type));
        Assert.Same(root, child.GetParent());
        Assert.Null(child.GetRight()); // its parent
        // Depth, parent and type all differ between these two, and they are still equal.
        Assert.Equal(root, new Tile(planner, 5, 5, 7, child, Tile.Type.Down)); // equal by position alone
        // NA appears because the value of this node has not been worked out yet.
        Assert.Equal("{[5,5]: NA}", root.ToString());
    }

    [Fact]
    public void The_dice_stay_in_their_ranges_and_a_quiet_arena_is_never_misread()
    {
        // The fixed seed makes every run draw the same numbers, so the ranges below cannot fail by
        // chance.
        var random = new RandomSource(3);
        var factors = Enumerable.Range(0, 2000).Select(_ => Randomize.MultiplicationTileValue(random)).ToHashSet();
        // Whole hundredths from 0.90 to 1.09 make 20 values; the upper bound of 1.10 is left out.
        Assert.Equal(20, factors.Count);
        Assert.Equal((0.9f, 1.09f), (factors.Min(), factors.Max()));

        Assert.DoesNotContain(Enumerable.Range(0, 2000), _ => Randomize.ForgetToCheckBomb(random, 2));
        var forgotten = Enumerable.Range(0, 4000).Count(_ => Randomize.ForgetToCheckBomb(random, 5));
        // A fifth of 4000 is 800, and the range allows 160 either way.
        Assert.InRange(forgotten, 640, 960); // about 20 %
        var direct = Enumerable.Range(0, 4000).Count(_ => Randomize.UseDirectSightForNear(random, 2));
        // Four fifths of 4000 is 3200, again with 160 either way.
        Assert.InRange(direct, 3040, 3360); // about 80 %
    }
}
