using System.Text;

namespace Blastgrid.AI;

/// <summary>
/// One breadth-first search of a bot from one place at one instant. It knows the blasts of the bombs on the map
/// (forbidden), the bombs themselves (never entered) and the blast of a bomb the bot is about to drop, and answers:
/// the most valuable place in reach, the nearest safe place, and the way there. Built for one decision, then dropped.
/// </summary>
public sealed class TilePathPlanner
{
    /// <summary>Nodes up to this many steps from the start are found.</summary>
    public const int pathDepthLimit = 8;

    /// <summary>A chosen place is moved back along its way until it is fewer steps away than this.</summary>
    public const int actionDepthLimit = 3;

    private static readonly Func<Tile, bool> s_Always = static _ => true;

    public ActionPlanner actionPlanner;
    public TileList accesibleTiles;
    public TileList forbiddenTiles;
    public TileList forbiddenBlockingTiles;
    public TileList myNewBombTiles;
    public Tile? maxValueTile;
    public Tile startTile;

    private Func<Tile, bool>? m_Unsafe;

    public TilePathPlanner(ActionPlanner planner, Tile start)
    {
        actionPlanner = planner;
        var (w, h) = (ActionPlanner.tiledMap.numTilesWide, ActionPlanner.tiledMap.numTilesHigh);
        accesibleTiles = new TileList(w, h, 32);
        forbiddenTiles = new TileList(w, h, 16);
        forbiddenBlockingTiles = new TileList(w, h);
        myNewBombTiles = new TileList(w, h);
        startTile = new Tile(start) { value = 0 };
    }

    public void CopyForbiddenTiles(TilePathPlanner other)
    {
        forbiddenTiles = new TileList(other.forbiddenTiles);
        forbiddenBlockingTiles = new TileList(other.forbiddenBlockingTiles);
    }

    /// <summary>Records a normal bomb: its tile and up to <paramref name="range"/> walkable tiles each way, stopped by blocks and bombs.</summary>
    public void AddForbiddenTilesFromBomb(Tile bomb, int range, bool myNewBomb)
    {
        var target = myNewBomb ? myNewBombTiles : forbiddenTiles;
        var t = new Tile(bomb);
        if (!myNewBomb)
        {
            forbiddenBlockingTiles.Add(t);
        }
        if (Forgets())
        {
            return;
        }
        target.Add(t);
        var left = t.GetLeft();
        var right = t.GetRight();
        var down = t.GetDown();
        var up = t.GetUp();
        for (var k = 0; k < range; k++)
        {
            left = Extend(target, left, -1, 0, Tile.Type.Left);
            right = Extend(target, right, 1, 0, Tile.Type.Right);
            down = Extend(target, down, 0, 1, Tile.Type.Down);
            up = Extend(target, up, 0, -1, Tile.Type.Up);
        }
    }

    /// <summary>Records a super bomb: the whole square around it, through blocks.</summary>
    public void AddForbiddenTilesFromSuperBomb(Tile bomb, int range, bool myNewBomb)
    {
        var target = myNewBomb ? myNewBombTiles : forbiddenTiles;
        if (!myNewBomb)
        {
            forbiddenBlockingTiles.Add(new Tile(bomb));
        }
        if (Forgets())
        {
            return;
        }
        var map = ActionPlanner.tiledMap;
        for (var i = bomb.tileI - range; i <= bomb.tileI + range; i++)
        {
            for (var j = bomb.tileJ - range; j <= bomb.tileJ + range; j++)
            {
                if (map.IsInBounds(i, j) && !target.Contains(i, j))
                {
                    target.Add(new Tile(actionPlanner, i, j, 0, null, Tile.Type.Empty));
                }
            }
        }
    }

    /// <summary>
    /// The search: expands nodes in the order found, up to <paramref name="maxDepth"/>, while the predicate holds for
    /// the node just expanded. Returns the last node expanded.
    /// </summary>
    public Tile FindAccesibleTiles(Func<Tile, bool> predicate, int maxDepth, bool inDanger)
    {
        accesibleTiles.Add(startTile);
        var index = 0;
        Tile node;
        do
        {
            node = accesibleTiles[index];
            if (node.depth == maxDepth)
            {
                break;
            }
            Offer(node, node.tileI - 1, node.tileJ, Tile.Type.Left, inDanger);
            Offer(node, node.tileI + 1, node.tileJ, Tile.Type.Right, inDanger);
            Offer(node, node.tileI, node.tileJ - 1, Tile.Type.Up, inDanger);
            Offer(node, node.tileI, node.tileJ + 1, Tile.Type.Down, inDanger);
            index++;
        }
        while (index < accesibleTiles.Count && predicate(node));
        return node;
    }

