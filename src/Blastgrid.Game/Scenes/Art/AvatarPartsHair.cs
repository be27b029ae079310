/*
 * Builds and paints avatar hair as Skia paths, one method per style, all reached through the list
 * All with a canvas and a view. A style usually cuts a rounded mass with a region whose lower edge
 * is the hairline, joins extra shapes to it, and hands the result to Mass, which fills, clips,
 * shades and outlines it. Pieces merged before Mass share one outline, while pieces given to Mass
 * separately overlap in the order they are painted. Paths are native resources: helpers that
 * return one leave it to the caller to dispose. Angles are in screen terms, with y downwards, so
 * -90 degrees points straight up.
 */
using SkiaSharp;
using static Blastgrid.Scenes.Art.AvatarPartsPen;
using static Blastgrid.Scenes.Art.Paint;

namespace Blastgrid.Scenes.Art;

/// <summary>
/// The ten hairstyles, in head space. They are painted white and grey so that the look's colour tints them
/// to any shade; the ink outline stays dark under any tint. Facing down the hairline stops above the eyes.
/// </summary>
internal static class AvatarPartsHair
{
    /// <summary>
    /// Partly transparent, so strands pick up the gradient of the hair beneath them.
    /// </summary>
    private static readonly SKColor kStrand = new(0x9C, 0xA0, 0xAE, 200);

    /// <summary>
    /// The entries carry no names, so position is all that tells the styles apart here. Inserting
    /// or reordering one changes what an index into the list gives.
    /// </summary>
    public static IReadOnlyList<Action<SKCanvas, AvatarView>> All { get; } =
        [Spiky, Bowl, Long, Ponytail, Mohawk, Afro, Buns, Curly, Quiff, Pigtails];

    // Regions ----------------------------------------------------------------------------------------------

    /// <summary>The skull with a little volume of hair on it.</summary>
    private static SKPath Scalp(AvatarView view, float grow = 0) =>
        Oval(view == AvatarView.Side ? -0.8f : 0, -17.6f, 21.3f + grow, 19.3f + grow);

    /// <summary>Facing down: everything above a hairline that is <paramref name="mid"/> high in the middle and falls to <paramref name="side"/> at the temples.</summary>
    private static SKPath FrontLine(float mid, float temple, float side) => Path(b =>
    {
        // The corners at 40 and -70 lie well outside the scalp, so only the lower edge cuts
        // anything. The side height is reached at x 21.5, just beyond the scalp's half width of
        // 21.3.
        b.MoveTo(-40, -70);
        b.LineTo(40, -70);
        b.LineTo(40, side);
        b.LineTo(21.5f, side);
        b.CubicTo(19, temple, 10, mid, 0, mid);
        b.CubicTo(-10, mid, -19, temple, -21.5f, side);
        b.LineTo(-40, side);
        b.Close();
    });

    /// <summary>Facing up: everything above the nape.</summary>
    private static SKPath BackLine(float nape) => Path(b =>
    {
        // The middle of the curve passes exactly through the nape height, since the ends lie 3
        // above it and the control point 3 below. A nape of -7 gives -7 at x 0 and -10 at the far
        // ends.
        b.MoveTo(-40, -70);
        b.LineTo(40, -70);
        b.LineTo(40, nape - 3);
        b.QuadTo(0, nape + 3, -40, nape - 3);
        b.Close();
    });

    /// <summary>In profile: the forehead line at <paramref name="front"/>, then down behind the ear to the nape.</summary>
    private static SKPath SideLine(float front, float nape = -5) => Path(b =>
    {
        // The head faces right. Only the forehead and nape heights can be set; the points over the
        // ear, near -19.5 and -20, stay fixed whatever is passed.
        b.MoveTo(40, -70);
        b.LineTo(40, front);
        b.LineTo(17, front);
        b.CubicTo(8, front + 1, 3, front + 3, 0.5f, -19.5f);
        b.LineTo(-8, -20);
        b.CubicTo(-10, -16, -10, -10, -13, nape);
        b.LineTo(-40, nape);
        b.Close();
    });

