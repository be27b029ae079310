/*
 * Keeps one optional record per tile with the item object shown for it, and draws by weight what a
 * broken block drops. PlacePowerUp creates the item and stores both, while PickPowerUp and
 * DestroyPowerUp destroy the item and clear the tile, so a record and its item go together. Tiles
 * are indexed as [i, j] from zero and must lie within the size given to the constructor.
 * GetPowerUpType and its helper Sickness touch no tile: they only turn random numbers into a type.
 */
using Blastgrid.Engine;
using Blastgrid.Engine.Platform;

namespace Blastgrid.Match;

/// <summary>The power-ups lying on the map, by tile.</summary>
public sealed class PowerUpMap
{
    public sealed class PowerUp
    {
        public PowerUps.Type type;
        public GameObject? itemObject;
    }

    private readonly PowerUp?[,] map;
    private readonly Func<PowerUps.Type, GameObject> m_CreateItem;
    private readonly Log m_Log;

    /// <param name="createItem">Makes the item shown on the map for a type.</param>
    public PowerUpMap(int w, int h, Func<PowerUps.Type, GameObject> createItem, Log log)
    {
        map = new PowerUp?[w, h];
        m_CreateItem = createItem;
        m_Log = log;
    }

    /// <summary>Set on every device but the master, which alone may miss an item it was told to destroy.</summary>
    public bool IsMaster { get; set; } = true;

    public PowerUps.Type GetPowerUp(int i, int j) => map[i, j]?.type ?? PowerUps.Type.Empty;

    public GameObject? PlacePowerUp(PowerUps.Type type, int i, int j)
    {
        // An occupied tile is logged and its old item destroyed, because overwriting the record
        // alone would leave that item in the scene with no record pointing to it.
        if (map[i, j] is { } old)
        {
            m_Log.Error($"PlacePowerUp: map should be empty {i},{j}:{old.type} destroying");
            old.itemObject?.Destroy();
        }
        var record = new PowerUp { type = type };
        // Empty still gets a record but no item, so the method then returns null.
        if (type is > PowerUps.Type.Empty and <= PowerUps.Type.BombFireRange)
        {
            record.itemObject = m_CreateItem(type);
        }
        map[i, j] = record;
        Analytics.AnalyticsController.PowerUpPlaced(LevelController.mapNumber, type);
        return record.itemObject;
    }

    /// <summary>
    /// Clearing the tile makes a pick happen once: a second call for the same tile returns Empty.
    /// </summary>
    public PowerUps.Type PickPowerUp(int i, int j)
    {
        if (map[i, j] is not { type: not PowerUps.Type.Empty } record)
        {
            return PowerUps.Type.Empty;
        }
        m_Log.Dev($"picking {i},{j}:{record.type}");
        record.itemObject?.Destroy();
        map[i, j] = null;
        Analytics.AnalyticsController.PowerUpPicked(LevelController.mapNumber, record.type);
        return record.type;
    }

    /// <summary>Flames destroy every item but a sickness; true when one was destroyed.</summary>
    public bool DestroyPowerUp(int i, int j)
    {
        if (map[i, j] is not { } record)
        {
            if (!IsMaster)
            {
                m_Log.Error($"Missing powerup to delete {i},{j}");
            }
            return false;
        }
        // A sickness stays on the map with its item, and an Empty record has nothing to destroy.
        if (record.type is >= PowerUps.Type.SicknessSprint and <= PowerUps.Type.SicknessReverse or PowerUps.Type.Empty)
        {
            return false;
        }
        record.itemObject?.Destroy();
        record.type = PowerUps.Type.Empty;
        map[i, j] = null;
        return true;
    }

    /// <summary>The name of the looping animation of an item.</summary>
    public static string AnimationOf(PowerUps.Type type) => type switch
    {
        PowerUps.Type.BombCapacity => "1",
        PowerUps.Type.Speed => "2",
        PowerUps.Type.BombFireRange => "3",
        PowerUps.Type.Shield => "4",
        PowerUps.Type.Water => "5",
        PowerUps.Type.SuperBomb => "6",
        _ => "7",
    };

