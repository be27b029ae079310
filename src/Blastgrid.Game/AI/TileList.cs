using System.Collections;

namespace Blastgrid.AI;

/// <summary>
/// Search nodes in the order they were added, with a constant-time test for a position. A search asks "is this
/// place known" for every neighbour it looks at, so a scan of the list would make each search quadratic.
/// </summary>
public sealed class TileList : IReadOnlyList<Tile>
{
    private readonly List<Tile> m_Items;
    private readonly ulong[] m_Marks;
    private readonly int m_Width;
    private readonly int m_Height;

    public TileList(int width, int height, int capacity = 0)
    {
        m_Width = width;
        m_Height = height;
        m_Items = new List<Tile>(capacity);
        m_Marks = new ulong[(width * height + 63) / 64];
    }

    /// <summary>A list with the other's nodes, in its order.</summary>
    public TileList(TileList other)
    {
        m_Width = other.m_Width;
        m_Height = other.m_Height;
        m_Items = new List<Tile>(other.m_Items);
        m_Marks = (ulong[])other.m_Marks.Clone();
    }

    public int Count => m_Items.Count;

    public Tile this[int index] => m_Items[index];

    /// <summary>Appends the node, also when its position is already held.</summary>
    public void Add(Tile tile)
    {
        m_Items.Add(tile);
        if (InBounds(tile.tileI, tile.tileJ))
        {
            var bit = tile.tileI * m_Height + tile.tileJ;
            m_Marks[bit >> 6] |= 1UL << (bit & 63);
        }
    }

    public bool Contains(int i, int j)
    {
        if (!InBounds(i, j))
        {
            return false;
        }
        var bit = i * m_Height + j;
        return (m_Marks[bit >> 6] & (1UL << (bit & 63))) != 0;
    }

    public bool Contains(Tile? tile) => tile is not null && Contains(tile.tileI, tile.tileJ);

    public List<Tile>.Enumerator GetEnumerator() => m_Items.GetEnumerator();

    IEnumerator<Tile> IEnumerable<Tile>.GetEnumerator() => m_Items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => m_Items.GetEnumerator();

    private bool InBounds(int i, int j) => i >= 0 && i < m_Width && j >= 0 && j < m_Height;
}
