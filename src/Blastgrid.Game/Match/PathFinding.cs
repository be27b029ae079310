using System.Numerics;
using Blastgrid.Engine;

namespace Blastgrid.Match;

/// <summary>
/// Turns one frame's wish to move into the translation an avatar really makes: towards its tile's centre at any
/// time, out of the tile only into a free neighbour, held on the corridor's centre line, and sliding around corners
/// when it pushes against a wall next to an opening. Probes run in a fixed order and stop once the outcome is known,
/// because a probe with water defuses the bomb it finds.
/// </summary>
public sealed class PathFinding
{
    public enum ZoneH
    {
        Left = 0,
        Right = 1,
        CenterH = 2,
    }

    public enum ZoneV
    {
        Up = 0,
        Down = 1,
        CenterV = 2,
    }

    public static float centerZoneH;
    public static float centerZoneV;

    private readonly TileMap tiledMap;
    private readonly Func<bool, int, int, bool> m_Free;

    /// <param name="free">The match's collision test: (destroyBomb, i, j) → the tile may be entered.</param>
    public PathFinding(TileMap map, Func<bool, int, int, bool> free)
    {
        tiledMap = map;
        m_Free = free;
        centerZoneH = map.tileWidth * 0.05f;
        centerZoneV = map.tileHeight * 0.05f;
    }

    /// <summary>The tile of a position and where in it the position lies.</summary>
    public readonly struct Tile
    {
        public readonly float posX, posY;
        public readonly int i, j;
        public readonly float centerX, centerY;
        public readonly float diffX, diffY;
        public readonly ZoneH zoneH;
        public readonly ZoneV zoneV;

        public Tile(TileMap map, Vector3 position)
        {
            posX = position.X;
            posY = position.Y;
            i = map.IndexFromCoordH(posX);
            j = map.IndexFromCoordV(posY);
            centerX = map.CoordFromIndexH(i);
            centerY = map.CoordFromIndexV(j);
            diffX = centerX - posX;
            diffY = centerY - posY;
            zoneH = Math.Abs(diffX) < centerZoneH ? ZoneH.CenterH : diffX > 0 ? ZoneH.Left : ZoneH.Right;
            zoneV = Math.Abs(diffY) < centerZoneV ? ZoneV.CenterV : diffY > 0 ? ZoneV.Down : ZoneV.Up;
        }
    }

    /// <summary>Moves horizontally by the signed step (positive to the right); returns the translation made.</summary>
    public Vector3 TryMoveH(Transform transform, float direction, bool destroyBombs)
    {
        var d = direction;
        var tile = new Tile(tiledMap, transform.Position);
        if ((d > 0 && tile.zoneH == ZoneH.Left) || (d <= 0 && tile.zoneH == ZoneH.Right))
        {
            return GoDirectlyH(transform, tile, d);
        }
        var (i, j) = (tile.i, tile.j);
        var n = d > 0 ? i + 1 : i - 1;
        if (Free(destroyBombs, n, j))
        {
            return tile.zoneV switch
            {
                ZoneV.Up => Free(destroyBombs, n, j - 1) ? GoDirectlyH(transform, tile, d) : GoDown(transform, Math.Min(Math.Abs(d), Math.Abs(tile.diffY))),
                ZoneV.Down => Free(destroyBombs, n, j + 1) ? GoDirectlyH(transform, tile, d) : GoUp(transform, Math.Min(Math.Abs(d), Math.Abs(tile.diffY))),
                _ => GoDirectlyH(transform, tile, d),
            };
        }
        if (tile.zoneV == ZoneV.Down)
        {
            if (Free(destroyBombs, i, j + 1) && Free(destroyBombs, n, j + 1))
            {
                return GoDown(transform, d);
            }
            return Free(destroyBombs, i, j - 1) && Free(destroyBombs, n, j - 1) ? GoUp(transform, d) : Vector3.Zero;
        }
        if (Free(destroyBombs, i, j - 1) && Free(destroyBombs, n, j - 1))
        {
            return GoUp(transform, d);
        }
        return Free(destroyBombs, i, j + 1) && Free(destroyBombs, n, j + 1) ? GoDown(transform, d) : Vector3.Zero;
    }

    /// <summary>Moves vertically by the signed step (positive up, towards smaller rows); returns the translation made.</summary>
    public Vector3 TryMoveV(Transform transform, float direction, bool destroyBombs)
    {
        var d = direction;
        var tile = new Tile(tiledMap, transform.Position);
        if ((d > 0 && tile.zoneV == ZoneV.Down) || (d <= 0 && tile.zoneV == ZoneV.Up))
        {
            return GoDirectlyV(transform, tile, d);
        }
        var (i, j) = (tile.i, tile.j);
        var n = d > 0 ? j - 1 : j + 1;
        if (Free(destroyBombs, i, n))
        {
            return tile.zoneH switch
            {
                ZoneH.Left => Free(destroyBombs, i - 1, n) ? GoDirectlyV(transform, tile, d) : GoRight(transform, Math.Min(Math.Abs(d), Math.Abs(tile.diffX))),
                ZoneH.Right => Free(destroyBombs, i + 1, n) ? GoDirectlyV(transform, tile, d) : GoLeft(transform, Math.Min(Math.Abs(d), Math.Abs(tile.diffX))),
                _ => GoDirectlyV(transform, tile, d),
            };
        }
        if (tile.zoneH == ZoneH.Left)
        {
            if (Free(destroyBombs, i - 1, j) && Free(destroyBombs, i - 1, n))
            {
                return GoLeft(transform, d);
            }
            return Free(destroyBombs, i + 1, j) && Free(destroyBombs, i + 1, n) ? GoRight(transform, d) : Vector3.Zero;
        }
        if (Free(destroyBombs, i + 1, j) && Free(destroyBombs, i + 1, n))
        {
            return GoRight(transform, d);
        }
        return Free(destroyBombs, i - 1, j) && Free(destroyBombs, i - 1, n) ? GoLeft(transform, d) : Vector3.Zero;
    }

    public static Vector3 GoUp(Transform transform, float t) => Translate(transform, new Vector3(0, Math.Abs(t), 0));

    public static Vector3 GoDown(Transform transform, float t) => Translate(transform, new Vector3(0, -Math.Abs(t), 0));

    public static Vector3 GoRight(Transform transform, float t) => Translate(transform, new Vector3(Math.Abs(t), 0, 0));

    public static Vector3 GoLeft(Transform transform, float t) => Translate(transform, new Vector3(-Math.Abs(t), 0, 0));

    public static Vector3 GoDirectlyH(Transform transform, Tile tile, float t)
    {
        if (tile.zoneV == ZoneV.CenterV)
        {
            transform.Position = transform.Position with { Y = tile.centerY };
        }
        return Translate(transform, new Vector3(t, 0, 0));
    }

    public static Vector3 GoDirectlyV(Transform transform, Tile tile, float t)
    {
        if (tile.zoneH == ZoneH.CenterH)
        {
            transform.Position = transform.Position with { X = tile.centerX };
        }
        return Translate(transform, new Vector3(0, t, 0));
    }

    private bool Free(bool destroyBombs, int i, int j) => m_Free(destroyBombs, i, j);

    private static Vector3 Translate(Transform transform, Vector3 step)
    {
        transform.Position += step;
        return step;
    }
}
