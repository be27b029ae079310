/*
 * Paints one 128 px floor tile per call onto the canvas it is given. Floor lays a gradient ground,
 * picks one theme painter by the theme's number, and closes with a rim on top of it. The painters
 * share no fields: scattered details get their places from a seed and an index through Spot,
 * Mottle and Hash, and the variant flag changes counts, colours or fixed positions. Within a
 * painter the order of the draw calls is the layering, so shadows and glows come before the shapes
 * they belong to. Rivet and Shard are public, so other art can draw them too.
 */
using SkiaSharp;
using static Blastgrid.Scenes.Art.Paint;

namespace Blastgrid.Scenes.Art;

/// <summary>
/// The floor tiles of every theme. The two variants alternate in a checker, so they share their pattern's
/// edges and differ only in shade and scattered details; details keep clear of the edges so tiles meet cleanly.
/// </summary>
internal static class FloorArt
{
    /// <summary>
    /// The ground must come first and the rim last, because the painters draw partly transparent
    /// layers that rely on the ground showing through.
    /// </summary>
    public static void Floor(SKCanvas canvas, ArenaTheme theme, bool b)
    {
        // Two seeds per theme that no other theme shares: theme 3 gets 6 and 7, theme 4 gets 8 and
        // 9. Changing the formula moves the scattered details of the seeded themes.
        var seed = theme.Number * 2 + (b ? 1 : 0);
        var baseColour = theme.Floor(b);
        using var ground = Linear(new SKPoint(0, 0), new SKPoint(kTile, kTile), [Lighter(baseColour, 0.05f), Darker(baseColour, 0.05f)]);
        canvas.DrawRect(0, 0, kTile, kTile, ground);
        // Numbers without a case fall through to Station, so a new theme needs its own case here.
        // Metal and Station take no seed because nothing in them is scattered, and Candy takes no
        // theme because its colours are fixed.
        switch (theme.Number)
        {
            case 1: Meadow(canvas, theme, b, seed); break;
            case 2: Desert(canvas, theme, b, seed); break;
            case 3: Ice(canvas, theme, b, seed); break;
            case 4: Basalt(canvas, theme, seed); break;
            case 5: Forest(canvas, theme, b, seed); break;
            case 6: Beach(canvas, theme, b, seed); break;
            case 7: Metal(canvas, theme, b); break;
            case 8: Candy(canvas, b, seed); break;
            case 9: Pavement(canvas, theme, b, seed); break;
            case 10: Temple(canvas, theme, b, seed); break;
            case 11: Snow(canvas, theme, b, seed); break;
            case 12: Cave(canvas, theme, b, seed); break;
            default: Station(canvas, theme, b); break;
        }
        // A faint rim makes the grid readable without drawing lines.
        using var rim = Stroke(new SKColor(0, 0, 0, 22), 4);
        // The 4 px stroke is centred 2 px inside the edge, so it fills exactly the outer 4 px of
        // the tile and does not spill over.
        canvas.DrawRect(2, 2, kTile - 4, kTile - 4, rim);
    }

    /// <summary>
    /// Picks the i-th scatter point of a seed: x steps through Golden from a start that depends on
    /// the seed, y is hashed. With both in 0..1, a margin of 10 keeps points within 10..118. The
    /// margin holds for the centre only, so a caller must choose one larger than its shape's reach
    /// to stay inside the tile.
    /// </summary>
    private static SKPoint Spot(int seed, int i, float margin = 10) =>
        new(margin + Golden(i, Hash(seed, 1)) * (kTile - 2 * margin), margin + Hash(seed, i, 7) * (kTile - 2 * margin));

    private static void Mottle(SKCanvas canvas, SKColor colour, int seed, int count, float size)
    {
        // The alpha of the colour passed in is the strength at the patch's centre. It fades to the
        // same colour at alpha 0, so the rim of a patch does not turn grey.
        for (var i = 0; i < count; i++)
        {
            // Indexes start at 40 so the patches don't reuse the indexes of details that the
            // painters scatter from the same seed.
            var at = Spot(seed, i + 40, size * 0.6f);
            using var paint = Radial(at, size, [colour, colour.WithAlpha(0)]);
            canvas.DrawCircle(at, size, paint);
        }
    }

