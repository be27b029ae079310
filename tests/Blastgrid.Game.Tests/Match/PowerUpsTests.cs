/*
 * Checks the power-up counters and timers of one player, and the random choice of what a tile
 * drops. The drop tests replace the random source with a callback: the first call picks the kind
 * of drop, and a second call follows only when that kind is a sickness. Play time and the local
 * flag are plain arguments, so these tests need no running match. Only the timer test steps a
 * host, because it depends on the clock moving.
 */
using Blastgrid.Engine;
using Blastgrid.Match;
using Type = Blastgrid.Match.PowerUps.Type;

namespace Blastgrid.Game.Tests.Match;

public sealed class PowerUpsTests
{
    private static readonly PowerUpMap.DropWeights s_Defaults = new();

    [Fact]
    public void Countables_consume_down_to_zero_and_stop_at_their_limit()
    {
        var one = new PowerUps.CountablePowerUp(1);
        // Value(true) returns the count from before it takes one away, hence 1 and then 0. At zero
        // it takes nothing, so the count does not turn negative.
        Assert.Equal(1, one.Value(true));
        Assert.Equal(0, one.Value(true));
        Assert.Equal(0, one.count);

        var ups = new PowerUps(new GameTime());
        for (var k = 0; k < 10; k++)
        {
            ups.Add(Type.Speed);
        }
        ups.Add(Type.SuperBomb);
        ups.Add(Type.SuperBomb);
        Assert.Equal(9, ups.GetSpeedLevel());
        Assert.Equal(1, ups.superBomb.count);
    }

    [Fact]
    public void A_timed_power_up_restarts_instead_of_adding_up()
    {
        var runtime = new Runtime(new RuntimeOptions { Resources = new Engine.Assets.Resources(".") });
        var host = new Engine.Hosting.HeadlessHost(runtime, 0.1f);
        var shield = new PowerUps.TimeredPowerUp(runtime.Time);
        host.StepSeconds(100);
        shield.Add();
        host.StepSeconds(5);
        shield.Add();
        // The second Add came at 105 s. At 114.9 s the shield still holds, though one counted from
        // the first Add at 100 s would be over; at 115.2 s it has ended, where added-up times
        // would run on to about 120 s.
        host.StepSeconds(9.9f);
        Assert.Equal(1, shield.Value(false));
        host.StepSeconds(0.3f);
        Assert.Equal(0, shield.Value(false));
    }

    [Fact]
    public void Super_fire_without_a_super_bomb_takes_a_normal_one_and_sicknesses_are_not_counted()
    {
        var ups = new PowerUps(new GameTime());
        // GetBomb also consumes: the first call uses up the single normal bomb, which leaves Empty
        // for the second.
        Assert.Equal(PowerUps.BombType.Normal, ups.GetBomb(prefferSuper: true));
        Assert.Equal(PowerUps.BombType.Empty, ups.GetBomb(prefferSuper: false));
        Assert.False(ups.Add(Type.SicknessParalysis));
        Assert.Equal(PowerUps.SicknessType.SicknessParalysis, ups.GetSickness());
    }

    /// <summary>
    /// The total is the upper bound passed to the roll. Without the super bomb (5) and the shield
    /// (10) it is 100 − 15 = 85.
    /// </summary>
    [Theory]
    [InlineData(60.0, 85)] // the delays compare strictly: at 60 s neither super bombs nor shields drop
    [InlineData(60.1, 100)]
    public void The_drop_total_grows_once_the_delays_have_passed(double playTime, int total)
    {
        var seen = 0;
        PowerUpMap.GetPowerUpType(s_Defaults, playTime, isLocal: true, (min, max) =>
        {
            seen = max;
            // A 99 is no sickness, so no second roll overwrites the recorded bound.
            return 99;
        });
        Assert.Equal(total, seen);
    }

    [Fact]
    public void Every_roll_falls_into_its_weight_band()
    {
        // Trying the rolls 0 to 99 once each makes the count of a type equal to its weight. A play
        // time of 120 s is past the delays, so the weights add up to 100.
        var counts = new Dictionary<Type, int>();
        for (var r = 0; r < 100; r++)
        {
            var first = true;
            var type = PowerUpMap.GetPowerUpType(s_Defaults, 120, isLocal: true, (_, _) =>
            {
                var roll = first ? r : 0; // a sickness roll of 0 is a sprint
                first = false;
                return roll;
            });
            counts[type] = counts.GetValueOrDefault(type) + 1;
        }
        Assert.Equal(new Dictionary<Type, int>
        {
            [Type.BombCapacity] = 10, [Type.Speed] = 10, [Type.SicknessSprint] = 10, [Type.Water] = 10,
            [Type.BombFireRange] = 10, [Type.SuperBomb] = 5, [Type.Shield] = 10, [Type.Empty] = 35,
        }, counts);
    }

    [Theory]
    [InlineData(0, true, Type.SicknessSprint)]
    [InlineData(63, true, Type.SicknessMinimal)]
    [InlineData(64, true, Type.Empty)] // local games never drop the last two sicknesses
    [InlineData(99, true, Type.Empty)]
    [InlineData(64, false, Type.SicknessCantStop)]
    [InlineData(80, false, Type.SicknessReverse)]
    public void Sickness_rolls(int roll, bool isLocal, Type type)
    {
        var calls = 0;
        // A first roll of 25 lands in the sickness band; the next call then supplies the roll
        // under test.
        var drop = PowerUpMap.GetPowerUpType(s_Defaults, 0, isLocal, (_, _) => calls++ == 0 ? 25 : roll);
        Assert.Equal(type, drop);
    }
}
