/*
 * Paints the accessories that an avatar wears on its face, head or neck, in front, back and
 * profile views. AvatarParts picks a painter from All by index and runs it with the canvas origin
 * on the neck joint, so the painters share that coordinate space, with y growing downwards and
 * negative heights lying above the neck. They branch on the view first, because what can be seen
 * differs: some draw nothing from behind, others only a strap or a knot. Within a view, straps and
 * hanging parts are laid down in the order in which they should cover one another. Shapes have to
 * fit the AvatarParts.Addon box, from -31 to 31 across and -56 to 24 down.
 */
using SkiaSharp;
using static Blastgrid.Scenes.Art.AvatarPartsPen;
using static Blastgrid.Scenes.Art.Paint;

namespace Blastgrid.Scenes.Art;

/// <summary>
/// The ten add-ons, in head space (the neck joint at the origin, eyes at (±7.6, -13), the profile's eye at
/// (10.6, -13)). Drawn last, over head, hair and hat, so things worn round the neck keep below the chin.
/// </summary>
internal static class AvatarPartsAddons
{
    /// <summary>
    /// Lenses, patches and the mask's holes are placed from these eye positions, but the mask's
    /// outline and the moustache use plain numbers. Moving the eyes here would shift the holes
    /// without the mask around them.
    /// </summary>
    private const float kEyeX = 7.6f;
    private const float kEyeY = -13;
    private const float kSideEyeX = 10.6f;
    private static readonly SKColor kRed = new(0xE0, 0x34, 0x3A);

    /// <summary>
    /// The position in this list is the variant's identity: "addon_1_Atlas" shows entry 0, Glasses,
    /// and "addon_10_Atlas" entry 9, Antennae. New add-ons belong at the end, since inserting one
    /// renumbers all that follow. The variant count comes from the list's length, so nothing else
    /// has to be raised.
    /// </summary>
    public static IReadOnlyList<Action<SKCanvas, AvatarView>> All { get; } =
        [Glasses, Sunglasses, Moustache, EyePatch, Scarf, Headphones, Mask, BowTie, Collar, Antennae];

    private static void Glasses(SKCanvas canvas, AvatarView view)
    {
        var frame = new SKColor(0x3A, 0x2A, 0x22);
        if (view == AvatarView.Up)
        {
            Temples(canvas, frame);
            return;
        }
        // In profile only one eye shows, so there is a single lens, narrowed to 0.72 of its width
        // (about 3.5 instead of 4.9) to look foreshortened.
        var spots = view == AvatarView.Side ? new[] { kSideEyeX } : [-kEyeX, kEyeX];
        var squeeze = view == AvatarView.Side ? 0.72f : 1;
        foreach (var x in spots)
        {
            using var lens = Oval(x, kEyeY, 4.9f * squeeze, 4.9f);
            using var glass = Fill(new SKColor(0xE8, 0xF4, 0xFF, 60));
            canvas.DrawPath(lens, glass);
            // The glint is drawn longer than the lens and clipped to it; in profile its lower end,
            // 4 left of the centre, falls outside the narrowed lens. The rim follows, so that it
            // covers the cut ends.
            Clipped(canvas, lens, () => Line(canvas, x - 4, kEyeY + 1, x + 1, kEyeY - 5, new SKColor(255, 255, 255, 150), 1.2f));
            Outline(canvas, lens, frame, 1.5f);
        }
        if (view == AvatarView.Side)
        {
            // Starts at the back edge of the narrowed lens, 10.6 - 3.6 = 7, and runs back towards
            // the ear. A change to the lens width or squeeze leaves a gap here unless this offset
            // follows.
            Line(canvas, kSideEyeX - 3.6f, kEyeY - 1, -2.5f, kEyeY - 1.8f, frame, 1.3f);
            return;
        }
        // The bridge spans -2.8 to 2.8 because the lenses' inner edges are at 7.6 - 4.9 = 2.7 on
        // either side; the arms below start at 12.4, by the outer edges.
        Arc(canvas, -2.8f, kEyeY - 0.8f, 0, kEyeY - 2.6f, 2.8f, kEyeY - 0.8f, frame, 1.4f);
        foreach (var s in new[] { -1f, 1f })
        {
            Line(canvas, s * 12.4f, kEyeY - 1, s * 19.6f, kEyeY - 2.4f, frame, 1.3f);
        }
    }

