/*
 * Paints an avatar's hat with vector paths, one method per hat, each taking the canvas and the
 * direction the avatar is seen from. A caller picks a delegate from the list and invokes it; the
 * method builds its paths, paints them back to front and disposes them before returning. Dome and
 * BandStrip supply the rounded shells and curved bands that several hats share. In profile the
 * avatar faces positive x, so brims and badges move right while pompoms and tips lean left. No
 * state passes between calls, but within a hat the paint order decides what covers what.
 */
using SkiaSharp;
using static Blastgrid.Scenes.Art.AvatarPartsPen;
using static Blastgrid.Scenes.Art.Paint;

namespace Blastgrid.Scenes.Art;

/// <summary>
/// The ten hats, in hat space: the origin on the band, where a hat rests on the skull (head space y = -24), y down.
/// The skull's top is at y = -10.5, and it is 18 units wide either side at the band.
/// </summary>
internal static class AvatarPartsHats
{
    /// <summary>
    /// Shared by the crown, the wizard's band and stars, and the pirate's trim, so a change here
    /// recolours all three hats.
    /// </summary>
    private static readonly SKColor kGold = new(0xF4, 0xC0, 0x34);

    /// <summary>
    /// A hat's position here is its index, so inserting or reordering entries changes which hat an
    /// index yields. The entries are delegates, and nothing is drawn until one is invoked.
    /// </summary>
    public static IReadOnlyList<Action<SKCanvas, AvatarView>> All { get; } =
        [Cap, TopHat, Crown, Viking, Cowboy, Wizard, Party, Beanie, Chef, Pirate];

    /// <summary>A dome over the skull, its band bowed towards the viewer.</summary>
    private static SKPath Dome(float half, float top, float bottom, float bow) => Path(b =>
    {
        // The bow is a control point, and a quadratic curve reaches only halfway to it: the cap's
        // bottom of 1.5 with a bow of 3 dips to y = 3 at the centre. The sides swell slightly,
        // their control points lying 0.7 outside the half width. The caller owns the returned path
        // and disposes it.
        b.MoveTo(-half, bottom);
        b.CubicTo(-half - 0.7f, top + 4, -half * 0.5f, top, 0, top);
        b.CubicTo(half * 0.5f, top, half + 0.7f, top + 4, half, bottom);
        b.QuadTo(0, bottom + bow, -half, bottom);
        b.Close();
    });

    /// <summary>
    /// A curved band whose upper and lower edges share the same bow, so its height stays bottom
    /// minus top at every x. As in Dome, the middle sags by half the bow. The caller disposes the
    /// path.
    /// </summary>
    private static SKPath BandStrip(float half, float top, float bottom, float bow) => Path(b =>
    {
        b.MoveTo(-half, top);
        b.QuadTo(0, top + bow, half, top);
        b.LineTo(half, bottom);
        b.QuadTo(0, bottom + bow, -half, bottom);
        b.Close();
    });

