using Blastgrid.Engine;
using Blastgrid.Engine.Platform;
using Blastgrid.Match;

namespace Blastgrid.AI;

/// <summary>
/// Decides what one bot does next: walk to the best place within two steps, drop the bomb it calls for and walk on
/// out of that bomb's reach; run to safety when standing in a blast; or trap a cornered opponent at once.
/// </summary>
public sealed class ActionPlanner
{
    /// <summary>The running match's map, for bounds tests.</summary>
    public static TileMap tiledMap = null!;

    public readonly List<PlayerController> allPlayers;
    public readonly PlayerController player;

    /// <summary>Opponents already trapped by an immediate bomb: each is tried once per bot and match.</summary>
    public readonly List<PlayerController> playersBlockedByMe = [];

    public ActionPlanner(PlayerController avatar)
    {
        Level = LevelController.instance ?? throw new InvalidOperationException("a bot needs a running match");
        tiledMap = Level.tiledMap;
        allPlayers = Level.playerControllers;
        player = avatar;
        Random = avatar.Runtime.Random;
        Log = avatar.Runtime.Log;
    }

    public LevelController Level { get; }
    public RandomSource Random { get; }
    public Log Log { get; }

    /// <summary>A search from the bot's tile that knows every bomb on the map; without the bot's own when told to.</summary>
    public TilePathPlanner CreatePlanner(bool avoidPlayerBombs)
    {
        var search = new TilePathPlanner(this, new Tile(this, player.tileI, player.tileJ, 0, null, Tile.Type.Empty));
        var bombs = Level.bombMap.GetBombs();
        for (var k = 0; k < bombs.Count; k++)
        {
            var bomb = bombs[k];
            if (!avoidPlayerBombs && bomb.player == player)
            {
                continue;
            }
            var at = new Tile(this, bomb.tileI, bomb.tileJ, 0, null, Tile.Type.Empty);
            if (bomb.type == BombController.Type.Super)
            {
                search.AddForbiddenTilesFromSuperBomb(at, bomb.explosionRangeLimit, false);
            }
            else
            {
                search.AddForbiddenTilesFromBomb(at, bomb.explosionRangeLimit, false);
            }
        }
        return search;
    }

    /// <summary>Whether the bot stands in the blast of another avatar's bomb.</summary>
    public bool IsInDanger()
    {
        var search = CreatePlanner(false);
        return search.IsForbiden(search.GetStartTile());
    }

    public Action PlanAction(bool inDanger)
    {
        var search = CreatePlanner(true);
        if (inDanger || search.IsForbiden(search.GetStartTile()))
        {
            Diagnostic(": Danger find escape");
            var safe = search.FindSecureTile(true);
            if (safe is null)
            {
                return WaitAction();
            }
            var escape = new Action(player);
            search.GetPath(safe)!.EnqueueTurnsFromPath(escape);
            return escape;
        }
        var target = search.FindBestTile();
        if (target is null)
        {
            return WaitAction();
        }
        if (GetActionWithEscape(search, target) is { } action)
        {
            return action;
        }
        for (var retry = 0; retry < 2; retry++)
        {
            Diagnostic(": trying another tile");
            target = search.FindAnotherBestTile();
            if (target is null)
            {
                return WaitAction();
            }
            if (GetActionWithEscape(search, target) is { } another)
            {
                return another;
            }
        }
        Diagnostic(": nothing found waiting");
        return WaitAction();
    }

    public Action WaitAction()
    {
        var action = new Action(player);
        action.EnqueueWait();
        return action;
    }

    /// <summary>The walk to the target with its bomb and the escape from that bomb; none when the bomb would leave no way out.</summary>
    public Action? GetActionWithEscape(TilePathPlanner search, Tile target)
    {
        var action = new Action(player);
        if (!PlanPath(search, action, target))
        {
            action.EnqueueWait();
            Diagnostic(": no way to go: ", action);
            return action;
        }
        if (target.placeBomb == Tile.PlaceBomb.None)
        {
            Diagnostic(": action without bomb: ", action);
            return action;
        }
        if (player.powerUps.HasSuperBomb() && target.placeBomb == Tile.PlaceBomb.KillOnly
            && PlanEscapePath(search, action, target, true, BombController.Type.Super))
        {
            action.useSuperBomb = true;
            Diagnostic(": action with escape path found: ", action);
            return action;
        }
        if (PlanEscapePath(search, action, target, true, BombController.Type.Normal))
        {
            action.useSuperBomb = false;
            Diagnostic(": action with escape path found: ", action);
            return action;
        }
        Diagnostic(": bomb path found but no escape path");
        return null;
    }

