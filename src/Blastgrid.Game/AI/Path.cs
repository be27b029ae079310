namespace Blastgrid.AI;

/// <summary>The way from a search's root to one of its nodes, held end first.</summary>
public sealed class Path
{
    /// <summary>The end (the target) at index 0, the root last.</summary>
    public readonly List<Tile> tiles;

    public Path()
    {
        tiles = [];
    }

    public Path(int capacity)
    {
        tiles = new List<Tile>(capacity);
    }

    public void Push(Tile tile) => tiles.Add(tile);

    public bool IsEmpty() => tiles.Count == 0;

    public Tile GetLastTile() => tiles[0];

    /// <summary>Appends one movement step per node, from the root outwards.</summary>
    public void EnqueueTurnsFromPath(Action action)
    {
        for (var k = tiles.Count - 1; k >= 0; k--)
        {
            switch (tiles[k].type)
            {
                case Tile.Type.Left:
                    action.EnqueueLeft();
                    break;
                case Tile.Type.Right:
                    action.EnqueueRight();
                    break;
                case Tile.Type.Up:
                    action.EnqueueUp();
                    break;
                case Tile.Type.Down:
                    action.EnqueueDown();
                    break;
            }
        }
    }

    public override string ToString() => IsEmpty() ? "path: " : $"path: {tiles[^1]} -> {tiles[0]}";
}