    /// <summary>The drop weights, as the match controller is configured.</summary>
    public sealed record DropWeights(
        int probabilityBombCapacity = 10,
        int probabilitySpeed = 10,
        int probabilityShield = 10,
        int probabilitySickness = 10,
        int probabilitySuperBomb = 5,
        int probabilityWater = 10,
        int probabilityFireUp = 10,
        float delayFirstSuperBomb = 60,
        float delayFirstShield = 60,
        int probabilitySicknessSprint = 16,
        int probabilitySicknessSluggish = 16,
        int probabilitySicknessParalysis = 16,
        int probabilitySicknessMinimal = 16,
        int probabilitySicknessCantStop = 16,
        int probabilitySicknessReverse = 16);

    /// <summary>What a broken block drops: the weights out of 100, super bombs and shields only after their delays.</summary>
    /// <param name="range">A uniform integer from min up to but not including max.</param>
    public static PowerUps.Type GetPowerUpType(DropWeights w, double playTime, bool isLocal, Func<int, int, int> range)
    {
        var superAllowed = playTime > w.delayFirstSuperBomb;
        var shieldAllowed = playTime > w.delayFirstShield;
        // A drop still under its delay has its weight taken out of the total, so the others keep
        // their proportions. With the defaults, before both delays the total is 100 - 5 - 10 = 85,
        // of which 35 give nothing; after them it is 100, still with 35 for nothing.
        var total = 100 - (superAllowed ? 0 : w.probabilitySuperBomb) - (shieldAllowed ? 0 : w.probabilityShield);
        var r = range(0, total);
        // Each step subtracts a weight, and the first to go below zero wins. With the defaults r =
        // 37 goes 27, 17, 7, -3 and gives Water.
        if ((r -= w.probabilityBombCapacity) < 0)
        {
            return PowerUps.Type.BombCapacity;
        }
        if ((r -= w.probabilitySpeed) < 0)
        {
            return PowerUps.Type.Speed;
        }
        if ((r -= w.probabilitySickness) < 0)
        {
            return Sickness(w, isLocal, range);
        }
        if ((r -= w.probabilityWater) < 0)
        {
            return PowerUps.Type.Water;
        }
        if ((r -= w.probabilityFireUp) < 0)
        {
            return PowerUps.Type.BombFireRange;
        }
        if (superAllowed && (r -= w.probabilitySuperBomb) < 0)
        {
            return PowerUps.Type.SuperBomb;
        }
        if (shieldAllowed && (r -= w.probabilityShield) < 0)
        {
            return PowerUps.Type.Shield;
        }
        return PowerUps.Type.Empty;
    }

    /// <summary>
    /// Makes a second draw out of 100. With the defaults 0 to 15 is sprint, 16 to 31 sluggish, 32
    /// to 47 paralysis and 48 to 63 minimal.
    /// </summary>
    private static PowerUps.Type Sickness(DropWeights w, bool isLocal, Func<int, int, int> range)
    {
        var s = range(0, 100);
        if ((s -= w.probabilitySicknessSprint) < 0)
        {
            return PowerUps.Type.SicknessSprint;
        }
        if ((s -= w.probabilitySicknessSluggish) < 0)
        {
            return PowerUps.Type.SicknessSluggish;
        }
        if ((s -= w.probabilitySicknessParalysis) < 0)
        {
            return PowerUps.Type.SicknessParalysis;
        }
        if ((s -= w.probabilitySicknessMinimal) < 0)
        {
            return PowerUps.Type.SicknessMinimal;
        }
        // In a local game the rest, 64 to 99 with the defaults, drops nothing.
        if (isLocal)
        {
            return PowerUps.Type.Empty;
        }
        // The four weights above are already off s: with the defaults a draw of 70 is 6 here and
        // gives SicknessCantStop, while 90 is 26 and falls to SicknessReverse, which takes the
        // remainder.
        return s - w.probabilitySicknessCantStop < 0 ? PowerUps.Type.SicknessCantStop : PowerUps.Type.SicknessReverse;
    }
}
