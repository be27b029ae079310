/*
 * Holds counters for bombs, flame range, speed and super bombs, and end times for shield, water
 * and sickness, all read through the common PowerUp value. Add turns a taken type into a change of
 * one of them, GetBomb spends from the supply, and the other Get and Has methods read without
 * spending. Timed effects end by comparison with the game clock, so nothing has to be called when
 * one runs out.
 */
using Blastgrid.Engine;

namespace Blastgrid.Match;

/// <summary>One avatar's power-up state: bomb supply, flame range, speed, and the timed shield, water and sickness.</summary>
public sealed class PowerUps
{
    /// <summary>Rings of every super bomb.</summary>
    public const int SuperBombRange = 2;

    /// <summary>
    /// The sicknesses must stay consecutive, 4 to 9, since range checks here and in other classes
    /// rely on it.
    /// </summary>
    public enum Type
    {
        Empty = 0,
        BombCapacity = 1,
        Speed = 2,
        Shield = 3,
        SicknessSprint = 4,
        SicknessSluggish = 5,
        SicknessParalysis = 6,
        SicknessMinimal = 7,
        SicknessCantStop = 8,
        SicknessReverse = 9,
        SuperBomb = 10,
        Water = 11,
        BombFireRange = 12,
    }

    public enum BombType
    {
        Empty = 0,
        Normal = 1,
        Super = 2,
    }

    /// <summary>
    /// The sickness values match those of Type, because Add casts one to the other.
    /// </summary>
    public enum SicknessType
    {
        SicknessNone = 0,
        SicknessSprint = 4,
        SicknessSluggish = 5,
        SicknessParalysis = 6,
        SicknessMinimal = 7,
        SicknessCantStop = 8,
        SicknessReverse = 9,
    }

    public abstract class PowerUp
    {
        /// <summary>The current value; consuming lowers a countable by one.</summary>
        public abstract int Value(bool consume);

        public abstract void Add();
    }

    public sealed class CountablePowerUp(int initial, int limit = int.MaxValue) : PowerUp
    {
        public int count = initial;
        public int limit = limit;

        public override int Value(bool consume)
        {
            // The count from before the spending is returned, so a result above zero means there
            // was one to take: 1 returns 1 and leaves 0, while 0 returns 0 and stays 0.
            var before = count;
            if (consume && count > 0)
            {
                count--;
            }
            return before;
        }

        public override void Add()
        {
            if (count < limit)
            {
                count++;
            }
        }
    }

    /// <summary>Runs for <see cref="duration"/> seconds of game time from the last time it was taken.</summary>
    public sealed class TimeredPowerUp(GameTime time, float duration = 10) : PowerUp
    {
        public double endTime;
        public float duration = duration;

        public override int Value(bool consume) => endTime >= time.Seconds ? 1 : 0;

        /// <summary>
        /// Taking it again restarts the time and does not add to it: taken at 20 and again at 25
        /// with a duration of 10, it ends at 35.
        /// </summary>
        public override void Add() => endTime = time.Seconds + duration;
    }

    public readonly CountablePowerUp bombCapacity = new(1);
    public readonly CountablePowerUp bombFireRange = new(2);
    public readonly CountablePowerUp speedLevel = new(0, 9);
    public readonly TimeredPowerUp shield;
    public readonly TimeredPowerUp sickness;
    public readonly CountablePowerUp superBomb = new(0, 1);
    public readonly TimeredPowerUp water;
    /// <summary>
    /// Keeps its last value after the sickness ends; GetSickness checks the timer first.
    /// </summary>
    public SicknessType sicknessType = SicknessType.SicknessNone;

    public PowerUps(GameTime time)
    {
        shield = new TimeredPowerUp(time);
        sickness = new TimeredPowerUp(time);
        water = new TimeredPowerUp(time);
    }

    /// <summary>Applies a taken power-up; false for sicknesses (applied all the same) and for nothing.</summary>
    public bool Add(Type powerUpType)
    {
        if (powerUpType is >= Type.SicknessSprint and <= Type.SicknessReverse)
        {
            // The sicknesses share one timer, so a new one replaces the old and starts a full
            // duration.
            sicknessType = (SicknessType)powerUpType;
            sickness.Add();
            return false;
        }
        PowerUp? counter = powerUpType switch
        {
            Type.BombCapacity => bombCapacity,
            Type.Speed => speedLevel,
            Type.Shield => shield,
            Type.SuperBomb => superBomb,
            Type.Water => water,
            Type.BombFireRange => bombFireRange,
            _ => null,
        };
        counter?.Add();
        // True also when the counter was already at its limit.
        return counter is not null;
    }

    public SicknessType GetSickness() => sickness.Value(false) > 0 ? sicknessType : SicknessType.SicknessNone;

    /// <summary>Takes a bomb from the supply; a super bomb only when one is held and preferred.</summary>
    public BombType GetBomb(bool prefferSuper)
    {
        // A super bomb is spent only when preferred; if none is held, the normal supply is tried
        // instead.
        if (prefferSuper && superBomb.Value(true) > 0)
        {
            return BombType.Super;
        }
        return bombCapacity.Value(true) > 0 ? BombType.Normal : BombType.Empty;
    }

    public int GetBombFireRange() => bombFireRange.Value(false);

    public int GetSpeedLevel() => speedLevel.Value(false);

    public bool HasBomb() => bombCapacity.Value(false) > 0;

    public bool HasSuperBomb() => superBomb.Value(false) > 0;

    public bool HasShield() => shield.Value(false) > 0;

    public bool HasWater() => water.Value(false) > 0;
}
