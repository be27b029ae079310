/*
 * Checks the end phase of a match: the spiral of falling blocks and the clock display. The spiral
 * test plays the role of the game loop, calling Advance once per frame before the host moves time
 * on, and its callback records each tile with the time it was blocked.
 */
using Blastgrid.Engine;
using Blastgrid.Engine.Assets;
using Blastgrid.Engine.Hosting;
using Blastgrid.Match;

namespace Blastgrid.Game.Tests.Match;

public sealed class SuddenDeathTests
{
    [Fact]
    public void Four_rings_close_in_a_clockwise_spiral_on_a_15_by_13_map()
    {
        var runtime = new Runtime(new RuntimeOptions { Resources = new Resources(".") });
        var host = new HeadlessHost(runtime);
        var map = new TileMap { numTilesWide = 15, numTilesHigh = 13 };
        var blocks = new List<(int I, int J, double At)>();
        var spiral = new TimeredLevelEnd(map, runtime.Time, (i, j) => blocks.Add((i, j, runtime.Time.Seconds)));
        spiral.Begin();
        // The frame limit ends the loop even if the spiral never reports that it is finished.
        for (var frame = 0; frame < 60 * 70 && !spiral.IsFinished; frame++)
        {
            spiral.Advance();
            host.Step();
        }

        Assert.Equal(128, blocks.Count);
        Assert.Equal(128, blocks.Select(b => (b.I, b.J)).Distinct().Count());
        Assert.Equal((1, 1), (blocks[0].I, blocks[0].J));
        Assert.Equal((2, 1), (blocks[1].I, blocks[1].J)); // clockwise: along the top row first
        Assert.Equal((13, 2), (blocks[13].I, blocks[13].J)); // then down the right side
        // Distance to the nearest map edge: 0 is the border, which stays untouched, and 1 is the
        // outermost ring that falls.
        int Ring(int i, int j) => Math.Min(Math.Min(i, j), Math.Min(14 - i, 12 - j));
        // A ring of w by h tiles has 2(w + h) − 4 of them: 13 by 11 gives 44, and each ring
        // further in loses 8. Together that makes 128.
        Assert.Equal([44, 36, 28, 20], blocks.GroupBy(b => Ring(b.I, b.J)).OrderBy(g => g.Key).Select(g => g.Count()));
        // Sorting changes nothing, so a ring is complete before the next one inside it starts.
        Assert.True(blocks.Select(b => Ring(b.I, b.J)).SequenceEqual(blocks.Select(b => Ring(b.I, b.J)).Order()));
        // 128 blocks have 127 gaps, and 127 × 0.5 s = 63.5 s.
        Assert.Equal(63.5, blocks[^1].At - blocks[0].At, 1);
    }

    /// <summary>
    /// 125 s is 2 × 60 + 5: the seconds are padded to two digits, the minutes are not.
    /// </summary>
    [Theory]
    [InlineData(125, "2", "05")]
    [InlineData(120, "2", "00")]
    [InlineData(0, "0", "00")]
    public void The_clock_shows_minutes_and_two_digit_seconds(int time, string minutes, string seconds)
    {
        var runtime = new Runtime(new RuntimeOptions { Resources = new Resources(".") });
        var clock = new GameObject("clock", ui: true).AddComponent<TimeController>();
        clock.minText = new GameObject("min", ui: true).AddComponent<Engine.UI.Text>();
        clock.secText = new GameObject("sec", ui: true).AddComponent<Engine.UI.Text>();
        runtime.Scenes.Active.Add(clock.GameObject);

        clock.SetTime(time);

        Assert.Equal((minutes, seconds), (clock.minText.Value, clock.secText.Value));
    }
}