    /// <summary>The usual cap of hair for the view: down to the hairline in front, to the nape behind.</summary>
    private static SKPath Cap(AvatarView view, float mid = -24, float temple = -21.5f, float side = -15, float nape = -7)
    {
        // Scalp and region are needed only until the intersection is built, so both are released
        // here.
        using var scalp = Scalp(view);
        using var region = view switch
        {
            AvatarView.Up => BackLine(nape),
            AvatarView.Side => SideLine(mid),
            _ => FrontLine(mid, temple, side),
        };
        return Intersect(scalp, region);
    }

    /// <summary>Paints a mass of hair: white to grey, lit, with strands drawn inside.</summary>
    private static void Mass(SKCanvas canvas, SKPath hair, Action? strands = null)
    {
        var bounds = hair.Bounds;
        // The gradient spans the bounds of the piece itself, so a small bun runs from white to
        // grey just as a whole cap does.
        using var fill = Vertical(bounds.Top, bounds.Bottom, SKColors.White, new SKColor(0xCC, 0xD0, 0xDA));
        canvas.DrawPath(hair, fill);
        Clipped(canvas, hair, () =>
        {
            strands?.Invoke();
            using var shine = Paint.Stroke(new SKColor(255, 255, 255, 210), 2.2f);
            // Skia measures angles clockwise from the right, so 200 to 255 degrees lies at the
            // upper left. It is drawn after the strands to gleam over them, and inside the clip to
            // stay within the hair.
            canvas.DrawArc(new SKRect(bounds.Left + 4, bounds.Top + 3, bounds.Right - 4, bounds.Bottom), 200, 55, false, shine);
        });
        // Shading and ink follow outside the clip, with the ink last so that nothing dulls the
        // outline.
        Shade(canvas, hair, 0.8f);
        Ink(canvas, hair);
    }

    private static void Strand(SKCanvas canvas, float x1, float y1, float cx, float cy, float x2, float y2) =>
        Arc(canvas, x1, y1, cx, cy, x2, y2, kStrand, 0.8f);

    /// <summary>
    /// Shifts shapes back a little in profile. Scalp does not use it and has its own offset of
    /// -0.8.
    /// </summary>
    private static float SideX(AvatarView view) => view == AvatarView.Side ? -1 : 0;

    // Styles -----------------------------------------------------------------------------------------------

    private static void Spiky(SKCanvas canvas, AvatarView view)
    {
        using var cap = Cap(view, -23.5f);
        // The list holds a copy of the cap, so it owns all its entries and the loop below can
        // dispose them, while the cap itself is left to its using.
        var spikes = new List<SKPath> { new(cap) };
        // The front and back fans are symmetrical about -90. The profile fan runs from the
        // forehead over the crown to the back, and its sweep of -12 leans the tips backwards.
        var (from, to, reach, sweep) = view switch
        {
            AvatarView.Side => (-70f, -200f, 11f, -12f),
            AvatarView.Up => (-175f, -5f, 10f, 0f),
            _ => (-165f, -15f, 10f, 0f),
        };
        const int kCount = 7;
        for (var i = 0; i < kCount; i++)
        {
            // Dividing by one less than the count puts the last spike exactly on the end angle. In
            // front the step is 150 / 6 = 25 degrees: -165, -140, -115 and so on to -15.
            var a = from + (to - from) * i / (kCount - 1);
            // Odd spikes reach 2.5 further, so in front the lengths alternate between 10 and 12.5.
            spikes.Add(Spike(SideX(view), -17.6f, a, a + sweep, 20, 18.5f, reach + (i % 2) * 2.5f, 14));
        }
        if (view == AvatarView.Down)
        {
            foreach (var x in new[] { -8f, 0f, 8f })
            {
                // Fringe points start at -25, inside the cap, so the union joins them without a
                // gap. Their tips hang to -18.8, below the cap's middle hairline of -23.5.
                spikes.Add(Polygon(new(x - 4.5f, -25), new(x + 4.5f, -25), new(x + 1.5f, -18.8f)));
            }
        }
        else if (view == AvatarView.Side)
        {
            spikes.Add(Polygon(new(10, -34), new(19, -27), new(24, -25.5f)));
        }
        using var hair = Union([.. spikes]);
        // The sources may go only after the union has been built from them.
        foreach (var spike in spikes)
        {
            spike.Dispose();
        }
        Mass(canvas, hair, () => Strand(canvas, -6, -33, 0, -38, 6, -33));
    }

