/*
 * Builds one animated strip for each entry of a colour-and-icon table, handing out drawing
 * callbacks rather than finished pictures. Each callback runs PowerUp, which paints the floor
 * shadow, moves the canvas origin to the middle of the bobbing badge, lays down the badge, calls
 * the entry's icon and then puts the glint, gloss and ink edge over it. The icon methods therefore
 * draw round (0, 0) and must leave the canvas transform as they found it. No state is kept here
 * between frames, so the frame number alone decides the pose.
 */
using SkiaSharp;
using static Blastgrid.Scenes.Art.Paint;

namespace Blastgrid.Scenes.Art;

/// <summary>
/// <c>powerup_{n}</c>: the pick-ups lying on the floor, each an icon on a glossy badge that bobs and glints
/// so it reads as something to grab. Numbers match the power-up kinds: 1 extra bomb, 2 speed, 3 fire range,
/// 4 shield, 5 water, 6 super bomb, 7 sickness.
/// </summary>
internal static class PowerUpArt
{
    /// <summary>
    /// Glint's 26-unit step and the travel of Speed's lines are plain numbers that suit eight
    /// frames, so check both when this changes.
    /// </summary>
    public const int kFrames = 8;
    /// <summary>
    /// Strips goes by the length of kKinds, not by this constant, so the two have to be kept equal
    /// by hand.
    /// </summary>
    public const int kCount = 7;

    private const float kHalf = 44;

    private sealed record Kind(SKColor Light, SKColor Dark, Action<SKCanvas, int> Icon);

    /// <summary>
    /// Position decides the number: index 0 becomes powerup_1 and index 6 powerup_7. Reordering the
    /// entries would give existing names other pictures.
    /// </summary>
    private static readonly Kind[] kKinds =
    [
        new(new(0xFF, 0xE0, 0x6A), new(0xE0, 0x8A, 0x14), ExtraBomb),
        new(new(0x5A, 0xF0, 0xD0), new(0x0E, 0x8A, 0x86), Speed),
        new(new(0xFF, 0x8A, 0x5A), new(0xC0, 0x1E, 0x1A), Fire),
        new(new(0x7A, 0xA8, 0xFF), new(0x22, 0x3A, 0xB8), Shield),
        new(new(0xA8, 0xEC, 0xFF), new(0x2A, 0x9A, 0xE0), Water),
        new(new(0xE0, 0x8A, 0xFF), new(0x7A, 0x1E, 0xB0), SuperBomb),
        new(new(0x6A, 0x5A, 0x7A), new(0x22, 0x18, 0x2C), Sickness),
    ];

    public static string Name(int n) => $"powerup_{n}";

    public static IEnumerable<ArtStrip> Strips()
    {
        for (var i = 0; i < kKinds.Length; i++)
        {
            // The callback may run long after the loop has moved on, so it captures this per-pass
            // local. Capturing i instead would make it read whatever index the loop had reached by
            // then.
            var kind = kKinds[i];
            yield return new ArtStrip(Name(i + 1), (int)kTile, (int)kTile, kFrames, (c, f) => PowerUp(c, kind, f), kPixelsPerUnit);
        }
    }