    /// <summary>
    /// Dome first, then the button on top, then the brim over the dome's front edge. From behind,
    /// the brim is left out and an opening with a strap takes the star's place.
    /// </summary>
    private static void Cap(SKCanvas canvas, AvatarView view)
    {
        var red = new SKColor(0xE2, 0x3B, 0x3B);
        var side = view == AvatarView.Side;
        using var crown = Dome(19.8f, -16.5f, 1.5f, view == AvatarView.Up ? 2 : 3);
        Solid(canvas, crown, red, () =>
        {
            var seam = Darker(red, 0.35f);
            // Profile uses two seams instead of three. Each starts at x = 0 on the crown and fans
            // out to its own x at the lower edge.
            foreach (var x in side ? new[] { -9f, 5f } : [-11f, 0f, 11f])
            {
                Arc(canvas, 0, -16, x * 0.9f, -10, x, 3, seam, 0.7f);
            }
            if (view == AvatarView.Up)
            {
                using var gap = Oval(0, 2, 4.5f, 4);
                using var dark = Fill(Darker(red, 0.55f));
                canvas.DrawPath(gap, dark);
                Line(canvas, -4.5f, 0.5f, 4.5f, 0.5f, new SKColor(0xF0, 0xF0, 0xF0), 1);
                // Leaves only this callback, not Cap, so the button below is still painted from
                // behind.
                return;
            }
            // Built around its own origin so that At can place it: centred from the front, at x =
            // 9 towards the face in profile.
            using var star = Star(0, 0, 4.8f, 2, 5);
            using var white = Fill(SKColors.White);
            At(canvas, side ? 9 : 0, -6.5f, 0, () => canvas.DrawPath(star, white), side ? 0.6f : 1);
        });
        Bead(canvas, 0, -16.4f, 1.8f, red);
        if (view == AvatarView.Up)
        {
            return;
        }
        // In profile the brim is a tongue reaching forward from x = 11 to 31; from the front it is
        // a symmetric crescent hanging down to y = 10.5. It is slightly darker than the dome so
        // the two stay distinct.
        using var brim = side
            ? Path(b =>
            {
                b.MoveTo(11, -0.5f);
                b.CubicTo(18, -1.5f, 27, -0.5f, 31, 2.5f);
                b.CubicTo(30, 5, 22, 5.5f, 13, 4);
                b.Close();
            })
            : Path(b =>
            {
                b.MoveTo(-16.5f, 2);
                b.QuadTo(0, 5.5f, 16.5f, 2);
                b.CubicTo(17.5f, 7.5f, 9, 10.5f, 0, 10.5f);
                b.CubicTo(-9, 10.5f, -17.5f, 7.5f, -16.5f, 2);
                b.Close();
            });
        Solid(canvas, brim, Darker(red, 0.12f));
    }

    /// <summary>
    /// Painted as brim, tube, then lid: the tube hides the middle of the brim, and the lid closes
    /// the tube's top. Only profile differs, with a wider and flatter brim.
    /// </summary>
    private static void TopHat(SKCanvas canvas, AvatarView view)
    {
        var black = new SKColor(0x2E, 0x2C, 0x3A);
        using var brim = Oval(0, 1.5f, view == AvatarView.Side ? 24 : 22.5f, view == AvatarView.Side ? 4.5f : 6.2f);
        Solid(canvas, brim, black);
        using var tube = Path(b =>
        {
            b.MoveTo(-12.5f, 2);
            b.LineTo(-13.8f, -29);
            b.QuadTo(0, -31.5f, 13.8f, -29);
            b.LineTo(12.5f, 2);
            b.QuadTo(0, 5, -12.5f, 2);
            b.Close();
        });
        Solid(canvas, tube, black, () =>
        {
            // Reaches 14 either side, past the tube's 12.5 to 13.8, so the band leaves no gap at
            // the edges.
            using var band = BandStrip(14, -5, 0.5f, 3);
            using var red = Fill(new SKColor(0xC8, 0x28, 0x3A));
            canvas.DrawPath(band, red);
            using var sheen = Fill(new SKColor(255, 255, 255, 40));
            canvas.DrawRect(-9, -28, 3.5f, 25, sheen);
        });
        // The half width of 13.8 equals the tube's upper corners; change both together or the lid
        // will overhang or fall short.
        using var lid = Oval(0, -29.2f, 13.8f, 3.2f);
        Solid(canvas, lid, Lighter(black, 0.2f), 1);
    }

    /// <summary>
    /// Profile is the same outline squeezed to 80 per cent of its width, with heights untouched.
    /// </summary>
    private static void Crown(SKCanvas canvas, AvatarView view)
    {
        var scale = view == AvatarView.Side ? 0.8f : 1;
        // Scales x only: the outer tip at 17.5 moves to 14 in profile, and its height stays at
        // -17.
        SKPoint P(float x, float y) => new(x * scale, y);
        // Ordered left to right. The outline visits them from last to first, and the loop below
        // puts a ball on each, so both uses stay aligned when a tip moves.
        SKPoint[] tips = [P(-17.5f, -17), P(-8, -19.5f), P(0, -21.5f), P(8, -19.5f), P(17.5f, -17)];
        using var crown = Path(b =>
        {
            b.MoveTo(P(-16, -1));
            b.QuadTo(P(0, 2.5f), P(16, -1));
            b.LineTo(tips[4]);
            b.LineTo(P(12, -9.5f));
            b.LineTo(tips[3]);
            b.LineTo(P(3.8f, -10));
            b.LineTo(tips[2]);
            b.LineTo(P(-3.8f, -10));
            b.LineTo(tips[1]);
            b.LineTo(P(-12, -9.5f));
            b.LineTo(tips[0]);
            b.Close();
        });
        Solid(canvas, crown, kGold, () =>
        {
            using var band = BandStrip(18, -7.5f, -5.8f, 3);
            using var dark = Fill(Darker(kGold, 0.3f));
            canvas.DrawPath(band, dark);
        });
        foreach (var tip in tips)
        {
            Bead(canvas, tip.X, tip.Y, 1.7f, Lighter(kGold, 0.2f), 0.6f);
        }
        // From behind there is a single jewel; the other views get three, the outer two following
        // the same horizontal scale as the outline.
        if (view == AvatarView.Up)
        {
            Bead(canvas, 0, -2.2f, 2, new SKColor(0xE0, 0x2A, 0x4A));
            return;
        }
        Bead(canvas, -8 * scale, -2.6f, 1.6f, new SKColor(0xE0, 0x2A, 0x4A));
        Bead(canvas, 0, -2, 2.3f, new SKColor(0x2A, 0x7A, 0xF0));
        Bead(canvas, 8 * scale, -2.6f, 1.6f, new SKColor(0x2A, 0xC0, 0x5A));
    }

