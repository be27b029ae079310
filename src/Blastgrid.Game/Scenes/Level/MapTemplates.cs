/*
 * Supplies map templates to the resource system through a loader that answers to a map's name.
 * Load checks the name, reads the map file once and returns a template that keeps the parsed map.
 * Each run of the template's function calls Build, which makes a fresh object tree from that
 * shared data, with Tile placing the individual sprites.
 */
using System.Numerics;
using Blastgrid.Engine;
using Blastgrid.Engine.Assets;
using Blastgrid.Engine.Assets.Tmx;
using Blastgrid.Engine.Rendering;
using Blastgrid.Match;

namespace Blastgrid.Scenes.Level;

/// <summary>
/// Turns the Tiled maps "map_N" into map templates: the tile grid with its attributes (from the tileset's
/// "attribute" property), the floor, walls and breakable blocks drawn in the map's theme, and the spawn points.
/// </summary>
public static class MapTemplates
{
    /// <summary>
    /// Also used by MatchTemplates for what lies on the ground: floor tiles have order 0, start
    /// marks 10 and player shadows 20.
    /// </summary>
    public const string kFloorLayer = "Floor";
    private const string kGroundLayer = "ground";

    public static void Install(Resources resources) => resources.AddLoader(name => Load(resources, name));

    /// <summary>
    /// Returns null for a name that is not a map or has no file, but throws when the file exists
    /// without a ground layer. The number only sets the default theme, while the path uses the full
    /// name: "map_07" reads map_07.tmx and defaults to theme 7.
    /// </summary>
    private static Template? Load(Resources resources, string name)
    {
        if (!name.StartsWith("map_", StringComparison.Ordinal) || !int.TryParse(name.AsSpan(4), out var number))
        {
            return null;
        }
        var path = resources.PathOf(Path.Combine("maps", name + ".tmx"));
        if (!File.Exists(path))
        {
            return null;
        }
        var tmx = TmxMap.Load(path);
        var ground = tmx.Layer(kGroundLayer) ?? throw new TmxFormatException(Path.GetFileName(path), $"no tile layer '{kGroundLayer}'");
        var theme = tmx.Properties.GetInt("theme", number);
        return new Template(name, () => Build(resources, tmx, ground, theme));
    }

    private static GameObject Build(Resources resources, TmxMap tmx, TmxTileLayer ground, int theme)
    {
        var root = new GameObject("map");
        var map = root.AddComponent<TileMap>();
        map.numTilesWide = tmx.Width;
        map.numTilesHigh = tmx.Height;
        map.tileWidth = tmx.TileWidth;
        map.tileHeight = tmx.TileHeight;
        // Indexed by column first, then row.
        map.AttributesMatrix = new byte[tmx.Width, tmx.Height];
        var floorA = resources.Require<Sprite>($"tile_lvl{theme}_floor_a");
        var floorB = resources.Require<Sprite>($"tile_lvl{theme}_floor_b");
        var wall = resources.Require<Sprite>($"tile_lvl{theme}_wall");
        var block = resources.Require<Sprite>($"tile_lvl{theme}_block");
        for (var j = 0; j < tmx.Height; j++)
        {
            for (var i = 0; i < tmx.Width; i++)
            {
                var attribute = (byte)tmx.TilePropertiesOf(ground.GidAt(i, j)).GetInt("attribute");
                map.AttributesMatrix[i, j] = attribute;
                // Every cell gets a floor, even under a wall; the parity of i + j alternates the
                // two sprites like a chessboard.
                Tile(root, map, $"floor_{i}_{j}", (i + j) % 2 == 0 ? floorA : floorB, i, j, kFloorLayer, 0);
                if (attribute == TileMap.kSolid)
                {
                    // Lower rows get higher orders, so they cover the rows behind them: row 2 is
                    // 200, row 3 is 300.
                    Tile(root, map, $"wall_{i}_{j}", wall, i, j, "Default", j * 100);
                }
            }
        }
        foreach (var item in tmx.ObjectGroup("breakables")?.Objects ?? [])
        {
            // Converts pixels to a cell by dropping the fraction: with tiles 48 wide, x = 100
            // falls in column 2.
            var (i, j) = ((int)(item.X / tmx.TileWidth), (int)(item.Y / tmx.TileHeight));
            Tile(root, map, item.Name, block, i, j, "Default", j * 100);
        }
        foreach (var spawn in tmx.ObjectGroup("spawns")?.Objects ?? [])
        {
            var point = new GameObject(spawn.Name);
            // Tiled's y grows downwards, so it is negated: a spawn at (120, 72) lands at (120,
            // -72).
            point.Transform.LocalPosition = new Vector3(spawn.X, -spawn.Y, 0);
            point.Transform.SetParent(root.Transform);
        }
        return root;
    }

    /// <summary>
    /// Positions come from the map's own index conversion, so Build sets the map's dimensions
    /// before the first call.
    /// </summary>
    private static void Tile(GameObject root, TileMap map, string name, Sprite sprite, int i, int j, string layer, int order)
    {
        var tile = new GameObject(name);
        tile.Transform.LocalPosition = new Vector3(map.CoordFromIndexH(i), map.CoordFromIndexV(j), 0);
        var renderer = tile.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingLayerName = layer;
        renderer.SortingOrder = order;
        tile.Transform.SetParent(root.Transform);
    }
}