    private static void PowerUp(SKCanvas canvas, Kind kind, int frame)
    {
        // With Wave between -1 and 1, lift runs from 0 to 1. At 0 the badge centre is at y 60 with
        // a shadow 40 wide at alpha 100; at 1 it is at y 54 and the shadow has shrunk to 34 and
        // faded to 70, which makes the badge look higher off the floor.
        var lift = 0.5f + 0.5f * Wave(frame, kFrames);
        var y = 60 - 6 * lift;
        GroundShadow(canvas, 64, 114, 40 - 6 * lift, 8, (byte)(100 - 30 * lift));
        canvas.Save();
        canvas.Translate(64, y);
        var badge = new SKRect(-kHalf, -kHalf, kHalf, kHalf);
        Shadow(canvas, badge, 26, 90, 3, 3);
        using var rim = Vertical(-kHalf, kHalf, Lighter(kind.Light, 0.5f), Darker(kind.Dark, 0.3f));
        canvas.DrawRoundRect(badge, 26, 26, rim);
        // Corner radii shrink along with the insets (26, then 21 at 5 units in, then 18 at 3
        // more), which keeps the nested edges parallel round the corners.
        var face = Inset(badge, 5);
        using var facePaint = Radial(new SKPoint(-12, -16), kHalf * 1.6f, [Lighter(kind.Light, 0.2f), kind.Light, kind.Dark], [0, 0.35f, 1]);
        canvas.DrawRoundRect(face, 21, 21, facePaint);
        using var inner = Stroke(new SKColor(255, 255, 255, 90), 2);
        canvas.DrawRoundRect(Inset(face, 3), 18, 18, inner);
        kind.Icon(canvas, frame);
        Glint(canvas, face, frame);
        Gloss(canvas, new SKRect(face.Left + 8, face.Top + 3, face.Right - 8, face.Top + 30), 110);
        // Half of this 3-unit stroke falls on each side of its path, so insetting by 1.5 puts its
        // outer side on the badge's edge.
        using var ink = Stroke(kInk, 3);
        canvas.DrawRoundRect(Inset(badge, 1.5f), 25, 25, ink);
        // The negative half of the wave is cut off, so the sparkle rests at size 3 and alpha 120
        // for part of the loop. At a full twinkle of 1 it reaches size 9 and alpha 255, the most a
        // byte holds.
        var twinkle = MathF.Max(0, Wave(frame, kFrames, 0.25f));
        Sparkle(canvas, kHalf - 10, -kHalf + 10, 3 + 6 * twinkle, (byte)(120 + 135 * twinkle));
        canvas.Restore();
    }

    /// <summary>A bright diagonal band sweeping across the badge once a loop.</summary>
    private static void Glint(SKCanvas canvas, SKRect face, int frame)
    {
        // The face spans -39 to 39, and the band leans right by 0.6 of its height, about 47 units.
        // Frame 0 (x = -90) only touches the top left corner, frame 4 (x = 14) leaves at the
        // bottom right, and from frame 5 (x = 40) the band is outside the clip, giving a pause
        // before the next sweep.
        var x = -90 + frame * 26f;
        canvas.Save();
        using var clip = RoundRect(face, 21);
        canvas.ClipPath(clip, SKClipOperation.Intersect, true);
        using var band = Polygon(new(x, face.Bottom), new(x + 16, face.Bottom), new(x + 16 + face.Height * 0.6f, face.Top), new(x + face.Height * 0.6f, face.Top));
        using var paint = Fill(new SKColor(255, 255, 255, 80));
        canvas.DrawPath(band, paint);
        canvas.Restore();
    }

    private static void ExtraBomb(SKCanvas canvas, int frame)
    {
        canvas.Save();
        canvas.Translate(-4, 4);
        // Canvas calls apply to the drawing in reverse order: the bomb's centre is first moved to
        // the origin, then scaled, then set at (-4, 4). The plus badge comes after the restore, so
        // it keeps its full size.
        canvas.Scale(0.62f);
        canvas.Translate(-BombArt.kCentre.X, -BombArt.kCentre.Y);
        BombArt.Body(canvas, BombSkins.All[0], 0);
        BombArt.Fuse(canvas, Polar(BombArt.kCentre.X, BombArt.kCentre.Y, BombArt.kRadius, -52), frame, new SKColor(0x3A, 0x3D, 0x52));
        canvas.Restore();
        PlusBadge(canvas, 20, 18);
    }

    private static void PlusBadge(SKCanvas canvas, float x, float y)
    {
        using var disc = Ball(new SKPoint(x, y), 12, new SKColor(0xB8, 0xFF, 0x9A), new SKColor(0x3A, 0xC8, 0x3A), new SKColor(0x12, 0x6A, 0x1A));
        canvas.DrawCircle(x, y, 12, disc);
        Ring(canvas, x, y, 12, kInk, 2.5f);
        using var plus = Stroke(SKColors.White, 4.5f);
        canvas.DrawLine(x - 6, y, x + 6, y, plus);
        canvas.DrawLine(x, y - 6, x, y + 6, plus);
    }