    private static void Meadow(SKCanvas canvas, ArenaTheme theme, bool b, int seed)
    {
        Mottle(canvas, Lighter(theme.FloorA, 0.25f).WithAlpha(50), seed, 4, 26);
        for (var i = 0; i < 14; i++)
        {
            var at = Spot(seed, i, 12);
            var shade = Hash(seed, i, 3) > 0.5f ? theme.Detail : Lighter(theme.FloorA, 0.3f);
            using var blade = Stroke(shade, 2.4f);
            // Three blades fan out from one foot: the middle one rises 8 px, the outer two 6 px
            // and lean 4 px aside. The hash shifts the three tips together by up to 1.5 px, so a
            // tuft stays within its margin of 12.
            for (var k = -1; k <= 1; k++)
            {
                canvas.DrawLine(at.X, at.Y, at.X + k * 4 + (Hash(seed, i) - 0.5f) * 3, at.Y - 8 + MathF.Abs(k) * 2, blade);
            }
        }
        // The variant with one flower reaches only index 0 and so shows white petals; the other
        // also gets a yellow flower at index 1.
        var flowers = b ? 1 : 3;
        for (var i = 0; i < flowers; i++)
        {
            var at = Spot(seed, i + 20, 18);
            var petal = i % 2 == 0 ? SKColors.White : new SKColor(0xFF, 0xE0, 0x5A);
            using var petals = Fill(petal);
            for (var k = 0; k < 5; k++)
            {
                // Neighbouring petal centres lie about 4.2 px apart and each petal is 5.6 px wide,
                // so the five merge into a ring. The heart is drawn afterwards to cover the
                // middle.
                canvas.DrawCircle(Polar(at.X, at.Y, 3.6f, k * 72), 2.8f, petals);
            }
            using var heart = Fill(new SKColor(0xFF, 0xA8, 0x2E));
            canvas.DrawCircle(at, 2.2f, heart);
        }
    }

    private static void Desert(SKCanvas canvas, ArenaTheme theme, bool b, int seed)
    {
        // Ripples repeat every 64 px and sit alike in both variants, so dunes run on across tiles.
        for (var row = 0; row < 4; row++)
        {
            var y0 = 18 + row * 30;
            using var ripple = Path(p =>
            {
                p.MoveTo(0, y0);
                for (var x = 4; x <= 128; x += 4)
                {
                    // One wave takes 64 px, so the sine is zero at x = 0 and at x = 128 and the
                    // line leaves the tile at the height where it entered. Another wavelength must
                    // still divide 128, or the ripples break at the seams.
                    p.LineTo(x, y0 + 4 * MathF.Sin(x / 64f * MathF.Tau));
                }
            });
            using var shade = Stroke(theme.Detail.WithAlpha(90), 3);
            canvas.Save();
            // The same path is drawn twice, first dark and 2 px lower, then light in place, which
            // leaves a shaded lower edge on the ridge.
            canvas.Translate(0, 2);
            canvas.DrawPath(ripple, shade);
            canvas.Restore();
            using var light = Stroke(Lighter(theme.FloorA, 0.45f).WithAlpha(150), 2);
            canvas.DrawPath(ripple, light);
        }
        using var pebble = Fill(Darker(theme.Detail, 0.1f));
        for (var i = 0; i < (b ? 3 : 5); i++)
        {
            var at = Spot(seed, i, 14);
            canvas.DrawOval(at, new SKSize(2 + Hash(seed, i) * 2, 1.6f + Hash(seed, i, 2) * 1.5f), pebble);
        }
    }

