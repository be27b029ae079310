using Blastgrid.Engine;

namespace Blastgrid.Match;

/// <summary>Which bomb lies on which tile, and every bomb in the order it was placed.</summary>
public sealed class BombMap(int w, int h, Func<int, int, BombController> createBomb)
{
    private readonly BombController?[,] map = new BombController?[w, h];
    private readonly List<BombController> list = [];

    public bool CanPlaceBomb(int i, int j) => map[i, j] is null;

    /// <summary>Makes a bomb on the tile and records it; an earlier bomb's cell is overwritten, so callers ask first.</summary>
    public BombController PlaceBomb(int tileI, int tileJ)
    {
        var bomb = createBomb(tileI, tileJ);
        bomb.tileI = tileI;
        bomb.tileJ = tileJ;
        map[tileI, tileJ] = bomb;
        list.Add(bomb);
        return bomb;
    }

    public BombController? GetBomb(int i, int j) => map[i, j];

    public void ClearBomb(int i, int j)
    {
        if (map[i, j] is { } bomb)
        {
            list.Remove(bomb);
        }
        map[i, j] = null;
    }

    public IReadOnlyList<BombController> GetBombs() => list;
}
