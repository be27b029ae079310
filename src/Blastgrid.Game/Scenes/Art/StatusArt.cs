/*
 * Paints three looping overlays for an avatar, each as a strip of kFrames frames. Strips passes
 * the painters as callbacks, and each one works out its whole picture from the frame number alone,
 * with no state kept between frames. Movement comes from angles and phases proportional to the
 * frame, so the rates are tied to kFrames. The shapes are laid out around kCentre with fixed pixel
 * radii.
 */
using SkiaSharp;
using static Blastgrid.Scenes.Art.Paint;

namespace Blastgrid.Scenes.Art;

/// <summary>
/// The effects an avatar carries, drawn over it: <c>bonus_sickness</c>, <c>bonus_water</c> and
/// <c>bonus_shield</c>. They keep to the rim so the avatar stays visible in the middle.
/// </summary>
internal static class StatusArt
{
    public const int kFrames = 8;

    private static readonly SKPoint kCentre = new(64, 64);

    public static IEnumerable<ArtStrip> Strips()
    {
        yield return new ArtStrip("bonus_sickness", (int)kTile, (int)kTile, kFrames, Sickness, kPixelsPerUnit);
        yield return new ArtStrip("bonus_water", (int)kTile, (int)kTile, kFrames, Water, kPixelsPerUnit);
        yield return new ArtStrip("bonus_shield", (int)kTile, (int)kTile, kFrames, ShieldBubble, kPixelsPerUnit);
    }

