using System.Text;
using Blastgrid.Match;

namespace Blastgrid.AI;

/// <summary>
/// A bot's plan: a queue of steps chained from tile centre to tile centre, the head being the step in progress.
/// </summary>
public sealed class Action
{
    public readonly PlayerController player;
    public readonly Queue<Turn> turns = new();
    public float lastTurnTargetX;
    public float lastTurnTargetY;
    public bool useSuperBomb;

    private readonly TileMap m_Map;

    public Action(PlayerController avatar)
    {
        player = avatar;
        m_Map = avatar.tiledMap;
        InitPos();
    }

    public void InitPos()
    {
        var position = player.Transform.Position;
        lastTurnTargetX = position.X;
        lastTurnTargetY = position.Y;
    }

    public void EnqueueLeft()
    {
        var turn = new TurnLeft(player.Transform, lastTurnTargetX, lastTurnTargetY, m_Map.tileWidth);
        turns.Enqueue(turn);
        lastTurnTargetX = turn.targetX;
    }

    public void EnqueueRight()
    {
        var turn = new TurnRight(player.Transform, lastTurnTargetX, lastTurnTargetY, m_Map.tileWidth);
        turns.Enqueue(turn);
        lastTurnTargetX = turn.targetX;
    }

    public void EnqueueUp()
    {
        var turn = new TurnUp(player.Transform, lastTurnTargetX, lastTurnTargetY, m_Map.tileHeight);
        turns.Enqueue(turn);
        lastTurnTargetY = turn.targetY;
    }

    public void EnqueueDown()
    {
        var turn = new TurnDown(player.Transform, lastTurnTargetX, lastTurnTargetY, m_Map.tileHeight);
        turns.Enqueue(turn);
        lastTurnTargetY = turn.targetY;
    }

    public void EnqueueBomb() => turns.Enqueue(new TurnBomb(lastTurnTargetX, lastTurnTargetY));

    public void EnqueueKillOnlyBomb() => turns.Enqueue(new TurnKillOnlyBomb(lastTurnTargetX, lastTurnTargetY));

    /// <summary>The second counts from now, not from when the wait is reached.</summary>
    public void EnqueueWait() => turns.Enqueue(new TurnWait(player.Time, lastTurnTargetX, lastTurnTargetY));

    /// <summary>The head step; a completed head is removed as it is returned, so a bomb step comes out exactly once.</summary>
    public Turn? GetTurn()
    {
        if (!turns.TryPeek(out var head))
        {
            return null;
        }
        if (head.IsCompleted())
        {
            turns.Dequeue();
        }
        return head;
    }

    /// <summary>The step after the head, or none.</summary>
    public Turn? PeekNextTurn()
    {
        var k = 0;
        foreach (var turn in turns)
        {
            if (k++ == 1)
            {
                return turn;
            }
        }
        return null;
    }

    public bool IsTurnCompleted() => !turns.TryPeek(out var head) || head.IsCompleted();

    public bool IsCompleted() => turns.Count == 0;

    /// <summary>Drops the plan; a step under way is walked back to where it started.</summary>
    public void ClearAndResolveLastTurn()
    {
        if (!turns.TryPeek(out var head))
        {
            return;
        }
        turns.Clear();
        Turn? back = head switch
        {
            TurnLeft left => new TurnRight(player.Transform, left.targetX, left.startY, m_Map.tileWidth),
            TurnRight right => new TurnLeft(player.Transform, right.targetX, right.startY, m_Map.tileWidth),
            TurnDown down => new TurnUp(player.Transform, down.startX, down.targetY, m_Map.tileHeight),
            TurnUp up => new TurnDown(player.Transform, up.startX, up.targetY, m_Map.tileHeight),
            _ => null,
        };
        if (back is not null)
        {
            turns.Enqueue(back);
            (lastTurnTargetX, lastTurnTargetY) = (head.startX, head.startY);
        }
        if (player.Log.IsDevelopment)
        {
            player.Log.Dev($"{player}: clear and rollback");
        }
    }

    /// <summary>Whether a queued step starts exactly at the world position (starts are all computed alike).</summary>
    public bool Contains(float x, float y)
    {
        foreach (var turn in turns)
        {
            if (turn.startX == x && turn.startY == y)
            {
                return true;
            }
        }
        return false;
    }

    public override string ToString()
    {
        var text = new StringBuilder("{");
        foreach (var turn in turns)
        {
            text.Append(turn);
        }
        return text.Append('}').ToString();
    }
}
