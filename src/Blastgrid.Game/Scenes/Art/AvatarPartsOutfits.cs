/*
 * Holds the avatar's wardrobe as data: a record of colours and optional drawing callbacks, and a
 * fixed list of ten such records. The limb code fills a sleeve or trouser leg with the outfit's
 * colour and runs the matching callback inside that shape, passing the canvas and the view.
 * Callbacks therefore draw in the units of their part, pick their details by view, and may
 * overshoot the edges where the part clips them. The helpers at the end draw the repeated motifs,
 * with blotches and stars placed from an index and a seed.
 */
using SkiaSharp;
using static Blastgrid.Scenes.Art.AvatarPartsPen;
using static Blastgrid.Scenes.Art.AvatarPartsTorso;
using static Blastgrid.Scenes.Art.Paint;

namespace Blastgrid.Scenes.Art;

/// <summary>
/// One outfit: the colours of torso, sleeves, trousers, shoes and gloves, and what is drawn on them. Patterns
/// (<see cref="Chest"/>, <see cref="SleevePattern"/>, <see cref="PantsPattern"/>) are clipped to their part and
/// shaded with it; <see cref="Behind"/> and <see cref="Over"/> stick out of the torso.
/// </summary>
internal sealed record AvatarOutfit(SKColor Shirt, SKColor Pants, SKColor Shoes, SKColor Gloves, ShoeStyle ShoeStyle)
{
    public SKColor? SleeveColor { get; init; }
    /// <summary>
    /// Worked out on each read, so a copy made with another Shirt gets matching sleeves unless
    /// SleeveColor is set.
    /// </summary>
    public SKColor Sleeve => SleeveColor ?? Shirt;
    /// <summary>
    /// When null, the hand code uses a darker shade of Gloves.
    /// </summary>
    public SKColor? Cuff { get; init; }
    /// <summary>
    /// Colours the stripe on sneakers, which is red when this is null.
    /// </summary>
    public SKColor? Accent { get; init; }
    public Action<SKCanvas, AvatarView>? Chest { get; init; }
    public Action<SKCanvas, AvatarView>? Behind { get; init; }
    public Action<SKCanvas, AvatarView>? Over { get; init; }
    public Action<SKCanvas, AvatarView>? SleevePattern { get; init; }
    /// <summary>
    /// Runs after the sleeve is finished and before the hand, without a clip, so it may be wider
    /// than the arm but has to bring its own shading and outline.
    /// </summary>
    public Action<SKCanvas, AvatarView>? Shoulder { get; init; }
    public Action<SKCanvas, AvatarView>? PantsPattern { get; init; }
}

/// <summary>The ten outfits in shop order; outfit k dresses body, arms and legs of <c>*_k_Atlas</c>.</summary>
internal static class AvatarPartsOutfits
{
    /// <summary>
    /// Static initialisers run in textual order, so these three colours must stay above All. The
    /// list copies them into its records while it is built; placed below it, kWhite gloves would be
    /// stored as the default, fully transparent colour.
    /// </summary>
    private static readonly SKColor kWhite = new(0xFA, 0xFA, 0xFA);
    private static readonly SKColor kGold = new(0xF4, 0xBC, 0x2E);
    private static readonly SKColor kRed = new(0xE2, 0x34, 0x3A);