    private static void Ice(SKCanvas canvas, ArenaTheme theme, bool b, int seed)
    {
        // The slab stops 3 px short of the tile, so the ground from Floor stays visible around it
        // as the joint between slabs.
        var slab = new SKRect(3, 3, 125, 125);
        using var face = Linear(new SKPoint(0, 0), new SKPoint(128, 128), [Lighter(theme.Floor(b), 0.5f), theme.Floor(b), Darker(theme.Floor(b), 0.06f)], [0, 0.5f, 1]);
        canvas.DrawRoundRect(slab, 10, 10, face);
        canvas.Save();
        using var clip = RoundRect(slab, 10);
        // Cuts the streaks off at the slab's rounded outline. The Restore below lifts the clip
        // again before the crack, bevel and sparkle are drawn.
        canvas.ClipPath(clip, SKClipOperation.Intersect, true);
        using var streak = Stroke(new SKColor(255, 255, 255, 110), 7);
        // Added to x and y alike, the shift slides the slanted streaks towards the bottom right:
        // the wide one moves from the diagonal x + y = 80 to x + y = 124.
        var shift = b ? 22 : 0;
        canvas.DrawLine(10 + shift, 70 + shift, 70 + shift, 10 + shift, streak);
        // The paint is reused for the thinner streak, so the width may change only after the wide
        // one is drawn.
        streak.StrokeWidth = 3;
        canvas.DrawLine(30 + shift, 78 + shift, 78 + shift, 30 + shift, streak);
        canvas.Restore();
        Crack(canvas, 30 + Hash(seed, 1) * 60, 40 + Hash(seed, 2) * 50, Hash(seed, 3) * 360, 30, seed, theme.Detail.WithAlpha(200), 1.6f);
        Bevel(canvas, slab, 10, 3, 160, 40);
        Sparkle(canvas, 26 + Hash(seed, 5) * 76, 22 + Hash(seed, 6) * 40, 5, 220);
    }

    /// <summary>
    /// Gets no variant flag: both variants have the same number of details, and only the seed and
    /// the ground colour tell them apart.
    /// </summary>
    private static void Basalt(SKCanvas canvas, ArenaTheme theme, int seed)
    {
        Mottle(canvas, new SKColor(0, 0, 0, 50), seed, 5, 24);
        for (var i = 0; i < 2; i++)
        {
            // Starting points lie within 40..88 on both axes, which leaves the cracks room to run
            // before they reach an edge.
            var x = 40 + Hash(seed, i) * 48;
            var y = 40 + Hash(seed, i, 5) * 48;
            GlowCrack(canvas, x, y, Hash(seed, i, 8) * 360, 30, seed + i, theme.Detail, 2.2f);
        }
        using var ash = Fill(new SKColor(0x8A, 0x7E, 0x7E, 120));
        for (var i = 0; i < 12; i++)
        {
            // Ash counts from index 60 and embers from 80, clear of the indexes from 40 that
            // Mottle uses with this same seed.
            canvas.DrawCircle(Spot(seed, i + 60, 6), 1.2f, ash);
        }
        using var ember = Fill(new SKColor(0xFF, 0xB0, 0x40, 200));
        for (var i = 0; i < 3; i++)
        {
            canvas.DrawCircle(Spot(seed, i + 80, 14), 1.5f, ember);
        }
    }

    private static void Forest(SKCanvas canvas, ArenaTheme theme, bool b, int seed)
    {
        Mottle(canvas, Lighter(theme.FloorA, 0.2f).WithAlpha(60), seed, 5, 22);
        // Mottle uses fixed indexes, so a second layer with the same seed would follow the first
        // one's pattern; adding 100 gives it places of its own.
        Mottle(canvas, theme.Detail.WithAlpha(70), seed + 100, 3, 18);
        SKColor[] leafColours = [new(0xC8, 0x7A, 0x2A), new(0x8C, 0xB8, 0x3C), new(0xA8, 0x4E, 0x22)];
        for (var i = 0; i < (b ? 3 : 5); i++)
        {
            var at = Spot(seed, i, 16);
            // Each leaf is drawn around its own origin and then moved and turned. Save and Restore
            // sit inside the loop so the transforms don't add up from leaf to leaf.
            canvas.Save();
            canvas.Translate(at.X, at.Y);
            canvas.RotateDegrees(Hash(seed, i, 4) * 360);
            using var leaf = Fill(leafColours[i % leafColours.Length]);
            using var shape = Path(p =>
            {
                p.MoveTo(-7, 0);
                // A quadratic curve reaches only half way to its control point here, so controls
                // at -5 and 5 give a leaf 14 px long and 5 px wide.
                p.QuadTo(0, -5, 7, 0);
                p.QuadTo(0, 5, -7, 0);
                p.Close();
            });
            canvas.DrawPath(shape, leaf);
            using var vein = Stroke(Darker(leafColours[i % leafColours.Length], 0.3f), 0.8f);
            canvas.DrawLine(-6, 0, 6, 0, vein);
            canvas.Restore();
        }
        if (!b)
        {
            using var twig = Stroke(new SKColor(0x5A, 0x3A, 0x22), 2.2f);
            canvas.DrawLine(70, 96, 98, 86, twig);
            canvas.DrawLine(86, 90, 92, 80, twig);
        }
    }

