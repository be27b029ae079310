using System.Numerics;
using SkiaSharp;
using static Blastgrid.Scenes.Art.Paint;

namespace Blastgrid.Scenes.Art;

/// <summary>
/// Pictures of the customize screen: the "nothing" mark, a colour swatch, the list cells' card and rim, and the
/// preview's spotlight. They are white, tinted by their images.
/// </summary>
internal static class ShopArt
{
    public static IEnumerable<ArtPiece> Pieces()
    {
        yield return new ArtPiece("ui_none", 96, 96, None, default, 2);
        yield return new ArtPiece("ui_swatch", 96, 96, Swatch, default, 2);
        yield return new ArtPiece("ui_card", 96, 96, Card, new Vector4(30, 30, 30, 30), 2);
        yield return new ArtPiece("ui_rim", 96, 96, Rim, new Vector4(30, 30, 30, 30), 2);
        yield return new ArtPiece("ui_spot", 256, 128, Spot);
    }

    /// <summary>"Nothing": a ring crossed by a slash.</summary>
    private static void None(SKCanvas canvas)
    {
        var c = new SKPoint(48, 48);
        using var ink = Stroke(kInk.WithAlpha(140), 14);
        canvas.DrawCircle(c, 32, ink);
        canvas.DrawLine(c.X - 22, c.Y + 22, c.X + 22, c.Y - 22, ink);
        using var white = Stroke(new SKColor(0xF0, 0xF2, 0xFA, 230), 8);
        canvas.DrawCircle(c, 32, white);
        canvas.DrawLine(c.X - 22, c.Y + 22, c.X + 22, c.Y - 22, white);
    }

    /// <summary>A white bead, shaded so that its tint reads as a glossy dye.</summary>
    private static void Swatch(SKCanvas canvas)
    {
        var c = new SKPoint(48, 48);
        using var shadow = Blurred(new SKColor(0, 0, 0, 120), 3);
        canvas.DrawCircle(c.X, c.Y + 3, 38, shadow);
        using var ball = Ball(c, 38, SKColors.White, new SKColor(0xE8, 0xE8, 0xE8), new SKColor(0x98, 0x98, 0x98));
        canvas.DrawCircle(c, 38, ball);
        Gloss(canvas, new SKRect(c.X - 24, c.Y - 32, c.X + 10, c.Y - 10), 200);
        Ring(canvas, c.X, c.Y, 38, kInk.WithAlpha(210), 3);
    }

    /// <summary>A list cell's face: a rounded card, lighter at the top.</summary>
    private static void Card(SKCanvas canvas)
    {
        var rect = new SKRect(3, 3, 93, 93);
        using var face = Vertical(rect.Top, rect.Bottom, SKColors.White, new SKColor(0xC4, 0xC4, 0xC4));
        canvas.DrawRoundRect(rect, 20, 20, face);
        Bevel(canvas, rect, 20, 3, 90, 60);
        using var rim = Stroke(new SKColor(0, 0, 0, 90), 2);
        canvas.DrawRoundRect(Inset(rect, 1), 19, 19, rim);
    }

    /// <summary>A rounded frame, drawn over a card to show focus or the chosen item.</summary>
    private static void Rim(SKCanvas canvas)
    {
        using var glow = Blurred(new SKColor(255, 255, 255, 120), 3);
        glow.Style = SKPaintStyle.Stroke;
        glow.StrokeWidth = 6;
        canvas.DrawRoundRect(new SKRect(5, 5, 91, 91), 19, 19, glow);
        using var line = Stroke(SKColors.White, 4);
        canvas.DrawRoundRect(new SKRect(5, 5, 91, 91), 19, 19, line);
    }

    /// <summary>The pool of light the preview stands in.</summary>
    private static void Spot(SKCanvas canvas)
    {
        canvas.Save();
        canvas.Scale(1, 0.5f);
        using var light = Radial(new SKPoint(128, 128), 126, [new SKColor(255, 255, 255, 200), new SKColor(255, 255, 255, 90), SKColors.Transparent], [0, 0.55f, 1]);
        canvas.DrawCircle(128, 128, 126, light);
        canvas.Restore();
    }
}
