/*
 * Feeds scripted axes and keys to the local player and checks the movement or fire request that
 * comes out. Arena puts that player on (6,6) of a cleared map, with free tiles on all four sides,
 * and Move plays one frame and returns the distance covered. Held axes and keys stay set until a
 * test changes them.
 */
using System.Numerics;
using Blastgrid.Engine.Input;
using Blastgrid.Match;

namespace Blastgrid.Game.Tests.Match;

public sealed class InputControllerTests
{
    private static (MatchFixture F, PlayerController Me) Arena()
    {
        var f = new MatchFixture().ClearArena();
        var me = f.Player(0);
        f.MoveTo(me, 6, 6);
        f.MoveTo(f.Player(1), 13, 11);
        f.Host.Step();
        return (f, me);
    }

    /// <summary>
    /// Both axes are written on each call, so passing 0, 0 releases what an earlier call held.
    /// </summary>
    private static Vector3 Move(MatchFixture f, PlayerController me, float h, float v)
    {
        f.Keys.Held.Named["Horizontal"] = h;
        f.Keys.Held.Named["Vertical"] = v;
        var before = me.Transform.Position;
        f.Host.Step();
        return me.Transform.Position - before;
    }

    /// <summary>
    /// The weaker axis is dropped, not blended in: for (-1, 0.2) the avatar goes one full step left
    /// and its Y stays the same.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 0f, 1f)] // equal axes move vertically
    [InlineData(0.5f, 0f, 0.5f, 0f)] // half tilt, half speed
    [InlineData(-1f, 0.2f, -1f, 0f)]
    public void The_stronger_axis_wins_and_tilt_scales_the_step(float h, float v, float dx, float dy)
    {
        var (f, me) = Arena();
        var step = f.Host.FrameSeconds * me.GetMaxVelocity();

        var moved = Move(f, me, h, v);

        Assert.Equal(dx * step, moved.X, 3);
        Assert.Equal(dy * step, moved.Y, 3);
    }

    [Fact]
    public void Reversed_controls_move_the_other_way()
    {
        var (f, me) = Arena();
        me.AddPowerUp(PowerUps.Type.SicknessReverse);

        var moved = Move(f, me, -1, 0);

        Assert.True(moved.X > 0);
        Assert.Equal(me.walkAnimation, me.currentAnimation);
    }

    [Fact]
    public void Cant_stop_keeps_the_last_direction_without_input()
    {
        var (f, me) = Arena();
        me.AddPowerUp(PowerUps.Type.SicknessCantStop);
        // This first frame gives the avatar a direction to keep; the second has no input at all
        // and must still go up.
        Move(f, me, 0, 1);
        var moved = Move(f, me, 0, 0);

        Assert.True(moved.Y > 0);
    }

    [Fact]
    public void Both_fire_buttons_ask_for_a_super_bomb()
    {
        var (f, me) = Arena();
        var input = (InputController)me.inputController!;
        // The fixture binds Space to Fire1 and LeftShift to Fire2. One frame has to pass with both
        // held before the request is read.
        f.Keys.Held.Keys.Add(Key.Space);
        f.Keys.Held.Keys.Add(Key.LeftShift);
        f.Runtime.Step(f.Host.FrameSeconds);

        Assert.Equal(2, input.GetInputForFire());
    }
}