    private static void Beach(SKCanvas canvas, ArenaTheme theme, bool b, int seed)
    {
        using var speck = Fill(theme.Detail.WithAlpha(140));
        for (var i = 0; i < 26; i++)
        {
            canvas.DrawCircle(Spot(seed, i, 5), 0.9f + Hash(seed, i) * 0.8f, speck);
        }
        if (!b)
        {
            // A starfish.
            using var star = Star(40, 84, 11, 4.5f, 5, -80);
            // The gradient's centre sits 2 px up and left of the starfish's own centre, so the
            // light seems to fall from the top left.
            using var body = Radial(new SKPoint(38, 82), 12, [new SKColor(0xFF, 0x9C, 0x6A), new SKColor(0xF0, 0x64, 0x42)]);
            Shape(canvas, star, body, 1.6f, new SKColor(0xA8, 0x3A, 0x24));
            using var dots = Fill(new SKColor(255, 230, 200, 200));
            canvas.DrawCircle(40, 84, 1.5f, dots);
        }
        // Both places are in the upper right, away from the starfish at the lower left of the
        // other variant.
        var shellAt = b ? new SKPoint(84, 40) : new SKPoint(92, 34);
        canvas.Save();
        canvas.Translate(shellAt.X, shellAt.Y);
        canvas.RotateDegrees(b ? -20 : 15);
        using var shell = Path(p =>
        {
            // The hinge is at (0, 6) and the fan opens upwards. The curved rim peaks at y = -6,
            // half way to its control point.
            p.MoveTo(0, 6);
            p.LineTo(-8, -2);
            p.QuadTo(0, -10, 8, -2);
            p.Close();
        });
        using var shellPaint = Vertical(-8, 6, new SKColor(0xFF, 0xF2, 0xEA), new SKColor(0xF4, 0xB8, 0xA8));
        Shape(canvas, shell, shellPaint, 1.2f, new SKColor(0xB0, 0x70, 0x60));
        using var rib = Stroke(new SKColor(0xC8, 0x84, 0x74), 0.9f);
        for (var k = -2; k <= 2; k++)
        {
            // Ribs run from near the hinge and get shorter towards the sides, ending at y = -5 in
            // the middle and -3 at the outside, so their ends stay just under the curved rim.
            canvas.DrawLine(0, 5, k * 3, -5 + MathF.Abs(k), rib);
        }
        canvas.Restore();
    }

    private static void Metal(SKCanvas canvas, ArenaTheme theme, bool b)
    {
        var plate = new SKRect(2, 2, 126, 126);
        Bevel(canvas, plate, 4, 3, 80, 70);
        // Diamond tread, turned a quarter in the second variant.
        using var raised = Fill(Lighter(theme.Floor(b), 0.18f));
        using var sunk = Fill(Darker(theme.Floor(b), 0.2f));
        for (var row = 0; row < 6; row++)
        {
            for (var col = 0; col < 6; col++)
            {
                // Odd rows shift by half a step to stagger the tread. Their sixth stud would land
                // at 19 + 90 + 9 = 118, too near the edge, so the check below drops it; even rows
                // end at 109 and keep all six.
                var cx = 19 + col * 18 + (row % 2) * 9;
                var cy = 19 + row * 18;
                if (cx > 112)
                {
                    continue;
                }
                canvas.Save();
                canvas.Translate(cx, cy);
                canvas.RotateDegrees(b ? -45 : 45);
                // The dark copy lies 1 px lower and is drawn first, so only a thin shadow shows
                // beneath the raised stud.
                canvas.DrawRoundRect(new SKRect(-6, -1.4f + 1, 6, 1.4f + 1), 1.4f, 1.4f, sunk);
                canvas.DrawRoundRect(new SKRect(-6, -1.4f, 6, 1.4f), 1.4f, 1.4f, raised);
                canvas.Restore();
            }
        }
        foreach (var (x, y) in new[] { (10f, 10f), (118f, 10f), (10f, 118f), (118f, 118f) })
        {
            Rivet(canvas, x, y, 3.6f, theme.Floor(b));
        }
    }

