/*
 * Paints three small pictures in code: a gold pause button, a stopwatch and a soft oval shadow.
 * Pieces pairs a name and a pixel size with a painting method, so enumerating it yields
 * descriptions and leaves the drawing to the delegates. The painters work in the pixel coordinates
 * of their own canvas, back to front, so the order of the draw calls decides what covers what.
 * They share no state, only colours from UiArt and helpers from Paint.
 */
using SkiaSharp;
using static Blastgrid.Scenes.Art.Paint;

namespace Blastgrid.Scenes.Art;

/// <summary>Pictures of the match beyond the map: the overlay's <c>ui_pause</c> and <c>ui_clock</c>, and the avatars' ground shadow.</summary>
internal static class LevelUiArt
{
    public static IEnumerable<ArtPiece> Pieces()
    {
        yield return new ArtPiece("ui_pause", 96, 96, Pause);
        yield return new ArtPiece("ui_clock", 64, 64, Clock);
        yield return new ArtPiece("avatar_shadow", 96, 48, AvatarShadow, default, 2);
    }

    private static void AvatarShadow(SKCanvas canvas)
    {
        // The oval keeps 10 px clear on each side of the 96 by 48 canvas, which leaves room for
        // the blur to fade out.
        using var shadow = Blurred(new SKColor(0, 0, 0, 90), 5);
        canvas.DrawOval(new SKRect(10, 10, 86, 38), shadow);
    }

    private static void Pause(SKCanvas canvas)
    {
        var centre = new SKPoint(48, 46);
        using var shadow = Blurred(new SKColor(0, 0, 0, 110), 3);
        canvas.DrawCircle(centre.X, centre.Y + 3, 42, shadow);
        using var rim = Vertical(4, 88, UiArt.kGold, new SKColor(0xC0, 0x78, 0x14));
        // Radius 42 about y 46 spans 4 to 88, the range of the rim's gradient; the face at radius
        // 36 then covers all but a 6 px gold ring.
        canvas.DrawCircle(centre, 42, rim);
        using var face = Radial(new SKPoint(38, 32), 56, [new SKColor(0x5A, 0x66, 0xC0), UiArt.kDusk, UiArt.kNight], [0, 0.55f, 1]);
        canvas.DrawCircle(centre, 36, face);
        Gloss(canvas, new SKRect(22, 14, 74, 40), 90);
        foreach (var x in new[] { 35f, 53f })
        {
            var bar = new SKRect(x, 28, x + 10, 64);
            using var barShadow = Fill(new SKColor(0, 0, 0, 90));
            canvas.DrawRoundRect(new SKRect(bar.Left + 1, bar.Top + 2, bar.Right + 1, bar.Bottom + 2), 4, 4, barShadow);
            using var white = Vertical(bar.Top, bar.Bottom, SKColors.White, new SKColor(0xD8, 0xDC, 0xF0));
            canvas.DrawRoundRect(bar, 4, 4, white);
        }
        Ring(canvas, centre.X, centre.Y, 42, kInk.WithAlpha(200), 2.5f);
    }

    private static void Clock(SKCanvas canvas)
    {
        var centre = new SKPoint(32, 36);
        // The crown and the side button.
        var crown = new SKRect(27, 3, 37, 10);
        BevelBox(canvas, crown, 2, UiArt.kGold, new SKColor(0xC0, 0x78, 0x14), 2, 1.5f);
        using var stem = Fill(new SKColor(0xC0, 0x78, 0x14));
        canvas.DrawRect(29.5f, 9, 5, 5, stem);
        canvas.Save();
        // Turning about the dial's centre carries a button drawn at the top 40 degrees clockwise
        // round the rim. The dial is painted later and covers its foot.
        canvas.RotateDegrees(40, centre.X, centre.Y);
        BevelBox(canvas, new SKRect(29, 6, 35, 12), 1.5f, UiArt.kGold, new SKColor(0xC0, 0x78, 0x14), 1.5f, 1);
        canvas.Restore();
        using var rim = Vertical(10, 62, UiArt.kGold, new SKColor(0xC0, 0x78, 0x14));
        canvas.DrawCircle(centre, 25, rim);
        using var face = Radial(new SKPoint(27, 30), 26, [SKColors.White, new SKColor(0xE4, 0xE8, 0xF4)]);
        canvas.DrawCircle(centre, 20, face);
        using var tick = Stroke(UiArt.kNight, 2);
        for (var i = 0; i < 12; i++)
        {
            var outer = Polar(centre.X, centre.Y, 18, i * 30);
            // Marks 0, 3, 6 and 9 run from radius 14 to 18, the others from 16, so the quarters
            // show as longer ticks.
            var inner = Polar(centre.X, centre.Y, i % 3 == 0 ? 14 : 16, i * 30);
            canvas.DrawLine(inner, outer, tick);
        }
        using var hand = Stroke(UiArt.kNight, 3);
        canvas.DrawLine(centre, Polar(centre.X, centre.Y, 10, -90), hand);
        using var second = Stroke(new SKColor(0xE8, 0x30, 0x30), 2);
        canvas.DrawLine(centre, Polar(centre.X, centre.Y, 15, -20), second);
        using var pin = Fill(UiArt.kNight);
        canvas.DrawCircle(centre, 2.5f, pin);
        Gloss(canvas, new SKRect(18, 19, 42, 30), 110);
        Ring(canvas, centre.X, centre.Y, 25, kInk.WithAlpha(210), 2);
    }
}