    /// <summary>Seen from behind, only the ends of the temples show over the ears.</summary>
    private static void Temples(SKCanvas canvas, SKColor color)
    {
        // The factor s mirrors the shape about the middle of the head, so one set of numbers
        // serves both ears.
        foreach (var s in new[] { -1f, 1f })
        {
            Arc(canvas, s * 18.6f, -16, s * 21.4f, -15, s * 21, -12, color, 1.3f);
        }
    }

    private static void Sunglasses(SKCanvas canvas, AvatarView view)
    {
        var black = new SKColor(0x1C, 0x1C, 0x26);
        if (view == AvatarView.Up)
        {
            Temples(canvas, black);
            return;
        }
        var side = view == AvatarView.Side;
        var spots = side ? new[] { kSideEyeX + 0.4f } : [-kEyeX, kEyeX];
        foreach (var x in spots)
        {
            // Half the lens width. The outline and both glints are measured from it, so the
            // narrower profile lens needs no path of its own, and the glints keep their distance
            // from the left edge.
            var half = side ? 3.6f : 5.2f;
            using var lens = Path(b =>
            {
                b.MoveTo(x - half, kEyeY - 3.8f);
                b.LineTo(x + half, kEyeY - 3.8f);
                b.CubicTo(x + half, kEyeY + 1, x + half * 0.6f, kEyeY + 3.6f, x, kEyeY + 3.6f);
                b.CubicTo(x - half * 0.6f, kEyeY + 3.6f, x - half, kEyeY + 1, x - half, kEyeY - 3.8f);
                b.Close();
            });
            Solid(canvas, lens, black, () =>
            {
                Line(canvas, x - half + 1.5f, kEyeY + 1.5f, x - half + 4.5f, kEyeY - 3.5f, new SKColor(255, 255, 255, 170), 1.3f);
                Line(canvas, x - half + 4.3f, kEyeY + 2.5f, x - half + 6, kEyeY - 0.5f, new SKColor(255, 255, 255, 110), 0.8f);
            }, 1.1f);
        }
        if (side)
        {
            Line(canvas, kSideEyeX - 3.2f, kEyeY - 2.8f, -2.5f, kEyeY - 2.4f, black, 1.5f);
            return;
        }
        Line(canvas, -2.5f, kEyeY - 3, 2.5f, kEyeY - 3, black, 1.5f);
        foreach (var s in new[] { -1f, 1f })
        {
            Line(canvas, s * 12.6f, kEyeY - 3.2f, s * 19.6f, kEyeY - 3.4f, black, 1.5f);
        }
    }

    private static void Moustache(SKCanvas canvas, AvatarView view)
    {
        // Hidden by the head from behind, so that view stays an empty drawing.
        if (view == AvatarView.Up)
        {
            return;
        }
        var brown = new SKColor(0x5E, 0x36, 0x20);
        // Only the left half is described. It starts at x = 0.3, slightly past the middle, so that
        // it and its mirror image overlap instead of leaving a seam under the nose.
        using var half = Path(b =>
        {
            b.MoveTo(0.3f, -9.8f);
            b.CubicTo(-3, -11.2f, -7, -10.8f, -9, -8.6f);
            b.CubicTo(-10.4f, -7.2f, -12.2f, -7.4f, -12.8f, -9.4f);
            b.CubicTo(-12.2f, -5.6f, -8.4f, -5, -5.2f, -6.6f);
            b.CubicTo(-3.2f, -7.6f, -1.2f, -7.8f, 0.3f, -7.4f);
            b.Close();
        });
        if (view == AvatarView.Side)
        {
            // The profile reuses the same half through At, so reshaping the curve changes this
            // view too.
            At(canvas, 15.2f, 0, 0, () => Solid(canvas, half, brown, 1.1f), -0.62f);
            return;
        }
        Solid(canvas, half, brown, 1.1f);
        Mirrored(canvas, () => Solid(canvas, half, brown, 1.1f));
    }