    /// <summary>A spike standing on the scalp at <paramref name="angle"/>, its tip swept to <paramref name="tipAngle"/>.</summary>
    private static SKPath Spike(float cx, float cy, float angle, float tipAngle, float rx, float ry, float reach, float width)
    {
        // Turns half the base width into an angle: 14 / 2 / 20 is 0.35 radians, about 20 degrees.
        // It uses the horizontal radius alone, so the base is only roughly that wide elsewhere on
        // the ellipse.
        var half = width / 2 / rx * 180 / MathF.PI;
        SKPoint On(float degrees, float grow) => new(
            cx + MathF.Cos(degrees * MathF.PI / 180) * (rx + grow),
            cy + MathF.Sin(degrees * MathF.PI / 180) * (ry + grow));
        // The base corners sink 2 units into the scalp so that the spike overlaps it and merges in
        // the union. Only the tip uses the swept angle.
        return Polygon(On(angle - half, -2), On(tipAngle, reach), On(angle + half, -2));
    }

    private static void Bowl(SKCanvas canvas, AvatarView view)
    {
        // Slightly larger than the scalp, 22.2 against 21.3 in half width, so the cut stands off
        // the head. Cap is bypassed because the blunt fringe needs regions of its own.
        using var helmet = Oval(SideX(view), -18, 22.2f, 20);
        using var region = view switch
        {
            AvatarView.Up => BackLine(-7),
            AvatarView.Side => Path(b =>
            {
                b.MoveTo(40, -70);
                b.LineTo(40, -20);
                b.LineTo(6, -20);
                b.CubicTo(2, -18, 0, -15, -1, -12);
                b.CubicTo(-3, -8, -8, -7, -12, -7);
                b.LineTo(-40, -7);
                b.Close();
            }),
            _ => Path(b =>
            {
                // The fringe is a straight edge at -20 between x -14 and 14, then drops to -8 at
                // the sides to frame the face.
                b.MoveTo(-40, -70);
                b.LineTo(40, -70);
                b.LineTo(40, -8);
                b.LineTo(22.5f, -8);
                b.CubicTo(21, -14, 17, -20, 14, -20);
                b.LineTo(-14, -20);
                b.CubicTo(-17, -20, -21, -14, -22.5f, -8);
                b.LineTo(-40, -8);
                b.Close();
            }),
        };
        using var hair = Intersect(helmet, region);
        Mass(canvas, hair, () =>
        {
            // Nine strands, from -18 to 18 in steps of 4.5. Each starts at half its final x, so
            // they fan out from the crown.
            for (var x = -18f; x <= 18; x += 4.5f)
            {
                Strand(canvas, x * 0.5f, -37, x * 0.9f, -30, x, -19);
            }
        });
    }

