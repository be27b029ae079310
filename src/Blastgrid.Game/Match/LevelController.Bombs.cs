/*
 * Handles the life of bombs, flames and items on the map's tiles. PlaceBomb records a bomb and
 * starts its fuse; the bomb later calls back into CreateFlame and BombExplodedOnTile for tiles its
 * flames reach, and into BombFinished at the end. BombExplodedOnTile can set off another bomb,
 * which calls it again in turn. Online, the master client decides drops and burnt items and passes
 * them on by RPC.
 */
using Blastgrid.Engine;
using Blastgrid.Engine.Rendering;

namespace Blastgrid.Match;

// Bombs, flames and power-ups on the map.
public sealed partial class LevelController
{
    public bool CanPlaceBomb(int i, int j) => state == State.Started && bombMap.CanPlaceBomb(i, j);

    /// <summary>
    /// The delay is added to the fuse: with the default 3 s, a timeDelay of 0.5 makes a normal bomb
    /// go off after 3.5 s.
    /// </summary>
    public BombController PlaceBomb(PlayerController? owner, int i, int j, BombController.Type type, float timeDelay)
    {
        var bomb = bombMap.PlaceBomb(i, j);
        SetPositionToTile(bomb.Transform, i, j);
        bomb.Initialize(owner, type, timeDelay);
        return bomb;
    }

    private BombController CreateBomb(int i, int j)
    {
        var bomb = Runtime.Instantiate(bombTemplate, parent: Transform).RequireComponent<BombController>();
        if (bomb.GetComponent<SpriteRenderer>() is { } renderer)
        {
            // Rows are 100 apart and offsets order things within one: in row 3 an item gets 310, a
            // bomb 350 and a flame 360, all below the 410 of an item in row 4.
            renderer.SortingOrder = j * 100 + 50;
        }
        return bomb;
    }

    /// <summary>A flame: a bomb object that keeps its bomb's configuration and owner but never ticks.</summary>
    public BombController CreateFlame(BombController bomb, int i, int j)
    {
        var flame = Runtime.Instantiate(bombTemplate, parent: Transform).RequireComponent<BombController>();
        flame.player = bomb.player;
        flame.type = bomb.type;
        flame.explosionRangeLimit = bomb.explosionRangeLimit;
        flame.tileI = i;
        flame.tileJ = j;
        SetPositionToTile(flame.Transform, i, j);
        // Must follow the range limit, from which the strip's frame rate is worked out: with
        // default lengths and a limit of 3, the frames spread over 0.05 * 3 + 0.6 = 0.75 s.
        flame.ShowExplosion();
        if (flame.GetComponent<SpriteRenderer>() is { } renderer)
        {
            renderer.SortingOrder = j * 100 + 60;
        }
        return flame;
    }

