using System.Numerics;
using Blastgrid.Engine.Rendering;

namespace Blastgrid.Engine.UI;

public enum ImageType
{
    /// <summary>The sprite stretched over the rectangle.</summary>
    Simple,

    /// <summary>Nine pieces: the sprite's borders keep their size, the middle stretches.</summary>
    Sliced,
}

/// <summary>
/// Draws a sprite, or a solid rectangle without one, over its rectangle. <see cref="FillAmount"/> below 1 shows only
/// the left part, as bars do; a sliced bar shrinks whole so that its rounded ends stay.
/// </summary>
public sealed class Image : Graphic
{
    private float m_FillAmount = 1;

    public Sprite? Sprite { get; set; }
    public ImageType Type { get; set; }

    /// <summary>Fits a simple sprite inside the rectangle at its own aspect, placed by the pivot.</summary>
    public bool PreserveAspect { get; set; }

    public float FillAmount
    {
        get => m_FillAmount;
        set => m_FillAmount = Math.Clamp(value, 0, 1);
    }

    public override void Draw(UiDrawContext context)
    {
        var color = DrawColor(context);
        if (color.A <= 0 || m_FillAmount <= 0)
        {
            return;
        }
        var rect = context.Canvas.ToScreen(RectTransform.CanvasRect);
        if (rect.Width <= 0 || rect.Height <= 0)
        {
            return;
        }
        if (Sprite is not { } sprite)
        {
            context.DrawTexture(Textures.White, new RectInt(0, 0, 1, 1), rect with { Width = rect.Width * m_FillAmount }, color);
        }
        else if (Type == ImageType.Sliced && sprite.IsSliced)
        {
            DrawSliced(context, sprite, rect with { Width = rect.Width * m_FillAmount }, color);
        }
        else
        {
            DrawSimple(context, sprite, rect, color);
        }
    }

    private void DrawSimple(UiDrawContext context, Sprite sprite, Rect rect, Color color)
    {
        if (PreserveAspect && sprite.Rect.Width > 0 && sprite.Rect.Height > 0)
        {
            var aspect = (float)sprite.Rect.Width / sprite.Rect.Height;
            var pivot = RectTransform.Pivot;
            if (rect.Width / rect.Height > aspect)
            {
                var width = rect.Height * aspect;
                rect = rect with { X = rect.X + (rect.Width - width) * pivot.X, Width = width };
            }
            else
            {
                var height = rect.Width / aspect;
                // Window pixels grow downwards, so a pivot at the bottom (0) keeps the bottom edge.
                rect = rect with { Y = rect.Y + (rect.Height - height) * (1 - pivot.Y), Height = height };
            }
        }
        var source = sprite.Rect;
        if (m_FillAmount < 1)
        {
            // Whole texture pixels only: the drawn part follows what is left of the source.
            var width = (int)MathF.Round(source.Width * m_FillAmount);
            rect = rect with { Width = rect.Width * width / source.Width };
            source = source with { Width = width };
        }
        context.DrawTexture(sprite.Texture, source, rect, color);
    }

    private void DrawSliced(UiDrawContext context, Sprite sprite, Rect rect, Color color)
    {
        var border = sprite.Border;
        var source = sprite.Rect;
        // Borders are sprite pixels; on the canvas a sprite pixel is 1 / PixelsPerUnit units, then the canvas scales.
        var unit = RectTransform.CanvasScale * (context.Canvas.ScaleFactor / sprite.PixelsPerUnit);
        var left = border.X * MathF.Abs(unit.X);
        var right = border.Z * MathF.Abs(unit.X);
        var bottom = border.Y * MathF.Abs(unit.Y);
        var top = border.W * MathF.Abs(unit.Y);
        // A rectangle smaller than its borders shrinks them in proportion rather than overlapping them.
        if (left + right > rect.Width && left + right > 0)
        {
            var shrink = rect.Width / (left + right);
            left *= shrink;
            right *= shrink;
        }
        if (top + bottom > rect.Height && top + bottom > 0)
        {
            var shrink = rect.Height / (top + bottom);
            top *= shrink;
            bottom *= shrink;
        }
        Span<int> sourceX = [source.X, source.X + (int)border.X, source.X + source.Width - (int)border.Z, source.X + source.Width];
        Span<int> sourceY = [source.Y, source.Y + (int)border.W, source.Y + source.Height - (int)border.Y, source.Y + source.Height];
        Span<float> screenX = [rect.X, rect.X + left, rect.XMax - right, rect.XMax];
        Span<float> screenY = [rect.Y, rect.Y + top, rect.YMax - bottom, rect.YMax];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                context.DrawTexture(
                    sprite.Texture,
                    new RectInt(sourceX[column], sourceY[row], sourceX[column + 1] - sourceX[column], sourceY[row + 1] - sourceY[row]),
                    new Rect(screenX[column], screenY[row], screenX[column + 1] - screenX[column], screenY[row + 1] - screenY[row]),
                    color);
            }
        }
    }
}