    private static void Long(SKCanvas canvas, AvatarView view)
    {
        // From behind, the hair is a single shape covering the head down to about y 9, so no cap
        // is joined. The other views must leave the face open and add falling hair to the cap.
        using var hair = view switch
        {
            AvatarView.Up => Path(b =>
            {
                b.MoveTo(-21.5f, -20);
                b.CubicTo(-22, -39, 22, -39, 21.5f, -20);
                b.CubicTo(23, -8, 24.5f, 4, 21.5f, 9);
                b.QuadTo(0, 12.5f, -21.5f, 9);
                b.CubicTo(-24.5f, 4, -23, -8, -21.5f, -20);
                b.Close();
            }),
            AvatarView.Side => WithCap(view, -24, Path(b =>
            {
                b.MoveTo(-2, -30);
                b.CubicTo(-18, -31, -23.5f, -14, -22.5f, 0);
                b.CubicTo(-22, 6, -17, 9.5f, -12, 9);
                b.CubicTo(-8, 4, -6, -6, -3, -14);
                b.Close();
            })),
            _ => WithCap(view, -25, Curtain(1), Curtain(-1)),
        };
        Mass(canvas, hair, () =>
        {
            for (var x = -16f; x <= 16; x += 5.3f)
            {
                Strand(canvas, x * 0.3f, -34, x * 1.25f, -20, x * 1.2f, 8);
            }
        });
        // The parting is drawn after Mass, and so lies over the finished hair. It starts just
        // under the scalp's top at -36.9.
        if (view == AvatarView.Down)
        {
            Line(canvas, 0, -36.5f, 0, -26, kStrand, 0.9f);
        }
    }

    /// <summary>
    /// One side of the hair, with s as 1 for the right and -1 for the left; all x values are
    /// multiplied by it. The inner edge stays beyond about x 10 so that the face remains open.
    /// </summary>
    private static SKPath Curtain(float s) => Path(b =>
    {
        b.MoveTo(s * 11, -27.5f);
        b.CubicTo(s * 22, -27, s * 24.5f, -14, s * 24.5f, -2);
        b.CubicTo(s * 25, 4, s * 23.5f, 8, s * 20.5f, 9);
        b.LineTo(s * 15.5f, 9);
        b.CubicTo(s * 17.5f, 2, s * 18, -8, s * 16.5f, -15);
        b.CubicTo(s * 15.5f, -19.5f, s * 13.5f, -23, s * 10, -24);
        b.Close();
    });

    /// <summary>The cap of the view joined with more hair.</summary>
    private static SKPath WithCap(AvatarView view, float mid, params SKPath[] more)
    {
        using var cap = Cap(view, mid);
        var union = Union([cap, .. more]);
        foreach (var path in more)
        {
            path.Dispose();
        }
        return union;
    }

    private static void Ponytail(SKCanvas canvas, AvatarView view)
    {
        using var cap = Cap(view, -25.5f);
        using var tail = view switch
        {
            AvatarView.Up => Path(b =>
            {
                b.MoveTo(-1, -30);
                b.CubicTo(8, -33, 10.5f, -20, 8.5f, -8);
                b.CubicTo(7.5f, -2, 9.5f, 4, 12.5f, 7.5f);
                b.CubicTo(6, 7.5f, 2, 2, 1, -6);
                b.CubicTo(0, -14, -4, -26, -1, -30);
                b.Close();
            }),
            AvatarView.Side => Path(b =>
            {
                b.MoveTo(-10, -32);
                b.CubicTo(-22, -37, -29.5f, -24, -27.5f, -10);
                b.CubicTo(-26.5f, -4, -24.5f, 0, -21, 2.5f);
                b.CubicTo(-24, -8, -22, -20, -13, -25);
                b.Close();
            }),
            _ => Path(b =>
            {
                b.MoveTo(9, -34.5f);
                b.CubicTo(22, -41, 30.5f, -28, 27.5f, -14);
                b.CubicTo(26.5f, -8, 23.5f, -4, 21, -3);
                b.CubicTo(23.5f, -12, 21.5f, -24, 12, -28);
                b.Close();
            }),
        };
        // One point for both the strands and the band, so the hair gathers where the band is
        // drawn. Moving the tail's root means moving this too.
        var tie = view switch
        {
            AvatarView.Up => new SKPoint(1.5f, -30),
            AvatarView.Side => new SKPoint(-11.5f, -30),
            _ => new SKPoint(11, -32.5f),
        };
        // The tail is painted before the cap, so the cap covers its root. The strand is placed
        // from the tail's bounds and therefore fits all three tail shapes.
        Mass(canvas, tail, () => Strand(canvas, tail.Bounds.MidX - 2, tail.Bounds.Top + 3, tail.Bounds.MidX + 3, tail.Bounds.MidY, tail.Bounds.MidX, tail.Bounds.Bottom - 2));
        Mass(canvas, cap, () =>
        {
            for (var x = -15f; x <= 15; x += 5)
            {
                Strand(canvas, x, -24, x * 0.6f, -31, tie.X, tie.Y);
            }
        });
        // Comes last to cover the place where tail and cap meet.
        using var band = Oval(tie.X, tie.Y, 2.6f, 2.2f);
        Solid(canvas, band, new SKColor(0x70, 0x74, 0x80), 0.9f);
    }

