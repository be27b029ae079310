/*
 * Supplies two animation strips whose frames are painted by Rising and Idle. Both stack the same
 * parts from back to front: ground shadow, stone, mound, candle. Rising also moves and clips the
 * stone and throws dust over everything, while Idle puts a wisp behind it. Nothing is kept between
 * frames; the frame number alone drives the motion, so Idle has to start from the pose in which
 * Rising ends.
 */
using SkiaSharp;
using static Blastgrid.Scenes.Art.Paint;

namespace Blastgrid.Scenes.Art;

/// <summary>
/// The grave left where an avatar fell: <c>grave_start</c> raises the stone out of the ground in a burst of
/// dirt, <c>grave_loop</c> idles with a flickering candle and a wisp drifting up.
/// </summary>
internal static class GraveArt
{
    /// <summary>
    /// Rising times its steps back from this count. With 8 frames the stone jolts at 5, the candle
    /// appears at 6, and the dust is gone by 7.
    /// </summary>
    public const int kStartFrames = 8;
    public const int kLoopFrames = 6;

    /// <summary>
    /// Ground line in pixels from the top of the cell. Shadow, mound, clip and the stone's foot
    /// follow it, but the candle, the cross and the wisp use fixed coordinates and must be moved by
    /// hand.
    /// </summary>
    private const float kGround = 100;
    private static readonly SKColor kStone = new(0xA8, 0xAE, 0xBC);
    private static readonly SKColor kDirt = new(0x7A, 0x52, 0x34);

    public static IEnumerable<ArtStrip> Strips()
    {
        yield return new ArtStrip("grave_start", (int)kTile, (int)kTile, kStartFrames, Rising, kPixelsPerUnit);
        yield return new ArtStrip("grave_loop", (int)kTile, (int)kTile, kLoopFrames, Idle, kPixelsPerUnit);
    }

    private static void Rising(SKCanvas canvas, int frame)
    {
        // The input reaches 1 at frame 6, one before the last, so the stone is fully up when the
        // candle appears.
        var t = Smooth(frame / (kStartFrames - 2f));
        GroundShadow(canvas, 64, kGround + 4, 20 + 26 * t, 8, (byte)(40 + 50 * t));
        canvas.Save();
        // Hides whatever is still below ground. It is set before the translation so that it stays
        // put while the stone moves: at the start the slab's top is at 28 + 74 = 102, just under
        // the clip edge at 101.
        canvas.ClipRect(new SKRect(0, 0, kTile, kGround + 1));
        canvas.Translate(frame == kStartFrames - 3 ? 1.5f : 0, (1 - t) * 74);
        Stone(canvas);
        canvas.Restore();
        // Drawn after the stone to cover the straight edge left by the clip.
        Mound(canvas, 0.45f + 0.55f * t);
        if (frame >= kStartFrames - 2)
        {
            Candle(canvas, frame == kStartFrames - 2 ? 0.5f : 1, frame);
        }
        // Rises and falls over the strip, peaking between frames 3 and 4. It is practically zero
        // at frames 0 and 7, where the check below skips both puffs and clods.
        var dust = MathF.Sin(Math.Clamp(frame / (kStartFrames - 1f), 0, 1) * MathF.PI);
        if (dust > 0.01f)
        {
            for (var i = 0; i < 6; i++)
            {
                var left = i % 2 == 0;
                var x = 64 + (left ? -1 : 1) * (24 + i * 2.5f + frame * 2.4f);
                // The integer division is intended to pair the puffs: 0 and 1 share a height, 2
                // and 3 sit 6 px higher, 4 and 5 12 px higher, with one of each pair on either
                // side.
                var y = kGround - 2 - i / 2 * 6 - frame * 1.5f;
                var r = 7 + frame * 0.9f + (i / 2) * 1.5f;
                using var puff = Blob(x, y, r, r * 0.8f, 7, 0.2f, i + frame * 7);
                using var paint = Ball(new SKPoint(x, y), r, new SKColor(0xD8, 0xC8, 0xB0, (byte)(220 * dust)), new SKColor(0xA8, 0x90, 0x74, (byte)(190 * dust)), new SKColor(0x6A, 0x54, 0x40, (byte)(120 * dust)));
                canvas.DrawPath(puff, paint);
            }
            using var clod = Fill(Darker(kDirt, 0.1f));
            for (var i = 0; i < 5; i++)
            {
                var k = frame / (kStartFrames - 1f);
                var x = 64 + (i - 2) * (10 + 18 * k);
                // The product k * (1 - k) gives a throwing arc that starts and ends at the same
                // height. At its top a clod is 20 to 40 px up, depending on its hash.
                var y = kGround - 10 - 40 * k * (1 - k) * (1 + Hash(i, 2)) * 2;
                canvas.DrawCircle(x, y, 2.5f + Hash(i, 4) * 1.5f, clod);
            }
        }
    }

