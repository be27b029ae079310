/*
 * Draws the frames of the ticking bomb loops and packs them as ArtStrips, one per skin plus one
 * for the dynamite. Strips passes Bomb or Tnt as the callback that paints a given frame. Both take
 * the same path: Pulse turns the frame into a scale, the ground shadow follows it, the body is
 * drawn squashed about its base, and the rope and spark come afterwards, outside that transform.
 * Nothing is stored between frames, so the frame number drives the whole animation.
 */
using SkiaSharp;
using static Blastgrid.Scenes.Art.Paint;

namespace Blastgrid.Scenes.Art;

/// <summary>
/// The ticking bombs: <c>bomb_{k}_Timing</c> for every skin and <c>tnt_Timing</c> for the super bomb. In the
/// loop the body swells a little and the fuse spark flickers.
/// </summary>
internal static class BombArt
{
    /// <summary>
    /// Serves as the strip length and as the period passed to Wave, which keeps the swelling in
    /// step with the loop.
    /// </summary>
    public const int kFrames = 6;

    /// <summary>
    /// Together with the radius this puts the ball's lowest point at y = 76 + 40 = 116, the point
    /// that stays still while it swells.
    /// </summary>
    public static readonly SKPoint kCentre = new(60, 76);
    public const float kRadius = 40;

    public static string Name(int skin) => $"bomb_{skin}_Timing";

    /// <summary>
    /// An iterator, so the skins are read only when a caller enumerates it. Names count from 1: the
    /// skin at index 0 becomes bomb_1_Timing.
    /// </summary>
    public static IEnumerable<ArtStrip> Strips()
    {
        var skins = BombSkins.All;
        for (var i = 0; i < skins.Count; i++)
        {
            // The copy gives each callback its own skin. A lambda using skins[i] would share the
            // loop variable, which equals skins.Count once the loop is over.
            var skin = skins[i];
            yield return new ArtStrip(Name(i + 1), (int)kTile, (int)kTile, kFrames, (c, f) => Bomb(c, skin, f), kPixelsPerUnit);
        }
        yield return new ArtStrip("tnt_Timing", (int)kTile, (int)kTile, kFrames, Tnt, kPixelsPerUnit);
    }

    /// <summary>
    /// Maps a wave of -1, 0 and 1 to 1, 1.025 and 1.05, so the body swells but never gets narrower
    /// than its drawn size.
    /// </summary>
    private static float Pulse(int frame) => 1 + 0.05f * (0.5f + 0.5f * Wave(frame, kFrames));

    public static void Bomb(SKCanvas canvas, BombSkin skin, int frame)
    {
        var pulse = Pulse(frame);
        GroundShadow(canvas, kCentre.X + 2, 114, 38 * pulse, 9, 90);
        canvas.Save();
        // Swell about the point the bomb rests on.
        canvas.Translate(kCentre.X, kCentre.Y + kRadius);
        // The height shrinks as the width grows: at a pulse of 1.05 the factors are 1.05 and 0.95,
        // so the volume seems to stay the same. The translations around it keep the resting point
        // fixed.
        canvas.Scale(pulse, 2 - pulse);
        canvas.Translate(-kCentre.X, -kCentre.Y - kRadius);
        Body(canvas, skin, frame);
        canvas.Restore();
        // The cap sits on the ball's upper right, near (84.6, 44.5) at a pulse of 1. It is placed
        // after Restore, so the rope and spark are not squashed with the body.
        var capAt = Polar(kCentre.X, kCentre.Y, kRadius * pulse, -52);
        Fuse(canvas, capAt, frame, skin.Cap);
    }

    /// <summary>A skinned ball: the skin's colours, then shared shading, gloss and ink so all skins read as one object.</summary>
    public static void Body(SKCanvas canvas, BombSkin skin, int frame)
    {
        // Behind is drawn before the clip and Front after the ink ring, so both may reach past the
        // ball. Either can be null and is then skipped, while Paint is required and stays inside
        // the circle.
        skin.Behind?.Invoke(canvas, kCentre, kRadius, frame);
        canvas.Save();
        using var ball = Circle(kCentre.X, kCentre.Y, kRadius);
        canvas.ClipPath(ball, SKClipOperation.Intersect, true);
        skin.Paint(canvas, kCentre, kRadius, frame);
        // The gradient's centre is up and left of the ball's, and it stays clear for the first 45
        // percent of its radius. The darkness therefore gathers at the lower right.
        using var shade = Radial(new SKPoint(kCentre.X - 14, kCentre.Y - 16), kRadius * 1.55f,
            [new SKColor(0, 0, 0, 0), new SKColor(0, 0, 0, 0), new SKColor(0, 0, 0, 150)], [0, 0.45f, 1]);
        canvas.DrawCircle(kCentre, kRadius, shade);
        using var bounce = Stroke(new SKColor(255, 255, 255, 60), 4);
        canvas.DrawArc(Inset(new SKRect(kCentre.X - kRadius, kCentre.Y - kRadius, kCentre.X + kRadius, kCentre.Y + kRadius), 4), 20, 70, false, bounce);
        canvas.Restore();
        Gloss(canvas, new SKRect(kCentre.X - 28, kCentre.Y - 32, kCentre.X + 2, kCentre.Y - 12), skin.Shine);
        // The small spot is brighter than the gloss, and the limit keeps the value within a byte:
        // a shine of 100 gives 160, while 160 would give 256 and is held at 255.
        using var spot = Fill(new SKColor(255, 255, 255, (byte)Math.Min(255, skin.Shine * 1.6f)));
        canvas.DrawOval(new SKRect(kCentre.X - 22, kCentre.Y - 26, kCentre.X - 12, kCentre.Y - 19), spot);
        // Needs the clip to be gone, or only the inner half of the ring would remain.
        Ring(canvas, kCentre.X, kCentre.Y, kRadius, kInk, 3.5f);
        skin.Front?.Invoke(canvas, kCentre, kRadius, frame);
    }