    /// <summary>
    /// The shadow is offset down and right and has to be drawn before the head, which covers most
    /// of it. Lighter and darker tones of the metal colour shade the head, so passing the floor's
    /// colour makes the rivet match its plate.
    /// </summary>
    public static void Rivet(SKCanvas canvas, float x, float y, float radius, SKColor metal)
    {
        using var shadow = Fill(new SKColor(0, 0, 0, 70));
        canvas.DrawCircle(x + 0.8f, y + 1.2f, radius, shadow);
        using var head = Ball(new SKPoint(x, y), radius, Lighter(metal, 0.7f), Lighter(metal, 0.1f), Darker(metal, 0.35f));
        canvas.DrawCircle(x, y, radius, head);
    }

    private static void Candy(SKCanvas canvas, bool b, int seed)
    {
        SKColor[] colours = [new(0xFF, 0x4F, 0x8B), new(0x4F, 0xC3, 0xF7), new(0xFF, 0xD5, 0x4F), new(0x7C, 0xDA, 0x6E), new(0xB3, 0x7C, 0xF2), SKColors.White];
        for (var i = 0; i < 16; i++)
        {
            var at = Spot(seed, i, 10);
            // The second variant starts two colours further on, so equal indexes get different
            // colours in the two tiles.
            var colour = colours[(i + (b ? 2 : 0)) % colours.Length];
            // White stays only in the second variant, at indexes 3, 9 and 15. In the first it
            // would fall on 5 and 11, which turn orange instead.
            if (colour == SKColors.White && !b)
            {
                colour = new SKColor(0xFF, 0x9A, 0x2E);
            }
            canvas.Save();
            canvas.Translate(at.X, at.Y);
            canvas.RotateDegrees(Hash(seed, i, 2) * 180);
            using var sprinkle = Stroke(colour, 3.2f);
            canvas.DrawLine(-3.5f, 0, 3.5f, 0, sprinkle);
            using var shine = Stroke(new SKColor(255, 255, 255, 140), 1);
            canvas.DrawLine(-2.5f, -0.6f, 2, -0.6f, shine);
            canvas.Restore();
        }
        // The gradient spans the whole tile but the shape ends at y = 70, so the alpha falls only
        // from about 48 to 23 and the glaze keeps a visible lower edge.
        using var glaze = Vertical(0, 128, new SKColor(255, 255, 255, 50), new SKColor(255, 255, 255, 0));
        canvas.DrawRoundRect(new SKRect(6, 6, 122, 70), 20, 20, glaze);
    }

    private static void Pavement(SKCanvas canvas, ArenaTheme theme, bool b, int seed)
    {
        using var speck = Fill(new SKColor(255, 255, 255, 26));
        using var grit = Fill(new SKColor(0, 0, 0, 40));
        for (var i = 0; i < 50; i++)
        {
            // Even indexes are light and odd ones dark, 25 of each. They come before the grooves
            // so that the grooves cut through them.
            canvas.DrawCircle(Spot(seed, i, 3), 0.8f + Hash(seed, i) * 0.7f, i % 2 == 0 ? speck : grit);
        }
        // Four slabs with grooves; the groove runs on into the next tile's edge.
        using var groove = Stroke(theme.Detail, 3);
        canvas.DrawLine(64, 2, 64, 126, groove);
        canvas.DrawLine(2, 64, 126, 64, groove);
        using var lip = Stroke(new SKColor(255, 255, 255, 30), 1.5f);
        // The lip lies 2 px right of the groove's centre line, just touching its edge, and reads
        // as the lit side of the cut. The horizontal one lies 2 px below for the same effect.
        canvas.DrawLine(66, 4, 66, 124, lip);
        canvas.DrawLine(4, 66, 124, 66, lip);
        // The crack starts in the lower right slab in one variant and in the upper left slab in
        // the other; the first leaves the lower left slab free for the puddle.
        Crack(canvas, b ? 84 : 22, b ? 84 : 24, b ? 200 : 30, 24, seed, theme.Detail, 1.5f);
        if (b)
        {
            // A puddle that catches the street lights.
            using var puddle = Radial(new SKPoint(32, 94), 18, [new SKColor(0x8C, 0x9C, 0xD8, 110), new SKColor(0x5A, 0x66, 0x9C, 60), new SKColor(0x5A, 0x66, 0x9C, 0)]);
            // The gradient is fully clear 18 px from its centre, while the oval reaches 20 px or
            // more to either side. The puddle therefore fades out sideways and is cut by the oval
            // only above and below.
            canvas.DrawOval(new SKRect(12, 84, 54, 106), puddle);
            using var glint = Stroke(new SKColor(0xFF, 0xE0, 0x90, 120), 1.6f);
            canvas.DrawLine(24, 92, 36, 92, glint);
        }
    }