    private static void Idle(SKCanvas canvas, int frame)
    {
        // The same width and alpha that Rising reaches at t = 1 (20 + 26 and 40 + 50), so the
        // shadow doesn't jump when the loop takes over.
        GroundShadow(canvas, 64, kGround + 4, 46, 8, 90);
        // Goes before the stone so that the wisp comes up from behind it.
        Wisp(canvas, frame / (float)kLoopFrames);
        Stone(canvas);
        Mound(canvas, 1);
        Candle(canvas, 1, frame);
    }

    private static void Stone(SKCanvas canvas)
    {
        var slab = new SKRect(38, 28, 90, kGround + 2);
        using var shape = Path(p =>
        {
            p.MoveTo(slab.Left, slab.Bottom);
            p.LineTo(slab.Left, slab.Top + 24);
            // The half turn starts at the left side, 24 px below the top, exactly where the line
            // before it ends. Passing false keeps the outline in one contour, so it fills as a
            // single shape.
            p.ArcTo(new SKRect(slab.Left, slab.Top, slab.Right, slab.Top + 48), 180, 180, false);
            p.LineTo(slab.Right, slab.Bottom);
            p.Close();
        });
        // The side of the slab, for thickness.
        canvas.Save();
        canvas.Translate(5, 3);
        using var side = Fill(Darker(kStone, 0.45f));
        canvas.DrawPath(shape, side);
        canvas.Restore();
        using var face = Ball(new SKPoint(slab.MidX, slab.Top + 36), 52, Lighter(kStone, 0.35f), kStone, Darker(kStone, 0.35f));
        Shape(canvas, shape, face, 3);
        // An engraved cross.
        using var cut = Stroke(Darker(kStone, 0.5f), 5);
        cut.StrokeCap = SKStrokeCap.Butt;
        using var lit = Stroke(Lighter(kStone, 0.5f), 5);
        lit.StrokeCap = SKStrokeCap.Butt;
        var cx = slab.MidX;
        canvas.Save();
        // The light copy, moved down and right under the dark one, shows as the lit far edge of
        // the cut.
        canvas.Translate(1, 1.5f);
        canvas.DrawLine(cx, 42, cx, 74, lit);
        canvas.DrawLine(cx - 11, 52, cx + 11, 52, lit);
        canvas.Restore();
        canvas.DrawLine(cx, 42, cx, 74, cut);
        canvas.DrawLine(cx - 11, 52, cx + 11, 52, cut);
        Crack(canvas, slab.Right - 8, slab.Top + 30, 120, 22, 31, Darker(kStone, 0.5f), 1.5f);
        using var moss = Blob(slab.Left + 8, slab.Bottom - 8, 12, 7, 8, 0.3f, 32);
        using var mossPaint = Fill(new SKColor(0x5A, 0x9A, 0x3A, 230));
        canvas.DrawPath(moss, mossPaint);
    }

