/*
 * Checks the tile search behind a bot's plans: which tiles a blast forbids, in what order tiles
 * are found, and which of them is chosen as a target. Arena supplies a cleared map with the bot on
 * a given tile and the opponent far away at (13, 11). Some tests build a TilePathPlanner by hand
 * to look at one step in isolation, while others take one from ActionPlanner.CreatePlanner. Most
 * results are lists of positions compared in order, so a change in the order of visiting breaks
 * them too.
 */
using Blastgrid.AI;
using Blastgrid.Game.Tests.Match;
using Blastgrid.Match;

namespace Blastgrid.Game.Tests.AI;

public sealed class TilePathPlannerTests
{
    private static (MatchFixture F, ActionPlanner Planner) Arena(int botI, int botJ)
    {
        var f = new MatchFixture().ClearArena();
        f.Place(f.Player(1), botI, botJ);
        f.Place(f.Player(0), 13, 11);
        return (f, new ActionPlanner(f.Player(1)));
    }

    /// <summary>
    /// A node at depth 0 without a parent, as a search needs for its start or for the centre of a
    /// blast.
    /// </summary>
    private static Tile Root(ActionPlanner planner, int i, int j) => new(planner, i, j, 0, null, Tile.Type.Empty);

    private static (int, int)[] Positions(IEnumerable<Tile> tiles) => tiles.Select(t => (t.tileI, t.tileJ)).ToArray();

    [Fact]
    public void A_boxed_in_bot_finds_only_its_own_tile()
    {
        var (f, planner) = Arena(5, 5);
        foreach (var (i, j) in new[] { (4, 5), (6, 5), (5, 4), (5, 6) })
        {
            f.Block(i, j);
        }
        var best = planner.CreatePlanner(true);
        // The search still reaches the bot's own tile but does not offer it as a target.
        Assert.Null(best.FindBestTile());
        Assert.Single(best.accesibleTiles);

        f.Level.PlaceBomb(f.Player(1), 5, 5, BombController.Type.Normal, 0).explosionRangeLimit = 2;
        var secure = planner.CreatePlanner(true);
        Assert.True(secure.IsForbiden(secure.GetStartTile()));
        // Even with leave to cross a blast there is nowhere to go, since the one reachable tile is
        // itself forbidden.
        Assert.Null(secure.FindSecureTile(true));
    }

    [Fact]
    public void A_normal_blast_runs_each_way_until_a_wall_a_block_or_a_bomb()
    {
        var (f, planner) = Arena(9, 9);
        f.Block(5, 3);
        f.Level.PlaceBomb(f.Player(0), 3, 5, BombController.Type.Normal, 0);
        var search = new TilePathPlanner(planner, Root(planner, 9, 9));

        // The reach is 3, but no ray gets that far. Left and up end at the wall ring after two
        // tiles, right ends before the block at (5, 3), and down ends before the bomb at (3, 5).
        search.AddForbiddenTilesFromBomb(Root(planner, 3, 3), 3, false);

        // Left, right, down, up, one ring at a time: the wall ring, the block and the bomb end their rays.
        Assert.Equal([(3, 3), (2, 3), (4, 3), (3, 4), (3, 2), (1, 3), (3, 1)], Positions(search.forbiddenTiles));
        Assert.Equal([(3, 3)], Positions(search.forbiddenBlockingTiles));
        // The last argument was false, so the tiles count as those of a bomb already laid and not
        // of the bot's own new one.
        Assert.Empty(search.myNewBombTiles);
    }

    [Theory]
    [InlineData(3, 3, 25)]
    [InlineData(1, 1, 16)] // the square is cut by the map's edges, not by its walls
    public void A_super_blast_covers_its_whole_square_through_blocks(int i, int j, int count)
    {
        var (f, planner) = Arena(9, 9);
        f.Block(i + 1, j);
        f.Wall(i, j + 1);
        var search = new TilePathPlanner(planner, Root(planner, 9, 9));

        search.AddForbiddenTilesFromSuperBomb(Root(planner, i, j), 2, true);

        // From (1, 1) the square would span -1 to 3 both ways. Index -1 is off the map and index
        // 0, the wall ring, stays in, which leaves 4 by 4, or 16 tiles.
        var expected = (from a in Enumerable.Range(i - 2, 5) from b in Enumerable.Range(j - 2, 5) where a >= 0 && b >= 0 select (a, b)).ToArray();
        Assert.Equal(count, expected.Length);
        Assert.Equal(expected, Positions(search.myNewBombTiles)); // columns outer, rows inner
        Assert.Empty(search.forbiddenBlockingTiles); // the bot's own new bomb does not block its escape
    }

