using System.Numerics;

namespace Blastgrid.Engine;

/// <summary>
/// A UI rectangle placed inside its parent's rectangle by anchors (fractions of the parent, (0,0) at the
/// bottom left), a pivot (fraction of itself), an anchored position (pivot offset from the anchor
/// reference point) and a size delta (size beyond the anchors' span). Units are canvas pixels, y up.
/// </summary>
public sealed class RectTransform : Transform
{
    internal RectTransform(GameObject gameObject) : base(gameObject)
    {
    }

    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchoredPosition { get; set; }
    public Vector2 SizeDelta { get; set; } = new(100, 100);

    /// <summary>Set by a root canvas: the rectangle a parentless UI object fills.</summary>
    internal Rect? RootRect { get; set; }

    public RectTransform? ParentRect => Parent as RectTransform;

    /// <summary>Stretches this rectangle over its whole parent.</summary>
    public RectTransform Stretch(float inset = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        AnchoredPosition = Vector2.Zero;
        SizeDelta = new Vector2(-2 * inset, -2 * inset);
        return this;
    }

    /// <summary>Anchors and pivots at one point of the parent and gives a fixed size.</summary>
    public RectTransform Place(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = pivot ?? anchor;
        AnchoredPosition = position;
        SizeDelta = size;
        return this;
    }

    /// <summary>The rectangle on the canvas, after the offsets (<see cref="Transform.LocalPosition"/>) and scales of this object and its parents.</summary>
    public Rect CanvasRect => Layout().Rect;

    /// <summary>The product of the local scales of this object and its UI parents.</summary>
    public Vector2 CanvasScale => Layout().Scale;

    public Vector2 Size
    {
        get
        {
            var rect = CanvasRect;
            var scale = CanvasScale;
            return new Vector2(scale.X == 0 ? 0 : rect.Width / scale.X, scale.Y == 0 ? 0 : rect.Height / scale.Y);
        }
    }

    private (Rect Rect, Vector2 Scale) Layout()
    {
        var (parent, parentScale) = ParentRect is { } p ? p.Layout() : (RootRect ?? new Rect(0, 0, 0, 0), Vector2.One);
        var min = new Vector2(parent.X + parent.Width * AnchorMin.X, parent.Y + parent.Height * AnchorMin.Y);
        var max = new Vector2(parent.X + parent.Width * AnchorMax.X, parent.Y + parent.Height * AnchorMax.Y);
        var size = max - min + SizeDelta * parentScale;
        var pivotPoint = min + (max - min) * Pivot + (AnchoredPosition + new Vector2(LocalPosition.X, LocalPosition.Y)) * parentScale;
        var ownScale = new Vector2(LocalScale.X, LocalScale.Y);
        size *= ownScale;
        return (new Rect(pivotPoint.X - size.X * Pivot.X, pivotPoint.Y - size.Y * Pivot.Y, size.X, size.Y), parentScale * ownScale);
    }
}
