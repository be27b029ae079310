/*
 * Checks how anchors, pivot, size and parent scale combine into CanvasRect. Root makes a UI object
 * that fills a given rectangle, and each test hangs children under it and compares exact results.
 * Coordinates start at the bottom left, with y growing upwards.
 */
using System.Numerics;

namespace Blastgrid.Engine.Tests.Core;

public sealed class RectTransformTests
{
    private static RectTransform Root(float width, float height)
    {
        var root = new GameObject("root", ui: true).RectTransform;
        root.RootRect = new Rect(0, 0, width, height);
        root.Stretch();
        return root;
    }

    /// <summary>
    /// Size is the anchor span times the parent plus SizeDelta: stretched, that is 800 - 20 = 780.
    /// The pivot then sits at the anchor point plus the position: centred, 400 - 50 = 350; pinned,
    /// 800 - 10 - 40 = 750.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0, 0, 100, 50, 350, 275, 100, 50)] // centred fixed size
    [InlineData(0, 0, 1, 1, 0, 0, -20, -20, 10, 10, 780, 580)] // stretched with a 10 unit inset
    [InlineData(1, 1, 1, 1, -10, -10, 40, 40, 750, 550, 40, 40)] // pinned to the top right
    public void Anchors_pivot_and_size_place_the_rectangle(
        float minX, float minY, float maxX, float maxY, float posX, float posY, float sizeX, float sizeY,
        float x, float y, float w, float h)
    {
        var root = Root(800, 600);
        var child = new GameObject("child", ui: true).RectTransform;
        child.SetParent(root);
        child.AnchorMin = new Vector2(minX, minY);
        child.AnchorMax = new Vector2(maxX, maxY);
        // The pinned case uses its top right corner as the pivot, so its offset of -10 is the gap
        // to the parent's edge.
        child.Pivot = maxX == 1 && minX == 1 ? Vector2.One : new Vector2(0.5f, 0.5f);
        child.AnchoredPosition = new Vector2(posX, posY);
        child.SizeDelta = new Vector2(sizeX, sizeY);

        Assert.Equal(new Rect(x, y, w, h), child.CanvasRect);
    }

    [Fact]
    public void A_scaled_parent_scales_its_children_about_its_pivot()
    {
        var root = Root(800, 600);
        var panel = new GameObject("panel", ui: true).RectTransform;
        panel.SetParent(root);
        panel.Stretch();
        panel.LocalScale = new System.Numerics.Vector3(0.5f, 0.5f, 1);
        var button = new GameObject("button", ui: true).RectTransform;
        button.SetParent(panel);
        button.Place(new Vector2(0.5f, 0.5f), new Vector2(100, 0), new Vector2(80, 20));

        Assert.Equal(new Rect(200, 150, 400, 300), panel.CanvasRect);
        // The button's offset and size are halved with the panel: its centre is 400 + 100 * 0.5 =
        // 450 and its width 40, so its left edge is 430.
        Assert.Equal(new Rect(430, 295, 40, 10), button.CanvasRect);
    }
}