    private static void Mohawk(SKCanvas canvas, AvatarView view)
    {
        // The shaved sides are the usual cap filled with faint white and given no shade or
        // outline, so the skin shows through. The crest then goes on top.
        using (var stubble = Cap(view, -24))
        {
            using var fuzz = Fill(new SKColor(255, 255, 255, 80));
            canvas.DrawPath(stubble, fuzz);
        }
        using var crest = view switch
        {
            AvatarView.Up => Polygon(new(0, -49), new(5.5f, -41), new(4.5f, -31), new(5.5f, -20), new(3.5f, -8), new(0, -6.5f),
                new(-3.5f, -8), new(-5.5f, -20), new(-4.5f, -31), new(-5.5f, -41)),
            AvatarView.Side => SideCrest(),
            _ => Polygon(new(-5.5f, -25), new(-7, -37), new(-3.5f, -36), new(-3, -47.5f), new(0, -42), new(3, -47.5f),
                new(3.5f, -36), new(7, -37), new(5.5f, -25), new(0, -23.5f)),
        };
        // The line runs from -50 to -5, longer than any of the crests, and is cut to length by the
        // clip in Mass.
        Mass(canvas, crest, () => Line(canvas, 0, -50, 0, -5, kStrand, 0.9f));
    }

    /// <summary>In profile the crest is a comb of spikes along the scalp, swept back.</summary>
    private static SKPath SideCrest()
    {
        // The angle falls from -62 to -192 in steps of 130 / 6, about 21.7 degrees. Both loops
        // include their end index, which gives seven tips, one more than the constant.
        const int kSpikes = 6;
        const float kFrom = -62, kSpan = 130;
        SKPoint On(float degrees, float grow) => new(
            -0.8f + MathF.Cos(degrees * MathF.PI / 180) * (19.5f + grow),
            -17.6f + MathF.Sin(degrees * MathF.PI / 180) * (18 + grow));
        var outline = new List<SKPoint>();
        // First the inner edge, 2 units inside the crest's base ellipse, from the forehead to the
        // back of the head.
        for (var i = 0; i <= kSpikes; i++)
        {
            outline.Add(On(kFrom - i * kSpan / kSpikes, -2));
        }
        // The outer edge returns from back to front, so the two runs form one ring; going the same
        // way twice would make the outline cross itself.
        for (var i = kSpikes; i >= 0; i--)
        {
            var a = kFrom - i * kSpan / kSpikes;
            // Each step adds a tip and then a valley. The tip lies 9 degrees further back, which
            // gives the sweep, and its height alternates between 12 and 9.5.
            outline.Add(On(a - 9, i % 2 == 0 ? 12 : 9.5f));
            outline.Add(On(a + 6, 3));
        }
        return Polygon([.. outline]);
    }

    private static void Afro(SKCanvas canvas, AvatarView view)
    {
        // The cloud is wider than the head, 27.5 in half width, and centred higher, at -27. The
        // region then cuts the face or nape out of it.
        using var cloud = Blob(view == AvatarView.Side ? -3.5f : 0, -27, 27.5f, 23.5f, 15, 0.05f, 7);
        using var region = view switch
        {
            AvatarView.Up => BackLine(-5),
            AvatarView.Side => Path(b =>
            {
                // Everything but the face in front of the ear.
                b.MoveTo(-40, -70);
                b.LineTo(40, -70);
                b.LineTo(40, -24);
                b.CubicTo(18, -25, 9, -25, 3, -22.5f);
                b.CubicTo(-1, -20, -2.5f, -15, -2, -9);
                b.LineTo(-3, -4);
                b.LineTo(-40, -4);
                b.Close();
            }),
            _ => FrontLine(-23, -21, -7),
        };
        using var hair = Intersect(cloud, region);
        Mass(canvas, hair, () =>
        {
            // Both coordinates come from Golden, but with different indexes and offsets, so x and
            // y do not move in step. Curls that cross the edge are trimmed by the clip.
            for (var i = 0; i < 26; i++)
            {
                var x = -24 + Golden(i, 0.3f) * 48;
                var y = -48 + Golden(i * 7 + 1, 0.6f) * 44;
                Arc(canvas, x - 1.6f, y, x, y - 2.2f, x + 1.6f, y, kStrand, 0.8f);
            }
        });
    }