    /// <summary>One tile reached by a flame: blocks break (and may drop), avatars die, items burn, bombs go off.</summary>
    public void BombExplodedOnTile(int i, int j, PlayerController? bombOwner, BombController.Type bombType)
    {
        // Taken before anything can kill, so that ReportLocalDeath can tell a death in this call
        // from an earlier one.
        var localWasAlive = currentPlayer?.IsAlive() == true;
        var reason = bombOwner is not null && bombOwner == currentPlayer ? Analytics.AnalyticsController.KillType.Suicide : Analytics.AnalyticsController.KillType.Bomb;
        if (bombType == BombController.Type.Super)
        {
            // A super bomb's tile affects avatars only; blocks, items and other bombs are not
            // touched here. The loop runs over a copy, so playerControllers may change meanwhile.
            foreach (var avatar in playerControllers.ToArray())
            {
                avatar.CheckExplosion(i, j, bombOwner);
            }
            ReportLocalDeath(localWasAlive, reason);
            return;
        }
        if (BreakTile(i, j))
        {
            // The drop is random, so one client rolls it and the others receive the result. Online
            // the master does not place it directly either, but through the same RPC.
            if (Network.IsMasterClient)
            {
                var drop = PowerUpMap.GetPowerUpType(dropWeights, playTime, IsLocal(), Random.Range);
                if (drop != PowerUps.Type.Empty)
                {
                    if (IsLocal())
                    {
                        PlacePowerUp((int)drop, i, j);
                    }
                    else
                    {
                        Network.Rpc(netView, nameof(PlacePowerUp), Multiplayer.RpcTarget.AllViaServer, (int)drop, i, j);
                    }
                }
            }
        }
        else
        {
            // Reached only when no block broke: a tile whose block has just gone is not checked
            // for avatars, items or bombs.
            foreach (var avatar in playerControllers.ToArray())
            {
                avatar.CheckExplosion(i, j, bombOwner);
            }
            // DestroyPowerUp has to stay ahead of the IsLocal test: it does the removal, which a
            // local match needs too, while only the RPC is for online play.
            if (Network.IsMasterClient && DestroyPowerUp(i, j) && !IsLocal())
            {
                Network.Rpc(netView, nameof(DestroyPowerUp), Multiplayer.RpcTarget.Others, i, j);
            }
            // Chains bombs at once, without waiting for the other fuse. Explode moves the phase on
            // before it calls back here and ignores a bomb past Ticking, which ends the recursion.
            bombMap.GetBomb(i, j)?.Explode();
        }
        ReportLocalDeath(localWasAlive, reason);
    }

    /// <summary>Only the local avatar's own death is reported, once, by whatever killed it.</summary>
    private void ReportLocalDeath(bool wasAlive, Analytics.AnalyticsController.KillType reason)
    {
        if (wasAlive && currentPlayer?.IsAlive() == false)
        {
            Analytics.AnalyticsController.PlayerKilled(Analytics.AnalyticsController.Of(gameType), mapNumber, reason, playTime);
        }
    }

    /// <summary>A bomb is done or defused: its tile is clear and its owner gets it back.</summary>
    public void BombFinished(PlayerController? owner, BombController bomb)
    {
        // The cell is cleared only if it still holds this bomb, so another one recorded there
        // stays; the owner is told either way.
        if (bombMap.GetBomb(bomb.tileI, bomb.tileJ) == bomb)
        {
            bombMap.ClearBomb(bomb.tileI, bomb.tileJ);
        }
        owner?.BombExploded(bomb);
    }

    public void DisableBomb(int i, int j) => bombMap.GetBomb(i, j)?.Destroy();

    /// <summary>
    /// Also invoked by name over the network, so the parameters must keep matching the three ints
    /// passed to Rpc.
    /// </summary>
    public void PlacePowerUp(int type, int i, int j)
    {
        var item = powerUpMap.PlacePowerUp((PowerUps.Type)type, i, j);
        if (item is not null)
        {
            SetPositionToTile(item.Transform, i, j);
            if (item.GetComponent<SpriteRenderer>() is { } renderer)
            {
                renderer.SortingOrder = j * 100 + 10;
            }
        }
    }

    public bool DestroyPowerUp(int i, int j) => powerUpMap.DestroyPowerUp(i, j);

    public PowerUps.Type PickPowerUp(int i, int j) => powerUpMap.PickPowerUp(i, j);

    private GameObject CreatePowerUpItem(PowerUps.Type type)
    {
        var item = Runtime.Instantiate(powerUpTemplate, parent: Transform);
        // Without an animator or a matching strip the item is still returned, just with no
        // animation started.
        if (item.GetComponent<Engine.Animation.FrameAnimator>() is { } animator
            && Resources.Load<SpriteStrip>($"powerup_{PowerUpMap.AnimationOf(type)}") is { } strip)
        {
            animator.Play(new Engine.Animation.FrameAnimation(PowerUpMap.AnimationOf(type), strip.Frames, 10, Loop: true));
        }
        return item;
    }
}