    public bool PlanPath(TilePathPlanner search, Action action, Tile target)
    {
        var path = search.GetPath(target);
        if (path is null || path.IsEmpty())
        {
            return false;
        }
        path.EnqueueTurnsFromPath(action);
        switch (target.placeBomb)
        {
            case Tile.PlaceBomb.BreakOnly or Tile.PlaceBomb.KillAndBreak:
                action.EnqueueBomb();
                break;
            case Tile.PlaceBomb.KillOnly:
                action.EnqueueKillOnlyBomb();
                break;
        }
        return true;
    }

    /// <summary>A way from the bomb's tile out of its blast that crosses no other blast, then a wait.</summary>
    public bool PlanEscapePath(TilePathPlanner search, Action action, Tile start, bool playerBomb, BombController.Type bombType)
    {
        var escape = new TilePathPlanner(this, start);
        escape.CopyForbiddenTiles(search);
        if (playerBomb)
        {
            if (bombType == BombController.Type.Super)
            {
                escape.AddForbiddenTilesFromSuperBomb(start, PowerUps.SuperBombRange, true);
            }
            else
            {
                escape.AddForbiddenTilesFromBomb(start, player.powerUps.GetBombFireRange(), true);
            }
        }
        var safe = escape.FindSecureTile(false);
        if (safe is null)
        {
            return false;
        }
        escape.GetPath(safe)!.EnqueueTurnsFromPath(action);
        action.EnqueueWait();
        return true;
    }

    /// <summary>The first live opponent still within two tiles of the bot: in line, or in the square of a super bomb.</summary>
    public PlayerController? GetPlayerInBombRange(bool useSuperBomb)
    {
        for (var k = 0; k < allPlayers.Count; k++)
        {
            var other = allPlayers[k];
            if (!other.IsAlive() || other == player)
            {
                continue;
            }
            var di = Math.Abs(other.tileI - player.tileI);
            var dj = Math.Abs(other.tileJ - player.tileJ);
            var inReach = useSuperBomb && !Randomize.UseDirectSightForNear(Random, LivePlayers())
                ? di <= 2 && dj <= 2
                : (dj == 0 && di <= 2) || (di == 0 && dj <= 2);
            if (inReach)
            {
                return other;
            }
        }
        return null;
    }

    /// <summary>A bomb dropped here at once when it would leave a nearby opponent no way out but leaves the bot one.</summary>
    public Action? PlacingBombImmediatellyAndBlockUser()
    {
        if (!player.powerUps.HasBomb())
        {
            return null;
        }
        var range = player.powerUps.GetBombFireRange();
        for (var k = 0; k < allPlayers.Count; k++)
        {
            var other = allPlayers[k];
            if (!other.IsAlive() || other == player || playersBlockedByMe.Contains(other))
            {
                continue;
            }
            var di = Math.Abs(other.tileI - player.tileI);
            var dj = Math.Abs(other.tileJ - player.tileJ);
            if (di > 2 || dj > 2 || (di == 0 && dj == 0))
            {
                continue;
            }
            var bombHere = new Tile(this, player.tileI, player.tileJ, 0, null, Tile.Type.Empty);
            var theirs = new ActionPlanner(other).CreatePlanner(true);
            theirs.AddForbiddenTilesFromBomb(bombHere, range, false);
            if (theirs.FindSecureTile(true) is not null)
            {
                continue;
            }
            var mine = CreatePlanner(true);
            mine.AddForbiddenTilesFromBomb(bombHere, range, true);
            var safe = mine.FindSecureTile(true);
            if (mine.GetPath(safe) is not { } path || path.IsEmpty())
            {
                continue;
            }
            var action = new Action(player);
            action.EnqueueBomb();
            path.EnqueueTurnsFromPath(action);
            playersBlockedByMe.Add(other);
            return action;
        }
        return null;
    }

    /// <summary>A development log line: the bot's text and the phrase.</summary>
    public void Diagnostic(string phrase)
    {
        if (Log.IsDevelopment)
        {
            Log.Dev($"{player}{phrase}");
        }
    }

    public void Diagnostic(string phrase, object detail)
    {
        if (Log.IsDevelopment)
        {
            Log.Dev($"{player}{phrase}{detail}");
        }
    }

    private int LivePlayers()
    {
        var alive = 0;
        for (var k = 0; k < allPlayers.Count; k++)
        {
            alive += allPlayers[k].IsAlive() ? 1 : 0;
        }
        return alive;
    }
}