    /// <summary>
    /// Built once, while the callbacks inside run on each draw; that is why they create their paths
    /// and paints afresh and dispose of them before returning.
    /// </summary>
    public static IReadOnlyList<AvatarOutfit> All { get; } =
    [
        // Classic blue: the bomber's work suit.
        new(new(0x3C, 0x82, 0xE8), new(0x27, 0x4C, 0xA6), new(0xE0, 0x45, 0x3A), kWhite, ShoeStyle.Boot)
        {
            Chest = (c, v) =>
            {
                Belt(c, v, new(0x2A, 0x2A, 0x3A), kGold);
                if (v == AvatarView.Down)
                {
                    Buttons(c, 0, kGold, -14, -9);
                }
            },
        },
        // Red sport: jersey with side stripes and a star, white shorts, long socks, sneakers.
        new(kRed, kWhite, kWhite, kWhite, ShoeStyle.Sneaker)
        {
            Cuff = kRed,
            Accent = kRed,
            Chest = (c, v) =>
            {
                using var white = Fill(kWhite);
                // From the side one stripe runs down the middle, -1.6 to 1.6, and the early return
                // leaves out the badge; the other views get a stripe at each edge, 9.8 to 13 from
                // the centre.
                if (v == AvatarView.Side)
                {
                    c.DrawRect(-1.6f, -22, 3.2f, 26, white);
                    return;
                }
                c.DrawRect(-13, -22, 3.2f, 26, white);
                c.DrawRect(9.8f, -22, 3.2f, 26, white);
                Badge(c, v == AvatarView.Down ? 5 : 6.2f, kRed);
            },
            SleevePattern = (c, v) => Band(c, 3.2f, 1.6f, kWhite),
            PantsPattern = (c, v) =>
            {
                using var sock = Fill(kRed);
                // The red starts at 3.2 and leaves the white cloth above it as shorts. The low
                // sneaker, drawn later, begins at 6.8, so about 3.6 units of sock stay visible.
                c.DrawRect(-5, 3.2f, 10, 8, sock);
                Band(c, 4.6f, 1.1f, kWhite);
            },
        },
        // Ninja: black wraps, a red sash knotted at the side.
        new(new(0x2A, 0x2C, 0x3A), new(0x22, 0x24, 0x30), new(0x1C, 0x1D, 0x26), new(0x3C, 0x40, 0x52), ShoeStyle.Tabi)
        {
            Cuff = new(0x50, 0x54, 0x68),
            Chest = (c, v) =>
            {
                var fold = new SKColor(0x55, 0x5A, 0x74);
                if (v == AvatarView.Down)
                {
                    Line(c, -7.5f, -22, 2.5f, -6, fold, 1.6f);
                    // This fold stops where it meets the first one: at y -12 the first line has
                    // covered 10 of its 16 units of height and stands at x -1.25, so the second
                    // seems to tuck under it.
                    Line(c, 7.5f, -22, -1, -12, fold, 1.6f);
                }
                Belt(c, v, kRed, null);
            },
            Over = (c, v) =>
            {
                if (v == AvatarView.Up)
                {
                    return;
                }
                var x = v == AvatarView.Side ? -8.5f : 9.5f;
                // The sign mirrors the tail so that it flies away from the body: its tip is at 9.5
                // + 3.5 = 13 from the front and at -8.5 - 3.5 = -12 from the side.
                var s = v == AvatarView.Side ? -1 : 1;
                using var tail = Path(b =>
                {
                    b.MoveTo(x, -2);
                    b.LineTo(x + s * 3.5f, 6.5f);
                    b.LineTo(x + s * 0.6f, 5.8f);
                    b.LineTo(x - s * 1.4f, 7.2f);
                    b.Close();
                });
                Solid(c, tail, kRed, 0.9f);
                // Drawn after the tail, the knot covers -3.5 to 0.3 and so hides the tail's
                // pointed start at y -2.
                using var knot = Oval(x, -1.6f, 2, 1.9f);
                Solid(c, knot, kRed, 0.9f);
            },
            PantsPattern = (c, v) =>
            {
                // Gives three slanting wraps, at y 2.6, 4.5 and 6.4; the first runs from 3.8 on
                // the left up to 2.0 on the right.
                for (var y = 2.6f; y < 8; y += 1.9f)
                {
                    Line(c, -5, y + 1.2f, 5, y - 0.6f, new SKColor(0x4A, 0x4E, 0x66), 0.7f);
                }
            },
        },
        // Knight: steel plates, gold trim and a red cross.
        new(new(0xB8, 0xC3, 0xD1), new(0x9C, 0xA7, 0xB6), new(0x84, 0x8E, 0x9E), new(0xAE, 0xB8, 0xC6), ShoeStyle.Armoured)
        {
            Cuff = new(0x8E, 0x98, 0xA8),
            Chest = (c, v) =>
            {
                var seam = new SKColor(0x6A, 0x74, 0x86);
                Line(c, -14, -6.5f, 14, -6.5f, seam, 0.8f);
                Line(c, -14, -2.6f, 14, -2.6f, seam, 0.8f);
                using var trim = Fill(kGold);
                c.DrawRect(-14, 0.6f, 28, 3, trim);
                if (v == AvatarView.Side)
                {
                    Line(c, 9.5f, -19, 9.5f, -7, SKColors.White.WithAlpha(160), 1);
                    return;
                }
                // Reached from the front and the back only, since the side view has returned; two
                // rivets sit near each edge, one above the other.
                foreach (var x in new[] { -10.2f, 10.2f })
                {
                    Bead(c, x, -16, 0.8f, seam, 0.3f);
                    Bead(c, x, -9.5f, 0.8f, seam, 0.3f);
                }
                if (v == AvatarView.Down)
                {
                    Line(c, 0, -20, 0, -7, SKColors.White.WithAlpha(150), 1);
                    using var cross = Fill(kRed);
                    c.DrawRect(-1.5f, -17.5f, 3, 10, cross);
                    c.DrawRect(-5, -14.4f, 10, 3, cross);
                }
            },
            SleevePattern = (c, v) =>
            {
                Line(c, -5, 2.4f, 5, 2.4f, new SKColor(0x6A, 0x74, 0x86), 0.7f);
                Line(c, -5, 4.6f, 5, 4.6f, new SKColor(0x6A, 0x74, 0x86), 0.7f);
            },
            Shoulder = (c, v) =>
            {
                // At 5.2 to each side the plate is wider than the sleeve, whose radius is 4.1, so
                // it is a Shoulder callback; as a SleevePattern its rim would be clipped off.
                using var pauldron = Path(b =>
                {
                    b.MoveTo(-5.2f, 1.6f);
                    b.CubicTo(-5.6f, -5, 5.6f, -5, 5.2f, 1.6f);
                    b.QuadTo(0, 0, -5.2f, 1.6f);
                    b.Close();
                });
                Solid(c, pauldron, new SKColor(0xC8, 0xD2, 0xDE), () => Line(c, -6, 0.2f, 6, 0.2f, kGold, 1), 1);
            },
            PantsPattern = (c, v) =>
            {
                // From the side the knee moves 1.6 forward, towards +x where the toes point. The
                // armoured shoe starts at 4.2 and is drawn later, so it covers the lower part of
                // this plate.
                using var knee = Oval(v == AvatarView.Side ? 1.6f : 0, 3, 3.2f, 2.6f);
                Solid(c, knee, new SKColor(0xC8, 0xD2, 0xDE), 0.8f);
            },
        },
        // Astronaut: a white suit, orange bands, a control box and a life-support pack.
        new(new(0xEE, 0xF1, 0xF6), new(0xE4, 0xE8, 0xEF), new(0xF4, 0xF5, 0xF8), new(0x8E, 0x9F, 0xBF), ShoeStyle.Moon)
        {
            Cuff = new(0xFF, 0x8A, 0x2A),
            Chest = (c, v) =>
            {
                Belt(c, v, new(0x9A, 0xA4, 0xB6), null);
                if (v == AvatarView.Up)
                {
                    return;
                }
                // Centre and half width set both the box and its lights: from the front it spans
                // -5.5 to 5.5 with lights at -3.5, 0 and 3.5; from the side it spans 3.3 to 9.7
                // with two lights, at 5.3 and 6.5.
                var x = v == AvatarView.Side ? 6.5f : 0;
                var half = v == AvatarView.Side ? 3.2f : 5.5f;
                using var panel = Box(x - half, -15, x + half, -7.5f, 1.2f);
                Solid(c, panel, new(0x6E, 0x7A, 0x8E), () =>
                {
                    Dot(c, x - half + 2, -11.2f, 1, kRed);
                    Dot(c, x, -11.2f, 1, new SKColor(0x4C, 0xD8, 0x6A));
                    if (v == AvatarView.Down)
                    {
                        Dot(c, x + half - 2, -11.2f, 1, kGold);
                    }
                }, 0.8f);
            },
            Over = (c, v) =>
            {
                // From the front the body hides the pack. From the side it sits at negative x,
                // behind the back, because the figure faces +x.
                if (v == AvatarView.Down)
                {
                    return;
                }
                using var pack = v == AvatarView.Side ? Box(-14.5f, -21, -7.5f, -3, 2) : Box(-9.5f, -21, 9.5f, -4, 2.5f);
                Solid(c, pack, new(0xD8, 0xDD, 0xE6), () =>
                {
                    if (v == AvatarView.Up)
                    {
                        // Draws four slots, at -17, -14.4, -11.8 and -9.2; the next would be at
                        // -6.6, past the limit.
                        for (var y = -17f; y < -8; y += 2.6f)
                        {
                            Line(c, -5, y, 5, y, new SKColor(0x8A, 0x94, 0xA6), 1);
                        }
                    }
                });
            },
            SleevePattern = (c, v) => Band(c, 1, 1.8f, new(0xFF, 0x8A, 0x2A)),
            PantsPattern = (c, v) => Band(c, 3.6f, 1.6f, new(0xFF, 0x8A, 0x2A)),
        },
        // Pirate: a striped shirt under a brown vest, ragged trousers and boots.
        new(kWhite, new(0x4E, 0x34, 0x20), new(0x22, 0x22, 0x2A), new(0xF2, 0xE6, 0xCC), ShoeStyle.Boot)
        {
            Chest = (c, v) =>
            {
                // The order builds the layers: stripes over the whole chest, the vest over them,
                // then the belt across both. The shirt shows only where the vest leaves a gap.
                Stripes(c, -22, 3.4f, 1.7f, kRed);
                var vest = new SKColor(0x7A, 0x48, 0x22);
                using var panels = v switch
                {
                    AvatarView.Up => Box(-14, -22, 14, 4, 0),
                    AvatarView.Side => Polygon(new(-12, -22), new(3, -22), new(0.5f, 4), new(-12, 4)),
                    _ => Union(Polygon(new(-14, -22), new(-5, -22), new(-3.2f, -12), new(-6, 4), new(-14, 4)),
                        Polygon(new(14, -22), new(5, -22), new(3.2f, -12), new(6, 4), new(14, 4))),
                };
                Solid(c, panels, vest, 0.9f);
                Belt(c, v, new(0x1E, 0x1C, 0x22), kGold);
            },
            SleevePattern = (c, v) => Stripes(c, -5, 3, 1.5f, kRed),
            PantsPattern = (c, v) =>
            {
                using var hem = Path(b =>
                {
                    b.MoveTo(-6, 11);
                    b.LineTo(-6, 5.2f);
                    for (var i = 0; i < 5; i++)
                    {
                        // The edge zigzags through x -4.4, -2.2, 0, 2.2 and 4.4, with y going 6.8,
                        // 5.2, 6.8, 5.2, 6.8. The path closes below it, so the skin tone fills the
                        // area under the ragged cloth.
                        b.LineTo(-4.4f + i * 2.2f, 6.8f - (i % 2) * 1.6f);
                    }
                    b.LineTo(6, 5.2f);
                    b.LineTo(6, 11);
                    b.Close();
                });
                using var shin = Fill(new SKColor(0xF2, 0xD2, 0xB0));
                c.DrawPath(hem, shin);
            },
        },
        // Chef: a double-breasted white jacket over checked trousers.
        new(new(0xFA, 0xFA, 0xF5), new(0xF4, 0xF4, 0xF4), new(0x2A, 0x2A, 0x30), kWhite, ShoeStyle.Clog)
        {
            Cuff = new(0xE6, 0xE6, 0xE0),
            Chest = (c, v) =>
            {
                var grey = new SKColor(0x80, 0x88, 0x98);
                if (v == AvatarView.Up)
                {
                    Line(c, 0, -20, 0, 3, new SKColor(0xC8, 0xC8, 0xC0), 0.8f);
                    return;
                }
                if (v == AvatarView.Side)
                {
                    Buttons(c, 7.4f, grey, -15, -10.5f, -6);
                    return;
                }
                // The flap's edge lies at 5.6, outside the right-hand buttons at 3.6, so the
                // jacket reads as overlapping. The scarf comes last to cover the top of this line
                // and ends at -16.5, above the first buttons.
                Line(c, 5.6f, -21, 5.6f, 3, new SKColor(0xC8, 0xC8, 0xC0), 0.8f);
                Buttons(c, -3.6f, grey, -15, -10.5f, -6);
                Buttons(c, 3.6f, grey, -15, -10.5f, -6);
                using var scarf = Polygon(new(-4.5f, -21.5f), new(4.5f, -21.5f), new(0, -16.5f));
                Solid(c, scarf, kRed, 0.8f);
            },
            PantsPattern = (c, v) =>
            {
                using var dark = Fill(new SKColor(0x26, 0x26, 0x2E));
                for (var y = -6; y < 10; y++)
                {
                    for (var x = -5; x < 5; x++)
                    {
                        // Testing for zero also works for negative sums, where the remainder is 0
                        // or -1. The grid spans -9.5 to 9.5 across and -11.4 to 19 down, more than
                        // the leg, and the trouser clip trims it.
                        if ((x + y) % 2 == 0)
                        {
                            c.DrawRect(x * 1.9f, y * 1.9f, 1.9f, 1.9f, dark);
                        }
                    }
                }
            },
        },
        // Camouflage: blotches in three greens and browns.
        new(new(0x70, 0x8C, 0x3E), new(0x5E, 0x76, 0x34), new(0x3C, 0x2C, 0x1E), new(0x4C, 0x5A, 0x2E), ShoeStyle.Boot)
        {
            Chest = (c, v) =>
            {
                // Each part passes its own bounds and seed, so chest, sleeves and trousers do not
                // repeat one layout.
                Camo(c, -14, -22, 14, 4, 1);
                Belt(c, v, new(0xB4, 0xA0, 0x66), new(0x8A, 0x8A, 0x80));
            },
            SleevePattern = (c, v) => Camo(c, -5, -5, 5, 8, 2),
            PantsPattern = (c, v) => Camo(c, -5, -5, 5, 10, 3),
        },
        // Superhero: a purple suit, red gloves, trunks and boots, a lightning emblem.
        new(new(0x7A, 0x44, 0xE4), new(0x7A, 0x44, 0xE4), kRed, kRed, ShoeStyle.Boot)
        {
            Cuff = kRed,
            Chest = (c, v) =>
            {
                Belt(c, v, kRed, kGold);
                if (v == AvatarView.Up)
                {
                    return;
                }
                var x = v == AvatarView.Side ? 6.2f : 0;
                using var disc = Oval(x, -12, v == AvatarView.Side ? 3.6f : 5.8f, 5.8f);
                Solid(c, disc, new SKColor(0xFF, 0xD8, 0x30), () =>
                {
                    // Narrows the bolt with its disc: the offset of 2.8 becomes 1.68 from the
                    // side, where the disc is 3.6 wide from its centre instead of 5.8. Heights
                    // stay the same.
                    var s = v == AvatarView.Side ? 0.6f : 1;
                    using var bolt = Polygon(new(x + 1.2f * s, -16.6f), new(x - 2.8f * s, -11.2f), new(x - 0.2f * s, -11.2f), new(x - 1.4f * s, -7.2f), new(x + 2.8f * s, -13), new(x + 0.2f * s, -13));
                    using var red = Fill(kRed);
                    c.DrawPath(bolt, red);
                }, 1);
            },
            PantsPattern = (c, v) =>
            {
                using var trunks = Fill(kRed);
                // Covers the top of the leg down to y 1.5; below that the suit's purple shows.
                c.DrawRect(-6, -6, 12, 7.5f, trunks);
            },
        },
        // Pajama: pale blue with stars, white piping, bunny slippers.
        new(new(0x9E, 0xCC, 0xF6), new(0x9E, 0xCC, 0xF6), new(0xFF, 0xA6, 0xCE), new(0xFF, 0xF2, 0xE6), ShoeStyle.Slipper)
        {
            Cuff = kWhite,
            Chest = (c, v) =>
            {
                Stars(c, -14, -22, 14, 4, 1);
                if (v == AvatarView.Down)
                {
                    Line(c, 0, -20, 0, 3, kWhite, 1.4f);
                    Buttons(c, 0, kWhite, -15, -10, -5);
                }
                // Painted last, so the white hem at 0.8 to 3.2 covers the lower end of the front
                // piping, which runs to 3.
                using var hem = Fill(kWhite);
                c.DrawRect(-14, 0.8f, 28, 2.4f, hem);
            },
            SleevePattern = (c, v) => Stars(c, -5, -5, 5, 7, 2),
            PantsPattern = (c, v) =>
            {
                Stars(c, -5, -5, 5, 8, 3);
                Band(c, 6, 1.4f, kWhite);
            },
        },
    ];

