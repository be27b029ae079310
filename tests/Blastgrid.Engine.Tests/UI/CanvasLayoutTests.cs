/*
 * Checks the canvas size that Layout derives from a window size, with and without Expand, against
 * a 1280x720 reference.
 */
using Blastgrid.Engine.UI;

namespace Blastgrid.Engine.Tests.UI;

public sealed class CanvasLayoutTests
{
    /// <summary>
    /// Window 2560x1080 is 2 times the reference width and 1.5 times its height. Halfway matching
    /// scales by sqrt(2 * 1.5) = 1.732; expanding takes the smaller factor, 1.5, so the canvas
    /// becomes 1707x720.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, false, 1280, 720)]
    // Matching halfway on 21:9 leaves the reference height out of the window.
    [InlineData(2560, 1080, false, 2560 / 1.732f, 1080 / 1.732f)]
    [InlineData(2560, 1080, true, 2560 / 1.5f, 720)]
    [InlineData(1024, 768, true, 1280, 960)]
    [InlineData(1920, 1080, true, 1280, 720)]
    public void An_expanding_canvas_always_holds_the_whole_reference_rectangle(int width, int height, bool expand, float canvasWidth, float canvasHeight)
    {
        var canvas = new GameObject("Canvas", ui: true).AddComponent<Canvas>();
        canvas.Expand = expand;

        canvas.Layout(width, height);

        Assert.Equal(canvasWidth, canvas.CanvasSize.X, 0.5f);
        Assert.Equal(canvasHeight, canvas.CanvasSize.Y, 0.5f);
    }
}
