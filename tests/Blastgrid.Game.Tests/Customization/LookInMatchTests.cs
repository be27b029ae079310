/*
 * Checks that the bomb skin and the special animation in the player's record show up in a running
 * match. IdleFacingDown brings the player to a known idle pose with both values set, and the tests
 * then place a bomb or let time pass and read the names of the playing animations.
 */
using Blastgrid.Engine.Animation;
using Blastgrid.Engine.Animation.Skeletal;
using Blastgrid.Engine.Input;
using Blastgrid.Game.Tests.Match;
using Blastgrid.Match;

namespace Blastgrid.Game.Tests.Customization;

public sealed class LookInMatchTests
{
    /// <summary>A cleared arena whose player has just walked one tile down and stands idle, facing down.</summary>
    private static (MatchFixture F, PlayerController Player) IdleFacingDown(string bombSkin, string specialAnim)
    {
        var f = new MatchFixture().ClearArena();
        var player = f.Player(0);
        f.Place(player, 5, 5);
        // The record is read when it is needed: for each bomb placed and at each loop of the idle.
        LevelController.currentPlayerInfo.BombSkin = bombSkin;
        LevelController.currentPlayerInfo.SpecialAnim = specialAnim;
        // The key is held for 20 steps to make the player walk, and 30 steps without it bring him
        // to rest in the downward idle.
        f.Keys.Held.Keys.Add(Key.Down);
        f.Host.Step(20);
        f.Keys.Held.Keys.Remove(Key.Down);
        f.Host.Step(30);
        return (f, player);
    }

    /// <summary>
    /// Reads track 0 of the skeleton animation; null when nothing plays there.
    /// </summary>
    private static string? Playing(PlayerController player) =>
        player.GetComponent<SkeletonAnimation>()!.State.GetCurrent(0)?.Animation.Name;

    [Fact]
    public void The_players_bombs_tick_in_the_chosen_skin_and_the_idle_breaks_into_the_chosen_animation()
    {
        var (f, player) = IdleFacingDown("bomb_7", "xtra_3");
        Assert.Equal("idle_down", Playing(player));

        var bomb = f.Level.PlaceBomb(player, 9, 9, BombController.Type.Normal, 0);
        Assert.Equal("bomb_7_Timing", bomb.GetComponent<FrameAnimator>()!.Playing);
        // The break does not come at a fixed step, so the test waits for up to 60 * 15 = 900
        // steps, then up to 300 for the return to the idle.
        Assert.True(f.Host.StepUntil(() => Playing(player) == "xtra_3", 60 * 15));
        Assert.True(f.Host.StepUntil(() => Playing(player) == "idle_down", 60 * 5));
    }

    [Fact]
    public void An_animation_the_avatar_does_not_have_is_skipped_with_a_warning()
    {
        var (f, player) = IdleFacingDown("bomb_1", "xtra_9");

        // Long enough for the idle to reach the point where it tries the special animation, which
        // the warning below proves.
        f.Host.StepSeconds(15);

        Assert.Equal("idle_down", Playing(player));
        Assert.Contains(f.Runtime.Log.Lines, line => line.Contains("no animation 'xtra_9'"));
    }
}