    [Fact]
    public void The_search_finds_nodes_by_depth_then_left_right_up_down_and_a_tie_keeps_the_first()
    {
        var (_, planner) = Arena(5, 5);
        var search = new TilePathPlanner(planner, Root(planner, 5, 5));

        search.FindAccesibleTiles(_ => true, 2, false);

        // One start, four neighbours and eight tiles at depth 2 make 13. (4, 4) is found from (4,
        // 5) first, so (5, 4) later adds just (5, 3).
        Assert.Equal([(5, 5), (4, 5), (6, 5), (5, 4), (5, 6), (3, 5), (4, 4), (4, 6), (7, 5), (6, 4), (6, 6), (5, 3), (5, 7)], Positions(search.accesibleTiles));

        var valued = new TilePathPlanner(planner, Root(planner, 5, 5));
        valued.maxValueTile = valued.startTile;
        var first = new Tile(planner, 4, 5, 1, valued.startTile, Tile.Type.Left) { value = 0.5f };
        var equal = new Tile(planner, 6, 5, 1, valued.startTile, Tile.Type.Right) { value = 0.5f };
        Assert.True(valued.AddTile(first, false));
        // The tile is added although its value only equals the best so far; a later tile has to be
        // worth more to replace the first.
        Assert.True(valued.AddTile(equal, false));
        Assert.False(valued.AddTile(new Tile(planner, 4, 5, 3, equal, Tile.Type.Left), false)); // known place
        Assert.Same(first, valued.maxValueTile);
    }

    [Fact]
    public void A_far_best_place_becomes_its_ancestor_two_steps_away()
    {
        var (f, planner) = Arena(1, 1);
        // A living opponent would add to the value of tiles and could outweigh the power-up.
        f.Player(0).KilledByBomb(true);
        f.Level.PlacePowerUp((int)PowerUps.Type.BombCapacity, 7, 1); // worth 0.6 - 6 × 0.075; every other place is worth less than 0
        var search = planner.CreatePlanner(true);

        var target = search.FindBestTile()!;

        // The power-up at (7, 1) is six steps away. The search hands back the node two steps along
        // the way, so the bot walks part of it and can then plan again.
        Assert.Equal((3, 1, 2), (target.tileI, target.tileJ, target.depth));
        // The text names the start and the target but not (2, 1) between them. The invariant
        // culture keeps a decimal comma out of the expected string.
        Assert.Equal("path: {[1,1]: 0} -> {[3,1]: " + target.value.ToString(System.Globalization.CultureInfo.InvariantCulture) + "}", search.GetPath(target)!.ToString());
        var again = search.FindAnotherBestTile()!;
        Assert.Same(target, again);
        Assert.NotEqual(Tile.kUnset, again.value); // valued afresh
    }

    [Fact]
    public void The_nearest_safe_place_may_be_reached_through_a_blast_only_in_danger()
    {
        var (f, planner) = Arena(5, 5);
        f.Level.PlaceBomb(f.Player(0), 5, 5, BombController.Type.Normal, 0).explosionRangeLimit = 2;

        var inDanger = planner.CreatePlanner(true);
        var safe = inDanger.FindSecureTile(true)!;
        Assert.Equal((4, 4), (safe.tileI, safe.tileJ));
        // The path is listed from the target back to the start, and its middle tile (4, 5) lies
        // inside the blast.
        Assert.Equal([(4, 4), (4, 5), (5, 5)], Positions(inDanger.GetPath(safe)!.tiles));

        Assert.Null(planner.CreatePlanner(true).FindSecureTile(false)); // every way out crosses the blast
    }
}
