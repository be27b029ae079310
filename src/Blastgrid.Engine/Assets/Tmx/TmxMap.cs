namespace Blastgrid.Engine.Assets.Tmx;

/// <summary>
/// An orthogonal map saved by the Tiled editor (.tmx). Tile layers must be stored as CSV or as plain
/// &lt;tile&gt; elements; tilesets may be embedded or, when the map is loaded from a file, separate .tsx files.
/// </summary>
public sealed class TmxMap
{
    internal TmxMap(
        string sourceName,
        int width,
        int height,
        int tileWidth,
        int tileHeight,
        TmxProperties properties,
        IReadOnlyList<TmxTileset> tilesets,
        IReadOnlyList<TmxTileLayer> layers,
        IReadOnlyList<TmxObjectGroup> objectGroups)
    {
        SourceName = sourceName;
        Width = width;
        Height = height;
        TileWidth = tileWidth;
        TileHeight = tileHeight;
        Properties = properties;
        Tilesets = tilesets;
        Layers = layers;
        ObjectGroups = objectGroups;
    }

    public string SourceName { get; }

    /// <summary>Size in tiles.</summary>
    public int Width { get; }
    public int Height { get; }

    /// <summary>Size of one tile in pixels.</summary>
    public int TileWidth { get; }
    public int TileHeight { get; }

    public TmxProperties Properties { get; }

    /// <summary>Ordered by first gid.</summary>
    public IReadOnlyList<TmxTileset> Tilesets { get; }

    /// <summary>Tile layers in drawing order, bottom first.</summary>
    public IReadOnlyList<TmxTileLayer> Layers { get; }

    public IReadOnlyList<TmxObjectGroup> ObjectGroups { get; }

    /// <summary>Reads a map; separate tilesets are found beside it. Throws <see cref="TmxFormatException"/>.</summary>
    public static TmxMap Load(string path)
    {
        var name = Path.GetFileName(path);
        string xml;
        try
        {
            xml = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new TmxFormatException(name, $"cannot read: {e.Message}", e);
        }
        return new TmxReader(name, Path.GetDirectoryName(Path.GetFullPath(path))).ReadMap(xml);
    }

    /// <summary>Reads a map from text; <paramref name="sourceName"/> names it in errors. Tilesets must be embedded.</summary>
    public static TmxMap Parse(string xml, string sourceName) => new TmxReader(sourceName, folder: null).ReadMap(xml);

    public TmxTileLayer? Layer(string name) => Layers.FirstOrDefault(l => l.Name == name);

    public TmxObjectGroup? ObjectGroup(string name) => ObjectGroups.FirstOrDefault(g => g.Name == name);

    /// <summary>The first object with this name in any object group.</summary>
    public TmxObject? FindObject(string name) => ObjectGroups.Select(g => g.Find(name)).FirstOrDefault(o => o is not null);

    /// <summary>The tile id at column <paramref name="i"/>, row <paramref name="j"/> (from the top) of a layer.</summary>
    public int GidAt(string layer, int i, int j) =>
        (Layer(layer) ?? throw new KeyNotFoundException($"{SourceName} has no tile layer '{layer}'")).GidAt(i, j);

    public TmxTileset? TilesetOf(int gid) => Tilesets.LastOrDefault(t => t.FirstGid <= gid) is { } set && set.Holds(gid) ? set : null;

    public TmxProperties TilePropertiesOf(int gid) => TilesetOf(gid)?.PropertiesOf(gid) ?? TmxProperties.Empty;
}