    /// <summary>
    /// Paint order gives the depth. In profile the far horn goes under the dome and the near horn
    /// over it; otherwise both horns go first and the dome laps over their lower roots.
    /// </summary>
    private static void Viking(SKCanvas canvas, AvatarView view)
    {
        var metal = new SKColor(0xA9, 0xB3, 0xC2);
        var horn = new SKColor(0xF2, 0xE4, 0xC2);
        if (view == AvatarView.Side)
        {
            using var far = Path(b =>
            {
                b.MoveTo(-10, -8);
                b.CubicTo(-16, -12, -20, -20, -19, -30);
                b.CubicTo(-15, -24, -11, -18, -6, -15);
                b.Close();
            });
            Solid(canvas, far, Darker(horn, 0.25f));
        }
        else
        {
            // The sign mirrors one set of horn coordinates: the tip at 31 becomes -31 on the left.
            foreach (var s in new[] { -1f, 1f })
            {
                using var spike = Path(b =>
                {
                    b.MoveTo(s * 17, -5);
                    b.CubicTo(s * 24.5f, -6.5f, s * 29.5f, -12, s * 31, -25);
                    b.CubicTo(s * 26.5f, -18, s * 22, -14, s * 17.5f, -12.5f);
                    b.Close();
                });
                Solid(canvas, spike, horn, () => Arc(canvas, s * 22, -6, s * 25, -12, s * 24, -16, Darker(horn, 0.3f), 0.8f));
            }
        }
        using var dome = Dome(20.8f, -18, 3, 4);
        Solid(canvas, dome, metal, () =>
        {
            using var ridge = Fill(Lighter(metal, 0.35f));
            // The height of 24 takes the ridge from y = -19 to 5, the dome's lowest point (3 plus
            // half its bow of 4). It is centred from front and back, and moved forward in profile.
            canvas.DrawRect(view == AvatarView.Side ? 2 : -1.8f, -19, 3.6f, 24, ridge);
            using var rim = BandStrip(22, -0.8f, 3, 4);
            using var dark = Fill(Darker(metal, 0.25f));
            canvas.DrawPath(rim, dark);
        });
        // Five rivets, 8 apart, lowered towards the centre to sit on the curved rim: y is 3.8 at x
        // = 0 and about 2.1 at x = 16.
        for (var x = -16f; x <= 16; x += 8)
        {
            Bead(canvas, x, 1.2f + 2.6f * (1 - x * x / 400), 0.9f, Lighter(metal, 0.2f), 0.4f);
        }
        // The nose guard hangs below the rim over the face, so it is painted only when the face is
        // towards the viewer.
        if (view == AvatarView.Down)
        {
            using var guard = Box(-1.9f, 3.5f, 1.9f, 11, 0.9f);
            Solid(canvas, guard, metal, 1);
        }
        if (view == AvatarView.Side)
        {
            using var near = Path(b =>
            {
                b.MoveTo(-4, -5);
                b.CubicTo(-4, -14, 1, -22, 9, -28);
                b.CubicTo(6.5f, -20, 5, -12, 4, -4);
                b.Close();
            });
            Solid(canvas, near, horn, () => Arc(canvas, 0, -8, 2, -15, 5, -20, Darker(horn, 0.3f), 0.8f));
        }
    }