    private static void Speed(SKCanvas canvas, int frame)
    {
        using var lines = Stroke(new SKColor(255, 255, 255, 190), 4);
        for (var i = 0; i < 3; i++)
        {
            // Remainder and product are taken left to right, so the shift is a step from 0 to 7
            // times 1.5. In frame 0 the three lines are at 0, 4.5 and 9; each slides left to 10.5
            // and then jumps back to 0.
            var shift = (frame + i * 3) % kFrames * 1.5f;
            canvas.DrawLine(-32 - shift, -10 + i * 12, -18 - shift, -10 + i * 12, lines);
        }
        using var bolt = Polygon(new(6, -32), new(-14, 4), new(0, 4), new(-8, 32), new(20, -6), new(6, -6), new(14, -32));
        using var paint = Vertical(-32, 32, new SKColor(0xFF, 0xF6, 0x9A), new SKColor(0xFF, 0xB0, 0x1A));
        Shape(canvas, bolt, paint, 3.5f);
        using var shine = Stroke(new SKColor(255, 255, 255, 200), 2);
        canvas.DrawLine(8, -27, -6, -1, shine);
    }

    private static void Fire(SKCanvas canvas, int frame)
    {
        // All three flames share the foot at y 30. The middle one leans against the outer one and
        // the core leans with it by less, so a sway of 3 gives 3, -1.8 and 1.2.
        var sway = Wave(frame, kFrames) * 3;
        using var outer = Flame(0, 30, 44, 62, sway);
        using var outerPaint = Vertical(-32, 30, new SKColor(0xFF, 0x8A, 0x1A), new SKColor(0xE0, 0x2A, 0x0A));
        Shape(canvas, outer, outerPaint, 3.5f);
        using var middle = Flame(0, 30, 30, 42, -sway * 0.6f);
        using var middlePaint = Vertical(-12, 30, new SKColor(0xFF, 0xE0, 0x3A), new SKColor(0xFF, 0x8A, 0x1A));
        canvas.DrawPath(middle, middlePaint);
        using var core = Flame(0, 30, 16, 22, sway * 0.4f);
        using var corePaint = Fill(new SKColor(0xFF, 0xFA, 0xD8));
        canvas.DrawPath(core, corePaint);
    }

    /// <summary>
    /// The frame is ignored but has to be accepted to match Kind.Icon; this icon moves only with
    /// its badge.
    /// </summary>
    private static void Shield(SKCanvas canvas, int frame)
    {
        using var shield = Path(p =>
        {
            p.MoveTo(0, -32);
            p.QuadTo(14, -24, 28, -26);
            p.QuadTo(30, 12, 0, 34);
            p.QuadTo(-30, 12, -28, -26);
            p.QuadTo(-14, -24, 0, -32);
            p.Close();
        });
        using var gold = Vertical(-32, 34, new SKColor(0xFF, 0xF0, 0x9A), new SKColor(0xD0, 0x8A, 0x1A));
        Shape(canvas, shield, gold, 3.5f);
        canvas.Save();
        canvas.Translate(0, 1);
        // Reuses the same path at 0.76 for the pale field, leaving a gold border about 7 to 9
        // units wide. The scale also applies to the field's gradient, which is why its range is
        // still given as -32 to 34.
        canvas.Scale(0.76f);
        using var field = Vertical(-32, 34, new SKColor(0xF0, 0xF4, 0xFF), new SKColor(0x9A, 0xB0, 0xD8));
        canvas.DrawPath(shield, field);
        canvas.Restore();
        using var star = Star(0, 0, 13, 5.5f, 5);
        using var starPaint = Vertical(-13, 13, new SKColor(0xFF, 0x7A, 0x7A), new SKColor(0xC8, 0x1A, 0x2A));
        Shape(canvas, star, starPaint, 2);
    }

