/*
 * Supplies the rank shields, the round-win stars and the winner's backdrop as drawing callbacks
 * with their sizes and frame counts. In the rank strip the frame number is the rank: Rank picks a
 * colour group, paints the shield, then lays insignia over it. Nearly all the metal shapes go
 * through Insignia, which gives them the same ink edge and pale gradient under whatever transform
 * the canvas has. Coordinates are written for a 96-unit cell centred on kMid, so changing kCell
 * alone would not rescale the art.
 */
using SkiaSharp;
using static Blastgrid.Scenes.Art.Paint;

namespace Blastgrid.Scenes.Art;

/// <summary>
/// <c>all_ranks_icons</c>: one shield a rank, in rank order: a plain recruit's badge, chevrons and rockers for the
/// ranks and sergeants, bars for the lieutenants and captains, stars for the majors and colonels, a laurel wreath
/// round the stars of the generals, and one crowned badge for every rank past the last named one.
/// <c>icn_stars</c>: three star places, the first n filled, for n = 0 to 3 round wins.
/// <c>ui_winner_backdrop</c>: the spotlight behind the winner's avatar on the results panel.
/// The insignia are painted in pale metal so that the lines' colours can tint them.
/// </summary>
internal static class RankArt
{
    public const string kRanks = "all_ranks_icons";
    public const string kStars = "icn_stars";
    public const string kWinnerBackdrop = "ui_winner_backdrop";

    /// <summary>The 22 named ranks and one icon for the ranks beyond them.</summary>
    public const int kRankIcons = 23;

    /// <summary>
    /// Frames 0 to 3, where the frame number is the count of filled stars.
    /// </summary>
    public const int kStarFrames = 4;

    private const int kCell = 96;
    private const float kMid = 48;

    private static readonly SKColor kMetalLight = new(0xFF, 0xFF, 0xFF);
    private static readonly SKColor kMetalDark = new(0xC4, 0xC8, 0xD6);

    /// <summary>Shield colours by group: enlisted, lieutenants and captains, majors and colonels, generals, beyond.</summary>
    private static readonly (SKColor Light, SKColor Dark)[] kGroups =
    [
        (new(0x5E, 0x92, 0xD6), new(0x1A, 0x34, 0x6A)),
        (new(0x3E, 0xB0, 0x96), new(0x0E, 0x4A, 0x42)),
        (new(0xDA, 0x52, 0x52), new(0x66, 0x10, 0x1E)),
        (new(0x9A, 0x66, 0xE0), new(0x30, 0x16, 0x66)),
        (new(0x4A, 0x40, 0x66), new(0x12, 0x0C, 0x20)),
    ];

    public static IEnumerable<ArtPiece> Pieces()
    {
        // WinnerBackdrop has this size written into its own coordinates, so change the two
        // together.
        yield return new ArtPiece(kWinnerBackdrop, 256, 288, WinnerBackdrop);
    }

    public static IEnumerable<ArtStrip> Strips()
    {
        yield return new ArtStrip(kRanks, kCell, kCell, kRankIcons, Rank);
        yield return new ArtStrip(kStars, kCell * 2, kCell * 2 / 3, kStarFrames, Stars);
    }

    private static void Rank(SKCanvas canvas, int rank)
    {
        // The limits 6, 11, 16 and 21 appear again in the insignia switch below; a limit moved in
        // only one of them would put insignia on a shield of the wrong colour.
        var group = rank switch
        {
            <= 6 => 0,
            <= 11 => 1,
            <= 16 => 2,
            <= 21 => 3,
            _ => 4,
        };
        // The rays go down before the shield, which then covers their middle and leaves only the
        // ends showing round it.
        if (group == 4)
        {
            Rays(canvas);
        }
        Shield(canvas, kGroups[group].Light, kGroups[group].Dark, group == 4);
        switch (rank)
        {
            case 0:
                Recruit(canvas);
                break;
            case <= 6:
                // Ranks 1 to 3 get that many chevrons. Ranks 4 to 6 keep three and add one to
                // three rockers, so rank 5 has three chevrons and two rockers, and only rank 6 has
                // the star.
                Chevrons(canvas, Math.Min(rank, 3), Math.Max(0, rank - 3), rank == 6);
                break;
            case <= 11:
                // Ranks 7 to 11 give one to five bars. The star cases below count in the same way,
                // from 11 and from 16.
                Bars(canvas, rank - 6);
                break;
            case <= 16:
                canvas.Save();
                canvas.Translate(0, -2);
                StarGroup(canvas, rank - 11, 1);
                canvas.Restore();
                break;
            case <= 21:
                Wreath(canvas);
                canvas.Save();
                // Shrinks the whole group about the cell's middle and raises it to y 42 to fit
                // inside the wreath. StarGroup's own scale argument would not do, since it changes
                // the stars' radii but not the distances between them.
                canvas.Translate(kMid, 42);
                canvas.Scale(0.72f);
                canvas.Translate(-kMid, -kMid);
                StarGroup(canvas, rank - 16, 1);
                canvas.Restore();
                break;
            default:
                Wreath(canvas);
                Crown(canvas);
                Insignia(canvas, Star(kMid, 50, 17, 7.5f, 5), fill: true);
                break;
        }
    }

