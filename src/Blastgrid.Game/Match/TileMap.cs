using Blastgrid.Engine;

namespace Blastgrid.Match;

/// <summary>
/// The tile grid of a map. Column i grows to the right from 0 at the left edge, row j grows downwards from 0 at
/// the top edge. World positions are map pixels with the map's top-left corner at the origin and y up, so the map
/// lies at negative y and tile (i, j) is centred at ((i + 0.5) × tileWidth, −(j + 0.5) × tileHeight).
/// </summary>
public sealed class TileMap : Component
{
    /// <summary>Free: walkable, flames pass.</summary>
    public const byte kFree = 0;

    /// <summary>Solid: a wall or a tile closed by sudden death.</summary>
    public const byte kSolid = 1;

    /// <summary>Breakable block: stops walking; a normal flame breaks it and stops there.</summary>
    public const byte kBreakable = 2;

    public int numTilesWide { get; set; }
    public int numTilesHigh { get; set; }
    public int tileWidth { get; set; } = 64;
    public int tileHeight { get; set; } = 64;

    /// <summary>One attribute per tile, indexed [i, j]; null until the map has been loaded.</summary>
    public byte[,]? AttributesMatrix { get; set; }

    public float MapWidthInPixels => numTilesWide * tileWidth;

    public float CoordFromIndexH(int i) => (i + 0.5f) * tileWidth;

    public float CoordFromIndexV(int j) => -(j + 0.5f) * tileHeight;

    public int IndexFromCoordH(float x) => (int)x / tileWidth;

    public int IndexFromCoordV(float y) => -(int)y / tileHeight;

    public float TileCenterH(float x)
    {
        var whole = (int)x;
        return whole - whole % tileWidth + tileWidth / 2;
    }

    public float TileCenterV(float y)
    {
        var whole = -(int)y;
        return -(whole - whole % tileHeight + tileHeight / 2);
    }

    public bool IsInBounds(int i, int j) => i >= 0 && i < numTilesWide && IsInBoundsV(j);

    public bool IsInBoundsV(int j) => j >= 0 && j < numTilesHigh;

    public byte GetAttribute(int i, int j) => AttributesMatrix?[i, j] ?? kFree;

    public void SetAttribute(int i, int j, byte value)
    {
        AttributesMatrix ??= new byte[numTilesWide, numTilesHigh];
        AttributesMatrix[i, j] = value;
    }
}