    /// <summary>Admits a node unless it is a bomb, already found, or (out of danger) in a blast.</summary>
    public bool AddTile(Tile? node, bool inDanger)
    {
        if (node is null || !MayAdmit(node.tileI, node.tileJ, inDanger))
        {
            return false;
        }
        Admit(node);
        return true;
    }

    /// <summary>The most valuable place within reach, moved back to at most two steps away; none when nothing beats standing still.</summary>
    public Tile? FindBestTile()
    {
        maxValueTile = startTile;
        FindAccesibleTiles(s_Always, pathDepthLimit, false);
        if (ReferenceEquals(maxValueTile, startTile))
        {
            actionPlanner.Diagnostic(": no best tile found");
            return null;
        }
        return MoveBackToActionDepth();
    }

    /// <summary>After a plan for the last result failed: the best place again, with the last result valued afresh.</summary>
    public Tile? FindAnotherBestTile()
    {
        maxValueTile?.ResetValue();
        if (accesibleTiles.Count <= 1)
        {
            return null;
        }
        maxValueTile = accesibleTiles[0];
        foreach (var node in accesibleTiles)
        {
            if (node.GetValue() > maxValueTile.GetValue())
            {
                maxValueTile = node;
            }
        }
        if (ReferenceEquals(maxValueTile, startTile))
        {
            actionPlanner.Diagnostic(": no another best tile found");
            return null;
        }
        return MoveBackToActionDepth();
    }

    /// <summary>The nearest place outside every blast; in danger the way there may cross blasts.</summary>
    public Tile? FindSecureTile(bool inDanger)
    {
        maxValueTile = null;
        m_Unsafe ??= node => forbiddenTiles.Contains(node) || myNewBombTiles.Contains(node) || ReferenceEquals(node, startTile);
        var found = FindAccesibleTiles(m_Unsafe, pathDepthLimit, inDanger);
        if (ReferenceEquals(found, startTile) || myNewBombTiles.Contains(found))
        {
            actionPlanner.Diagnostic(": no secure tile found ", this);
            return null;
        }
        return found;
    }

    public Path? GetPath(Tile? end)
    {
        if (end is null)
        {
            return null;
        }
        var path = new Path(end.depth + 1);
        for (var node = end; node is not null; node = node.parent)
        {
            path.Push(node);
        }
        return path;
    }

    public bool IsForbiden(Tile node) => forbiddenTiles.Contains(node);

    public Tile GetStartTile() => startTile;

    public override string ToString() =>
        $"{{ start:{startTile}, accesible: [{PrintList(",", accesibleTiles)}], forbidden: [{PrintList(",", forbiddenTiles)}], " +
        $"forbiddenBlocking: [{PrintList(",", forbiddenBlockingTiles)}], myNewBombTiles: [{PrintList(",", myNewBombTiles)}]}}";

    public static string PrintList(string delimiter, IReadOnlyList<Tile> list)
    {
        var text = new StringBuilder();
        for (var k = 0; k < list.Count; k++)
        {
            if (k > 0)
            {
                text.Append(delimiter);
            }
            text.Append(list[k]);
        }
        return text.ToString();
    }

    private bool Forgets()
    {
        if (!Randomize.ForgetToCheckBomb(actionPlanner.Random, actionPlanner.Level.bombMap.GetBombs().Count))
        {
            return false;
        }
        actionPlanner.Diagnostic(": forgotting to check bomb");
        return true;
    }

    // One step of a blast ray: the ray's tile is recorded and the ray moves on, or ends where the bot could not walk.
    private static Tile? Extend(TileList target, Tile? ray, int di, int dj, Tile.Type direction)
    {
        if (ray is null)
        {
            return null;
        }
        if (!target.Contains(ray))
        {
            target.Add(ray);
        }
        return ray.GetTile(ray.tileI + di, ray.tileJ + dj, direction);
    }

    // The neighbour is tested before a node is made for it: most neighbours of a search are already known.
    private void Offer(Tile node, int i, int j, Tile.Type direction, bool inDanger)
    {
        if (node.CanStepTo(i, j) && MayAdmit(i, j, inDanger))
        {
            Admit(new Tile(actionPlanner, i, j, node.depth + 1, node, direction));
        }
    }

    private bool MayAdmit(int i, int j, bool inDanger) =>
        !forbiddenBlockingTiles.Contains(i, j) && !accesibleTiles.Contains(i, j) && (inDanger || !forbiddenTiles.Contains(i, j));

    private void Admit(Tile node)
    {
        accesibleTiles.Add(node);
        if (maxValueTile is not null && maxValueTile.GetValue() < node.GetValue())
        {
            maxValueTile = node;
        }
    }

    private Tile MoveBackToActionDepth()
    {
        while (maxValueTile!.depth >= actionDepthLimit)
        {
            maxValueTile = maxValueTile.parent;
        }
        return maxValueTile;
    }
}
