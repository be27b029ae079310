using System.Numerics;
using Blastgrid.Engine;

namespace Blastgrid.Match;

/// <summary>Keeps the interface 100 pixels away from the sides of very wide windows (twice as wide as high, or more).</summary>
public sealed class SafeArea : Component
{
    public const int kInset = 100;

    protected override void Awake() => Apply(Runtime.ScreenWidth, Runtime.ScreenHeight);

    /// <summary>The safe rectangle's horizontal range in pixels for a window size.</summary>
    public static (int From, int To) SafeRange(int width, int height) =>
        height > 0 && width / height >= 2 ? (kInset, width - kInset) : (0, width);

    private void Apply(int width, int height)
    {
        if (Transform is not RectTransform rect || width <= 0)
        {
            return;
        }
        var (from, to) = SafeRange(width, height);
        rect.AnchorMin = new Vector2(from / (float)width, 0);
        rect.AnchorMax = new Vector2(to / (float)width, 1);
        rect.AnchoredPosition = Vector2.Zero;
        rect.SizeDelta = Vector2.Zero;
    }
}
