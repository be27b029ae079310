using Blastgrid.Engine.Rendering;

namespace Blastgrid.Engine.UI;

/// <summary>Draws a whole texture, or part of it, over its rectangle: a camera's render texture, a generated picture.</summary>
public sealed class RawImage : Graphic
{
    /// <summary>What to show; white when none.</summary>
    public Texture? Texture { get; set; }

    /// <summary>The part of the texture shown, in fractions of it from its bottom left.</summary>
    public Rect UvRect { get; set; } = new(0, 0, 1, 1);

    public override void Draw(UiDrawContext context)
    {
        var color = DrawColor(context);
        if (color.A <= 0)
        {
            return;
        }
        var texture = Texture ?? Textures.White;
        var uv = UvRect;
        // Textures keep rows from the top, the UV rectangle counts from the bottom.
        var source = new RectInt(
            (int)MathF.Round(uv.X * texture.Width),
            (int)MathF.Round((1 - uv.YMax) * texture.Height),
            (int)MathF.Round(uv.Width * texture.Width),
            (int)MathF.Round(uv.Height * texture.Height));
        context.DrawTexture(texture, source, context.Canvas.ToScreen(RectTransform.CanvasRect), color);
    }
}
