/*
 * Paints the menu pictures with plain SkiaSharp calls. Pieces lists them with their sizes and
 * passes the painters as callbacks, so nothing is drawn while the list is read. Each painter
 * stacks its shapes from back to front on the canvas it receives and disposes its own paints.
 * Apart from Button and Bomb, which take a size, the painters use coordinates fixed to the size
 * given in Pieces, so the two must change together.
 */
using System.Numerics;
using SkiaSharp;

namespace Blastgrid.Scenes.Art;

/// <summary>Pictures of the menus: buttons, panels, the backdrop and the decorative bomb.</summary>
public static class UiArt
{
    public static readonly SKColor kNight = new(0x16, 0x1B, 0x3A);
    public static readonly SKColor kDusk = new(0x2E, 0x24, 0x5E);
    public static readonly SKColor kFlame = new(0xFF, 0x8A, 0x1F);
    public static readonly SKColor kGold = new(0xFF, 0xD1, 0x4A);

    public static IEnumerable<ArtPiece> Pieces()
    {
        yield return new ArtPiece("ui_button", 96, 96, c => Button(c, 96, new SKColor(0xFF, 0xFF, 0xFF), new SKColor(0xC8, 0xCE, 0xE6)), new Vector4(28, 28, 28, 28), 2);
        yield return new ArtPiece("ui_panel", 128, 128, Panel, new Vector4(40, 40, 40, 40), 2);
        yield return new ArtPiece("ui_backdrop", 512, 512, Backdrop);
        yield return new ArtPiece("ui_bomb", 128, 128, c => Bomb(c, 128));
        yield return new ArtPiece("ui_check", 64, 64, Check, default, 2);
        yield return new ArtPiece("ui_box", 64, 64, Box, new Vector4(18, 18, 18, 18), 2);
    }