    private static void EyePatch(SKCanvas canvas, AvatarView view)
    {
        var black = new SKColor(0x1E, 0x1C, 0x24);
        switch (view)
        {
            case AvatarView.Up:
                // From behind left and right swap: the strap's low end, at x = -20.5 in the front
                // view, is at 20.5 here, and its high end changes sides likewise. The two views
                // have to be changed together.
                Line(canvas, 20.5f, -11, -20.5f, -24, black, 1.6f);
                return;
            case AvatarView.Side:
                Line(canvas, kSideEyeX, kEyeY - 1, -6, -22, black, 1.6f);
                using (var patch = Oval(kSideEyeX + 0.4f, kEyeY + 0.2f, 3.6f, 4.4f))
                {
                    Solid(canvas, patch, black, 1);
                }
                return;
        }
        // Both straps start at the centre of the covered eye and are drawn before the patch, which
        // hides the point where they meet.
        Line(canvas, -kEyeX, kEyeY, 20.5f, -25, black, 1.6f);
        Line(canvas, -kEyeX, kEyeY, -20.5f, -11, black, 1.6f);
        using var eyePatch = Path(b =>
        {
            b.MoveTo(-kEyeX - 4.8f, kEyeY - 3.2f);
            b.QuadTo(-kEyeX, kEyeY - 5.6f, -kEyeX + 4.8f, kEyeY - 3.2f);
            b.CubicTo(-kEyeX + 5.2f, kEyeY + 2, -kEyeX + 2.5f, kEyeY + 4.6f, -kEyeX, kEyeY + 4.6f);
            b.CubicTo(-kEyeX - 2.5f, kEyeY + 4.6f, -kEyeX - 5.2f, kEyeY + 2, -kEyeX - 4.8f, kEyeY - 3.2f);
            b.Close();
        });
        Solid(canvas, eyePatch, black, 1);
    }

    private static void Scarf(SKCanvas canvas, AvatarView view)
    {
        // Used for both the wrap and the tail, so their stripes line up as one pattern. The lines
        // run from -30 to 30, far beyond either shape, and depend on Solid keeping what the
        // callback draws inside the path.
        void Striped(SKPath path) => Solid(canvas, path, kRed, () =>
        {
            using var white = Paint.Stroke(new SKColor(0xFA, 0xFA, 0xFA), 1.4f);
            // Gives seven slanting lines, 4 apart, which cross the middle at heights from -4 to
            // 20, enough to cover the wrap and a tail that ends at 15.
            for (var y = -6f; y < 20; y += 4)
            {
                canvas.DrawLine(-30, y + 6, 30, y - 2, white);
            }
        });
        var side = view == AvatarView.Side;
        using var tail = view switch
        {
            AvatarView.Side => Path(b =>
            {
                b.MoveTo(-6, 0);
                b.CubicTo(-11, 1, -15, 4, -20, 3.5f);
                b.LineTo(-21, 8.5f);
                b.CubicTo(-15, 9, -11, 6, -5, 5);
                b.Close();
            }),
            AvatarView.Up => Box(5, 0, 10, 15, 1.5f),
            _ => Path(b =>
            {
                b.MoveTo(-9.5f, 2);
                b.LineTo(-4.5f, 2.5f);
                b.LineTo(-6, 15);
                b.LineTo(-11.5f, 14.2f);
                b.Close();
            }),
        };
        // From behind and in profile the tail goes down first, so the wrap covers its upper end.
        // In the front view it hangs over the wrap and is therefore drawn after it.
        if (view != AvatarView.Down)
        {
            Striped(tail);
        }
        using var wrap = side
            ? Box(-8.5f, -2.8f, 9, 4.6f, 3)
            : Path(b =>
            {
                b.MoveTo(-14.5f, -3);
                b.QuadTo(0, view == AvatarView.Up ? 0 : 2.4f, 14.5f, -3);
                b.LineTo(15, 2.6f);
                b.QuadTo(0, 8.5f, -15, 2.6f);
                b.Close();
            });
        Striped(wrap);
        if (view == AvatarView.Down)
        {
            Striped(tail);
        }
        // The fringe at the tail's end.
        var (end, along) = view switch
        {
            AvatarView.Side => (new SKPoint(-20.5f, 6), new SKPoint(-1.8f, 0)),
            AvatarView.Up => (new SKPoint(7.5f, 15), new SKPoint(0, 1.8f)),
            _ => (new SKPoint(-8.8f, 14.6f), new SKPoint(0, 1.8f)),
        };
        // Five threads, 1.1 apart and centred on the tail's end. A hanging tail spreads them
        // sideways and lets them point down; the profile's tail streams backwards, so there they
        // are stacked in height and point left.
        for (var i = -2; i <= 2; i++)
        {
            var x = end.X + (side ? 0 : i * 1.1f);
            var y = end.Y + (side ? i * 1.1f : 0);
            Line(canvas, x, y, x + along.X, y + along.Y, kRed, 0.8f);
        }
    }

