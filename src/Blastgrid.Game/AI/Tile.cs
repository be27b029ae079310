using System.Globalization;
using Blastgrid.Match;

namespace Blastgrid.AI;

/// <summary>
/// A search node of a bot: a map position and the step by which the search reached it. Nodes are equal by position
/// alone, so the search lists can ask "is this place already known" whatever way it was reached. A node also values
/// itself as a place to walk to and decides which bomb would be worth dropping there.
/// </summary>
public sealed class Tile : IEquatable<Tile>
{
    public enum Type
    {
        Empty = 0,
        Left = 1,
        Right = 2,
        Up = 3,
        Down = 4,
    }

    public enum PlaceBomb
    {
        None = 0,
        KillOnly = 1,
        BreakOnly = 2,
        KillAndBreak = 3,
    }

    public const float kBreakableFactor = 0.4f;
    public const float kPlayerDistanceFactor = 0.8f;
    public const float kBonusFactor = 0.6f;
    public const float kDeptFactor = 0.6f;

    /// <summary>The value of a node that has not been valued yet.</summary>
    public const float kUnset = -2147483648.0f;

    public Type type;
    public int tileI;
    public int tileJ;
    public int depth;
    public float value = kUnset;
    public PlaceBomb placeBomb = PlaceBomb.None;
    public Tile? parent;
    public ActionPlanner actionPlanner;

    public Tile(ActionPlanner planner, int i, int j, int depth, Tile? parent, Type type)
    {
        actionPlanner = planner;
        tileI = i;
        tileJ = j;
        this.depth = depth;
        this.parent = parent;
        this.type = type;
    }

    /// <summary>A fresh root at the same place: no step, no parent, not valued.</summary>
    public Tile(Tile tile)
        : this(tile.actionPlanner, tile.tileI, tile.tileJ, 0, null, Type.Empty)
    {
    }

    /// <summary>The child at (i, j), or none where the bot cannot walk or where this node came from.</summary>
    public Tile? GetTile(int i, int j, Type stepType) =>
        CanStepTo(i, j) ? new Tile(actionPlanner, i, j, depth + 1, this, stepType) : null;

    /// <summary>Whether <see cref="GetTile"/> would make a child at (i, j).</summary>
    public bool CanStepTo(int i, int j) =>
        ActionPlanner.tiledMap.IsInBounds(i, j)
        && actionPlanner.Level.HasNoCollisionWithTile(false, i, j)
        && (parent is null || parent.tileI != i || parent.tileJ != j);

    public Tile? GetLeft() => GetTile(tileI - 1, tileJ, Type.Left);

    public Tile? GetRight() => GetTile(tileI + 1, tileJ, Type.Right);

    public Tile? GetUp() => GetTile(tileI, tileJ - 1, Type.Up);

    public Tile? GetDown() => GetTile(tileI, tileJ + 1, Type.Down);

    public float GetValue()
    {
        if (value != kUnset)
        {
            return value;
        }
        var b = CountBreakable();
        var p = CountPlayerDistance();
        var bonus = CountBonus();
        var v = b * kBreakableFactor + p * kPlayerDistanceFactor + kBonusFactor * bonus
            - kDeptFactor * depth / TilePathPlanner.pathDepthLimit;
        v *= Randomize.MultiplicationTileValue(actionPlanner.Random);
        value = v;
        if (p > 1)
        {
            // An opponent in the line of fire is only worth a kill bomb from close by: farther, it will have moved.
            if (b > 0 && depth <= 2)
            {
                placeBomb = PlaceBomb.KillAndBreak;
            }
            else if (depth <= 2)
            {
                placeBomb = PlaceBomb.KillOnly;
            }
            else if (b > 0)
            {
                placeBomb = PlaceBomb.BreakOnly;
            }
        }
        else if (b > 0)
        {
            placeBomb = PlaceBomb.BreakOnly;
        }
        return v;
    }

    public void ResetValue()
    {
        value = kUnset;
        placeBomb = PlaceBomb.None;
    }

    /// <summary>A quarter for each breakable block among the four neighbours.</summary>
    public float CountBreakable()
    {
        var level = actionPlanner.Level;
        var count = 0;
        count += level.GetTileAttribute(tileI - 1, tileJ) == TileMap.kBreakable ? 1 : 0;
        count += level.GetTileAttribute(tileI + 1, tileJ) == TileMap.kBreakable ? 1 : 0;
        count += level.GetTileAttribute(tileI, tileJ - 1) == TileMap.kBreakable ? 1 : 0;
        count += level.GetTileAttribute(tileI, tileJ + 1) == TileMap.kBreakable ? 1 : 0;
        return count * 0.25f;
    }

    /// <summary>
    /// Near 1 beside the nearest opponent, 0 with none alive; 2 marks an opponent in line within the bot's fire
    /// range, and 0 an opponent standing on a node close to the bot (do not walk into it).
    /// </summary>
    public float CountPlayerDistance()
    {
        var map = ActionPlanner.tiledMap;
        var size = Math.Max(map.numTilesWide, map.numTilesHigh);
        var nearest = size;
        var bot = actionPlanner.player;
        var range = bot.powerUps.GetBombFireRange();
        var players = actionPlanner.allPlayers;
        for (var k = 0; k < players.Count; k++)
        {
            var other = players[k];
            if (!other.IsAlive() || other == bot)
            {
                continue;
            }
            var di = Math.Abs(other.tileI - tileI);
            var dj = Math.Abs(other.tileJ - tileJ);
            var d = Math.Max(di, dj);
            var m = Math.Min(di, dj);
            if (d == 0 && depth < 3)
            {
                return 0;
            }
            if (m == 0 && d < range)
            {
                return 2;
            }
            nearest = Math.Min(nearest, d);
        }
        return (size - nearest) / (float)size;
    }

    /// <summary>What the power-up lying here is worth; sicknesses are to be avoided.</summary>
    public float CountBonus() => actionPlanner.Level.powerUpMap.GetPowerUp(tileI, tileJ) switch
    {
        PowerUps.Type.Empty => 0,
        PowerUps.Type.BombCapacity => 1.0f,
        PowerUps.Type.Speed => 0.7f,
        PowerUps.Type.Shield => 0.7f,
        >= PowerUps.Type.SicknessSprint and <= PowerUps.Type.SicknessReverse => -1.0f,
        PowerUps.Type.SuperBomb => 0.7f,
        PowerUps.Type.Water => 0.7f,
        PowerUps.Type.BombFireRange => 1.0f,
        _ => 0.7f,
    };

    public PlaceBomb GetPlaceBomb() => placeBomb;

    public Type GetDirectionType() => type;

    public int GetDepth() => depth;

    public int GetI() => tileI;

    public int GetJ() => tileJ;

    public Tile? GetParent() => parent;

    public bool CanPlacedBombBreak() => placeBomb is PlaceBomb.BreakOnly or PlaceBomb.KillAndBreak;

    public bool CanPlacedBombKill() => placeBomb is PlaceBomb.KillOnly or PlaceBomb.KillAndBreak;

    public bool Equals(Tile? other) => other is not null && other.tileI == tileI && other.tileJ == tileJ;

    public override bool Equals(object? obj) => obj is Tile other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(tileI, tileJ);

    public override string ToString() =>
        $"{{[{tileI},{tileJ}]: {(value == kUnset ? "NA" : value.ToString(CultureInfo.InvariantCulture))}}}";
}