    /// <summary>The metal cap, the rope fuse and its spark.</summary>
    public static void Fuse(SKCanvas canvas, SKPoint capAt, int frame, SKColor cap)
    {
        var tip = new SKPoint(capAt.X + 24, capAt.Y - 24);
        using var rope = Path(p =>
        {
            p.MoveTo(capAt.X + 3, capAt.Y - 3);
            p.CubicTo(capAt.X + 8, capAt.Y - 22, capAt.X + 20, capAt.Y - 8, tip.X, tip.Y);
        });
        // The same path is stroked three times, each time thinner: 8 of ink, 5 of rope, which
        // leaves a dark edge of 1.5 per side, and a dashed 1.6 for the twist.
        using var ropeInk = Stroke(kInk, 8);
        canvas.DrawPath(rope, ropeInk);
        using var ropePaint = Stroke(new SKColor(0xD9, 0xB2, 0x78), 5);
        canvas.DrawPath(rope, ropePaint);
        using var twist = Stroke(new SKColor(0x9A, 0x70, 0x40), 1.6f);
        twist.PathEffect = SKPathEffect.CreateDash([2.5f, 3.5f], 0);
        canvas.DrawPath(rope, twist);
        canvas.Save();
        // Tilts the upright cap by 38 degrees, which is 90 - 52, so it points straight out from
        // the ball at the angle Bomb uses for capAt. Change the two angles together. The cap
        // follows the rope to cover its start.
        canvas.RotateDegrees(38, capAt.X, capAt.Y);
        var capRect = new SKRect(capAt.X - 11, capAt.Y - 9, capAt.X + 11, capAt.Y + 5);
        BevelBox(canvas, capRect, 3, Lighter(cap, 0.35f), Darker(cap, 0.3f), 2.5f, 2);
        canvas.Restore();
        Spark(canvas, tip, frame);
    }

    /// <summary>A burning fuse tip: a hot star that changes size and turns every frame, throwing tiny sparks.</summary>
    public static void Spark(SKCanvas canvas, SKPoint at, int frame, float size = 1)
    {
        // Hash values of 0 and 1 give factors of 0.75 and 1.25, so at size 1 the star's radius
        // lies between 9.75 and 16.25.
        var flicker = 0.75f + 0.5f * Hash(frame, 3);
        var radius = 13 * flicker * size;
        using var glow = Radial(at, radius * 1.6f, [new SKColor(0xFF, 0xF4, 0xC0, 230), new SKColor(0xFF, 0xA8, 0x2A, 140), new SKColor(0xFF, 0x5A, 0x10, 0)], [0, 0.35f, 1]);
        canvas.DrawCircle(at, radius * 1.6f, glow);
        // An eight-pointed star repeats every 45 degrees. Turning it 23 per frame puts its points
        // near the middle of the last frame's gaps, which gives the strongest flicker.
        using var star = Star(at.X, at.Y, radius, radius * 0.38f, 8, frame * 23);
        using var hot = Radial(at, radius, [SKColors.White, new SKColor(0xFF, 0xE0, 0x5A), new SKColor(0xFF, 0x8A, 0x1F)], [0, 0.4f, 1]);
        canvas.DrawPath(star, hot);
        using var bit = Fill(new SKColor(0xFF, 0xE8, 0x8A));
        for (var i = 0; i < 4; i++)
        {
            var angle = Hash(frame, i, 9) * 360;
            // Starts 4 beyond the star's points, so the flying sparks stay separate from it.
            var distance = (radius + 4 + Hash(frame, i, 10) * 10) * 1;
            var p = Polar(at.X, at.Y, distance, angle);
            canvas.DrawCircle(p, 1.2f + Hash(frame, i) * 1.2f, bit);
        }
        using var core = Fill(SKColors.White);
        canvas.DrawCircle(at, 3 * size, core);
    }