    private static void Headphones(SKCanvas canvas, AvatarView view)
    {
        var dark = new SKColor(0x36, 0x3A, 0x4A);
        var cup = new SKColor(0x2A, 0xC4, 0xC8);
        // Only the profile needs its own drawing; front and back share the one after this branch.
        if (view == AvatarView.Side)
        {
            Arc(canvas, -4.5f, -19, -7, -43, 1.5f, -37.5f, dark, 2.8f);
            using var muff = Oval(-3.8f, -14, 5.6f, 6.6f);
            Solid(canvas, muff, cup, () => Dot(canvas, -3.8f, -14, 2.6f, Darker(cup, 0.25f)));
            return;
        }
        using var band = Paint.Stroke(dark, 2.8f);
        // Angles run clockwise from the right, so 185 plus a sweep of 170 goes over the top of the
        // head and stops 5 degrees short of level on both sides. That leaves the ends at about y =
        // -19.5, exactly the top of the cups, which are drawn afterwards and cover the joins.
        canvas.DrawArc(new SKRect(-22.4f, -39.6f, 22.4f, 4.4f), 185, 170, false, band);
        using var pad = Paint.Stroke(Lighter(dark, 0.35f), 1);
        // A lighter line just inside the band, from 235 to 305 degrees, hence centred on the crown
        // at 270.
        canvas.DrawArc(new SKRect(-21.6f, -38.8f, 21.6f, 3.6f), 235, 70, false, pad);
        foreach (var s in new[] { -1f, 1f })
        {
            using var muff = Box(s * 20.5f - 3.3f, -19.5f, s * 20.5f + 3.3f, -8, 2.6f);
            Solid(canvas, muff, cup, () => Line(canvas, s * 22.5f, -18, s * 22.5f, -9.5f, Darker(cup, 0.3f), 1.2f));
        }
    }

    private static void Mask(SKCanvas canvas, AvatarView view)
    {
        var navy = new SKColor(0x22, 0x26, 0x3C);
        switch (view)
        {
            case AvatarView.Up:
                using (var tie = Paint.Stroke(navy, 2.4f))
                {
                    canvas.DrawArc(new SKRect(-20.6f, -27, 20.6f, -5), 200, 140, false, tie);
                }
                Ribbons(canvas, 0, -20.5f, navy);
                return;
            case AvatarView.Side:
                // The strap begins at x = 5, the rear edge of the mask, and ends beside the knot
                // at -18. Mask and knot are drawn later and cover its two ends.
                Line(canvas, 5, -14.5f, -17, -17, navy, 2.4f);
                using (var band = Path(b =>
                {
                    b.MoveTo(5, -16.5f);
                    b.CubicTo(9, -19, 14.5f, -18, 16.5f, -15);
                    b.CubicTo(17, -11, 14, -9, 11, -9.2f);
                    b.CubicTo(8, -9.5f, 6, -11, 5, -12);
                    b.Close();
                }))
                using (var hole = Oval(kSideEyeX, kEyeY, 2.8f, 3.3f))
                using (var side = Minus(band, hole))
                {
                    Solid(canvas, side, navy, 1);
                }
                Ribbons(canvas, -18, -17, navy);
                return;
        }
        using var mask = Path(b =>
        {
            b.MoveTo(-14.5f, -15);
            b.CubicTo(-10, -19.5f, -4, -18.5f, 0, -16.5f);
            b.CubicTo(4, -18.5f, 10, -19.5f, 14.5f, -15);
            b.CubicTo(15.5f, -11, 12, -8.5f, 8, -9);
            b.CubicTo(5, -9.5f, 2, -11.2f, 0, -11.2f);
            b.CubicTo(-2, -11.2f, -5, -9.5f, -8, -9);
            b.CubicTo(-12, -8.5f, -15.5f, -11, -14.5f, -15);
            b.Close();
        });
        using var left = Oval(-kEyeX, kEyeY, 3.7f, 3.4f);
        using var right = Oval(kEyeX, kEyeY, 3.7f, 3.4f);
        // Joining the two holes first allows them to be cut out in one step. They have to be real
        // gaps in the path, because the add-on is painted over the head and the eyes must show
        // through.
        using var holes = Union(left, right);
        using var cut = Minus(mask, holes);
        Solid(canvas, cut, navy, 1.1f);
        Line(canvas, -14.5f, -14, -20.2f, -15.5f, navy, 2.2f);
        Line(canvas, 14.5f, -14, 20.2f, -15.5f, navy, 2.2f);
    }