    /// <summary>A band right round a limb at height y.</summary>
    private static void Band(SKCanvas canvas, float y, float height, SKColor color)
    {
        // At 12 wide the bar is broader than a limb and relies on the clip of the sleeve or
        // trousers to end at their edges, so call it from those patterns only.
        using var paint = Fill(color);
        canvas.DrawRect(-6, y, 12, height, paint);
    }

    private static void Stripes(SKCanvas canvas, float top, float step, float height, SKColor color)
    {
        using var paint = Fill(color);
        // Covers 30 units from the top whatever the part's size, and the clip drops the rest: a
        // step of 3.4 from -22 gives nine stripes. The step must be above zero or the loop never
        // ends, and a height below the step leaves the gaps.
        for (var y = top; y < top + 30; y += step)
        {
            canvas.DrawRect(-16, y, 32, height, paint);
        }
    }

    /// <summary>A round white badge with a star, on the chest or, bigger, on the back.</summary>
    private static void Badge(SKCanvas canvas, float radius, SKColor color)
    {
        using var disc = Oval(0, -12, radius, radius);
        Solid(canvas, disc, kWhite, () =>
        {
            // The star scales with the disc, so radius 5 gives points at 3.6 and notches at 1.5.
            // Its centre is 0.4 lower than the disc's.
            using var star = Star(0, -11.6f, radius * 0.72f, radius * 0.3f, 5);
            using var paint = Fill(color);
            canvas.DrawPath(star, paint);
        }, 0.9f);
    }

