/*
 * Paints the looping ring that marks a start position, in a plain form and in two forms with a
 * badge. Strips describes the three strips lazily, and each strip's callback hands Mark the frame
 * number and, for the tagged forms, an icon painter. Mark draws back to front: glow, halo, ring,
 * chevrons, dashes, then the badge. Gamepad and Remote paint around the origin and rely on Mark to
 * have moved the canvas to the badge first. Coordinates are fixed for a tile centred on (64, 64)
 * and do not follow kTile.
 */
using SkiaSharp;
using static Blastgrid.Scenes.Art.Paint;

namespace Blastgrid.Scenes.Art;

/// <summary>
/// The glowing ring under an avatar at its start position: <c>startmark</c>, and the same ring tagged with a
/// game controller (<c>startmark_controler1</c>) or a remote (<c>startmark_controler2</c>).
/// </summary>
internal static class StartMarkArt
{
    public const int kFrames = 8;

    private static readonly SKColor kGlow = new(0x7A, 0xE8, 0xFF);

    public static IEnumerable<ArtStrip> Strips()
    {
        yield return new ArtStrip("startmark", (int)kTile, (int)kTile, kFrames, (c, f) => Mark(c, f, null), kPixelsPerUnit);
        yield return new ArtStrip("startmark_controler1", (int)kTile, (int)kTile, kFrames, (c, f) => Mark(c, f, Gamepad), kPixelsPerUnit);
        yield return new ArtStrip("startmark_controler2", (int)kTile, (int)kTile, kFrames, (c, f) => Mark(c, f, Remote), kPixelsPerUnit);
    }

    private static void Mark(SKCanvas canvas, int frame, Action<SKCanvas>? icon)
    {
        // Turns a wave of -1 to 1 into 0 to 1, so the radius breathes between 46 and 50. The same
        // value drives the alphas, whose largest sum is 160 + 90 = 250, still inside a byte.
        var pulse = 0.5f + 0.5f * Wave(frame, kFrames);
        var radius = 46 + 4 * pulse;
        using var floorGlow = Radial(new SKPoint(64, 64), 62, [kGlow.WithAlpha(0), kGlow.WithAlpha((byte)(40 + 40 * pulse)), kGlow.WithAlpha(0)], [0.4f, 0.78f, 1]);
        canvas.DrawCircle(64, 64, 62, floorGlow);
        using var halo = Stroke(kGlow.WithAlpha((byte)(120 + 80 * pulse)), 10);
        halo.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4);
        canvas.DrawCircle(64, 64, radius, halo);
        using var ring = Stroke(Lighter(kGlow, 0.6f), 4);
        canvas.DrawCircle(64, 64, radius, ring);
        // Chevrons pointing in, turning slowly; the four are alike, so a quarter turn closes the loop.
        var turn = frame * 90f / kFrames;
        using var chevron = Stroke(Lighter(kGlow, 0.3f).WithAlpha((byte)(160 + 90 * pulse)), 4);
        for (var i = 0; i < 4; i++)
        {
            // Each frame adds 90 / 8 = 11.25 degrees. The tip lies 8 pixels nearer the centre than
            // the two ends, which makes the chevron point inwards at any radius.
            var angle = turn + i * 90;
            var tip = Polar(64, 64, radius - 10, angle);
            var left = Polar(64, 64, radius - 2, angle - 7);
            var right = Polar(64, 64, radius - 2, angle + 7);
            using var path = Path(p =>
            {
                p.MoveTo(left);
                p.LineTo(tip);
                p.LineTo(right);
            });
            canvas.DrawPath(path, chevron);
        }
        using var dashes = Stroke(kGlow.WithAlpha(120), 2);
        // The dash pattern is 6 + 8 = 14 long and the phase moves by 14 / 8 = 1.75 per frame, so
        // eight frames shift it by one whole pattern. Changing the intervals means changing the 14
        // too.
        dashes.PathEffect = SKPathEffect.CreateDash([6, 8], -frame * 14f / kFrames);
        canvas.DrawCircle(64, 64, radius - 16, dashes);
        if (icon is null)
        {
            return;
        }
        // The badge sits on the ring's lower edge, below where the avatar stands.
        canvas.Save();
        // Puts the origin at the badge's centre, which the icon painters depend on. The Restore
        // after the icon undoes it.
        canvas.Translate(64, 110);
        using var disc = Ball(new SKPoint(0, 0), 15, new SKColor(0x5A, 0x6A, 0xB0), new SKColor(0x2A, 0x30, 0x6A), new SKColor(0x14, 0x16, 0x38));
        canvas.DrawCircle(0, 0, 15, disc);
        Ring(canvas, 0, 0, 15, Lighter(kGlow, 0.5f), 2.5f);
        icon(canvas);
        canvas.Restore();
    }

    private static void Gamepad(SKCanvas canvas)
    {
        using var pad = Path(p =>
        {
            // The outline runs clockwise from the upper left and mirrors itself about x = 0,
            // within the disc's radius of 15.
            p.MoveTo(-8, -6);
            p.LineTo(8, -6);
            p.CubicTo(14, -6, 14, 8, 10, 8);
            p.QuadTo(7, 8, 4, 3);
            p.LineTo(-4, 3);
            p.QuadTo(-7, 8, -10, 8);
            p.CubicTo(-14, 8, -14, -6, -8, -6);
            p.Close();
        });
        using var body = Vertical(-6, 8, SKColors.White, new SKColor(0xC8, 0xD0, 0xE8));
        canvas.DrawPath(pad, body);
        using var cross = Stroke(new SKColor(0x2A, 0x30, 0x6A), 1.8f);
        canvas.DrawLine(-9, -1, -5, -1, cross);
        canvas.DrawLine(-7, -3, -7, 1, cross);
        using var button = Fill(new SKColor(0xFF, 0x4A, 0x6A));
        canvas.DrawCircle(5, -2, 1.4f, button);
        // Recolouring the shared paint affects later draws only; the first button is already on
        // the canvas.
        button.Color = new SKColor(0x4A, 0xC8, 0x6A);
        canvas.DrawCircle(8, 0.5f, 1.4f, button);
    }

    private static void Remote(SKCanvas canvas)
    {
        var body = new SKRect(-4.5f, -10, 4.5f, 10);
        using var paint = Vertical(body.Top, body.Bottom, SKColors.White, new SKColor(0xC8, 0xD0, 0xE8));
        canvas.DrawRoundRect(body, 3, 3, paint);
        using var button = Fill(new SKColor(0x2A, 0x30, 0x6A));
        canvas.DrawCircle(0, -5, 2, button);
        canvas.DrawRect(-2.5f, 0, 1.8f, 1.8f, button);
        canvas.DrawRect(0.7f, 0, 1.8f, 1.8f, button);
        using var red = Fill(new SKColor(0xFF, 0x4A, 0x6A));
        canvas.DrawCircle(0, 5.5f, 1.5f, red);
    }
}