    /// <summary>The two loose ends of a knot, fluttering down and out.</summary>
    private static void Ribbons(SKCanvas canvas, float x, float y, SKColor color)
    {
        // Both ribbons grow from the same knot, and each path returns 1 unit across the centre, so
        // their roots overlap. The dot drawn after the loop covers that crossing.
        foreach (var s in new[] { -1f, 1f })
        {
            using var ribbon = Path(b =>
            {
                b.MoveTo(x, y);
                b.CubicTo(x + s * 2, y + 3, x + s * 5, y + 5, x + s * 6.5f, y + 9);
                b.LineTo(x + s * 4, y + 9.5f);
                b.CubicTo(x + s * 3, y + 6, x + s * 1, y + 4, x - s * 1, y + 1);
                b.Close();
            });
            Solid(canvas, ribbon, color, 0.9f);
        }
        Dot(canvas, x, y, 1.8f, color);
    }

    private static void BowTie(SKCanvas canvas, AvatarView view)
    {
        if (view == AvatarView.Up)
        {
            return;
        }
        var side = view == AvatarView.Side;
        // In profile the tie moves forward to the front of the neck and keeps only the wing that
        // points ahead, with a reach of 3.6 instead of 7.6.
        var x = side ? 7 : 0;
        var wings = side ? new[] { 1f } : [-1f, 1f];
        foreach (var s in wings)
        {
            var reach = side ? 3.6f : 7.6f;
            using var wing = Path(b =>
            {
                b.MoveTo(x, 2.6f);
                // The wing is pinched to a single point at y = 2.6 and widens to its outer edge
                // between 0 and 5.2; the knot, drawn last, hides that point.
                b.CubicTo(x + s * reach * 0.4f, -1.5f, x + s * reach, -1.5f, x + s * reach, 0);
                b.LineTo(x + s * reach, 5.2f);
                b.CubicTo(x + s * reach, 6.7f, x + s * reach * 0.4f, 6.7f, x, 2.6f);
                b.Close();
            });
            Solid(canvas, wing, kRed, () =>
            {
                for (var i = 0; i < 3; i++)
                {
                    // The remainder sets the middle dot further out than the other two: at 0.45,
                    // 0.7 and 0.45 of the reach, which for 7.6 is about 3.4, 5.3 and 3.4 from the
                    // centre.
                    Dot(canvas, x + s * reach * (0.45f + 0.25f * (i % 2)), 0.9f + i * 1.8f, 0.7f, SKColors.White);
                }
            }, 1);
        }
        using var knot = Box(x - 1.8f, 0.6f, x + 1.8f, 4.6f, 1);
        Solid(canvas, knot, Darker(kRed, 0.15f), 1);
    }

