/*
 * Checks the shipped map files against the rules the game needs: size, border, spawn points,
 * breakable blocks and connected ground. Load reads a map and Attributes turns its ground layer
 * into a grid indexed by column, then row, on which the other checks work. Reach is the shared
 * flood fill: with three steps over free tiles it tests the escape from a first bomb, and with no
 * real limit over everything but walls it tests that the arena is in one piece.
 */
using System.Globalization;
using Blastgrid.Engine.Assets.Tmx;

namespace Blastgrid.Game.Tests.Assets;

public sealed class MapAssetsTests
{
    /// <summary>
    /// Free, Wall and Breakable are the values of a ground tile's "attribute" property. Attributes
    /// checks the range from Free to Breakable, so a new kind outside it fails there.
    /// </summary>
    private const int Free = 0;
    private const int Wall = 1;
    private const int Breakable = 2;
    private const int Tile = 64;
    /// <summary>
    /// How many tiles a bomb reaches along each arm of its cross, not counting its own tile.
    /// </summary>
    private const int BombRange = 2;

    private static readonly (int Di, int Dj)[] s_Steps = [(1, 0), (-1, 0), (0, 1), (0, -1)];

    /// <summary>
    /// Range takes a start and a count, so this is 1 to 13. EveryMapHasItsOwnWallLayout repeats the
    /// count and must change with it.
    /// </summary>
    public static TheoryData<int> MapNumbers => new(Enumerable.Range(1, 13));

    [Theory]
    [MemberData(nameof(MapNumbers))]
    public void MapIsAPlayableArena(int n)
    {
        var map = Load(n);
        Assert.Equal((15, 13, Tile, Tile), (map.Width, map.Height, map.TileWidth, map.TileHeight));
        Assert.Equal(n, map.Properties.GetInt("theme"));
        Assert.NotEqual("", map.Properties.GetString("name"));
        var cells = Attributes(map);

        for (var j = 0; j < map.Height; j++)
        {
            for (var i = 0; i < map.Width; i++)
            {
                // The closed border also keeps the later look at a spawn's neighbours inside the
                // grid.
                var ring = i == 0 || j == 0 || i == map.Width - 1 || j == map.Height - 1;
                Assert.True(!ring || cells[i, j] == Wall, $"ring tile ({i}, {j}) is not a wall");
            }
        }

        var spawns = new[] { "sp1", "sp2", "sp3", "sp4" }.Select(name => SpawnTile(map, name)).ToList();
        Assert.Equal(4, spawns.Distinct().Count());
        foreach (var spawn in spawns)
        {
            AssertCanEscapeFirstBomb(cells, spawn);
        }

        // Every block must be a breakable object and nothing else, so the game can hand out power-ups per block.
        var expected = new List<string>();
        for (var j = 0; j < map.Height; j++)
        {
            for (var i = 0; i < map.Width; i++)
            {
                if (cells[i, j] == Breakable)
                {
                    // A block at column 3, row 2 gives "breakable_loc_[3,2] at 192,128 size
                    // 64x64". Comparing whole strings checks name, place and size together.
                    expected.Add($"breakable_loc_[{i},{j}] at {i * Tile},{j * Tile} size {Tile}x{Tile}");
                }
            }
        }
        var breakables = map.ObjectGroup("breakables");
        Assert.NotNull(breakables);
        var actual = breakables.Objects.Select(o => string.Create(CultureInfo.InvariantCulture, $"{o.Name} at {o.X},{o.Y} size {o.Width}x{o.Height}"));
        // Both lists are sorted, so the order of objects in the file does not matter, while a
        // missing, extra or doubled block still shows.
        Assert.Equal(expected.Order(), actual.Order());

        // Blocks can be blown away, so only walls may cut the arena apart.
        var reached = Reach(cells, spawns[0], maxSteps: int.MaxValue, passable: a => a != Wall);
        // Counts the tiles that are not walls. If the fill from the first spawn reaches fewer,
        // part of the arena is cut off.
        var open = Enumerable.Range(0, map.Width).SelectMany(i => Enumerable.Range(0, map.Height).Select(j => (i, j))).Count(t => cells[t.i, t.j] != Wall);
        Assert.Equal(open, reached.Count);
    }

