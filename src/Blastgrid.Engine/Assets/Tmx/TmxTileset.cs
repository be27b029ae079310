namespace Blastgrid.Engine.Assets.Tmx;

/// <summary>The picture a tileset cuts its tiles from; <see cref="Source"/> is relative to the map's folder.</summary>
public sealed record TmxImage(string Source, int Width, int Height);

/// <summary>
/// A tileset: tiles <see cref="FirstGid"/> to <see cref="FirstGid"/> + <see cref="TileCount"/> - 1 of the map.
/// <see cref="TileProperties"/> holds the properties of the tiles that have any, by local tile id.
/// </summary>
public sealed record TmxTileset(
    int FirstGid,
    string Name,
    int TileWidth,
    int TileHeight,
    int TileCount,
    int Columns,
    int Spacing,
    int Margin,
    TmxImage? Image,
    IReadOnlyDictionary<int, TmxProperties> TileProperties)
{
    public bool Holds(int gid) => gid >= FirstGid && gid < FirstGid + TileCount;

    public TmxProperties PropertiesOf(int gid) => TileProperties.GetValueOrDefault(gid - FirstGid) ?? TmxProperties.Empty;

    /// <summary>Where a tile lies in <see cref="Image"/>, in pixels from the top left.</summary>
    public RectInt SourceRect(int gid)
    {
        if (!Holds(gid) || Columns <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(gid), gid, $"tileset '{Name}' has no tile {gid} in a grid");
        }
        var local = gid - FirstGid;
        return new RectInt(
            Margin + local % Columns * (TileWidth + Spacing),
            Margin + local / Columns * (TileHeight + Spacing),
            TileWidth,
            TileHeight);
    }
}
