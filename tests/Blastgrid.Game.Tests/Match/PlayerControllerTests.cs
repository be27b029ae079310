/*
 * Checks how a player controller places bombs, takes power-ups and dies, in a whole match that is
 * stepped by hand. Arena gives each test a fresh fixture with two players standing apart. A test
 * then changes a player directly, lets the host step where the game has to react or time has to
 * pass, and reads back the level, the counters and the recorded sounds. Positions set by hand are
 * followed by a step before the game is asked about them.
 */
using System.Numerics;
using Blastgrid.Match;
using Blastgrid.Profile;
using Blastgrid.Scenes.Sound;

namespace Blastgrid.Game.Tests.Match;

public sealed class PlayerControllerTests
{
    private static (MatchFixture F, PlayerController Me, PlayerController Other) Arena()
    {
        var f = new MatchFixture().ClearArena();
        var (me, other) = (f.Player(0), f.Player(1));
        f.MoveTo(me, 3, 3);
        f.MoveTo(other, 11, 9);
        // The step lets the match take in the new positions. Sounds from the set-up are dropped
        // after it, so that a test compares only its own.
        f.Host.Step();
        f.Sounds.Played.Clear();
        return (f, me, other);
    }

    private static bool Place(MatchFixture f, PlayerController p, bool super = false) =>
        p.PlaceBomb(p.tileI, p.tileJ, super, f.Level.Network.Time);

    [Fact]
    public void Paralysis_places_nothing_silently_and_an_empty_supply_still_clicks()
    {
        var (f, me, _) = Arena();
        me.AddPowerUp(PowerUps.Type.SicknessParalysis);
        Assert.False(Place(f, me));
        Assert.Empty(f.Sounds.Played);

        // An end time of zero has already passed, which cures the player without stepping through
        // the sickness.
        me.powerUps.sickness.endTime = 0;
        Assert.True(Place(f, me));
        me.Transform.Position += new Vector3(f.Map.tileWidth, 0, 0);
        f.Host.Step();
        Assert.False(Place(f, me)); // the one bomb is out
        // One click belongs to the placed bomb and one to the refused attempt; the paralysed
        // attempt added none.
        Assert.Equal([SoundCatalog.kPlaceBomb, SoundCatalog.kPlaceBomb], f.Sounds.Played);
    }

    [Fact]
    public void Super_fire_falls_back_to_a_normal_bomb_and_a_super_bomb_comes_back_as_capacity()
    {
        var (f, me, _) = Arena();
        Assert.True(Place(f, me, super: true));
        Assert.Equal(BombController.Type.Normal, f.Level.bombMap.GetBomb(3, 3)!.type);
        Assert.Equal(2, f.Level.bombMap.GetBomb(3, 3)!.explosionRangeLimit);

        var (g, other, _) = Arena();
        other.AddPowerUp(PowerUps.Type.SuperBomb);
        // The player stays on the bomb's own tile for the six seconds below, and a shield lasts
        // about ten, so it covers the explosion.
        other.AddPowerUp(PowerUps.Type.Shield);
        Assert.True(Place(g, other, super: true));
        Assert.Equal(1, other.powerUps.bombCapacity.count); // the super bomb came from its own store
        g.Host.StepSeconds(6);
        Assert.Equal(2, other.powerUps.bombCapacity.count);
    }

    [Fact]
    public void Minimal_sickness_shortens_the_flame_to_one_tile()
    {
        var (f, me, _) = Arena();
        me.AddPowerUp(PowerUps.Type.BombFireRange);
        me.AddPowerUp(PowerUps.Type.SicknessMinimal);
        Place(f, me);
        // The sickness wins over the range power-up: a plain bomb already has a limit of 2, yet
        // this one gets 1.
        Assert.Equal(1, f.Level.bombMap.GetBomb(3, 3)!.explosionRangeLimit);
    }

    [Theory]
    [InlineData(1, 0, 4, 3)] // walking right picks up what lies 0.4 tiles ahead, in the next tile
    [InlineData(0, -1, 3, 4)]
    public void Power_ups_are_taken_ahead_of_the_avatar(float h, float v, int i, int j)
    {
        var (f, me, _) = Arena();
        f.Level.PlacePowerUp((int)PowerUps.Type.BombCapacity, i, j);
        // From the centre of tile 3 (3.5 tiles), 0.2 leads to 3.7, which is still tile 3; looking
        // 0.4 further gives 4.1, so tile 4 is searched.
        me.Transform.Position += new Vector3(h, v, 0) * (f.Map.tileWidth * 0.2f);
        f.Keys.Held.Named[h != 0 ? "Horizontal" : "Vertical"] = h != 0 ? h : v;
        f.Host.Step();

        Assert.Equal(PowerUps.Type.Empty, f.Level.powerUpMap.GetPowerUp(i, j));
        Assert.Equal(2, me.powerUps.bombCapacity.count);
        Assert.Equal(1, me.activity);
        Assert.Contains(SoundCatalog.kPickUp, f.Sounds.Played);
    }

    [Fact]
    public void A_shield_holds_until_it_ends_and_kills_are_booked_to_the_bomb_owner()
    {
        var (f, me, other) = Arena();
        other.AddPowerUp(PowerUps.Type.Shield);
        f.MoveTo(other, 4, 3);
        f.Host.Step();
        other.CheckExplosion(4, 3, me);
        Assert.True(other.IsAlive());

        other.powerUps.shield.endTime = 0;
        other.CheckExplosion(4, 3, me);
        Assert.False(other.IsAlive());
        Assert.Equal((1, 0), (me.kills, other.kills));
        Assert.Equal(PlayerStats.PlayerEnd.DeathByAnother, other.GetEnd());

        // The owner of this blast is its own victim, so it ends as a suicide and the kill count
        // stays at 1.
        me.CheckExplosion(3, 3, me);
        Assert.Equal(PlayerStats.PlayerEnd.DeathBySelf, me.GetEnd());
        Assert.Equal(1, me.kills);
    }

    [Fact]
    public void A_falling_block_kills_without_a_killer()
    {
        var (f, me, other) = Arena();
        // BlockTile kills whoever stands there within the call itself, so no step is needed before
        // the asserts.
        f.Level.BlockTile(3, 3);

        Assert.Equal(PlayerStats.PlayerEnd.DeathByAnother, me.GetEnd());
        Assert.Equal(0, other.kills);
    }
}