    /// <summary>
    /// The crown shape is the same in each view; the brim and the buckle change. The brim comes
    /// first so that the crown covers its middle.
    /// </summary>
    private static void Cowboy(SKCanvas canvas, AvatarView view)
    {
        var brown = new SKColor(0xA0, 0x66, 0x36);
        // In profile the brim is a thin strip with ends curling up to y = -4; otherwise it is a
        // broad plate seen partly from above.
        using var brim = view == AvatarView.Side
            ? Path(b =>
            {
                b.MoveTo(-30, -4);
                b.QuadTo(-26, 3, 0, 3.5f);
                b.QuadTo(26, 3, 30, -4);
                b.QuadTo(24, -0.5f, 0, -0.5f);
                b.QuadTo(-24, -0.5f, -30, -4);
                b.Close();
            })
            : Path(b =>
            {
                b.MoveTo(-30.5f, -3);
                b.CubicTo(-33, -9, -22, -8, 0, -8);
                b.CubicTo(22, -8, 33, -9, 30.5f, -3);
                b.CubicTo(28, 5, 14, 8.5f, 0, 8.5f);
                b.CubicTo(-14, 8.5f, -28, 5, -30.5f, -3);
                b.Close();
            });
        Solid(canvas, brim, brown, () => Arc(canvas, -26, -2, 0, 9, 26, -2, Lighter(brown, 0.3f), 1));
        using var crown = Path(b =>
        {
            b.MoveTo(-13, 1);
            b.LineTo(-12.5f, -16);
            b.CubicTo(-8, -20, -3, -15, 0, -16.5f);
            b.CubicTo(3, -15, 8, -20, 12.5f, -16);
            b.LineTo(13, 1);
            b.QuadTo(0, 4, -13, 1);
            b.Close();
        });
        Solid(canvas, crown, brown, () =>
        {
            using var band = BandStrip(14, -3.5f, 1, 3);
            using var dark = Fill(new SKColor(0x4A, 0x2A, 0x16));
            canvas.DrawPath(band, dark);
            Line(canvas, 0, -16, 0, -7, Darker(brown, 0.3f), 0.9f);
            // The buckle sits at the front of the band, so it is hidden from behind and moves to x
            // = 8 in profile.
            if (view != AvatarView.Up)
            {
                Bead(canvas, view == AvatarView.Side ? 8 : 0, -0.6f, 1.3f, new SKColor(0xD8, 0xDC, 0xE4), 0.5f);
            }
        });
    }

    private static void Wizard(SKCanvas canvas, AvatarView view)
    {
        var purple = new SKColor(0x6C, 0x40, 0xBA);
        // Horizontal position of the cone's tip. Front and back mirror each other because they
        // show the same bend from opposite sides; in profile the tip falls backwards.
        var lean = view switch
        {
            AvatarView.Up => -6f,
            AvatarView.Side => -11f,
            _ => 6f,
        };
        using var brim = Oval(0, 1.5f, 24, view == AvatarView.Side ? 4.5f : 6.2f);
        Solid(canvas, brim, purple);
        using var cone = Path(b =>
        {
            b.MoveTo(-14.5f, 2);
            // The sides take only a fraction of the lean, which bends the cone instead of shearing
            // it. In profile the tip is at -11 while the left control point moves from -7 to just
            // -9.2.
            b.QuadTo(-7 + lean * 0.2f, -18, lean, -41);
            b.QuadTo(4 + lean * 0.3f, -18, 14.5f, 2);
            b.QuadTo(0, 5, -14.5f, 2);
            b.Close();
        });
        Solid(canvas, cone, purple, () =>
        {
            using var band = BandStrip(16, -4, 0.5f, 3);
            using var light = Fill(kGold);
            canvas.DrawPath(band, light);
            if (view == AvatarView.Up)
            {
                // Ends the callback only: the stars and moon are skipped from behind, but the
                // sparkle at the tip is still painted.
                return;
            }
            using var big = Star(-4 + lean * 0.2f, -12, 3.4f, 1.4f, 5);
            canvas.DrawPath(big, light);
            using var small = Star(3 + lean * 0.5f, -22, 2.2f, 0.9f, 5);
            canvas.DrawPath(small, light);
            using var moon = Oval(5, -9, 2.6f, 2.6f);
            using var bite = Oval(6.4f, -9.8f, 2.2f, 2.2f);
            // The bite is offset up and to the right of the moon, so what remains is a crescent
            // thickest at its lower left.
            using var crescent = Minus(moon, bite);
            canvas.DrawPath(crescent, light);
        });
        Sparkle(canvas, lean, -41, 2.6f);
    }

