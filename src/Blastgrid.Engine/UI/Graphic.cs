using Blastgrid.Engine.Rendering;

namespace Blastgrid.Engine.UI;

/// <summary>A UI element that draws into its rectangle and can catch the pointer.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>
    /// Multiplied into <see cref="Color"/> when drawing. Selectables fade it to show their state, so the colour a
    /// builder gave the graphic is never overwritten.
    /// </summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Whether the pointer can hit this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    public RectTransform RectTransform => GameObject.RectTransform;

    public abstract void Draw(UiDrawContext context);

    /// <summary>The colour to draw with: own colour, tint and the alpha of the canvas groups above, clamped.</summary>
    protected Color DrawColor(UiDrawContext context) => Clamp(Color * Tint, context.Alpha);

    private protected static Color Clamp(Color color, float alpha) => new(
        Math.Clamp(color.R, 0, 1),
        Math.Clamp(color.G, 0, 1),
        Math.Clamp(color.B, 0, 1),
        Math.Clamp(color.A * alpha, 0, 1));
}
