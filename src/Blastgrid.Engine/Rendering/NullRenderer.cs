/*
 * Stands in for a drawing backend: drawing calls do nothing, while a settable screen size and
 * estimated text sizes still give layout numbers to work with.
 */
using System.Numerics;

namespace Blastgrid.Engine.Rendering;

/// <summary>A renderer that draws nothing, for headless runs; text is measured roughly.</summary>
public sealed class NullRenderer(int width = 1280, int height = 720) : IRenderer
{
    public int ScreenWidth { get; set; } = width;
    public int ScreenHeight { get; set; } = height;

    public void Begin(RenderTexture? target, Color? clear) { }
    public void DrawSprite(in SpriteDraw draw) { }
    public void DrawText(in TextDraw draw) { }
    public void SetClip(Rect? clip) { }
    public void End() { }

    /// <summary>
    /// Treats the text as one line: 10 characters at size 20 measure 110 by 24.
    /// </summary>
    public Vector2 MeasureText(string text, TextStyle style) => new(text.Length * style.Size * 0.55f, style.Size * 1.2f);
}