    /// <summary>
    /// A narrow cone standing above the band line, with its base at y = -5. The view changes only
    /// its width.
    /// </summary>
    private static void Party(SKCanvas canvas, AvatarView view)
    {
        var half = view == AvatarView.Side ? 8.5f : 10.5f;
        using var cone = Path(b =>
        {
            b.MoveTo(-half, -5);
            b.LineTo(1, -33);
            b.LineTo(half, -5);
            b.QuadTo(0, -1.5f, -half, -5);
            b.Close();
        });
        Solid(canvas, cone, new SKColor(0xFF, 0x5F, 0xA2), () =>
        {
            SKColor[] bands = [new(0xFF, 0xE0, 0x4A), new(0x3A, 0xD0, 0xC8)];
            // Six slanted stripes, 6 apart, alternate between the two colours. Each climbs 8 units
            // from left to right, and the last starts at y = -32, near the tip at -33.
            for (var i = 0; i < 6; i++)
            {
                using var stripe = Paint.Stroke(bands[i % 2], 2.4f);
                canvas.DrawLine(-14, -2 - i * 6, 14, -10 - i * 6, stripe);
            }
            for (var i = 0; i < 5; i++)
            {
                Dot(canvas, -4 + Golden(i, 0.2f) * 8, -8 - i * 4.6f, 0.7f, SKColors.White);
            }
        });
        // Centred one unit above the cone's point and painted last, so it hides the sharp tip.
        using var pompom = Blob(1, -34, 4.6f, 4.4f, 9, 0.18f, 5);
        Solid(canvas, pompom, new SKColor(0xFF, 0xF0, 0x9A), 1);
    }

    /// <summary>
    /// The cuff goes over the dome's lower edge and the pompom over its top, so both must follow
    /// the dome.
    /// </summary>
    private static void Beanie(SKCanvas canvas, AvatarView view)
    {
        var teal = new SKColor(0x2B, 0xA8, 0xA0);
        var orange = new SKColor(0xFF, 0x8A, 0x3D);
        using var dome = Dome(20.8f, -16.5f, 4, 4);
        Solid(canvas, dome, teal, () =>
        {
            using var stripe = BandStrip(22, -9, -6, 3.5f);
            using var paint = Fill(orange);
            canvas.DrawPath(stripe, paint);
            // Knit lines fan out from the top: the outermost starts at x = 7.2, passes 16.2 and
            // ends at 18.
            for (var x = -18f; x <= 18; x += 3)
            {
                Arc(canvas, x * 0.4f, -16, x * 0.9f, -10, x, -2, Darker(teal, 0.2f), 0.6f);
            }
        });
        using var cuff = BandStrip(21.2f, -1, 4.5f, 4);
        Solid(canvas, cuff, Darker(teal, 0.08f), () =>
        {
            for (var x = -20f; x <= 20; x += 2.6f)
            {
                // Lowers each rib by a parabola that is 4 at the centre and reaches zero at the
                // cuff's edge, 21.2. That constant must match the cuff's half width.
                var bow = 4 * (1 - x * x / (21.2f * 21.2f));
                Line(canvas, x, -0.5f + bow, x, 4.5f + bow, Darker(teal, 0.3f), 0.7f);
            }
        });
        using var pompom = Blob(view == AvatarView.Side ? -1.5f : 0, -17.5f, 5.6f, 5.2f, 10, 0.16f, 3);
        Solid(canvas, pompom, orange, 1.1f);
    }