    private static void Temple(SKCanvas canvas, ArenaTheme theme, bool b, int seed)
    {
        var slab = new SKRect(3, 3, 125, 125);
        Bevel(canvas, slab, 6, 3, 70, 70);
        using var groove = Stroke(Darker(theme.Floor(b), 0.25f), 2);
        canvas.DrawRoundRect(Inset(slab, 12), 4, 4, groove);
        Mottle(canvas, Darker(theme.FloorA, 0.2f).WithAlpha(60), seed, 3, 20);
        // Moss creeping out of the slab's corner.
        var corner = b ? new SKPoint(110, 112) : new SKPoint(16, 18);
        using var moss = Blob(corner.X, corner.Y, 15, 10, 9, 0.3f, seed);
        using var mossPaint = Radial(corner, 16, [Lighter(theme.Detail, 0.2f), theme.Detail.WithAlpha(220)]);
        canvas.DrawPath(moss, mossPaint);
        if (!b)
        {
            Crack(canvas, 86, 40, 120, 28, seed, Darker(theme.Floor(b), 0.4f), 1.8f);
        }
        using var sprout = Fill(Lighter(theme.Detail, 0.3f));
        for (var i = 0; i < 3; i++)
        {
            var at = Polar(corner.X, corner.Y, 14, 30 + i * 110);
            canvas.DrawOval(at, new SKSize(3, 1.8f), sprout);
        }
    }

    private static void Snow(SKCanvas canvas, ArenaTheme theme, bool b, int seed)
    {
        for (var i = 0; i < 5; i++)
        {
            var at = Spot(seed, i, 20);
            // The tinted shade is centred lower and the white cap up and left, which makes a flat
            // oval look raised. The margin of 20 equals the shade's half width, so a drift can
            // touch the tile's side but not cross it.
            using var drift = Radial(new SKPoint(at.X, at.Y + 4), 18, [theme.Detail.WithAlpha(70), theme.Detail.WithAlpha(0)]);
            canvas.DrawOval(new SKRect(at.X - 20, at.Y - 8, at.X + 20, at.Y + 14), drift);
            using var top = Radial(new SKPoint(at.X - 2, at.Y - 2), 14, [new SKColor(255, 255, 255, 200), new SKColor(255, 255, 255, 0)]);
            canvas.DrawOval(new SKRect(at.X - 16, at.Y - 9, at.X + 14, at.Y + 7), top);
        }
        if (b)
        {
            // A fallen pine twig.
            using var twig = Stroke(new SKColor(0x6A, 0x4A, 0x30), 1.8f);
            canvas.DrawLine(82, 92, 106, 80, twig);
            using var needles = Stroke(new SKColor(0x2F, 0x6E, 0x3C), 1.4f);
            for (var k = 0; k < 5; k++)
            {
                // Steps of 4.5 across and 2.25 up follow the twig's slope of one half, so the
                // needles' feet stay on it, from (85, 90.5) to (103, 81.5).
                var x = 85 + k * 4.5f;
                var y = 90.5f - k * 2.25f;
                canvas.DrawLine(x, y, x - 2, y - 5, needles);
                canvas.DrawLine(x, y, x + 2, y + 4, needles);
            }
        }
        Sparkle(canvas, 24 + Hash(seed, 3) * 80, 20 + Hash(seed, 4) * 80, 4, 230);
        Sparkle(canvas, 24 + Hash(seed, 5) * 80, 20 + Hash(seed, 6) * 80, 2.6f, 200);
    }