    [Fact]
    public void EveryMapHasItsOwnWallLayout()
    {
        var layouts = Enumerable.Range(1, 13).Select(n =>
        {
            var cells = Attributes(Load(n));
            // Blocks and free tiles both become dots, so two maps that differ only in their blocks
            // count as the same layout.
            return string.Concat(cells.Cast<int>().Select(a => a == Wall ? '#' : '.'));
        });
        Assert.Equal(13, layouts.Distinct().Count());
    }

    private static TmxMap Load(int n) => TmxMap.Load(Path.Combine(AppContext.BaseDirectory, "assets", "maps", $"map_{n}.tmx"));

    private static int[,] Attributes(TmxMap map)
    {
        var cells = new int[map.Width, map.Height];
        for (var j = 0; j < map.Height; j++)
        {
            for (var i = 0; i < map.Width; i++)
            {
                var properties = map.TilePropertiesOf(map.GidAt("ground", i, j));
                Assert.True(properties.Contains("attribute"), $"{map.SourceName} tile ({i}, {j}) has no attribute");
                // The default of -1 lies outside the allowed range, so it cannot pass for a free
                // tile.
                cells[i, j] = properties.GetInt("attribute", -1);
                Assert.InRange(cells[i, j], Free, Breakable);
            }
        }
        return cells;
    }

    private static (int I, int J) SpawnTile(TmxMap map, string name)
    {
        var spawn = map.ObjectGroup("spawns")?.Find(name);
        Assert.True(spawn is not null, $"{map.SourceName} has no spawn {name}");
        var tile = ((int)(spawn.X / Tile), (int)(spawn.Y / Tile));
        // The object must sit at the exact centre of its tile. For example, x 96 gives column 1,
        // and (1 + 0.5) * 64 is 96 again; x 100 also gives column 1 but fails.
        Assert.Equal(((tile.Item1 + 0.5f) * Tile, (tile.Item2 + 0.5f) * Tile), (spawn.X, spawn.Y));
        return tile;
    }

    // A player dropping a bomb on the spawn must have a free L to move along and reach, within three steps,
    // a free tile outside the bomb's cross.
    private static void AssertCanEscapeFirstBomb(int[,] cells, (int I, int J) spawn)
    {
        bool IsFree(int i, int j) => cells[i, j] == Free;
        var (si, sj) = spawn;
        // This has to come before the neighbour checks: a free spawn cannot be on the wall border,
        // so the indexes one tile away are valid.
        Assert.True(IsFree(si, sj), $"spawn {spawn} is not free");
        Assert.True(IsFree(si - 1, sj) || IsFree(si + 1, sj), $"spawn {spawn} has no free tile beside it");
        Assert.True(IsFree(si, sj - 1) || IsFree(si, sj + 1), $"spawn {spawn} has no free tile above or below it");
        // A tile is safe if it is off the bomb's row and column, or more than two tiles along
        // them. From (1,1), tile (2,2) is safe after two steps, (3,1) is not, and (4,1) is after
        // three. Shelter behind walls is not counted.
        var safe = Reach(cells, spawn, maxSteps: 3, passable: a => a == Free).Where(t =>
            (t.I != si || Math.Abs(t.J - sj) > BombRange) && (t.J != sj || Math.Abs(t.I - si) > BombRange));
        Assert.True(safe.Any(), $"spawn {spawn} cannot get out of its own bomb's range");
    }

    /// <summary>
    /// Breadth-first fill that returns the start and every tile within maxSteps moves. The start
    /// itself is not tested with passable.
    /// </summary>
    private static HashSet<(int I, int J)> Reach(int[,] cells, (int I, int J) from, int maxSteps, Func<int, bool> passable)
    {
        var reached = new HashSet<(int I, int J)> { from };
        var frontier = new List<(int I, int J)> { from };
        for (var step = 0; step < maxSteps && frontier.Count > 0; step++)
        {
            frontier = frontier
                .SelectMany(t => s_Steps.Select(d => (I: t.I + d.Di, J: t.J + d.Dj)))
                .Where(t => t.I >= 0 && t.J >= 0 && t.I < cells.GetLength(0) && t.J < cells.GetLength(1) && passable(cells[t.I, t.J]) && reached.Add(t))
                .ToList();
        }
        return reached;
    }
}