    private static void Collar(SKCanvas canvas, AvatarView view)
    {
        var outside = new SKColor(0x5A, 0x12, 0x2A);
        var lining = new SKColor(0xD8, 0x28, 0x3A);
        switch (view)
        {
            case AvatarView.Up:
                // The cape comes first and the standing collar after it, so the band covers the
                // cape's upper edge. The hem stays between 22 and 24, the latter being the bottom
                // of the add-on box, so there is no room to lengthen it without enlarging that
                // box.
                using (var cape = Path(b =>
                {
                    b.MoveTo(-12, -2);
                    b.CubicTo(-16, 4, -19.5f, 14, -19.5f, 22);
                    b.QuadTo(-10, 24, 0, 23);
                    b.QuadTo(10, 24, 19.5f, 22);
                    b.CubicTo(19.5f, 14, 16, 4, 12, -2);
                    b.QuadTo(0, 1, -12, -2);
                    b.Close();
                }))
                {
                    Solid(canvas, cape, outside, () =>
                    {
                        // The folds fan out: each starts at half its final distance from the
                        // middle and reaches it at the hem, so the one at 0 hangs straight.
                        foreach (var fx in new[] { -8f, 0f, 8f })
                        {
                            Arc(canvas, fx * 0.5f, 1, fx * 0.9f, 10, fx, 22, Darker(outside, 0.35f), 1);
                        }
                    });
                }
                using (var band = Path(b =>
                {
                    b.MoveTo(-21, -12);
                    b.CubicTo(-14, -5, 14, -5, 21, -12);
                    b.LineTo(15, 2);
                    b.QuadTo(0, 5, -15, 2);
                    b.Close();
                }))
                {
                    Solid(canvas, band, outside);
                }
                return;
            case AvatarView.Side:
                using (var cape = Path(b =>
                {
                    b.MoveTo(-1, -1);
                    b.CubicTo(-10, 0, -18, 10, -21, 22);
                    b.LineTo(-8, 22);
                    b.CubicTo(-7, 14, -4, 6, 3, 3);
                    b.Close();
                }))
                {
                    Solid(canvas, cape, outside);
                }
                using (var flap = Path(b =>
                {
                    b.MoveTo(-2, 2);
                    b.CubicTo(-8, -2, -14, -8, -17, -17);
                    b.CubicTo(-20.5f, -9, -16, -1, -8, 4);
                    b.Close();
                }))
                {
                    Solid(canvas, flap, lining, 1);
                }
                return;
        }
        // From the front only the two lined flaps and the clasp are drawn. The add-on is painted
        // over the head, so a cape added here would not lie behind it.
        foreach (var s in new[] { -1f, 1f })
        {
            using var flap = Path(b =>
            {
                b.MoveTo(s * 8, 3);
                b.CubicTo(s * 14, -1, s * 20, -6, s * 25.5f, -13.5f);
                b.CubicTo(s * 27, -8, s * 24.5f, -2, s * 18, 3.5f);
                b.QuadTo(s * 13, 5.5f, s * 8, 3);
                b.Close();
            });
            Solid(canvas, flap, lining, () =>
            {
                // The stroke follows the flap's own edge, so half of its width of 3 falls inside
                // and shows as a border in the outer colour round the lining.
                using var rim = Paint.Stroke(outside, 3);
                canvas.DrawPath(flap, rim);
            });
        }
        Bead(canvas, 0, 3, 2, new SKColor(0xF4, 0xC0, 0x34));
    }

    private static void Antennae(SKCanvas canvas, AvatarView view)
    {
        var stalk = new SKColor(0x3A, 0x3A, 0x4A);
        (float X, float Tip, SKColor Ball)[] antennae = view == AvatarView.Side
            ? [(-4, -6.5f, new(0xFF, 0x6A, 0xB4)), (1, 4, new(0xFF, 0xD8, 0x4A))]
            : [(-7, -12.5f, new(0xFF, 0x6A, 0xB4)), (7, 12.5f, new(0xFF, 0xD8, 0x4A))];
        foreach (var (x, tip, ball) in antennae)
        {
            Arc(canvas, x, -33, x + (tip - x) * 0.2f, -43, tip, -48.5f, Darker(stalk, 0.1f), 2.6f);
            Arc(canvas, x, -33, x + (tip - x) * 0.2f, -43, tip, -48.5f, Lighter(stalk, 0.2f), 1.2f);
            using var glow = Blurred(ball.WithAlpha(150), 2.2f);
            // The glow lies beneath the bead. Its circle reaches up to -50.5 - 4.6 = -55.1, close
            // to the add-on box's top at -56, so a higher tip would need a taller box.
            canvas.DrawCircle(tip, -50.5f, 4.6f, glow);
            Bead(canvas, tip, -50.5f, 3.3f, ball, 1.1f);
        }
    }
}