    private static void Camo(SKCanvas canvas, float left, float top, float right, float bottom, int seed)
    {
        SKColor[] colors = [new(0x4A, 0x60, 0x28), new(0xA8, 0xA8, 0x6A), new(0x34, 0x36, 0x1E)];
        // One blotch for each 22 square units, rounded down: the chest, 28 by 26, gets 33, a
        // sleeve 5 and a trouser leg 6. An area below 22 gets none.
        var count = (int)((right - left) * (bottom - top) / 22);
        for (var i = 0; i < count; i++)
        {
            var x = left + Golden(i, 0.17f * seed) * (right - left);
            // The index is stretched and shifted differently from the one for x; with the same
            // sequence for both, the blotches would tend to line up along a diagonal.
            var y = top + Golden(i * 5 + 2, 0.41f * seed) * (bottom - top);
            var r = 1.8f + Hash(seed, i) * 1.8f;
            // The last argument differs for each blotch of the three parts: seed 1 gives 37 to 69,
            // seed 2 gives 74 to 78 and seed 3 gives 111 to 116. More than 37 blotches in a part
            // would make the ranges overlap.
            using var blob = Blob(x, y, r * 1.35f, r, 6, 0.3f, seed * 37 + i);
            using var paint = Fill(colors[i % colors.Length]);
            canvas.DrawPath(blob, paint);
        }
    }

    private static void Stars(SKCanvas canvas, float left, float top, float right, float bottom, int seed)
    {
        var yellow = new SKColor(0xFF, 0xE0, 0x5A);
        // Sparser than the camouflage, at one mark for each 30 square units: 24 on the chest, 4 on
        // a sleeve and 4 on a trouser leg.
        var count = (int)((right - left) * (bottom - top) / 30);
        for (var i = 0; i < count; i++)
        {
            var x = left + Golden(i, 0.23f * seed) * (right - left);
            var y = top + Golden(i * 3 + 1, 0.57f * seed) * (bottom - top);
            // Every third mark, at index 2, 5, 8 and so on, is a plain white dot, so the chest's
            // 24 marks are 16 stars and 8 dots.
            if (i % 3 == 2)
            {
                Dot(canvas, x, y, 0.7f, SKColors.White);
                continue;
            }
            // The angle grows by 17 with each index, -90 for the first and -73 for the second, so
            // neighbouring stars are not turned alike.
            using var star = Star(x, y, 1.7f, 0.75f, 5, -90 + i * 17);
            using var paint = Fill(yellow);
            canvas.DrawPath(star, paint);
        }
    }
}