    /// <summary>
    /// Profile slides the puff back by 2 units, while the band stays centred on the head.
    /// </summary>
    private static void Chef(SKCanvas canvas, AvatarView view)
    {
        var white = new SKColor(0xFA, 0xFA, 0xFA);
        var dx = view == AvatarView.Side ? -2f : 0;
        using var a = Oval(dx - 11, -16, 8.5f, 8.5f);
        using var b = Oval(dx, -21, 10.5f, 10);
        using var c = Oval(dx + 11, -16, 8.5f, 8.5f);
        using var d = Oval(dx - 6, -10, 8, 7);
        using var e = Oval(dx + 6, -10, 8, 7);
        // Merging the five lobes gives Solid one silhouette, so no lobe is painted as a separate
        // shape over its neighbour.
        using var puff = Union(a, b, c, d, e);
        Solid(canvas, puff, white, () =>
        {
            var fold = new SKColor(0xC8, 0xCC, 0xD8);
            Arc(canvas, dx - 6, -8, dx - 5, -16, dx - 2, -22, fold, 0.9f);
            Arc(canvas, dx + 6, -8, dx + 5, -16, dx + 3, -22, fold, 0.9f);
        });
        using var band = BandStrip(16, -6, 1.5f, 2.5f);
        Solid(canvas, band, white, () =>
        {
            for (var x = -13f; x <= 13; x += 3.25f)
            {
                // The 256 is the band's half width of 16 squared, so the pleats drop by 2.5 at the
                // centre and by nothing at the edge.
                var bow = 2.5f * (1 - x * x / 256);
                Line(canvas, x, -5.5f + bow, x, 1.5f + bow, new SKColor(0xD0, 0xD4, 0xDE), 0.8f);
            }
        });
    }

    /// <summary>
    /// The hat and its trim appear in each view; the skull and crossbones are skipped from behind.
    /// </summary>
    private static void Pirate(SKCanvas canvas, AvatarView view)
    {
        var black = new SKColor(0x26, 0x24, 0x30);
        var side = view == AvatarView.Side;
        using var hat = side
            ? Path(b =>
            {
                b.MoveTo(-22, -4);
                b.CubicTo(-18, 4, 16, 4, 24, -6);
                b.CubicTo(18, -14, 10, -10, 4, -17.5f);
                b.CubicTo(-4, -12, -14, -16, -22, -4);
                b.Close();
            })
            : Path(b =>
            {
                b.MoveTo(-27, -9);
                b.CubicTo(-21, 5, 21, 5, 27, -9);
                b.CubicTo(18, -19, 10, -12, 0, -21);
                b.CubicTo(-10, -12, -18, -19, -27, -9);
                b.Close();
            });
        Solid(canvas, hat, black, () =>
        {
            using var trim = Paint.Stroke(kGold, 1.6f);
            // An open path repeating the hat's upper edge from right to left, so only that edge
            // gets the gold line. Its points are copies of the outline's and must be changed along
            // with them.
            using var edge = side
                ? Path(b =>
                {
                    b.MoveTo(24, -6);
                    b.CubicTo(18, -14, 10, -10, 4, -17.5f);
                    b.CubicTo(-4, -12, -14, -16, -22, -4);
                })
                : Path(b =>
                {
                    b.MoveTo(27, -9);
                    b.CubicTo(18, -19, 10, -12, 0, -21);
                    b.CubicTo(-10, -12, -18, -19, -27, -9);
                });
            canvas.Save();
            // Moves the trim down, inside the silhouette. Save and Restore must stay paired, or
            // the shift would carry over to the emblem.
            canvas.Translate(0, 1.3f);
            canvas.DrawPath(edge, trim);
            canvas.Restore();
        });
        if (view == AvatarView.Up)
        {
            return;
        }
        // Shifts the whole emblem towards the front of the hat in profile. The bones go first so
        // that the skull covers their crossing.
        var x = side ? 10 : 0;
        var bone = new SKColor(0xF6, 0xF2, 0xE6);
        Line(canvas, x - 4, -10, x + 4, -2.5f, bone, 1.4f);
        Line(canvas, x + 4, -10, x - 4, -2.5f, bone, 1.4f);
        using var skull = Oval(x, -7.2f, 3.4f, 3.2f);
        using var paint = Fill(bone);
        canvas.DrawPath(skull, paint);
        // The jaw starts at y = -5, one unit above the bottom of the skull's oval at -4, so the
        // two join without a gap.
        canvas.DrawRect(x - 1.8f, -5, 3.6f, 2.2f, paint);
        Dot(canvas, x - 1.2f, -7.4f, 0.9f, black);
        Dot(canvas, x + 1.2f, -7.4f, 0.9f, black);
    }
}
