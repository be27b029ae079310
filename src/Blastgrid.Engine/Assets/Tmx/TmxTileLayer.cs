namespace Blastgrid.Engine.Assets.Tmx;

/// <summary>A grid of tiles the size of the map; cell (i, j) is column i from the left, row j from the top.</summary>
public sealed class TmxTileLayer
{
    private readonly uint[] m_Raw;

    internal TmxTileLayer(string name, int width, int height, bool visible, TmxProperties properties, uint[] raw)
    {
        Name = name;
        Width = width;
        Height = height;
        Visible = visible;
        Properties = properties;
        m_Raw = raw;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public bool Visible { get; }
    public TmxProperties Properties { get; }

    /// <summary>The tile id without its flip bits; 0 for an empty cell.</summary>
    public int GidAt(int i, int j) => TileAt(i, j).Gid;

    public TmxTile TileAt(int i, int j)
    {
        if ((uint)i >= (uint)Width || (uint)j >= (uint)Height)
        {
            throw new ArgumentOutOfRangeException(nameof(i), $"cell ({i}, {j}) is outside layer '{Name}' ({Width}x{Height})");
        }
        return TmxTile.FromRaw(m_Raw[j * Width + i]);
    }
}