    private static void Sickness(SKCanvas canvas, int frame)
    {
        var green = new SKColor(0x8A, 0xF0, 0x4A);
        // Gives 15 degrees per frame, so the arcs turn 120 degrees in a loop. That equals their
        // spacing, and each arc ends where the next one began.
        var turn = frame * 360f / kFrames / 3;
        // Two swirling arcs of sick haze.
        for (var i = 0; i < 3; i++)
        {
            // A wide blurred band lies underneath, with a thinner, shorter line inside it: the
            // line starts 10 degrees later and ends 10 degrees earlier (50 against 70).
            using var haze = Stroke(green.WithAlpha(110), 5);
            haze.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2);
            canvas.DrawArc(new SKRect(10, 10, 118, 118), turn + i * 120, 70, false, haze);
            using var line = Stroke(Lighter(green, 0.4f).WithAlpha(200), 2);
            canvas.DrawArc(new SKRect(14, 14, 114, 114), turn + i * 120 + 10, 50, false, line);
        }
        // Bubbles rise and pop around the head; each starts at its own point of the loop.
        for (var i = 0; i < 7; i++)
        {
            // The remainder wraps a bubble back to the bottom. With an offset of 0.75, frame 4
            // gives 0.5 + 0.75 = 1.25, hence phase 0.25 and y = 108 - 21.5 = 86.5.
            var phase = (frame / (float)kFrames + Golden(i)) % 1;
            var x = 18 + Golden(i, 0.3f) * 92;
            // Bubbles that would cross the avatar are pushed 26 pixels outwards: 50 becomes 24 and
            // 70 becomes 96. A bubble at exactly 64 goes right.
            if (x is > 40 and < 88)
            {
                x = x < 64 ? x - 26 : x + 26;
            }
            var y = 108 - phase * 86;
            var r = 3 + 5 * Hash(i, 3) + 2 * phase;
            // The sine is 0 at both ends of the climb, so the jump from top to bottom is not seen.
            // It peaks at 230 halfway up.
            var alpha = (byte)(230 * MathF.Sin(phase * MathF.PI));
            using var bubble = Radial(new SKPoint(x - r * 0.3f, y - r * 0.3f), r, [Lighter(green, 0.6f).WithAlpha(alpha), green.WithAlpha((byte)(alpha * 0.6f)), new SKColor(0x3A, 0x8A, 0x1A, alpha)], [0, 0.6f, 1]);
            canvas.DrawCircle(x, y, r, bubble);
            using var shine = Fill(new SKColor(255, 255, 255, alpha));
            canvas.DrawCircle(x - r * 0.35f, y - r * 0.35f, r * 0.28f, shine);
        }
        // A small skull circling above the head.
        var skullAt = Polar(64, 64, 52, -90 + turn * 3);
        PowerUpArt.Skull(canvas, skullAt.X, skullAt.Y, 0.36f, green);
    }

    private static void Water(SKCanvas canvas, int frame)
    {
        using var ring = Stroke(new SKColor(0x6A, 0xC8, 0xFF, 90), 6);
        ring.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3);
        canvas.DrawCircle(kCentre, 52, ring);
        using var ripple = Stroke(new SKColor(0xC8, 0xF0, 0xFF, 140), 1.5f);
        // The radius steps through 46, 47, 48 and 49 and does so twice in eight frames.
        canvas.DrawCircle(kCentre, 46 + frame % 4, ripple);
        // Eight drops orbit; after the loop they have moved on by one place, so it repeats seamlessly.
        const int kDrops = 8;
        for (var i = 0; i < kDrops; i++)
        {
            var angle = (i + frame / (float)kFrames) * 360f / kDrops;
            var at = Polar(kCentre.X, kCentre.Y, 52, angle);
            var size = 5.5f + 1.5f * (i % 2);
            // Each drop is drawn at the origin of its own moved and turned canvas. The matching
            // Restore keeps one drop's transform from adding to the next.
            canvas.Save();
            canvas.Translate(at.X, at.Y);
            // The tail trails behind the motion.
            canvas.RotateDegrees(angle);
            using var drop = Drop(0, 0, size);
            using var paint = Radial(new SKPoint(-size * 0.3f, -size * 0.3f), size * 2, [new SKColor(0xE0, 0xF8, 0xFF), new SKColor(0x3A, 0xA8, 0xF0), new SKColor(0x14, 0x5A, 0xC0)], [0, 0.5f, 1]);
            Shape(canvas, drop, paint, 1.6f, new SKColor(0x0A, 0x30, 0x70));
            using var dot = Fill(new SKColor(255, 255, 255, 220));
            canvas.DrawCircle(-size * 0.35f, -size * 0.2f, size * 0.25f, dot);
            canvas.Restore();
        }
    }

    private static void ShieldBubble(SKCanvas canvas, int frame)
    {
        var pulse = 0.5f + 0.5f * Wave(frame, kFrames);
        var gold = new SKColor(0xFF, 0xD1, 0x4A);
        const float kR = 58;
        // The gradient is clear out to 0.6 of the radius, about 35 pixels, which leaves the avatar
        // uncovered. The largest alpha is 150 + 50 = 200.
        using var bubble = Radial(kCentre, kR, [gold.WithAlpha(0), gold.WithAlpha(0), gold.WithAlpha((byte)(60 + 30 * pulse)), gold.WithAlpha((byte)(150 + 50 * pulse))], [0, 0.6f, 0.9f, 1]);
        canvas.DrawCircle(kCentre, kR, bubble);
        // A faint honeycomb in the bubble's rim.
        canvas.Save();
        // The circles wind in opposite directions, so under the winding fill rule the inner one
        // cuts a hole. What remains is a band from radius 44 to 58; wound alike, they would fill
        // the whole disc.
        using var rim = Path(p =>
        {
            p.AddCircle(kCentre.X, kCentre.Y, kR, SKPathDirection.Clockwise);
            p.AddCircle(kCentre.X, kCentre.Y, kR - 14, SKPathDirection.CounterClockwise);
        });
        canvas.ClipPath(rim, SKClipOperation.Intersect, true);
        using var cell = Stroke(Lighter(gold, 0.5f).WithAlpha((byte)(70 + 40 * pulse)), 1.2f);
        const float kHex = 8;
        for (var row = -9; row <= 9; row++)
        {
            for (var col = -9; col <= 9; col++)
            {
                // Cells sit 8 * 1.732 = 13.9 apart and rows 12 apart, with odd rows shifted by
                // half a cell so the hexagons interlock. For negative odd rows the remainder is
                // -1, which also counts as odd. Nine cells each way reach past the bubble, and the
                // clip trims the rest.
                var cx = kCentre.X + col * kHex * 1.732f + (row % 2 == 0 ? 0 : kHex * 0.866f);
                var cy = kCentre.Y + row * kHex * 1.5f;
                using var hex = Path(p =>
                {
                    for (var k = 0; k < 6; k++)
                    {
                        var point = Polar(cx, cy, kHex, 30 + k * 60);
                        if (k == 0)
                        {
                            p.MoveTo(point);
                        }
                        else
                        {
                            p.LineTo(point);
                        }
                    }
                    p.Close();
                });
                canvas.DrawPath(hex, cell);
            }
        }
        canvas.Restore();
        Ring(canvas, kCentre.X, kCentre.Y, kR - 1, Lighter(gold, 0.3f).WithAlpha(230), 3);
        // A highlight that slides round the bubble.
        var turn = frame * 45f;
        using var shine = Stroke(new SKColor(255, 255, 255, 200), 5);
        canvas.DrawArc(new SKRect(kCentre.X - kR + 8, kCentre.Y - kR + 8, kCentre.X + kR - 8, kCentre.Y + kR - 8), 200 + turn, 40, false, shine);
        // This highlight ignores the turn, so it stays put like the reflection of a fixed light.
        using var fixedShine = Stroke(new SKColor(255, 255, 255, 150), 4);
        canvas.DrawArc(new SKRect(kCentre.X - kR + 8, kCentre.Y - kR + 8, kCentre.X + kR - 8, kCentre.Y + kR - 8), 205, 30, false, fixedShine);
        // The sparkle shares the turn and keeps 60 degrees ahead of the end of the moving
        // highlight.
        var sparkleAt = Polar(kCentre.X, kCentre.Y, kR - 4, 300 + turn);
        Sparkle(canvas, sparkleAt.X, sparkleAt.Y, 5 + 3 * pulse);
    }
}