    // Shield ------------------------------------------------------------------------------------------------

    private static SKPath ShieldPath(float inset) => Path(p =>
    {
        // The foot retreats 1.3 times as far as the sides, because an even border needs more room
        // at a point than along a straight edge. An inset of 5 gives sides at 15 and 81, top 12
        // and foot 84.5. Each call makes a new path, which the caller disposes.
        var (left, right, top, bottom) = (10 + inset, 86 - inset, 7 + inset, 91 - inset * 1.3f);
        p.MoveTo(kMid, top);
        p.QuadTo(kMid + 18, top + 8, right, top + 6);
        p.LineTo(right, 44);
        p.QuadTo(right - 2, 74, kMid, bottom);
        p.QuadTo(left + 2, 74, left, 44);
        p.LineTo(left, top + 6);
        p.QuadTo(kMid - 18, top + 8, kMid, top);
        p.Close();
    });

    private static void Shield(SKCanvas canvas, SKColor light, SKColor dark, bool golden)
    {
        using var outer = ShieldPath(0);
        using var shadow = Blurred(new SKColor(0, 0, 0, 110), 2.5f);
        canvas.Save();
        canvas.Translate(0, 2.5f);
        canvas.DrawPath(outer, shadow);
        canvas.Restore();
        // The rim is a fill of the whole outer shape; the face, inset by 5, covers all but its
        // border.
        using var rim = golden
            ? Vertical(7, 91, new SKColor(0xFF, 0xEE, 0x9A), UiArt.kGold, new SKColor(0xB0, 0x6A, 0x10))
            : Vertical(7, 91, new SKColor(0xF6, 0xF4, 0xEE), new SKColor(0xA8, 0xA6, 0xA0));
        canvas.DrawPath(outer, rim);
        using var face = ShieldPath(5);
        using var facePaint = Radial(new SKPoint(36, 28), 74, [Lighter(light, 0.15f), light, dark], [0, 0.35f, 1]);
        canvas.DrawPath(face, facePaint);
        using var inner = Stroke(new SKColor(0, 0, 0, 70), 2);
        canvas.DrawPath(face, inner);
        // The gloss rectangle is larger than the face, so it is clipped to it. The clip has to be
        // undone before the outline, which lies outside the face, and before the insignia that
        // follow.
        canvas.Save();
        canvas.ClipPath(face, SKClipOperation.Intersect, true);
        Gloss(canvas, new SKRect(14, 4, 82, 40), 70);
        canvas.Restore();
        Outline(canvas, outer, kInk.WithAlpha(230), 2.5f);
    }

    /// <summary>The sunburst behind the badge of the ranks past the named ones.</summary>
    private static void Rays(SKCanvas canvas)
    {
        using var glow = Radial(new SKPoint(kMid, kMid), 48, [UiArt.kGold.WithAlpha(200), UiArt.kGold.WithAlpha(0)]);
        canvas.DrawCircle(kMid, kMid, 48, glow);
        using var ray = Fill(new SKColor(0xFF, 0xF0, 0xB0, 150));
        for (var i = 0; i < 12; i++)
        {
            // Twelve wedges 30 degrees apart, each 10 degrees wide, leave gaps of 20 degrees. They
            // stop at radius 47, just inside the cell's half width of 48.
            var a = i * 30f;
            using var wedge = Polygon(new SKPoint(kMid, kMid), Polar(kMid, kMid, 47, a - 5), Polar(kMid, kMid, 47, a + 5));
            canvas.DrawPath(wedge, ray);
        }
    }