    private static void Buns(SKCanvas canvas, AvatarView view)
    {
        // Profile shows one bun, the other views a pair. The same points later guide the strands
        // on the cap, so these lead to the buns wherever they are placed.
        var spots = view == AvatarView.Side ? new[] { new SKPoint(-5.5f, -38) } : [new(-13.5f, -36), new(13.5f, -36)];
        foreach (var spot in spots)
        {
            using var bun = Oval(spot.X, spot.Y, 7.4f, 7);
            Mass(canvas, bun, () => Arc(canvas, spot.X - 3.5f, spot.Y + 1, spot.X, spot.Y - 4.5f, spot.X + 3.5f, spot.Y + 1, kStrand, 0.9f));
        }
        // Painted after the buns so that it hides their lower edge. A bun at x 13.5 reaches down
        // to -29, while the scalp there begins near -32.5.
        using var cap = Cap(view, -24.5f);
        Mass(canvas, cap, () =>
        {
            foreach (var spot in spots)
            {
                Strand(canvas, spot.X * 0.4f, -22, spot.X * 0.7f, -28, spot.X, spot.Y + 5);
            }
        });
        if (view == AvatarView.Down)
        {
            Line(canvas, 0, -36.5f, 0, -25, kStrand, 0.9f);
        }
    }

    private static void Curly(SKCanvas canvas, AvatarView view)
    {
        // The cap goes straight into the list, which owns it and disposes it along with the curls.
        var curls = new List<SKPath> { Cap(view, -23, -20, -13, -6) };
        var (from, to) = view switch
        {
            AvatarView.Side => (-60f, -215f),
            AvatarView.Up => (-200f, 20f),
            _ => (-190f, 10f),
        };
        const int kCount = 11;
        var centres = new List<SKPoint>();
        for (var i = 0; i < kCount; i++)
        {
            // The step in front is 200 / 10 = 20 degrees. The angle is turned into radians here,
            // unlike in Spiky, where Spike does it.
            var a = (from + (to - from) * i / (kCount - 1)) * MathF.PI / 180;
            // The centres lie close to the scalp's edge, so about half of each curl stands out and
            // makes the outline bumpy.
            centres.Add(new SKPoint(SideX(view) + MathF.Cos(a) * 20.5f, -17.6f + MathF.Sin(a) * 19));
        }
        if (view == AvatarView.Down)
        {
            for (var x = -14f; x <= 14; x += 5.6f)
            {
                // An extra row along the hairline that sinks slightly to the sides: a curl at x
                // -14 sits at -22.1, while the middle would be at -23.5.
                centres.Add(new SKPoint(x, -23.5f + MathF.Abs(x) * 0.1f));
            }
        }
        foreach (var c in centres)
        {
            curls.Add(Oval(c.X, c.Y, 4.6f, 4.4f));
        }
        using var hair = Union([.. curls]);
        foreach (var curl in curls)
        {
            curl.Dispose();
        }
        // The centres outlive the disposed curl paths and are reused, so that each curl gets its
        // swirl in the middle.
        Mass(canvas, hair, () =>
        {
            foreach (var c in centres)
            {
                using var swirl = Paint.Stroke(kStrand, 0.8f);
                canvas.DrawArc(new SKRect(c.X - 2.2f, c.Y - 2.2f, c.X + 2.2f, c.Y + 2.2f), 30, 250, false, swirl);
            }
        });
    }

