/*
 * Plays bombs on a cleared arena in the headless level scene and checks flames, tiles, avatars and
 * bomb capacity afterwards. Arena prepares the match, Drop puts a bomb straight into the level,
 * and stepping the host by seconds brings it to the wanted phase. The waits carry meaning: a
 * normal bomb still ticks right after being dropped and is exploding by 3.02 s. Flames are counted
 * through the fixture, which counts bomb controllers in phase Init, so the bomb's own tile is not
 * among them.
 */
using Blastgrid.Match;

namespace Blastgrid.Game.Tests.Match;

public sealed class BombTests
{
    /// <summary>
    /// Puts the two avatars in opposite corners, away from the tiles the tests use, and shields the
    /// owner. MoveTo changes only the position, so the final step is needed for the avatars' tile
    /// indices to follow.
    /// </summary>
    private static (MatchFixture F, PlayerController Owner) Arena()
    {
        var f = new MatchFixture().ClearArena();
        var owner = f.Player(0);
        f.MoveTo(owner, 1, 1);
        f.MoveTo(f.Player(1), 13, 11);
        owner.powerUps.Add(PowerUps.Type.Shield);
        f.Host.Step();
        return (f, owner);
    }

    /// <summary>
    /// Calls the level and not the owner's PlaceBomb, so nothing is taken from the owner's bomb
    /// capacity. The range is overwritten right after placing, while the bomb still ticks, so the
    /// result does not hang on the owner's power-ups.
    /// </summary>
    private static BombController Drop(MatchFixture f, PlayerController owner, int i, int j, BombController.Type type = BombController.Type.Normal, int range = 2)
    {
        var bomb = f.Level.PlaceBomb(owner, i, j, type, 0);
        bomb.explosionRangeLimit = range;
        return bomb;
    }

    [Fact]
    public void A_range_two_bomb_in_the_open_burns_eight_tiles()
    {
        var (f, owner) = Arena();
        Drop(f, owner, 6, 6);
        f.Host.StepSeconds(3.2f);

        // Four arms of two tiles each give 4 x 2 = 8.
        Assert.Equal(8, f.Flames());
    }

    [Fact]
    public void A_block_stops_the_flame_after_breaking_and_a_wall_before()
    {
        var (f, owner) = Arena();
        f.Block(7, 6);
        f.Wall(5, 6);
        Drop(f, owner, 6, 6);
        f.Host.StepSeconds(3.2f);

        Assert.Equal(TileMap.kFree, f.Map.GetAttribute(7, 6));
        Assert.Null(f.Map.Transform.Find("breakable_loc_[7,6]"));
        Assert.Equal(TileMap.kSolid, f.Map.GetAttribute(5, 6));
        Assert.Equal(5, f.Flames()); // up 2, down 2, the block's tile; nothing on or behind the wall, nothing behind the block
    }

    [Fact]
    public void A_flame_sets_off_the_next_bomb_which_burns_from_then_on()
    {
        var (f, owner) = Arena();
        // The bombs lie two tiles apart, exactly the range, so the last tile of the first bomb's
        // right arm is the second bomb's tile.
        var first = Drop(f, owner, 4, 6);
        var second = Drop(f, owner, 6, 6);
        second.phaseEndTime += 10; // its own fuse would be far later
        f.Host.StepSeconds(3.02f);
        // At 3.02 s the flame has not yet travelled that far; the next 0.1 s brings it there.
        Assert.Equal(BombController.Phase.Ticking, second.phase);

        f.Host.StepSeconds(0.1f);

        Assert.Equal(BombController.Phase.Exploding, second.phase);
    }

    [Fact]
    public void A_super_bomb_burns_a_square_through_walls_without_breaking_blocks()
    {
        var (f, owner) = Arena();
        f.Wall(7, 6);
        f.Block(5, 5);
        var victim = f.Player(1);
        // An end time of zero is already past, so no shield can save the victim. It then stands on
        // (7,7), diagonal to the bomb, where the cross of a normal bomb would not reach.
        victim.powerUps.shield.endTime = 0;
        f.MoveTo(victim, 7, 7);
        f.Host.Step();
        Drop(f, owner, 6, 6, BombController.Type.Super);
        f.Host.StepSeconds(5.15f);

        Assert.Equal(24, f.Flames()); // the 5 by 5 square without its centre, the wall included
        Assert.Equal(TileMap.kBreakable, f.Map.GetAttribute(5, 5));
        Assert.False(victim.IsAlive());
    }

    [Fact]
    public void Defusing_returns_a_ticking_bomb_but_leaves_an_exploding_one()
    {
        var (f, owner) = Arena();
        // Read before Drop, which takes nothing from the count. A returned bomb therefore shows as
        // capacity + 1, not as the old value.
        var capacity = owner.powerUps.bombCapacity.count;
        f.Level.DisableBomb(6, 6); // nothing there: nothing happens
        var bomb = Drop(f, owner, 6, 6);
        f.Level.DisableBomb(6, 6);
        f.Host.Step();
        Assert.True(bomb.GameObject.IsDestroyed);
        Assert.Equal(capacity + 1, owner.powerUps.bombCapacity.count);

        var exploding = Drop(f, owner, 8, 8);
        f.Host.StepSeconds(3.02f);
        f.Level.DisableBomb(8, 8);
        Assert.False(exploding.GameObject.IsDestroyed);
    }

    [Fact]
    public void A_falling_block_crushes_a_ticking_bomb_without_returning_it()
    {
        var (f, owner) = Arena();
        var capacity = owner.powerUps.bombCapacity.count;
        var bomb = Drop(f, owner, 6, 6);
        f.Level.BlockTile(6, 6);
        // Four seconds run past the normal fuse, so a bomb that had survived the block would have
        // gone off. The count stays as it was, whereas defusing would have raised it by one.
        f.Host.StepSeconds(4);

        Assert.True(bomb.GameObject.IsDestroyed);
        Assert.Equal(capacity, owner.powerUps.bombCapacity.count);
        Assert.Equal(0, f.Flames());
    }

    [Fact]
    public void Standing_between_two_tiles_is_deadly_on_either_but_a_tile_centre_is_safe_from_the_next()
    {
        var (f, _) = Arena();
        var victim = f.Player(1);
        f.MoveTo(victim, 8, 8);
        // Asks directly whether a flame on (9,8) hits the avatar, with no bomb involved. In the
        // centre of (8,8) it does not.
        victim.CheckExplosion(9, 8, null);
        Assert.True(victim.IsAlive());

        // Half a tile to the right is the border between (8,8) and (9,8), so the same flame now
        // kills.
        victim.Transform.Position += new System.Numerics.Vector3(f.Map.tileWidth / 2f, 0, 0);
        victim.CheckExplosion(9, 8, null);
        Assert.False(victim.IsAlive());
        Assert.Equal(Blastgrid.Profile.PlayerStats.PlayerEnd.DeathByAnother, victim.GetEnd());
    }
}