    /// <summary>The super bomb: three dynamite sticks strapped together, one fuse out of the middle.</summary>
    public static void Tnt(SKCanvas canvas, int frame)
    {
        var pulse = Pulse(frame);
        GroundShadow(canvas, 64, 114, 44 * pulse, 9, 90);
        canvas.Save();
        canvas.Translate(64, 112);
        canvas.Scale(pulse, 2 - pulse);
        canvas.Translate(-64, -112);
        Dynamite(canvas);
        canvas.Restore();
        // The middle stick is 112 - 36 = 76 high. Scaling that height like the body keeps the rope
        // on its top: y = 36 at a pulse of 1 and 39.8 at 1.05.
        var top = new SKPoint(64, 112 - 76 * (2 - pulse));
        using var rope = Path(p =>
        {
            p.MoveTo(top);
            p.CubicTo(top.X + 2, top.Y - 16, top.X + 18, top.Y - 6, top.X + 24, top.Y - 20);
        });
        using var ropeInk = Stroke(kInk, 8);
        canvas.DrawPath(rope, ropeInk);
        using var ropePaint = Stroke(new SKColor(0xD9, 0xB2, 0x78), 5);
        canvas.DrawPath(rope, ropePaint);
        // Repeats the rope's end point, so the two offsets must be changed together.
        Spark(canvas, new SKPoint(top.X + 24, top.Y - 20), frame);
    }

    /// <summary>The dynamite bundle standing in a 128 px cell with its bottom at y = 112.</summary>
    public static void Dynamite(SKCanvas canvas)
    {
        var red = new SKColor(0xE8, 0x2E, 0x2E);
        // The middle stick at x = 52 comes last, so its ink lies over that of its neighbours. It
        // is also 8 taller, and Tnt relies on its top at y = 36.
        foreach (var x in new[] { 24f, 80f, 52f })
        {
            var stick = new SKRect(x, x == 52 ? 36 : 44, x + 26, 112);
            using var body = Linear(new SKPoint(stick.Left, 0), new SKPoint(stick.Right, 0), [Darker(red, 0.2f), Lighter(red, 0.35f), red, Darker(red, 0.45f)], [0, 0.3f, 0.6f, 1]);
            canvas.DrawRoundRect(stick, 6, 6, body);
            using var ink = Stroke(kInk, 3);
            canvas.DrawRoundRect(stick, 6, 6, ink);
            var end = new SKRect(stick.Left + 1.5f, stick.Top, stick.Right - 1.5f, stick.Top + 9);
            using var endPaint = Vertical(end.Top, end.Bottom, new SKColor(0xFF, 0xD6, 0xB0), new SKColor(0xD0, 0x90, 0x60));
            canvas.DrawOval(end, endPaint);
            using var endInk = Stroke(kInk, 2);
            canvas.DrawOval(end, endInk);
        }
        // The strap and its label.
        var strap = new SKRect(20, 74, 110, 90);
        BevelBox(canvas, strap, 3, new SKColor(0x5A, 0x4A, 0x40), new SKColor(0x2A, 0x22, 0x1E), 2.5f, 2);
        var label = new SKRect(42, 52, 86, 70);
        BevelBox(canvas, label, 3, new SKColor(0xFF, 0xF0, 0xC8), new SKColor(0xE8, 0xC8, 0x8A), 2.5f, 2);
        Letters(canvas, label);
    }

    /// <summary>"TNT" in block strokes (fonts are not guaranteed on every machine).</summary>
    private static void Letters(SKCanvas canvas, SKRect label)
    {
        using var pen = Stroke(new SKColor(0xB0, 0x18, 0x18), 3);
        pen.StrokeCap = SKStrokeCap.Square;
        var top = label.Top + 4.5f;
        var bottom = label.Bottom - 4.5f;
        // Splits the label into three letter slots. A width of 44 gives (44 - 12) / 3, about 10.7
        // per letter.
        var w = (label.Width - 12) / 3;
        // Steps by 2 to draw the T in the first and third slot; the N between them follows below.
        // The stem stands at w / 2 - 1, the middle of a bar that runs from 1 to w - 3.
        for (var i = 0; i < 3; i += 2)
        {
            var x = label.Left + 6 + i * w;
            canvas.DrawLine(x + 1, top, x + w - 3, top, pen);
            canvas.DrawLine(x + w / 2 - 1, top, x + w / 2 - 1, bottom, pen);
        }
        var n = label.Left + 6 + w;
        canvas.DrawLine(n + 1, bottom, n + 1, top, pen);
        canvas.DrawLine(n + 1, top, n + w - 3, bottom, pen);
        canvas.DrawLine(n + w - 3, bottom, n + w - 3, top, pen);
    }
}
