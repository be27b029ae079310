using System.Numerics;
using Blastgrid.Engine.Rendering;

namespace Blastgrid.Engine.UI;

/// <summary>What a UI graphic needs to draw itself: the renderer, the canvas mapping and the inherited alpha.</summary>
public sealed class UiDrawContext(IRenderer renderer, Canvas canvas)
{
    public IRenderer Renderer { get; } = renderer;
    public Canvas Canvas { get; } = canvas;

    /// <summary>Product of the alphas of the canvas groups above the graphic.</summary>
    public float Alpha { get; internal set; } = 1;

    /// <summary>The clip rectangle in window pixels in force for this graphic, if any.</summary>
    public Rect? Clip { get; internal set; }

    /// <summary>Stretches a region of a texture over a rectangle in window pixels.</summary>
    public void DrawTexture(Texture texture, RectInt source, Rect screenRect, Color tint)
    {
        if (source.Width <= 0 || source.Height <= 0 || screenRect.Width <= 0 || screenRect.Height <= 0)
        {
            return;
        }
        var scale = new Vector2(screenRect.Width / source.Width, screenRect.Height / source.Height);
        Renderer.DrawSprite(new SpriteDraw(texture, source, screenRect.Min, Vector2.Zero, scale, 0, tint));
    }
}
