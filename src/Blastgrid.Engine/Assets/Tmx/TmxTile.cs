namespace Blastgrid.Engine.Assets.Tmx;

/// <summary>One cell of a tile layer: the global tile id (0 = empty) and how the tile is flipped.</summary>
public readonly record struct TmxTile(int Gid, bool FlipHorizontal, bool FlipVertical, bool FlipDiagonal)
{
    internal const uint FlipHorizontalBit = 0x8000_0000;
    internal const uint FlipVerticalBit = 0x4000_0000;
    internal const uint FlipDiagonalBit = 0x2000_0000;

    // Tiled also uses the next bit for hexagonal 120° rotation; it is never part of the id.
    private const uint FlagBits = 0xF000_0000;

    public bool IsEmpty => Gid == 0;

    internal static TmxTile FromRaw(uint raw) => new(
        (int)(raw & ~FlagBits),
        (raw & FlipHorizontalBit) != 0,
        (raw & FlipVerticalBit) != 0,
        (raw & FlipDiagonalBit) != 0);
}