    // Insignia ----------------------------------------------------------------------------------------------

    /// <summary>A pale metal shape with an ink edge: stroked as a band, or filled.</summary>
    private static void Insignia(SKCanvas canvas, SKPath path, bool fill, float width = 7)
    {
        // These bounds follow the path's geometry and ignore stroke width, which is why the
        // stroked branch widens its gradient by half a width at each end.
        var bounds = path.Bounds;
        if (fill)
        {
            // The ink is stroked first and the metal fill then hides its inner half, leaving an
            // edge of 2.25 units outside the shape. The width argument plays no part here.
            using var ink = Stroke(kInk.WithAlpha(235), 4.5f);
            canvas.DrawPath(path, ink);
            using var metal = Vertical(bounds.Top, bounds.Bottom, kMetalLight, kMetalDark);
            canvas.DrawPath(path, metal);
            using var shine = Stroke(new SKColor(255, 255, 255, 150), 1.2f);
            canvas.DrawPath(path, shine);
            return;
        }
        // Being 4.5 wider than the band, the ink shows 2.25 units on either side: the default 7
        // gives an ink stroke of 11.5.
        using var edge = Stroke(kInk.WithAlpha(235), width + 4.5f);
        canvas.DrawPath(path, edge);
        using var band = Vertical(bounds.Top - width / 2, bounds.Bottom + width / 2, kMetalLight, kMetalDark);
        band.Style = SKPaintStyle.Stroke;
        band.StrokeWidth = width;
        band.StrokeCap = SKStrokeCap.Round;
        band.StrokeJoin = SKStrokeJoin.Round;
        canvas.DrawPath(path, band);
    }

    private static void Recruit(SKCanvas canvas)
    {
        // With its ink the ring reaches inward to radius 7.25 and the dot outward to 6.25, so one
        // unit of shield colour stays visible between them.
        using var ring = Circle(kMid, 46, 12);
        Insignia(canvas, ring, fill: false, width: 5);
        using var dot = Circle(kMid, 46, 4);
        Insignia(canvas, dot, fill: true);
    }

    /// <summary>Chevrons pointing up, rockers curving under them, and the sergeant major's star between.</summary>
    private static void Chevrons(SKCanvas canvas, int chevrons, int rockers, bool star)
    {
        const float kStep = 11;
        const float kDepth = 12;
        // Rank 6 is the tallest: 34 for the chevrons, 39 for the rockers and 8 for the star make
        // 81. The star's 8 is the difference between the gaps of 14 and 6 used for below, so
        // change those numbers together.
        var height = (chevrons - 1) * kStep + kDepth + (rockers > 0 ? 6 + rockers * kStep : 0) + (star ? 8 : 0);
        var top = 47 - height / 2;
        // The sergeants' tall stacks are squeezed to stay inside the badge.
        var squeeze = Math.Min(1, 50 / height);
        canvas.Save();
        canvas.Translate(kMid, 47);
        canvas.Scale(Math.Min(1, squeeze * 1.15f), squeeze);
        canvas.Translate(-kMid, -47);
        for (var k = 0; k < chevrons; k++)
        {
            var y = top + k * kStep;
            using var chevron = Path(p =>
            {
                p.MoveTo(kMid - 22, y + kDepth);
                p.LineTo(kMid, y);
                p.LineTo(kMid + 22, y + kDepth);
            });
            Insignia(canvas, chevron, fill: false);
        }
        var below = top + (chevrons - 1) * kStep + kDepth + (star ? 14 : 6);
        for (var k = 0; k < rockers; k++)
        {
            var y = below + k * kStep;
            using var rocker = Path(p =>
            {
                p.MoveTo(kMid - 22, y);
                p.QuadTo(kMid, y + 14, kMid + 22, y);
            });
            Insignia(canvas, rocker, fill: false);
        }
        if (star)
        {
            // Sits halfway down the 14-unit gap between the last chevron's feet and the first
            // rocker's ends.
            using var small = Star(kMid, below - 7, 7, 3, 5);
            Insignia(canvas, small, fill: true);
        }
        canvas.Restore();
    }