    /// <summary>A rounded, lit button face; tinted by the control's colour block.</summary>
    private static void Button(SKCanvas canvas, int size, SKColor top, SKColor bottom)
    {
        // The 4-pixel inset leaves room for the soft shadow and for the outer half of the 3-pixel
        // rim.
        var rect = new SKRect(4, 4, size - 4, size - 4);
        using var shadow = new SKPaint { Color = new SKColor(0, 0, 0, 90), IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2.5f) };
        // The shadow starts 3 pixels lower than the face and ends 1 pixel lower, so it shows
        // mainly along the bottom edge.
        canvas.DrawRoundRect(new SKRect(rect.Left, rect.Top + 3, rect.Right, rect.Bottom + 1), 22, 22, shadow);
        using var face = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, rect.Top), new SKPoint(0, rect.Bottom), [top, bottom], SKShaderTileMode.Clamp),
        };
        canvas.DrawRoundRect(rect, 22, 22, face);
        using var shine = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 70) };
        // The gloss stops 4 pixels above the middle, which keeps the lower half plain and makes
        // the light seem to come from above.
        canvas.DrawRoundRect(new SKRect(rect.Left + 6, rect.Top + 5, rect.Right - 6, rect.MidY - 4), 16, 16, shine);
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = new SKColor(20, 24, 60, 140) };
        canvas.DrawRoundRect(rect, 22, 22, rim);
    }

    private static void Panel(SKCanvas canvas)
    {
        var rect = new SKRect(6, 6, 122, 122);
        // Unlike the button's shadow this one has no offset, so it darkens evenly on all sides.
        // The fill over it is slightly see-through at alpha 235.
        using var glow = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 120), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4) };
        canvas.DrawRoundRect(rect, 30, 30, glow);
        using var fill = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 6), new SKPoint(0, 122),
                [new SKColor(0x34, 0x3C, 0x7A, 235), new SKColor(0x1E, 0x22, 0x4C, 235)], SKShaderTileMode.Clamp),
        };
        canvas.DrawRoundRect(rect, 30, 30, fill);
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, Color = kGold.WithAlpha(200) };
        // Inset by 3 with the radius cut from 30 to 27, so the rim's corners stay concentric with
        // the panel's. The 4-pixel stroke covers 7 to 11 and leaves a 1-pixel dark edge outside
        // it.
        canvas.DrawRoundRect(new SKRect(9, 9, 119, 119), 27, 27, rim);
    }

    /// <summary>A dusk sky over a checkerboard arena floor, seen at a slant.</summary>
    private static void Backdrop(SKCanvas canvas)
    {
        // No stops are given, so the three colours are spaced evenly, with kDusk at half height.
        using var sky = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 512), [kNight, kDusk, new SKColor(0x5A, 0x2F, 0x6B)], SKShaderTileMode.Clamp),
        };
        canvas.DrawRect(0, 0, 512, 512, sky);
        using var tile = new SKPaint { IsAntialias = true };
        for (var row = 0; row < 8; row++)
        {
            for (var col = 0; col < 8; col++)
            {
                // Blue stays at 255 while red and green switch, giving white and blue squares.
                // Alpha 10 makes them a faint tint over the sky. Each is 58 pixels wide in a
                // 64-pixel cell, so 6 pixels of sky show between neighbours.
                var shade = (row + col) % 2 == 0 ? (byte)255 : (byte)0;
                tile.Color = new SKColor(shade, shade, 255, 10);
                canvas.DrawRoundRect(new SKRect(col * 64 + 3, row * 64 + 3, col * 64 + 61, row * 64 + 61), 8, 8, tile);
            }
        }
        using var star = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 60) };
        // A low-discrepancy scatter: fixed art, and no clumps.
        for (var i = 1; i <= 40; i++)
        {
            // Multiplication and remainder run left to right, so the fraction is taken before
            // scaling: i = 2 gives 1.236, then 0.236, then x = 121. Heights stay below 300, which
            // keeps the stars out of the lower part. Starting at i = 1 avoids a star in the corner
            // at (0, 0).
            var x = i * 0.618034f % 1 * 512;
            var y = i * 0.754878f % 1 * 300;
            // Radii fall between 0.5 and 2.1 by the same fraction method.
            canvas.DrawCircle(x, y, 0.5f + i * 0.381966f % 1 * 1.6f, star);
        }
    }

    /// <summary>A round black bomb with a highlight, a fuse and a spark.</summary>
    public static void Bomb(SKCanvas canvas, float size)
    {
        // The design is drawn on a 128-pixel square and each length is multiplied by s; size 64
        // halves them all, so the body's radius becomes 22.
        var s = size / 128f;
        var centre = new SKPoint(60 * s, 72 * s);
        // The gradient's centre lies 14 units left of and above the body's centre, which gives the
        // lit side. The far edge is about 64 units from it, beyond the gradient's 56, and Clamp
        // fills that part with the darkest colour.
        using var body = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(46 * s, 58 * s), 56 * s,
                [new SKColor(0x6B, 0x70, 0x8C), new SKColor(0x22, 0x24, 0x33), new SKColor(0x0C, 0x0C, 0x14)], [0, 0.55f, 1], SKShaderTileMode.Clamp),
        };
        canvas.DrawCircle(centre, 44 * s, body);
        using var cap = new SKPaint { IsAntialias = true, Color = new SKColor(0x3A, 0x3D, 0x52) };
        // Save and Restore confine the tilt to the cap, since the fuse is given in unrotated
        // coordinates.
        canvas.Save();
        canvas.RotateDegrees(35, 86 * s, 36 * s);
        canvas.DrawRoundRect(new SKRect(74 * s, 26 * s, 98 * s, 44 * s), 4 * s, 4 * s, cap);
        canvas.Restore();
        using var fuse = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5 * s, StrokeCap = SKStrokeCap.Round, Color = new SKColor(0xC9, 0xA2, 0x6B) };
        using var fusePath = new SKPathBuilder();
        fusePath.MoveTo(92 * s, 30 * s);
        fusePath.QuadTo(104 * s, 10 * s, 116 * s, 16 * s);
        using var path = fusePath.Detach();
        canvas.DrawPath(path, fuse);
        // Painted after the fuse so that it hides the fuse's end at (116, 16). The last colour has
        // alpha 0 at the circle's own radius, so the spark has no hard edge, and 116 + 11 = 127
        // just fits the design square.
        using var spark = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(116 * s, 15 * s), 11 * s, [SKColors.White, kGold, kFlame.WithAlpha(0)], [0, 0.4f, 1], SKShaderTileMode.Clamp),
        };
        canvas.DrawCircle(116 * s, 15 * s, 11 * s, spark);
        using var shine = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 110) };
        canvas.DrawOval(new SKRect(34 * s, 44 * s, 52 * s, 58 * s), shine);
    }

    private static void Check(SKCanvas canvas)
    {
        // Round caps and joins keep the 9-pixel stroke soft at its ends and at the bend.
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 9, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round, Color = SKColors.White };
        using var builder = new SKPathBuilder();
        builder.MoveTo(14, 34);
        builder.LineTo(27, 47);
        builder.LineTo(51, 18);
        using var path = builder.Detach();
        canvas.DrawPath(path, paint);
    }

    private static void Box(SKCanvas canvas)
    {
        using var fill = new SKPaint { IsAntialias = true, Color = new SKColor(0x12, 0x15, 0x30, 220) };
        canvas.DrawRoundRect(new SKRect(3, 3, 61, 61), 14, 14, fill);
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = new SKColor(255, 255, 255, 200) };
        // Its 3-pixel stroke covers 2.5 to 5.5, so it hides the fill's edge at 3. The radius is
        // one less than the fill's to match the extra inset of 1.
        canvas.DrawRoundRect(new SKRect(4, 4, 60, 60), 13, 13, rim);
    }
}