    private static void Water(SKCanvas canvas, int frame)
    {
        // Width and height change in opposite directions, so the drop seems to keep its volume: at
        // 1.04 tall it is 0.96 wide, an area of 0.998.
        var wobble = 1 + 0.04f * Wave(frame, kFrames);
        canvas.Save();
        canvas.Scale(2 - wobble, wobble);
        using var drop = Drop(0, 10, 21);
        using var paint = Radial(new SKPoint(-7, 2), 34, [new SKColor(0xD8, 0xF6, 0xFF), new SKColor(0x3A, 0xA8, 0xF0), new SKColor(0x10, 0x4A, 0xB0)], [0, 0.45f, 1]);
        Shape(canvas, drop, paint, 3.5f);
        using var shine = Stroke(new SKColor(255, 255, 255, 220), 4);
        canvas.DrawArc(new SKRect(-14, -4, 6, 22), 180, 70, false, shine);
        using var dot = Fill(SKColors.White);
        canvas.DrawCircle(-3, -12, 2.5f, dot);
        canvas.Restore();
    }

    private static void SuperBomb(SKCanvas canvas, int frame)
    {
        canvas.Save();
        canvas.Scale(0.6f);
        // Puts point (65, 70) of the dynamite drawing at the badge centre.
        canvas.Translate(-65, -70);
        BombArt.Dynamite(canvas);
        canvas.Restore();
        using var fuse = Stroke(new SKColor(0xD9, 0xB2, 0x78), 3);
        // The fuse is drawn in badge units after the restore, and its end (8, -30) is repeated as
        // the spark's position, so move both together.
        canvas.DrawLine(0, -20, 8, -30, fuse);
        BombArt.Spark(canvas, new SKPoint(8, -30), frame, 0.55f);
    }

    private static void Sickness(SKCanvas canvas, int frame)
    {
        var green = new SKColor(0x8A, 0xF0, 0x4A);
        // The gradient reaches zero alpha at 38, the radius of the circle it fills, so the aura
        // has no visible edge. With Wave between -1 and 1 its middle pulses between alpha 40 and
        // 140.
        using var aura = Radial(new SKPoint(0, 0), 38, [green.WithAlpha((byte)(90 + 50 * Wave(frame, kFrames))), green.WithAlpha(0)]);
        canvas.DrawCircle(0, 0, 38, aura);
        Skull(canvas, 0, -2, 1, green);
    }

    /// <summary>A cartoon skull; (x, y) is the middle of the cranium.</summary>
    public static void Skull(SKCanvas canvas, float x, float y, float scale, SKColor bone)
    {
        // At scale 1 the figure reaches 26 units above and below y, the same range as the bone
        // gradient.
        canvas.Save();
        canvas.Translate(x, y);
        canvas.Scale(scale);
        using var head = Path(p =>
        {
            p.AddCircle(0, -4, 22, SKPathDirection.Clockwise);
            p.AddRoundRect(new SKRect(-12, 8, 12, 26), 5, 5, SKPathDirection.Clockwise);
        });
        // Merges the overlapping cranium and jaw into one contour, so that the ink edge does not
        // cross the face. If Simplify gives null, a copy is used rather than head itself, since
        // both variables dispose what they hold.
        using var simple = head.Simplify() ?? new SKPath(head);
        using var paint = Vertical(-26, 26, Lighter(bone, 0.45f), Darker(bone, 0.3f));
        Shape(canvas, simple, paint, 3);
        using var hole = Fill(new SKColor(0x1A, 0x14, 0x20));
        canvas.DrawOval(new SKRect(-15, -10, -3, 3), hole);
        canvas.DrawOval(new SKRect(3, -10, 15, 3), hole);
        using var nose = Polygon(new(0, 5), new(-3.5f, 11), new(3.5f, 11));
        canvas.DrawPath(nose, hole);
        using var teeth = Stroke(new SKColor(0x1A, 0x14, 0x20), 2);
        for (var t = -6; t <= 6; t += 6)
        {
            canvas.DrawLine(t, 17, t, 25, teeth);
        }
        using var glint = Fill(new SKColor(255, 255, 255, 160));
        canvas.DrawOval(new SKRect(-14, -22, -4, -16), glint);
        canvas.Restore();
    }
}
