using System.Numerics;
using Blastgrid.Match;

namespace Blastgrid.AI;

/// <summary>
/// The input source of a bot's avatar: keeps the bot's plan, replans between steps or when danger demands it, and
/// turns the current step into a bomb wish or a straight move towards the next tile centre.
/// </summary>
public sealed class AIPlayerController : PlayerController.IInputController, ITileBlockedListener
{
    /// <summary>Sudden-death blocks farther than this (in king moves) cannot matter to the current plan.</summary>
    public const int kBlockedTileReach = 5;

    public readonly PlayerController player;
    public Action? action;
    public Turn? currentTurn;
    public ActionPlanner? planner;
    public bool inUrgentDanger;

    public AIPlayerController(PlayerController avatar)
    {
        player = avatar;
        planner = new ActionPlanner(avatar);
    }

    public int GetInputForFire() =>
        currentTurn is TurnBomb or TurnKillOnlyBomb ? (action?.useSuperBomb == true ? 2 : 1) : 0;

    /// <summary>Moves straight towards the step's target, never past it: the plan chose walkable tiles already.</summary>
    public Vector3 GetInputMovement()
    {
        var s = player.Time.DeltaSeconds * player.GetMaxVelocity();
        var position = player.Transform.Position;
        var moved = currentTurn switch
        {
            TurnLeft left => new Vector3(Math.Max(position.X - s, left.targetX) - position.X, 0, 0),
            TurnRight right => new Vector3(Math.Min(position.X + s, right.targetX) - position.X, 0, 0),
            TurnUp up => new Vector3(0, Math.Min(position.Y + s, up.targetY) - position.Y, 0),
            TurnDown down => new Vector3(0, Math.Max(position.Y - s, down.targetY) - position.Y, 0),
            _ => Vector3.Zero,
        };
        if (moved != Vector3.Zero)
        {
            player.Transform.Position = position + moved;
        }
        return moved;
    }

    public void Update(bool dead)
    {
        if (dead)
        {
            planner = null;
            action = null;
            return;
        }
        var level = planner!.Level;
        if (level.GetTileAttribute(player.tileI, player.tileJ) != TileMap.kFree)
        {
            // A sudden-death block closed the tile under a bot that the block itself spared (a shield).
            player.KilledByBomb(false);
            return;
        }
        bool inDanger;
        if (action is not null && !action.IsTurnCompleted())
        {
            if (!inUrgentDanger)
            {
                inUrgentDanger = OtherBombAhead(level, action);
                if (inUrgentDanger)
                {
                    action.ClearAndResolveLastTurn();
                    planner.Diagnostic(": urgent inDanger detected");
                }
            }
            inDanger = false;
        }
        else
        {
            inUrgentDanger = false;
            var danger = planner.IsInDanger();
            if (planner.PlacingBombImmediatellyAndBlockUser() is { } trap)
            {
                planner.Diagnostic(": placing bomb which will block user ", trap);
                action = trap;
                currentTurn = trap.GetTurn();
                return;
            }
            inDanger = danger;
            if (inDanger)
            {
                planner.Diagnostic(": inDanger detected");
            }
        }
        if (level.IsGameStarted() && (action is null || inDanger || action.IsCompleted()))
        {
            action = planner.PlanAction(inDanger);
        }
        if (action is null)
        {
            return;
        }
        currentTurn = action.GetTurn();
        if (currentTurn is TurnKillOnlyBomb && planner.GetPlayerInBombRange(action.useSuperBomb) is null)
        {
            planner.Diagnostic(": missing player for kill, creating new plan:");
            action = planner.PlanAction(inDanger);
            currentTurn = action.GetTurn();
        }
    }

    /// <summary>Sudden death closed (i, j): a plan that would walk through it is cut back to the current step's start.</summary>
    public void TileBlocked(int i, int j)
    {
        if (action is null || Math.Max(Math.Abs(i - player.tileI), Math.Abs(j - player.tileJ)) > kBlockedTileReach)
        {
            return;
        }
        var map = ActionPlanner.tiledMap;
        if (action.Contains(map.CoordFromIndexH(i), map.CoordFromIndexV(j)))
        {
            if (player.Log.IsDevelopment)
            {
                player.Log.Dev("action blocked by tile");
            }
            action.ClearAndResolveLastTurn();
        }
    }

    // Another avatar's bomb on the tile the current step enters (on the bot's own tile when no step follows).
    private bool OtherBombAhead(LevelController level, Action current)
    {
        var map = level.tiledMap;
        var (i, j) = current.PeekNextTurn() is { } next
            ? (map.IndexFromCoordH(next.startX), map.IndexFromCoordV(next.startY))
            : (player.tileI, player.tileJ);
        return map.IsInBounds(i, j) && level.bombMap.GetBomb(i, j) is { } bomb && bomb.player != player;
    }
}