    private static void Mound(SKCanvas canvas, float size)
    {
        // Grows around the ground line: 88 px wide and 22 px high at size 1, about 40 by 10 at
        // 0.45.
        var rect = new SKRect(64 - 44 * size, kGround - 8 * size, 64 + 44 * size, kGround + 14 * size);
        using var dirt = Vertical(rect.Top, rect.Bottom, Lighter(kDirt, 0.2f), Darker(kDirt, 0.3f));
        canvas.DrawOval(rect, dirt);
        using var ink = Stroke(kInk.WithAlpha(200), 2.5f);
        canvas.DrawOval(rect, ink);
        using var pebble = Fill(Lighter(kDirt, 0.35f));
        for (var i = 0; i < 5; i++)
        {
            canvas.DrawOval(new SKPoint(rect.Left + rect.Width * (0.15f + Golden(i) * 0.7f), rect.MidY + (Hash(i, 8) - 0.3f) * rect.Height * 0.4f), new SKSize(2.4f * size, 1.6f * size), pebble);
        }
        using var grass = Stroke(new SKColor(0x6A, 0xB0, 0x3A), 2);
        foreach (var x in new[] { rect.Left + 6, rect.Right - 10 })
        {
            canvas.DrawLine(x, rect.MidY, x - 3, rect.MidY - 7 * size, grass);
            canvas.DrawLine(x, rect.MidY, x + 2, rect.MidY - 8 * size, grass);
        }
    }

    private static void Candle(SKCanvas canvas, float flameSize, int frame)
    {
        var wax = new SKRect(94, 88, 104, 106);
        using var body = Linear(new SKPoint(wax.Left, 0), new SKPoint(wax.Right, 0), [new SKColor(0xFF, 0xF8, 0xE8), new SKColor(0xE0, 0xD0, 0xB0)]);
        canvas.DrawRoundRect(wax, 2, 2, body);
        using var ink = Stroke(kInk, 2);
        canvas.DrawRoundRect(wax, 2, 2, ink);
        using var wick = Stroke(kInk, 1.5f);
        canvas.DrawLine(99, 88, 99, 84, wick);
        // Hashing the frame number gives each frame its own flame: 80 to 120 percent of full
        // height, leaning up to 2 px either way. The glow's radius uses the same factor, so both
        // flicker together.
        var flicker = 0.8f + 0.4f * Hash(frame, 17);
        var lean = (Hash(frame, 18) - 0.5f) * 4;
        var h = 14 * flicker * flameSize;
        using var glow = Radial(new SKPoint(99, 80), 18 * flicker * flameSize, [new SKColor(0xFF, 0xD0, 0x6A, 120), new SKColor(0xFF, 0xA0, 0x2A, 0)]);
        canvas.DrawCircle(99, 80, 18 * flicker * flameSize, glow);
        using var flame = Flame(99, 85, 8 * flameSize, h, lean);
        using var paint = Vertical(85 - h, 85, new SKColor(0xFF, 0xF8, 0xC8), new SKColor(0xFF, 0x8A, 0x1A));
        canvas.DrawPath(flame, paint);
    }

    /// <summary>A pale wisp drifting up from behind the stone and fading; <paramref name="phase"/> runs 0..1 over the loop.</summary>
    private static void Wisp(SKCanvas canvas, float phase)
    {
        // Zero at phase 0 and strongest, 150, at phase 0.5. The wisp is thus invisible at frame 0,
        // which hides its jump from the top of its path back to the bottom when the loop restarts.
        var alpha = (byte)(150 * MathF.Sin(phase * MathF.PI));
        if (alpha == 0)
        {
            return;
        }
        var y = 44 - phase * 34;
        var x = 58 + MathF.Sin(phase * MathF.Tau) * 8;
        using var wisp = Path(p =>
        {
            p.MoveTo(x, y - 12);
            p.CubicTo(x + 12, y - 12, x + 12, y + 4, x + 6, y + 10);
            p.QuadTo(x + 2, y + 18, x + 8, y + 26);
            p.QuadTo(x - 6, y + 18, x - 8, y + 6);
            p.CubicTo(x - 12, y - 4, x - 8, y - 12, x, y - 12);
            p.Close();
        });
        using var paint = Radial(new SKPoint(x, y - 2), 22, [new SKColor(0xF0, 0xF8, 0xFF, alpha), new SKColor(0xB8, 0xD8, 0xFF, (byte)(alpha * 0.5f))]);
        canvas.DrawPath(wisp, paint);
        // The eyes share the body's alpha so that they fade along with it.
        using var eye = Fill(new SKColor(0x2A, 0x30, 0x4A, alpha));
        canvas.DrawOval(new SKRect(x - 5, y - 5, x - 2, y), eye);
        canvas.DrawOval(new SKRect(x + 2, y - 5, x + 5, y), eye);
    }
}