    private static void Bars(SKCanvas canvas, int count)
    {
        const float kStep = 11;
        // Centres the stack on y 46: one bar lies at 46, five run from 24 to 68. The 4 units
        // between neighbouring bars are filled by their two ink edges.
        var top = 46 - (count - 1) * kStep / 2;
        for (var k = 0; k < count; k++)
        {
            var y = top + k * kStep;
            using var bar = RoundRect(new SKRect(kMid - 19, y - 3.5f, kMid + 19, y + 3.5f), 3);
            Insignia(canvas, bar, fill: true);
        }
    }

    /// <summary>One to five stars arranged round the middle of the badge.</summary>
    private static void StarGroup(SKCanvas canvas, int count, float scale)
    {
        (float X, float Y, float R)[] places = count switch
        {
            1 => [(kMid, 48, 19)],
            2 => [(35, 48, 13), (61, 48, 13)],
            3 => [(kMid, 34, 12), (34, 58, 12), (62, 58, 12)],
            4 => [(35, 35, 11), (61, 35, 11), (35, 60, 11), (61, 60, 11)],
            _ => [(32, 33, 10), (64, 33, 10), (kMid, 48, 10), (32, 63, 10), (64, 63, 10)],
        };
        foreach (var (x, y, r) in places)
        {
            using var star = Star(x, y, r * scale, r * scale * 0.44f, 5);
            Insignia(canvas, star, fill: true);
        }
    }

