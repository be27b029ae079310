/*
 * Tests PathFinding without a match, on a TileMap built from strings. Grid passes its Free method
 * to the finder, so each tile the finder asks about goes through it, is noted in Probes and, with
 * water, may lose its bomb. TryMoveH and TryMoveV both move the avatar and return the
 * displacement, and the tests check one or both. Rows are written from top to bottom: j grows
 * downwards while Y grows upwards, so going up means a smaller j and a larger Y.
 */
using System.Numerics;
using Blastgrid.Engine;
using Blastgrid.Match;

namespace Blastgrid.Game.Tests.Match;

/// <summary>Movement on a small hand-made grid: '#' wall, '.' free, 'B' a bomb (defused by a probe with water).</summary>
public sealed class PathFindingTests
{
    private sealed class Grid
    {
        private readonly char[,] m_Cells;

        /// <summary>
        /// The first row sets the width. A longer row would run out of the array, and the cells a
        /// shorter one leaves unset do not count as free.
        /// </summary>
        public Grid(params string[] rows)
        {
            Map = new TileMap { numTilesWide = rows[0].Length, numTilesHigh = rows.Length };
            m_Cells = new char[Map.numTilesWide, Map.numTilesHigh];
            for (var j = 0; j < rows.Length; j++)
            {
                for (var i = 0; i < rows[j].Length; i++)
                {
                    m_Cells[i, j] = rows[j][i];
                }
            }
            Finder = new PathFinding(Map, Free);
        }

        public TileMap Map { get; }
        public PathFinding Finder { get; }
        public List<(int, int)> Probes { get; } = [];
        public List<(int, int)> Defused { get; } = [];

        public char this[int i, int j] => m_Cells[i, j];

        public Transform At(float x, float y)
        {
            var avatar = new GameObject("avatar");
            avatar.Transform.Position = new Vector3(x, y, 0);
            return avatar.Transform;
        }

        /// <summary>
        /// The offsets are pixels from the tile's centre; a positive dy lies above it.
        /// </summary>
        public Transform AtTile(int i, int j, float dx = 0, float dy = 0) => At(Map.CoordFromIndexH(i) + dx, Map.CoordFromIndexV(j) + dy);

        /// <summary>
        /// The bomb is removed before the return value is read, so the probe that defuses a tile
        /// also reports it as free. Without water a bomb blocks like a wall.
        /// </summary>
        private bool Free(bool destroyBomb, int i, int j)
        {
            Probes.Add((i, j));
            if (destroyBomb && m_Cells[i, j] == 'B')
            {
                Defused.Add((i, j));
                m_Cells[i, j] = '.';
            }
            return m_Cells[i, j] == '.';
        }
    }

    [Fact]
    public void Pushing_into_a_wall_slides_up_around_the_corner()
    {
        var grid = new Grid("#####", "#...#", "#.#.#", "#####");
        var avatar = grid.AtTile(1, 2);
        // Right of (1,2) is a wall; above the avatar and above the wall are free.
        var moved = grid.Finder.TryMoveH(avatar, 4, false);

        // The whole push of 4 px is turned upwards; nothing is left for X.
        Assert.Equal(new Vector3(0, 4, 0), moved);
    }

    [Fact]
    public void With_both_diagonals_closed_nothing_moves()
    {
        // The avatar's own column is open above and below, but the tiles beside the wall, (2,1)
        // and (2,3), are closed, so sliding would lead nowhere.
        var grid = new Grid("#####", "#.#.#", "#.#.#", "#.#.#", "#####");
        var avatar = grid.AtTile(1, 2);
        var before = avatar.Position;

        Assert.Equal(Vector3.Zero, grid.Finder.TryMoveH(avatar, 4, false));
        Assert.Equal(before, avatar.Position);
    }

    [Fact]
    public void Inside_the_centre_zone_the_avatar_snaps_onto_the_line()
    {
        var grid = new Grid("#####", "#...#", "#####");
        var avatar = grid.AtTile(1, 1, dy: 3); // 3 px above the line, inside the 3.2 px zone

        grid.Finder.TryMoveH(avatar, 4, false);

        // Both happen in one call: the 3 px offset disappears and the full 4 px are still walked.
        Assert.Equal(grid.Map.CoordFromIndexV(1), avatar.Position.Y);
        Assert.Equal(grid.Map.CoordFromIndexH(1) + 4, avatar.Position.X);
    }

    [Fact]
    public void An_off_centre_avatar_aligns_without_passing_the_line()
    {
        // Next tile open, the tile diagonally up-right closed: the avatar first moves down, by at most its offset.
        var grid = new Grid("#####", "#.###", "#...#", "#####");
        var avatar = grid.AtTile(1, 2, dx: 1, dy: 10);

        var moved = grid.Finder.TryMoveH(avatar, 16, false);

        // The step is 16 px but the offset only 10, so the move is cut to 10. The other 6 px are
        // not spent on X in this call.
        Assert.Equal(new Vector3(0, -10, 0), moved);
        Assert.Equal(grid.Map.CoordFromIndexV(2), avatar.Position.Y);
    }

    [Fact]
    public void A_move_towards_the_centre_is_never_refused()
    {
        var grid = new Grid("###", "#.#", "###");
        var avatar = grid.AtTile(1, 1, dx: -10);

        // Starting 10 px left of the centre, the step ends 6 px right of it, although the next
        // tile is a wall. The move is allowed because it starts towards the centre.
        Assert.Equal(new Vector3(16, 0, 0), grid.Finder.TryMoveH(avatar, 16, false));
    }

    [Fact]
    public void Standing_still_with_water_defuses_the_bomb_below()
    {
        var grid = new Grid("#####", "#...#", "#.B.#", "#####");
        var avatar = grid.AtTile(2, 1);

        // A step of 0 still probes the tile below, (2,2), and the probe alone is enough to defuse.
        grid.Finder.TryMoveV(avatar, 0, true);

        Assert.Contains((2, 2), grid.Defused);
    }

    [Fact]
    public void Water_walks_through_a_ticking_bomb_in_the_same_frame()
    {
        var grid = new Grid("#####", "#.B.#", "#####");
        var avatar = grid.AtTile(1, 1);

        var moved = grid.Finder.TryMoveH(avatar, 4, true);

        // One probe removes the bomb and opens the tile, so the full 4 px are walked without
        // waiting a frame.
        Assert.Equal([(2, 1)], grid.Defused);
        Assert.Equal(new Vector3(4, 0, 0), moved);
    }

    [Fact]
    public void A_diagonal_probe_with_water_defuses_a_bomb_beside_a_wall()
    {
        var grid = new Grid("#####", "#..B#", "#.#.#", "#####");
        var avatar = grid.AtTile(1, 2);
        // Pushing right into the wall probes up (1,1) and up-right (2,1); a bomb on (3,1) is not on the way.
        grid.Finder.TryMoveH(avatar, 4, true);
        Assert.Empty(grid.Defused);

        // Here the bomb lies on (2,1), the up-right tile that the slide has to check, so that
        // probe defuses it.
        var grid2 = new Grid("#####", "#.B.#", "#.#.#", "#####");
        grid2.Finder.TryMoveH(grid2.AtTile(1, 2), 4, true);
        Assert.Equal([(2, 1)], grid2.Defused);
    }
}
