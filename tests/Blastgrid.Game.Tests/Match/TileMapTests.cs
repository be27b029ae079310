/*
 * Checks the conversion between map coordinates and tile indices on a 15 by 13 map with tiles of
 * 64 units.
 */
using Blastgrid.Match;

namespace Blastgrid.Game.Tests.Match;

public sealed class TileMapTests
{
    private static readonly TileMap s_Map = new() { numTilesWide = 15, numTilesHigh = 13 };

    [Theory]
    [InlineData(-0.5f, 0)] // truncation towards zero keeps a position just left of the map in column 0
    [InlineData(0f, 0)]
    [InlineData(63.9f, 0)]
    [InlineData(64f, 1)]
    [InlineData(959f, 14)]
    public void Columns_of_x(float x, int i) => Assert.Equal(i, s_Map.IndexFromCoordH(x));

    /// <summary>
    /// Rows count downwards while y grows upwards, so y is negative inside the map: −831 / −64 =
    /// 12.98 gives row 12, the last one.
    /// </summary>
    [Theory]
    [InlineData(-63.5f, 0)]
    [InlineData(-64f, 1)]
    [InlineData(-0.5f, 0)]
    [InlineData(-831f, 12)]
    public void Rows_of_y(float y, int j) => Assert.Equal(j, s_Map.IndexFromCoordV(y));

    /// <summary>
    /// A point on a border belongs to the tile that starts there: 64 lies in column 1, whose centre
    /// is 1.5 × 64 = 96.
    /// </summary>
    [Theory]
    [InlineData(100f, -100f, 96f, -96f)]
    [InlineData(64f, -64f, 96f, -96f)]
    [InlineData(10.7f, -127.9f, 32f, -96f)]
    public void Tile_centres(float x, float y, float cx, float cy)
    {
        Assert.Equal(cx, s_Map.TileCenterH(x));
        Assert.Equal(cy, s_Map.TileCenterV(y));
        // Going through the index must lead to the same centre as the direct call.
        Assert.Equal(cx, s_Map.CoordFromIndexH(s_Map.IndexFromCoordH(x)));
        Assert.Equal(cy, s_Map.CoordFromIndexV(s_Map.IndexFromCoordV(y)));
    }
}