    /// <summary>Two laurel branches rising from the foot of the badge, a pair of leaves at every node.</summary>
    private static void Wreath(SKCanvas canvas)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            // Start, control point and end of one branch; side mirrors them about the middle, so
            // the right branch runs from (53, 80) to (77, 30) and the left from (43, 80) to (19,
            // 30).
            var (a, b, c) = (new SKPoint(kMid + side * 5, 80), new SKPoint(kMid + side * 33, 74), new SKPoint(kMid + side * 29, 30));
            using var stem = Path(p =>
            {
                p.MoveTo(a);
                p.QuadTo(b, c);
            });
            using var ink = Stroke(kInk.WithAlpha(220), 5);
            canvas.DrawPath(stem, ink);
            using var wood = Stroke(kMetalDark, 2.2f);
            canvas.DrawPath(stem, wood);
            for (var k = 1; k <= 5; k++)
            {
                // Dividing by 5.6 rather than 5 stops the last pair at t = 0.89, leaving the
                // branch's end free for the single leaf drawn after the loop.
                var t = k / 5.6f;
                // A point of the stem's curve and the curve's heading there, so the leaves follow the branch.
                var point = new SKPoint(
                    (1 - t) * (1 - t) * a.X + 2 * (1 - t) * t * b.X + t * t * c.X,
                    (1 - t) * (1 - t) * a.Y + 2 * (1 - t) * t * b.Y + t * t * c.Y);
                var tangent = new SKPoint(2 * (1 - t) * (b.X - a.X) + 2 * t * (c.X - b.X), 2 * (1 - t) * (b.Y - a.Y) + 2 * t * (c.Y - b.Y));
                // Leaves are drawn pointing up, while Atan2 gives -90 degrees for a branch heading
                // up; adding 90 makes that case a rotation of 0. Only the tangent's direction
                // counts, so it is not normalised.
                var heading = MathF.Atan2(tangent.Y, tangent.X) * 180 / MathF.PI + 90;
                foreach (var spread in new[] { -38f, 38f })
                {
                    canvas.Save();
                    canvas.Translate(point.X, point.Y);
                    canvas.RotateDegrees(heading + spread);
                    using var leaf = Path(p =>
                    {
                        p.MoveTo(0, 0);
                        p.QuadTo(4.5f, -5, 0, -12);
                        p.QuadTo(-4.5f, -5, 0, 0);
                        p.Close();
                    });
                    Insignia(canvas, leaf, fill: true);
                    canvas.Restore();
                }
            }
            using var top = Path(p =>
            {
                p.MoveTo(c);
                p.QuadTo(c.X + side * 3, c.Y - 6, c.X - side * 1, c.Y - 12);
                p.QuadTo(c.X - side * 4, c.Y - 5, c.X, c.Y);
                p.Close();
            });
            Insignia(canvas, top, fill: true);
        }
    }

    private static void Crown(SKCanvas canvas)
    {
        // The crown's foot is at y 28. The star drawn beneath it has radius 17 round y 50, so it
        // reaches no higher than 33.
        using var crown = Polygon(
            new(kMid - 16, 28), new(kMid - 18, 14), new(kMid - 8, 21), new(kMid, 10),
            new(kMid + 8, 21), new(kMid + 18, 14), new(kMid + 16, 28));
        Insignia(canvas, crown, fill: true);
    }

    // Winner ------------------------------------------------------------------------------------------------

    private static void WinnerBackdrop(SKCanvas canvas)
    {
        var card = new SKRect(3, 3, 253, 285);
        using var shape = RoundRect(card, 18);
        canvas.Save();
        canvas.ClipPath(shape, SKClipOperation.Intersect, true);
        using var night = Vertical(0, 288, UiArt.kDusk, UiArt.kNight);
        canvas.DrawRect(0, 0, 256, 288, night);
        // The lamp lies above the picture, so the clip hides the beam's narrow start and it enters
        // the card already widened.
        var source = new SKPoint(128, -40);
        using var beam = Path(p =>
        {
            p.MoveTo(source.X - 26, source.Y);
            p.LineTo(source.X + 26, source.Y);
            p.LineTo(232, 240);
            p.LineTo(24, 240);
            p.Close();
        });
        // Alpha falls to zero at y 240, exactly where the beam's shape ends, so no hard lower edge
        // shows.
        using var light = Linear(new SKPoint(0, -40), new SKPoint(0, 240),
            [new SKColor(0xFF, 0xF2, 0xC0, 130), new SKColor(0xFF, 0xE0, 0x80, 60), new SKColor(0xFF, 0xD1, 0x4A, 0)], [0, 0.75f, 1]);
        canvas.DrawPath(beam, light);
        using var pool = Radial(new SKPoint(128, 240), 110, [new SKColor(0xFF, 0xE8, 0xA0, 150), new SKColor(0xFF, 0xD1, 0x4A, 40), SKColors.Transparent], [0, 0.5f, 1]);
        canvas.Save();
        canvas.Translate(128, 240);
        // Flattens the circle about its own centre into a pool about 31 units high on each side of
        // y 240. The gradient is flattened with it and still fades out at the rim.
        canvas.Scale(1, 0.28f);
        canvas.Translate(-128, -240);
        canvas.DrawCircle(128, 240, 110, pool);
        canvas.Restore();
        for (var i = 1; i <= 14; i++)
        {
            // Positions depend only on i, so the picture comes out the same each time. With Golden
            // between 0 and 1, the sparkles keep to x 20 to 236 and y 20 to 220.
            Sparkle(canvas, 20 + Golden(i) * 216, 20 + Golden(i, 0.37f) * 200, 1.5f + Golden(i, 0.71f) * 2.5f, (byte)(90 + Golden(i, 0.13f) * 120));
        }
        // Ends the clip before the frame is drawn, otherwise the outer half of the ink outline
        // would be cut away.
        canvas.Restore();
        using var rim = Stroke(UiArt.kGold.WithAlpha(220), 4);
        canvas.DrawRoundRect(Inset(card, 2), 16, 16, rim);
        Outline(canvas, shape, kInk.WithAlpha(200), 2);
    }

    // Round wins --------------------------------------------------------------------------------------------

    private static void Stars(SKCanvas canvas, int filled)
    {
        for (var k = 0; k < 3; k++)
        {
            // Divides the 192-unit frame into three places 64 wide, with centres at 32, 96 and
            // 160. The 3f keeps the division in floating point.
            var x = kCell / 3f + k * kCell * 2 / 3f;
            using var star = Star(x, 33, 26, 11.5f, 5);
            // Places fill from the left: with filled at 2, stars 0 and 1 are metal and star 2 is
            // hollow.
            if (k < filled)
            {
                using var shadow = Blurred(new SKColor(0, 0, 0, 110), 2.5f);
                canvas.Save();
                canvas.Translate(0, 2.5f);
                canvas.DrawPath(star, shadow);
                canvas.Restore();
                Insignia(canvas, star, fill: true);
                Sparkle(canvas, x + 8, 22, 4, 200);
            }
            else
            {
                using var hollow = Fill(new SKColor(0, 0, 0, 80));
                canvas.DrawPath(star, hollow);
                Outline(canvas, star, new SKColor(255, 255, 255, 120), 2.5f);
            }
        }
    }
}