    private static void Quiff(SKCanvas canvas, AvatarView view)
    {
        // The hairline is higher than in the other styles, -26 in the middle, to bare the forehead
        // below the swoop.
        using var cap = Cap(view, -26, -24, -17, -8);
        using var swoop = view switch
        {
            AvatarView.Up => Oval(2, -36.5f, 15.5f, 8.5f),
            AvatarView.Side => Path(b =>
            {
                b.MoveTo(-14, -34);
                b.CubicTo(-10, -44.5f, 6, -47.5f, 18, -42.5f);
                b.CubicTo(26.5f, -39, 27.5f, -32, 21.5f, -29);
                b.CubicTo(17, -27, 13, -29, 12, -31);
                b.CubicTo(6, -30, -4, -30, -14, -34);
                b.Close();
            }),
            _ => Path(b =>
            {
                b.MoveTo(-15.5f, -30);
                b.CubicTo(-16.5f, -42, -4, -47.5f, 8, -45.5f);
                b.CubicTo(16.5f, -44, 20.5f, -38, 17.5f, -31);
                b.CubicTo(13, -25.5f, 4, -27, -2, -28);
                b.CubicTo(-8, -29, -12, -28, -15.5f, -30);
                b.Close();
            }),
        };
        // Joined before painting, so no ink line separates the swoop from the cap.
        using var hair = Union(cap, swoop);
        Mass(canvas, hair, () =>
        {
            // Four strands, 3.5 apart. The first goes from (-12, -36) past (0, -44) to (14, -38),
            // and each later one is shorter by one unit at both ends.
            for (var i = 0; i < 4; i++)
            {
                var y = -42 + i * 3.5f;
                Strand(canvas, -12 + i, y + 6, 0, y - 2, 14 - i, y + 4);
            }
        });
    }

    private static void Pigtails(SKCanvas canvas, AvatarView view)
    {
        // Besides mirroring, the value picks the shape: 0 stands for the single tail of the
        // profile, with its own path, while -1 and 1 mirror the frontal one.
        var sides = view == AvatarView.Side ? new[] { 0f } : [-1f, 1f];
        foreach (var s in sides)
        {
            using var tail = s == 0
                ? Path(b =>
                {
                    b.MoveTo(-8, -28);
                    b.CubicTo(-20.5f, -31, -24.5f, -18, -22.5f, -6);
                    b.CubicTo(-21.5f, -2, -19.5f, 0, -17, 1.5f);
                    b.CubicTo(-18, -8, -16, -18, -9, -22);
                    b.Close();
                })
                : Path(b =>
                {
                    b.MoveTo(s * 19.5f, -27);
                    b.CubicTo(s * 30.5f, -29, s * 32.5f, -14, s * 29.5f, -4);
                    b.CubicTo(s * 28.5f, 0, s * 26.5f, 2, s * 24, 3.5f);
                    b.CubicTo(s * 25, -4, s * 24, -14, s * 18.5f, -20);
                    b.Close();
                });
            Mass(canvas, tail, () => Strand(canvas, tail.Bounds.MidX, tail.Bounds.Top + 3, tail.Bounds.MidX + 2, tail.Bounds.MidY, tail.Bounds.MidX, tail.Bounds.Bottom - 2));
        }
        // The cap follows the tails to cover their roots.
        using var cap = Cap(view, -24);
        Mass(canvas, cap);
        if (view == AvatarView.Down)
        {
            Line(canvas, 0, -36.5f, 0, -25, kStrand, 0.9f);
        }
        // The bands need a second loop: drawn along with the tails, they would be partly hidden by
        // the cap.
        foreach (var s in sides)
        {
            using var band = s == 0 ? Oval(-9, -25.5f, 2.4f, 2.6f) : Oval(s * 20.5f, -24.5f, 2.4f, 2.6f);
            Solid(canvas, band, new SKColor(0x70, 0x74, 0x80), 0.9f);
        }
    }
}