    private static void Cave(SKCanvas canvas, ArenaTheme theme, bool b, int seed)
    {
        Mottle(canvas, new SKColor(0x10, 0x08, 0x20, 70), seed, 5, 24);
        using var fleck = Fill(new SKColor(0xE0, 0xC8, 0xFF, 90));
        for (var i = 0; i < 16; i++)
        {
            canvas.DrawCircle(Spot(seed, i, 5), 0.9f, fleck);
        }
        var count = b ? 1 : 2;
        for (var i = 0; i < count; i++)
        {
            // The tip stands 1.5 times the size above the foot, at most 21 px for the largest size
            // of 14, so a margin of 26 keeps the crystal inside the tile.
            var at = Spot(seed, i + 30, 26);
            Shard(canvas, at.X, at.Y, 9 + Hash(seed, i) * 5, Hash(seed, i, 2) * 40 - 20, theme.Detail);
        }
    }

    /// <summary>A small glowing crystal sticking out of the ground.</summary>
    public static void Shard(SKCanvas canvas, float x, float y, float size, float tilt, SKColor colour)
    {
        // The point (x, y) is the crystal's foot, and the glow is centred half a size above it. It
        // is drawn before the tilt, behind the crystal.
        using var glow = Radial(new SKPoint(x, y - size * 0.5f), size * 1.8f, [colour.WithAlpha(90), colour.WithAlpha(0)]);
        canvas.DrawCircle(x, y - size * 0.5f, size * 1.8f, glow);
        canvas.Save();
        canvas.Translate(x, y);
        canvas.RotateDegrees(tilt);
        // Both halves share the edge from tip to foot, and their light and dark fills make it look
        // like a ridge. At size 10 the crystal is 15 px high and 9 px wide.
        using var left = Polygon(new(0, -size * 1.5f), new(-size * 0.45f, -size * 0.6f), new(-size * 0.35f, 0), new(0, 0));
        using var right = Polygon(new(0, -size * 1.5f), new(size * 0.45f, -size * 0.6f), new(size * 0.35f, 0), new(0, 0));
        using var light = Fill(Lighter(colour, 0.45f));
        using var dark = Fill(Darker(colour, 0.15f));
        canvas.DrawPath(left, light);
        canvas.DrawPath(right, dark);
        Outline(canvas, left, Darker(colour, 0.6f), 1);
        Outline(canvas, right, Darker(colour, 0.6f), 1);
        canvas.Restore();
    }

    private static void Station(SKCanvas canvas, ArenaTheme theme, bool b)
    {
        var panel = new SKRect(3, 3, 125, 125);
        Bevel(canvas, panel, 6, 3, 60, 90);
        using var seam = Stroke(Darker(theme.Floor(b), 0.35f), 2);
        canvas.DrawRoundRect(panel, 6, 6, seam);
        if (b)
        {
            // A vent grille.
            using var slot = Fill(Darker(theme.Floor(b), 0.45f));
            using var lit = Fill(Lighter(theme.Floor(b), 0.15f));
            for (var i = 0; i < 5; i++)
            {
                // Five slots, 10 px apart from y = 42. The 1 px light strip directly under each
                // one is the lower lip catching light.
                canvas.DrawRoundRect(new SKRect(40, 42 + i * 10, 88, 46 + i * 10), 2, 2, slot);
                canvas.DrawRoundRect(new SKRect(40, 46 + i * 10, 88, 47 + i * 10), 1, 1, lit);
            }
        }
        else
        {
            using var inner = Stroke(Darker(theme.Floor(b), 0.2f), 1.5f);
            canvas.DrawRoundRect(new SKRect(24, 24, 104, 104), 10, 10, inner);
            // A blurred wide stroke gives the glow, and the thin bright core goes over it, 2 px
            // shorter at each end. Both lie on the top and bottom sides of the inner frame, so
            // they must follow it.
            using var light = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, Color = theme.Detail.WithAlpha(150), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2.5f) };
            canvas.DrawLine(44, 24, 84, 24, light);
            canvas.DrawLine(44, 104, 84, 104, light);
            using var core = Stroke(Lighter(theme.Detail, 0.6f), 1.5f);
            canvas.DrawLine(46, 24, 82, 24, core);
            canvas.DrawLine(46, 104, 82, 104, core);
        }
        foreach (var (x, y) in new[] { (11f, 11f), (117f, 11f), (11f, 117f), (117f, 117f) })
        {
            Rivet(canvas, x, y, 2.8f, theme.Floor(b));
        }
    }
}
