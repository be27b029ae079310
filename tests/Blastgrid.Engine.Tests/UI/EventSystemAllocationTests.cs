/*
 * Checks that the event system allocates nothing in a steady frame, by measuring the same busy UI
 * with it enabled and then disabled and comparing the byte counts.
 */
using System.Numerics;
using Blastgrid.Engine.Input;
using Blastgrid.Engine.UI;

namespace Blastgrid.Engine.Tests.UI;

public sealed class EventSystemAllocationTests
{
    [Fact]
    public void ASteadyFrameOfPointerAndNavigationAllocatesNothingInTheEventSystem()
    {
        var ui = new UiFixture();
        var panel = ui.Node("panel", new Vector2(640, 360), new Vector2(1000, 600));
        panel.GameObject.AddComponent<CanvasGroup>();
        panel.GameObject.AddComponent<RectMask>();
        var buttons = new List<Button>();
        for (var i = 0; i < 40; i++)
        {
            buttons.Add(ui.AddButton($"b{i}", new Vector2(60 + i % 8 * 120, 60 + i / 8 * 100), panel));
        }
        ui.Events.SetSelected(buttons[0].GameObject);
        ui.MoveMouse(new Vector2(300, 300));
        ui.Held.Keys.Add(Key.Up);
        // Warms up first, so one-time costs such as growing lists and first calls fall outside the
        // measurement. The held key keeps navigation at work meanwhile.
        ui.Step(120);

        var working = Allocated(ui);
        ui.Events.Enabled = false;
        // Lets the frame that follows the switch pass uncounted.
        ui.Step();
        var idle = Allocated(ui);

        // Whatever the rest of the frame allocates is the same in both; the difference is the event system's.
        Assert.Equal(idle, working);
    }

    private static long Allocated(UiFixture ui)
    {
        // The counter covers the current thread only, so the frames have to run on the thread that
        // reads it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        ui.Step(60);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
