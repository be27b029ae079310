using Blastgrid.Match;

namespace Blastgrid.Game.Tests.Match;

public sealed class DisplayAdaptationTests
{
    [Theory]
    [InlineData(1280, 720, 720f)] // a = 1.125 rounds to 1, within 0.15: a whole-number scale
    [InlineData(1920, 1080, 640f)] // a = 1.6875 rounds to 2, 0.84 is too far: the reference size
    [InlineData(1920, 1280, 640f)] // a = 2, scale 2: the map is drawn twice as large as at the reference
    [InlineData(2560, 1440, 720f)]
    [InlineData(1024, 768, 768f)] // narrower than 3:2: the window height itself
    [InlineData(1200, 1600, 533f)]
    public void Camera_sizes(int width, int height, float size) =>
        Assert.Equal(size, CameraScaler.SizeFor(height, width / (float)height, 640), 0);

    [Theory]
    [InlineData(2160, 1080, 100, 2060)]
    [InlineData(1920, 1080, 0, 1920)]
    [InlineData(2559, 1280, 0, 2559)] // 1.999: the integer ratio is 1, not wide
    public void Wide_windows_keep_clear_of_their_sides(int width, int height, int from, int to) =>
        Assert.Equal((from, to), SafeArea.SafeRange(width, height));

    [Fact]
    public void Side_panels_share_the_width_beside_the_map()
    {
        // 1280x720 showing 960 units high: the map, 960 units wide, takes 720 pixels and leaves 280 on each side.
        Assert.Equal(280, GamePanelScaler.PanelWidth(1280, 720, 480, 960, 1), 3);
        Assert.Equal(140, GamePanelScaler.PanelWidth(1280, 720, 480, 960, 2), 3);
    }
}
