using System.Numerics;
using Blastgrid.Engine;
using Blastgrid.Engine.Animation;
using Blastgrid.Engine.Rendering;

namespace Blastgrid.Match;

// The tile rules: the map and its spawn points, collisions, breaking blocks, sudden-death blocks, grave stones.
public sealed partial class LevelController
{
    /// <summary>Loads map "map_" + number with its spawn points "sp1" to "sp4" and the map's crumbling frames.</summary>
    public void LoadMap(int number)
    {
        var template = Resources.Require<Template>($"map_{number}");
        var map = Runtime.Instantiate(template, parent: Transform);
        tiledMap = map.RequireComponent<TileMap>();
        spawnPoints = new Transform[4];
        for (var k = 0; k < 4; k++)
        {
            spawnPoints[k] = map.Transform.Find($"sp{k + 1}")
                ?? throw new InvalidDataException($"map_{number} has no spawn point sp{k + 1}");
        }
        tileDestroySprites = Resources.Load<SpriteStrip>($"tile_lvl{number}_breakable")?.Frames ?? [];
    }

    public static void SetPositionToTile(Transform transform, TileMap map, int i, int j) =>
        transform.Position = new Vector3(map.CoordFromIndexH(i), map.CoordFromIndexV(j), 0);

    public void SetPositionToTile(Transform transform, int i, int j) => SetPositionToTile(transform, tiledMap, i, j);

    public int GetTileAttribute(int i, int j) => tiledMap.IsInBounds(i, j) ? tiledMap.GetAttribute(i, j) : -1;

    /// <summary>Whether an avatar may enter the tile; with water a bomb lying there is defused first.</summary>
    public bool HasNoCollisionWithTile(bool destroyBomb, int i, int j)
    {
        if (destroyBomb)
        {
            if (bombMap.GetBomb(i, j) is { } bomb)
            {
                bomb.Destroy();
                if (!IsLocal())
                {
                    Network.Rpc(netView, nameof(DisableBomb), Multiplayer.RpcTarget.Others, i, j);
                }
            }
            return tiledMap.GetAttribute(i, j) == TileMap.kFree;
        }
        return tiledMap.GetAttribute(i, j) == TileMap.kFree && bombMap.CanPlaceBomb(i, j);
    }

    /// <summary>Breaks a block: the tile becomes free and the block crumbles away. True when a block was broken.</summary>
    public bool BreakTile(int i, int j)
    {
        if (tiledMap.GetAttribute(i, j) != TileMap.kBreakable)
        {
            return false;
        }
        tiledMap.SetAttribute(i, j, TileMap.kFree);
        var block = tiledMap.Transform.Find($"breakable_loc_[{i},{j}]");
        if (block is null)
        {
            return false;
        }
        var order = block.GameObject.GetComponent<SpriteRenderer>()?.SortingOrder ?? 0;
        block.GameObject.Destroy();
        var crumble = Runtime.Instantiate(tileDestroyTemplate, parent: Transform);
        SetPositionToTile(crumble.Transform, i, j);
        if (crumble.GetComponent<SpriteRenderer>() is { } renderer)
        {
            renderer.SortingOrder = order;
        }
        if (crumble.GetComponent<FrameAnim>() is { } anim)
        {
            anim.frames = tileDestroySprites;
        }
        return true;
    }

    /// <summary>Sudden death closes a tile: a block falls, the tile turns solid and crushes what lies there.</summary>
    public void BlockTile(int i, int j)
    {
        var localWasAlive = currentPlayer?.IsAlive() == true;
        var block = Runtime.Instantiate(tileBlockAnim, parent: Transform);
        SetPositionToTile(block.Transform, i, j);
        var below = j + 1;
        var closedBelow = tiledMap.IsInBounds(i, below) && tiledMap.GetAttribute(i, below) != TileMap.kFree;
        var skin = $"{mapNumber:00}{(closedBelow ? "_s" : "_l")}";
        if (block.GetComponent<SpriteRenderer>() is { } renderer)
        {
            renderer.SortingOrder = j * 100 + 100;
        }
        if (block.GetComponent<FrameAnimator>() is { } animator && Resources.Load<SpriteStrip>($"fallblock_{skin}") is { } strip)
        {
            animator.Play(new FrameAnimation("animation", strip.Frames, 20, Loop: false));
        }
        tiledMap.SetAttribute(i, j, TileMap.kSolid);
        foreach (var avatar in playerControllers.ToArray())
        {
            avatar.CheckExplosion(i, j, null);
            if (avatar.IsAlive() && avatar.inputController is ITileBlockedListener listener)
            {
                listener.TileBlocked(i, j);
            }
        }
        if (Network.IsMasterClient && DestroyPowerUp(i, j) && !IsLocal())
        {
            Network.Rpc(netView, nameof(DestroyPowerUp), Multiplayer.RpcTarget.Others, i, j);
        }
        if (bombMap.GetBomb(i, j) is { } bomb)
        {
            bombMap.ClearBomb(i, j);
            bomb.GameObject.Destroy();
        }
        ReportLocalDeath(localWasAlive, Analytics.AnalyticsController.KillType.Block);
    }

    /// <summary>Leaves a grave stone a quarter tile below where the avatar died.</summary>
    public void PlaceGraveStone(PlayerController player)
    {
        var position = player.Transform.Position - new Vector3(0, tiledMap.tileHeight / 4, 0);
        var stone = Runtime.Instantiate(graveStone, position, Transform);
        if (stone.GetComponent<SpriteRenderer>() is { } renderer)
        {
            renderer.SortingOrder = player.tileJ * 100 + 1;
        }
        MarkDeadOnPanel(player);
    }
}

/// <summary>An input source that wants to know when sudden death closes a tile (the bots plan around it).</summary>
public interface ITileBlockedListener
{
    void TileBlocked(int i, int j);
}
