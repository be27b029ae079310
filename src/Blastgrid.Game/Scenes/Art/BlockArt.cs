/*
 * Paints the breakable block that belongs to an arena theme. Block is the entry point: it lays the
 * ground shadow if asked, then hands the canvas to the one painter chosen by theme.Number. The
 * painters use fixed pixel coordinates in a cell about 128 wide and work from back to front, so
 * the order of the draw calls is the layering. Box gives the crate-like blocks a top face and a
 * front strip, and many of their details are then placed from that top face. No state is kept
 * between calls, and painters that clip or move the canvas restore it before they end.
 */
using SkiaSharp;
using static Blastgrid.Scenes.Art.Paint;

namespace Blastgrid.Scenes.Art;

/// <summary>
/// The breakable blocks of every theme: lighter than the walls, standing on the floor with a shadow, and
/// visibly fragile (planks, cracks, soft stuff) so a player knows a bomb clears them.
/// </summary>
internal static class BlockArt
{
    /// <summary>
    /// The shadow must come first, because the block is painted over its upper part. Pass shadow as
    /// false when the caller wants the block alone, for instance to place the shadow itself through
    /// Shadow.
    /// </summary>
    public static void Block(SKCanvas canvas, ArenaTheme theme, bool shadow = true)
    {
        if (shadow)
        {
            Shadow(canvas);
        }
        switch (theme.Number)
        {
            case 1: Crate(canvas, theme); break;
            case 2: Pot(canvas, theme); break;
            case 3: IceCube(canvas, theme); break;
            case 4: Obsidian(canvas, theme); break;
            case 5: Bush(canvas, theme); break;
            case 6: Sandcastle(canvas, theme); break;
            case 7: HazardCrate(canvas, theme); break;
            case 8: Gummy(canvas, theme); break;
            case 9: TrashBin(canvas, theme); break;
            case 10: Ruin(canvas, theme); break;
            case 11: Snowman(canvas, theme); break;
            case 12: Geode(canvas, theme); break;
            // Takes theme 13 and also any number outside 1 to 12, so an unknown theme still gets a
            // block instead of an exception.
            default: CargoPod(canvas, theme); break;
        }
    }

    /// <summary>
    /// The opacity scales a base alpha of 90, so 0.5 gives 45 and 0 gives no shadow. The product
    /// has to fit in a byte, which holds for opacities from 0 to about 2.8.
    /// </summary>
    public static void Shadow(SKCanvas canvas, float opacity = 1) => GroundShadow(canvas, 64, 116, 58, 12, (byte)(90 * opacity));

    /// <summary>A box seen slightly from the front: its top face and a darker front strip.</summary>
    private static void Box(SKCanvas canvas, SKRect rect, float radius, SKColor light, SKColor dark, float front = 18)
    {
        // The front strip starts one radius above the lower edge of the top face, and the top face
        // is painted over it. That overlap fills the notches left by the rounded lower corners.
        // For the crate (6 to 120 high, radius 6, front 18) the strip runs from y = 96 to 120 and
        // the top face from 6 to 102.
        var frontFace = new SKRect(rect.Left, rect.Bottom - front - radius, rect.Right, rect.Bottom);
        BevelBox(canvas, frontFace, radius, Darker(dark, 0.1f), Darker(dark, 0.35f), 3, 2);
        BevelBox(canvas, new SKRect(rect.Left, rect.Top, rect.Right, rect.Bottom - front), radius, light, Mix(light, dark, 0.45f), 3, 4);
    }

    private static void Crate(SKCanvas canvas, ArenaTheme theme)
    {
        var rect = new SKRect(8, 6, 120, 120);
        Box(canvas, rect, 6, theme.BlockLight, theme.BlockDark);
        // Rebuilds the top face that Box has just painted. The 18 is the default of Box's front
        // parameter, so a change there must be repeated here and in the other painters that
        // subtract it.
        var top = new SKRect(rect.Left, rect.Top, rect.Right, rect.Bottom - 18);
        var inner = Inset(top, 13);
        using var recess = Fill(Darker(theme.BlockLight, 0.2f));
        canvas.DrawRect(inner, recess);
        // Three boards share the height of the recess. Pulling each in by 1 at top and bottom
        // leaves gaps of 2 between neighbours, where the darker recess shows through.
        var plank = inner.Height / 3;
        for (var i = 0; i < 3; i++)
        {
            var board = new SKRect(inner.Left, inner.Top + i * plank + 1, inner.Right, inner.Top + (i + 1) * plank - 1);
            // The lightening grows from 0.08 to 0.11 to 0.14 down the boards, so that neighbours
            // can be told apart.
            BevelBox(canvas, board, 1.5f, Lighter(theme.BlockLight, 0.08f + i * 0.03f), Darker(theme.BlockLight, 0.12f), 1.2f, 2);
            using var grain = Stroke(Darker(theme.BlockDark, 0.1f).WithAlpha(90), 1);
            // The grain line moves 9 to the right with each board, so the three marks do not line
            // up in a column.
            canvas.DrawLine(board.Left + 6 + i * 9, board.MidY, board.Left + 34 + i * 9, board.MidY + 1, grain);
        }
        // The diagonal brace.
        canvas.Save();
        // The brace runs from corner to corner and its thick strokes spill past the recess there.
        // The clip keeps them off the surrounding frame.
        canvas.ClipRect(inner);
        // Two wider than the brace and 3 lower, so once the brace is painted on top only a dark
        // rim below it remains visible.
        using var braceShadow = Stroke(new SKColor(0, 0, 0, 60), 14);
        canvas.DrawLine(inner.Left, inner.Bottom + 3, inner.Right, inner.Top + 3, braceShadow);
        using var brace = Stroke(Lighter(theme.BlockLight, 0.1f), 12);
        brace.StrokeCap = SKStrokeCap.Butt;
        canvas.DrawLine(inner.Left, inner.Bottom, inner.Right, inner.Top, brace);
        using var braceEdge = Stroke(Darker(theme.BlockDark, 0.2f), 1.2f);
        // The same diagonal shifted to either side, which lines both long edges of the brace. The
        // shifted ends leave the recess and rely on the clip.
        canvas.DrawLine(inner.Left - 4, inner.Bottom - 6, inner.Right - 4, inner.Top - 6, braceEdge);
        canvas.DrawLine(inner.Left + 4, inner.Bottom + 6, inner.Right + 4, inner.Top + 6, braceEdge);
        canvas.Restore();
        // Drawn after the clip is lifted, because half of this stroke lies outside the recess and
        // would otherwise be cut off. It also covers the ends of the boards and the brace.
        using var frameEdge = Stroke(Darker(theme.BlockDark, 0.3f), 2);
        canvas.DrawRect(inner, frameEdge);
        using var nail = Fill(new SKColor(0x50, 0x48, 0x44));
        // The nails sit 6.5 in from the corners of the top face, which is the middle of the 13
        // wide frame left around the recess. Change both numbers together.
        foreach (var (x, y) in new[] { (top.Left + 6.5f, top.Top + 6.5f), (top.Right - 6.5f, top.Top + 6.5f), (top.Left + 6.5f, top.Bottom - 6.5f), (top.Right - 6.5f, top.Bottom - 6.5f) })
        {
            canvas.DrawCircle(x, y, 2.4f, nail);
        }
        Crack(canvas, inner.Left + 8, inner.Top + 6, 30, 22, 3, Darker(theme.BlockDark, 0.4f), 1.6f);
    }

    /// <summary>
    /// Builds the pot as one closed silhouette, decorates it inside a clip, and adds the rim last
    /// to hide the flat cut at the top.
    /// </summary>
    private static void Pot(SKCanvas canvas, ArenaTheme theme)
    {
        var body = new SKPoint(64, 74);
        using var shape = Path(p =>
        {
            p.MoveTo(40, 30);
            p.CubicTo(40, 44, 12, 48, 12, 76);
            p.CubicTo(12, 104, 36, 118, 64, 118);
            p.CubicTo(92, 118, 116, 104, 116, 76);
            p.CubicTo(116, 48, 88, 44, 88, 30);
            p.Close();
        });
        using var clay = Ball(body, 54, Lighter(theme.BlockLight, 0.35f), theme.BlockLight, theme.BlockDark);
        canvas.DrawPath(shape, clay);
        canvas.Save();
        // With the silhouette as clip, the band and zigzag can be drawn straight across the cell
        // and still end at the curved sides.
        canvas.ClipPath(shape, SKClipOperation.Intersect, true);
        using var band = Fill(new SKColor(0xF6, 0xE2, 0xB8));
        canvas.DrawRect(0, 70, 128, 12, band);
        using var zig = Path(p =>
        {
            p.MoveTo(0, 76);
            for (var x = 0; x <= 128; x += 8)
            {
                // The integer division x / 8 numbers the steps, and its parity picks the height: x
                // = 0 gives (4, 72), x = 8 gives (12, 80), x = 16 gives (20, 72). The line thus
                // swings 4 around y = 76, the middle of the band from 70 to 82.
                p.LineTo(x + 4, x / 8 % 2 == 0 ? 72 : 80);
            }
        });
        using var zigPaint = Stroke(theme.BlockDark, 2);
        canvas.DrawPath(zig, zigPaint);
        using var dot = Fill(theme.BlockDark);
        for (var x = 20; x < 110; x += 14)
        {
            canvas.DrawCircle(x, 94, 2.2f, dot);
        }
        canvas.Restore();
        // Waits for Restore, since the clip would remove the outer half of the line.
        Outline(canvas, shape, Darker(theme.BlockDark, 0.5f), 3);
        // The rim and its dark mouth.
        var rim = new SKRect(32, 18, 96, 40);
        // The rim oval spans y = 18 to 40 and covers the straight top edge of the silhouette at y
        // = 30 together with its outline. It must therefore follow the body.
        using var rimPaint = Vertical(rim.Top, rim.Bottom, Lighter(theme.BlockLight, 0.3f), theme.BlockDark);
        canvas.DrawOval(rim, rimPaint);
        using var rimEdge = Stroke(Darker(theme.BlockDark, 0.5f), 2.5f);
        canvas.DrawOval(rim, rimEdge);
        using var mouth = Radial(new SKPoint(64, 32), 24, [new SKColor(0x2A, 0x12, 0x08), new SKColor(0x5A, 0x2A, 0x14)]);
        canvas.DrawOval(new SKRect(40, 23, 88, 36), mouth);
        Gloss(canvas, new SKRect(26, 50, 54, 70), 90);
        Crack(canvas, 88, 96, -60, 22, 7, Darker(theme.BlockDark, 0.45f), 1.8f);
    }

    private static void IceCube(SKCanvas canvas, ArenaTheme theme)
    {
        var rect = new SKRect(10, 8, 118, 118);
        // The front strip is 20 high here instead of the default 18, and the next line subtracts
        // the same 20 to find the top face.
        Box(canvas, rect, 10, theme.BlockLight.WithAlpha(240), theme.BlockDark.WithAlpha(240), 20);
        var top = new SKRect(rect.Left, rect.Top, rect.Right, rect.Bottom - 20);
        using var bubble = Stroke(new SKColor(255, 255, 255, 170), 1.4f);
        foreach (var (x, y, r) in new[] { (40f, 60f, 4f), (48f, 70f, 2.5f), (84f, 44f, 3f) })
        {
            canvas.DrawCircle(x, y, r, bubble);
        }
        using var streak = Stroke(new SKColor(255, 255, 255, 200), 6);
        canvas.DrawLine(top.Left + 14, top.Top + 36, top.Left + 36, top.Top + 14, streak);
        // Reuses the paint at half the width for a second streak, parallel to the first and moved
        // by (10, 8). Width changes only affect later draws, so the thick streak has to be drawn
        // before this.
        streak.StrokeWidth = 3;
        canvas.DrawLine(top.Left + 24, top.Top + 44, top.Left + 46, top.Top + 22, streak);
        Crack(canvas, top.Right - 18, top.Bottom - 14, 200, 34, 4, Darker(theme.BlockDark, 0.2f), 1.8f);
        Sparkle(canvas, top.Right - 22, top.Top + 18, 7);
    }

    /// <summary>
    /// Cuts the stone into a fan of eight triangles, all meeting at one inner point, with one
    /// triangle per edge of the hull. The hull points must stay in order around the shape, or the
    /// triangles would cross.
    /// </summary>
    private static void Obsidian(SKCanvas canvas, ArenaTheme theme)
    {
        var centre = new SKPoint(62, 62);
        SKPoint[] hull = [new(30, 18), new(78, 10), new(112, 34), new(118, 84), new(94, 116), new(40, 118), new(12, 92), new(10, 44)];
        for (var i = 0; i < hull.Length; i++)
        {
            // The remainder closes the fan: for the last point, index 7, the next index is 8 % 8 =
            // 0.
            using var facet = Polygon(centre, hull[i], hull[(i + 1) % hull.Length]);
            // Facets facing the light (upper left) are brighter.
            var mid = Mid(hull[i], hull[(i + 1) % hull.Length]);
            // Measures how far the middle of the edge lies up and to the left of the centre. The
            // top edge has its middle at (54, 14), so (8 + 48) / 100 + 0.5 = 1.06, clamped to 1.
            // The bottom edge has it at (67, 117), which gives -0.1, clamped to 0. Without the
            // clamp the mix would leave the range between the two theme colours.
            var facing = Math.Clamp(((centre.X - mid.X) + (centre.Y - mid.Y)) / 100f + 0.5f, 0, 1);
            using var paint = Fill(Mix(theme.BlockDark, theme.BlockLight, facing * 0.9f));
            canvas.DrawPath(facet, paint);
            Outline(canvas, facet, Lighter(theme.BlockLight, 0.3f).WithAlpha(90), 1);
        }
        // The ink goes around the whole hull after the facets, so it covers the outer parts of
        // their faint edge lines.
        using var outline = Polygon(hull);
        Outline(canvas, outline, kInk, 3);
        using var gloss = Stroke(new SKColor(255, 255, 255, 170), 3);
        canvas.DrawLine(32, 26, 58, 18, gloss);
        canvas.DrawLine(22, 48, 28, 36, gloss);
        GlowCrack(canvas, 74, 72, 60, 30, 8, new SKColor(0xFF, 0x7A, 0x2A), 1.6f);
        Sparkle(canvas, 40, 24, 5);
    }

    private static void Bush(SKCanvas canvas, ArenaTheme theme)
    {
        // A dark mass behind the clumps, so that the gaps between them look like deep foliage and
        // not like floor.
        using var back = Blob(64, 66, 56, 50, 11, 0.12f, 50);
        using var backPaint = Fill(theme.BlockDark);
        Shape(canvas, back, backPaint, 3, Darker(theme.BlockDark, 0.5f));
        (float X, float Y, float R)[] clumps = [(40, 52, 26), (84, 50, 26), (62, 36, 26), (46, 84, 26), (84, 84, 25), (64, 66, 24)];
        // Array order is stacking order. The clump at (64, 66) comes last and therefore lies over
        // the inner edges of the other five.
        for (var i = 0; i < clumps.Length; i++)
        {
            var (x, y, r) = clumps[i];
            using var clump = Blob(x, y, r, r * 0.9f, 9, 0.14f, 60 + i);
            using var paint = Ball(new SKPoint(x, y), r, Lighter(theme.BlockLight, 0.35f), theme.BlockLight, Darker(theme.BlockLight, 0.35f));
            Shape(canvas, clump, paint, 1.6f, Darker(theme.BlockDark, 0.3f).WithAlpha(200));
            using var leaf = Stroke(Lighter(theme.BlockLight, 0.45f).WithAlpha(180), 1.6f);
            // Skia measures angles clockwise from the right, so 200 to 260 degrees is the upper
            // left. The arc's box reaches 0.6 r up and left but only 0.4 r down and right, which
            // moves the highlight toward the light.
            canvas.DrawArc(new SKRect(x - r * 0.6f, y - r * 0.6f, x + r * 0.4f, y + r * 0.4f), 200, 60, false, leaf);
        }
        // One paint serves the four berries. Its gradient is fixed around the origin, so the
        // canvas is moved to each berry; drawing the circles at their own positions would leave
        // the gradient behind.
        using var berry = Ball(new SKPoint(0, 0), 4, new SKColor(0xFF, 0x9A, 0x9A), new SKColor(0xE0, 0x24, 0x3A), new SKColor(0x80, 0x10, 0x20));
        foreach (var (x, y) in new[] { (34f, 62f), (78f, 40f), (92f, 90f), (56f, 96f) })
        {
            canvas.Save();
            canvas.Translate(x, y);
            canvas.DrawCircle(0, 0, 4, berry);
            canvas.Restore();
        }
    }

    /// <summary>
    /// Stacks mound, side towers, keep and details in that order. The towers end at y = 96, below
    /// the mound's top edge at 88, so they seem to stand in the sand.
    /// </summary>
    private static void Sandcastle(SKCanvas canvas, ArenaTheme theme)
    {
        var sand = theme.BlockLight;
        var shade = theme.BlockDark;
        using var mound = Path(p =>
        {
            p.MoveTo(6, 118);
            p.QuadTo(10, 90, 30, 88);
            p.LineTo(98, 88);
            p.QuadTo(118, 90, 122, 118);
            p.Close();
        });
        using var moundPaint = Vertical(86, 118, Lighter(sand, 0.1f), Mix(sand, shade, 0.5f));
        Shape(canvas, mound, moundPaint, 2.5f, Darker(shade, 0.45f));
        Tower(canvas, new SKRect(14, 34, 42, 96), sand, shade);
        Tower(canvas, new SKRect(86, 34, 114, 96), sand, shade);
        // Painted after the side towers because it overlaps each by 4: they end at x = 42 and
        // start at x = 86, while the keep runs from 38 to 90. The slightly lighter sand brings it
        // forward.
        Tower(canvas, new SKRect(38, 18, 90, 96), Lighter(sand, 0.08f), shade);
        using var door = Path(p =>
        {
            p.MoveTo(54, 96);
            p.LineTo(54, 76);
            // Half an ellipse from the left, over the top, to the right. It starts at (54, 76),
            // just where the previous line ended, so the false argument continues the outline
            // without a break.
            p.ArcTo(new SKRect(54, 66, 74, 86), 180, 180, false);
            p.LineTo(74, 96);
            p.Close();
        });
        using var doorPaint = Fill(Darker(shade, 0.4f));
        canvas.DrawPath(door, doorPaint);
        using var window = Fill(Darker(shade, 0.35f));
        canvas.DrawRoundRect(new SKRect(24, 56, 32, 66), 4, 4, window);
        canvas.DrawRoundRect(new SKRect(96, 56, 104, 66), 4, 4, window);
        // A flag on the keep.
        using var pole = Stroke(new SKColor(0x6A, 0x4A, 0x2A), 2);
        // The pole stands on the keep, whose top is at y = 18. Moving the keep means moving the
        // pole and the flag too.
        canvas.DrawLine(64, 18, 64, 2, pole);
        using var flag = Polygon(new(65, 2), new(80, 6), new(65, 11));
        using var flagPaint = Fill(new SKColor(0xE8, 0x3A, 0x4A));
        Shape(canvas, flag, flagPaint, 1.2f, new SKColor(0x7A, 0x12, 0x20));
        using var grain = Fill(Darker(shade, 0.1f).WithAlpha(120));
        for (var i = 0; i < 24; i++)
        {
            canvas.DrawCircle(18 + Golden(i) * 92, 24 + Hash(i, 70) * 90, 0.9f, grain);
        }
        using var shell = Fill(new SKColor(0xFF, 0xB8, 0xA8));
        canvas.DrawOval(new SKRect(96, 100, 104, 106), shell);
    }

    /// <summary>
    /// Draws one tower with a notched top. The notches cut down into the rectangle, so rect is the
    /// full outer size, and it has to be more than 20 high for the ring line.
    /// </summary>
    private static void Tower(SKCanvas canvas, SKRect rect, SKColor sand, SKColor shade)
    {
        const float kMerlon = 7;
        using var shape = Path(p =>
        {
            p.MoveTo(rect.Left, rect.Bottom);
            p.LineTo(rect.Left, rect.Top);
            // Five equal steps alternate between raised and lowered, starting and ending raised,
            // which makes three merlons and two gaps. For the keep, 52 wide, a step is 10.4:
            // raised from 38 to 48.4, then 7 lower from 48.4 to 58.8, and so on to 90. An even
            // number of steps would leave the right corner lowered.
            var step = rect.Width / 5;
            for (var i = 0; i < 5; i++)
            {
                var x = rect.Left + i * step;
                var up = i % 2 == 0;
                p.LineTo(x, up ? rect.Top : rect.Top + kMerlon);
                p.LineTo(x + step, up ? rect.Top : rect.Top + kMerlon);
            }
            p.LineTo(rect.Right, rect.Top);
            p.LineTo(rect.Right, rect.Bottom);
            p.Close();
        });
        // The gradient runs across the tower's own width from light to shaded, which makes the
        // flat shape look round and lights all three from the left.
        using var paint = Linear(new SKPoint(rect.Left, 0), new SKPoint(rect.Right, 0), [Lighter(sand, 0.15f), sand, Mix(sand, shade, 0.6f)]);
        Shape(canvas, shape, paint, 2.5f, Darker(shade, 0.45f));
        using var ring = Stroke(Mix(sand, shade, 0.5f), 1.4f);
        canvas.DrawLine(rect.Left + 3, rect.Top + 20, rect.Right - 3, rect.Top + 20, ring);
    }

    private static void HazardCrate(SKCanvas canvas, ArenaTheme theme)
    {
        var rect = new SKRect(8, 6, 120, 120);
        Box(canvas, rect, 6, theme.BlockLight, theme.BlockDark);
        var top = new SKRect(rect.Left, rect.Top, rect.Right, rect.Bottom - 18);
        var band = Inset(top, 5);
        canvas.Save();
        // Two rounded rectangles with opposite directions. Under Skia's winding rule the inner one
        // cancels the outer, which leaves a frame 12 wide as the clip.
        using var bandClip = Path(p =>
        {
            p.AddRoundRect(band, 4, 4, SKPathDirection.Clockwise);
            p.AddRoundRect(Inset(band, 12), 2, 2, SKPathDirection.CounterClockwise);
        });
        canvas.ClipPath(bandClip, SKClipOperation.Intersect, true);
        // The stripes are laid over the whole band, and the frame-shaped clip keeps them out of
        // the middle.
        WallFrontArt.Stripes(canvas, band, theme.Accent, new SKColor(0x24, 0x24, 0x2A), 9);
        canvas.Restore();
        // Strokes both contours of the path, so one call lines the outer and the inner edge of the
        // striped frame.
        Outline(canvas, bandClip, Darker(theme.BlockDark, 0.4f), 1.5f);
        // Must use the same inset of 12 as the inner contour above, or a gap or overlap would
        // appear between panel and stripes. Filling it now also covers the inner half of the inner
        // line.
        var panel = Inset(band, 12);
        using var panelPaint = Vertical(panel.Top, panel.Bottom, Lighter(theme.BlockLight, 0.2f), Darker(theme.BlockLight, 0.1f));
        canvas.DrawRect(panel, panelPaint);
        // A stencilled warning sign.
        using var sign = Polygon(new(panel.MidX, panel.Top + 10), new(panel.MidX + 18, panel.Bottom - 10), new(panel.MidX - 18, panel.Bottom - 10));
        using var signPaint = Fill(theme.Accent);
        Shape(canvas, sign, signPaint, 2.5f, new SKColor(0x24, 0x24, 0x2A));
        using var mark = Stroke(new SKColor(0x24, 0x24, 0x2A), 3.5f);
        canvas.DrawLine(panel.MidX, panel.Top + 22, panel.MidX, panel.Bottom - 22, mark);
        using var dot = Fill(new SKColor(0x24, 0x24, 0x2A));
        canvas.DrawCircle(panel.MidX, panel.Bottom - 15, 2.2f, dot);
        Crack(canvas, panel.Left + 4, panel.Bottom - 4, -40, 18, 5, Darker(theme.BlockDark, 0.3f), 1.4f);
    }

    private static void Gummy(SKCanvas canvas, ArenaTheme theme)
    {
        var rect = new SKRect(10, 8, 118, 118);
        Box(canvas, rect, 16, theme.BlockLight, theme.BlockDark, 20);
        // The middle of the top face, worked out by hand: it runs from y = 8 to 118 - 20 = 98, so
        // its middle is 53. Adjust this point when the box or its front height changes.
        var centre = new SKPoint(64, 53);
        // A peppermint swirl on top: red arms curling out of the middle of a white disc.
        using var white = Radial(new SKPoint(centre.X - 6, centre.Y - 8), 34, [SKColors.White, new SKColor(0xF0, 0xE8, 0xEC)]);
        canvas.DrawCircle(centre, 28, white);
        using var red = Fill(new SKColor(0xE8, 0x20, 0x50));
        for (var arm = 0; arm < 5; arm++)
        {
            using var path = Path(p =>
            {
                // The five arms start 72 degrees apart. An arm goes out along one spiral edge and
                // comes back along a second one 34 degrees further on, which leaves 38 degrees of
                // white between arms. Both edges turn by 70 degrees on the way out, so arm 0 meets
                // the rim between 70 and 104 degrees.
                var start = arm * 72f;
                p.MoveTo(centre);
                // Adding 0.1f repeatedly does not land exactly on 1, so the limits of both loops
                // have a little slack. With an exact limit the point on the rim could be lost and
                // the arm would end short.
                for (var t = 0.1f; t <= 1.001f; t += 0.1f)
                {
                    p.LineTo(Polar(centre.X, centre.Y, 28 * t, start + 70 * t));
                }
                for (var t = 1f; t >= 0.099f; t -= 0.1f)
                {
                    p.LineTo(Polar(centre.X, centre.Y, 28 * t, start + 34 + 70 * t));
                }
                p.Close();
            });
            canvas.DrawPath(path, red);
        }
        // Also hides the ends of the arms. They close with a straight chord whose middle lies
        // about 1.2 inside the circle, and the ring's width of 2.5 reaches about that far in.
        Ring(canvas, centre.X, centre.Y, 28, Darker(theme.BlockDark, 0.3f), 2.5f);
        Gloss(canvas, new SKRect(centre.X - 20, centre.Y - 24, centre.X + 12, centre.Y - 6), 150);
        Gloss(canvas, new SKRect(18, 14, 60, 26), 120);
        using var sugar = Fill(new SKColor(255, 255, 255, 200));
        for (var i = 0; i < 10; i++)
        {
            var x = 20 + Golden(i) * 88;
            var y = 16 + Hash(i, 81) * 72;
            // Drops grains that would land on the candy, so fewer than ten may appear. The limit
            // of 32 leaves 4 beyond the disc, more than the 3.1 diagonal of a grain, which is
            // drawn right and down from its point.
            if (SKPoint.Distance(new SKPoint(x, y), centre) > 32)
            {
                canvas.DrawRect(x, y, 2.2f, 2.2f, sugar);
            }
        }
        Crack(canvas, 96, 80, 150, 20, 6, Darker(theme.BlockDark, 0.3f), 1.6f);
    }

    private static void TrashBin(SKCanvas canvas, ArenaTheme theme)
    {
        var body = new SKRect(20, 34, 108, 118);
        using var bodyShape = Path(p =>
        {
            p.MoveTo(body.Left, body.Top);
            p.LineTo(body.Right, body.Top);
            p.LineTo(body.Right - 6, body.Bottom - 6);
            // The curve only reaches halfway to its control point. From y = 112 with the control
            // at 122 the lowest point is 117, just inside the body's rectangle.
            p.QuadTo(body.MidX, body.Bottom + 4, body.Left + 6, body.Bottom - 6);
            p.Close();
        });
        using var metal = Linear(new SKPoint(body.Left, 0), new SKPoint(body.Right, 0), [theme.BlockDark, Lighter(theme.BlockLight, 0.4f), theme.BlockLight, Darker(theme.BlockDark, 0.3f)], [0, 0.3f, 0.55f, 1]);
        Shape(canvas, bodyShape, metal, 3, Darker(theme.BlockDark, 0.5f));
        canvas.Save();
        // Trims the outer ribs, which run down to y = 114 while the curved bottom near the sides
        // is still at about 113.
        canvas.ClipPath(bodyShape, SKClipOperation.Intersect, true);
        using var rib = Stroke(Darker(theme.BlockDark, 0.25f).WithAlpha(160), 3);
        for (var x = 32; x < 104; x += 14)
        {
            canvas.DrawLine(x, body.Top + 8, x + (x - 64) * 0.06f, body.Bottom - 4, rib);
        }
        canvas.Restore();
        // A newspaper poking out from under the lid.
        using var paper = Polygon(new(70, 36), new(96, 22), new(102, 34), new(80, 42));
        using var paperPaint = Fill(new SKColor(0xEE, 0xEA, 0xDC));
        Shape(canvas, paper, paperPaint, 1.5f, new SKColor(0x60, 0x60, 0x60));
        using var print = Stroke(new SKColor(0x80, 0x80, 0x88), 1.2f);
        canvas.DrawLine(80, 34, 94, 27, print);
        canvas.DrawLine(83, 38, 97, 31, print);
        var lid = new SKRect(14, 20, 114, 46);
        using var lidPaint = Vertical(lid.Top, lid.Bottom, Lighter(theme.BlockLight, 0.35f), theme.BlockDark);
        canvas.Save();
        // A negative angle turns counterclockwise on screen, so the right side of the lid rises.
        // Rim, ridge and handle are drawn inside the same turn to tilt as one piece, and the gloss
        // waits for Restore because it belongs to the upright body.
        canvas.RotateDegrees(-4, 64, 34);
        canvas.DrawOval(lid, lidPaint);
        using var lidRim = Stroke(Darker(theme.BlockDark, 0.5f), 2.5f);
        canvas.DrawOval(lid, lidRim);
        using var ridge = Stroke(Darker(theme.BlockDark, 0.1f).WithAlpha(140), 1.6f);
        canvas.DrawOval(Inset(lid, 7), ridge);
        var handle = new SKRect(52, 24, 76, 34);
        using var handlePaint = Vertical(handle.Top, handle.Bottom, Lighter(theme.BlockLight, 0.5f), theme.BlockDark);
        canvas.DrawRoundRect(handle, 5, 5, handlePaint);
        using var handleRim = Stroke(Darker(theme.BlockDark, 0.5f), 2);
        canvas.DrawRoundRect(handle, 5, 5, handleRim);
        canvas.Restore();
        Gloss(canvas, new SKRect(30, 50, 44, 100), 70);
    }

    private static void Ruin(SKCanvas canvas, ArenaTheme theme)
    {
        var rect = new SKRect(8, 6, 120, 120);
        Box(canvas, rect, 5, theme.BlockLight, theme.BlockDark);
        var top = new SKRect(rect.Left, rect.Top, rect.Right, rect.Bottom - 18);
        using var glyph = Stroke(Darker(theme.BlockDark, 0.1f), 3);
        var g = Inset(top, 26);
        canvas.DrawRect(g, glyph);
        canvas.DrawLine(g.Left, g.MidY, g.MidX, g.MidY, glyph);
        canvas.DrawLine(g.MidX, g.MidY, g.MidX, g.Bottom, glyph);
        Crack(canvas, top.Right - 14, top.Top + 10, 130, 40, 9, Darker(theme.BlockDark, 0.35f), 2);
        Crack(canvas, top.Left + 10, top.Bottom - 6, -50, 24, 10, Darker(theme.BlockDark, 0.35f), 1.6f);
        // A chipped corner shows the stone is giving way.
        using var chip = Polygon(new(rect.Right - 26, rect.Top), new(rect.Right, rect.Top), new(rect.Right, rect.Top + 20));
        // Clear makes the pixels transparent instead of painting them, so it also removes the
        // shadow and anything else already on this canvas in that triangle. For a floor to show
        // through the chip, the block has to be drawn on its own transparent surface and laid over
        // the floor afterwards.
        using var floorGap = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Clear };
        canvas.DrawPath(chip, floorGap);
        // Comes after the clearing, which would otherwise erase half of this line.
        using var chipEdge = Stroke(Darker(theme.BlockDark, 0.4f), 2.5f);
        canvas.DrawLine(rect.Right - 26, rect.Top + 1, rect.Right - 1, rect.Top + 20, chipEdge);
        using var vine = Path(p =>
        {
            p.MoveTo(rect.Left, rect.Top + 24);
            p.CubicTo(rect.Left + 30, rect.Top + 10, rect.Left + 60, rect.Top + 60, rect.Right - 10, rect.Bottom - 4);
        });
        using var vinePaint = Stroke(Darker(theme.Accent, 0.25f), 3.5f);
        canvas.DrawPath(vine, vinePaint);
        using var measure = new SKPathMeasure(vine);
        // Places six leaves at sevenths of the vine's length, so none sits on either end.
        for (var i = 1; i <= 6; i++)
        {
            // The lookup fails when the path has no length to measure, and that leaf is then left
            // out.
            if (!measure.GetPositionAndTangent(measure.Length * i / 7, out var at, out var tangent))
            {
                continue;
            }
            canvas.Save();
            canvas.Translate(at.X, at.Y);
            // Turns the tangent into degrees and swings the leaf 55 to one side of it, with even
            // and odd leaves on opposite sides. The leaf path starts at the origin and points
            // right, so its stem stays on the vine.
            canvas.RotateDegrees(MathF.Atan2(tangent.Y, tangent.X) * 180 / MathF.PI + (i % 2 == 0 ? 55 : -55));
            using var leaf = Path(p =>
            {
                p.MoveTo(0, 0);
                p.QuadTo(6, -6, 15, 0);
                p.QuadTo(6, 6, 0, 0);
                p.Close();
            });
            using var leafPaint = Linear(new SKPoint(0, -5), new SKPoint(0, 5), [Lighter(theme.Accent, 0.35f), Darker(theme.Accent, 0.15f)]);
            Shape(canvas, leaf, leafPaint, 1.2f, Darker(theme.Accent, 0.55f));
            canvas.Restore();
        }
    }

    private static void Snowman(SKCanvas canvas, ArenaTheme theme)
    {
        var rect = new SKRect(10, 8, 118, 118);
        Box(canvas, rect, 20, theme.BlockLight, theme.BlockDark, 20);
        using var coal = Ball(new SKPoint(0, 0), 5, new SKColor(0x70, 0x70, 0x78), new SKColor(0x26, 0x26, 0x2C), new SKColor(0x0A, 0x0A, 0x0E));
        foreach (var (x, y, r) in new[] { (46f, 44f, 5.5f), (82f, 44f, 5.5f), (48f, 72f, 3f), (57f, 76f, 3f), (68f, 77f, 3f), (78f, 74f, 3f) })
        {
            canvas.Save();
            canvas.Translate(x, y);
            // The coal gradient is made for a radius of 5 at the origin. Scaling the canvas
            // shrinks the shading along with the circle: a mouth piece of radius 3 is drawn at
            // 0.6. The first two entries are the eyes, the other four the curved mouth.
            canvas.Scale(r / 5);
            canvas.DrawCircle(0, 0, 5, coal);
            canvas.Restore();
        }
        using var nose = Path(p =>
        {
            p.MoveTo(62, 54);
            p.LineTo(88, 62);
            p.LineTo(62, 62);
            p.Close();
        });
        using var carrot = Vertical(54, 62, new SKColor(0xFF, 0xA8, 0x4A), new SKColor(0xE8, 0x6A, 0x1A));
        Shape(canvas, nose, carrot, 1.5f, new SKColor(0x8A, 0x3A, 0x0A));
        // A red scarf wrapped along the front.
        var scarf = new SKRect(rect.Left + 2, rect.Bottom - 26, rect.Right - 2, rect.Bottom - 14);
        using var scarfPaint = Vertical(scarf.Top, scarf.Bottom, new SKColor(0xF0, 0x4A, 0x4A), new SKColor(0xA8, 0x1E, 0x2A));
        canvas.DrawRect(scarf, scarfPaint);
        using var stripe = Stroke(new SKColor(0xFF, 0xE0, 0xE0, 200), 2.5f);
        for (var x = scarf.Left + 10; x < scarf.Right; x += 16)
        {
            canvas.DrawLine(x, scarf.Top + 1, x, scarf.Bottom - 1, stripe);
        }
        // Drawn after the stripes to lie over them like a loose end, and it hangs 2 below the box.
        using var tail = RoundRect(new SKRect(86, scarf.Top, 98, rect.Bottom + 2), 3);
        Shape(canvas, tail, scarfPaint, 1.5f, new SKColor(0x6A, 0x10, 0x18));
        Crack(canvas, 26, 30, 60, 16, 11, theme.BlockDark, 1.4f);
        Sparkle(canvas, 100, 24, 4);
    }

    /// <summary>
    /// The shell has fixed rock colours; only the cavity and its crystals follow the theme.
    /// </summary>
    private static void Geode(SKCanvas canvas, ArenaTheme theme)
    {
        using var shell = Blob(64, 66, 56, 52, 9, 0.1f, 77);
        using var rock = Ball(new SKPoint(64, 66), 56, new SKColor(0xA8, 0x9C, 0xB8), new SKColor(0x6C, 0x62, 0x80), new SKColor(0x3A, 0x34, 0x48));
        Shape(canvas, shell, rock, 3, kInk);
        using var cavity = Blob(64, 64, 38, 34, 8, 0.1f, 78);
        using var inside = Radial(new SKPoint(64, 64), 40, [new SKColor(0xF4, 0xE0, 0xFF), theme.BlockLight, theme.BlockDark], [0, 0.5f, 1]);
        canvas.DrawPath(cavity, inside);
        canvas.Save();
        // The crystals sit close to the cavity's wall and stick out over it. The clip cuts them
        // there, so they seem to grow out of the rock.
        canvas.ClipPath(cavity, SKClipOperation.Intersect, true);
        for (var i = 0; i < 9; i++)
        {
            // Nine crystals stand 40 degrees apart, starting at 10. Their rotation is derived from
            // the same angle, so all are posed alike toward the centre. Those at 10, 130 and 250
            // degrees get the lighter colour.
            var angle = i * 40 + 10;
            var at = Polar(64, 64, 34, angle);
            FloorArt.Shard(canvas, at.X, at.Y, 11, angle - 90 - 180, i % 3 == 0 ? Lighter(theme.BlockLight, 0.2f) : theme.BlockLight);
        }
        canvas.Restore();
        Outline(canvas, cavity, Darker(theme.BlockDark, 0.3f), 2);
        Sparkle(canvas, 54, 54, 8);
        Sparkle(canvas, 78, 72, 4, 200);
        Crack(canvas, 18, 84, 20, 18, 12, new SKColor(0x2A, 0x24, 0x36), 1.6f);
    }

    private static void CargoPod(SKCanvas canvas, ArenaTheme theme)
    {
        var rect = new SKRect(10, 10, 118, 118);
        Box(canvas, rect, 22, theme.BlockLight, theme.BlockDark, 18);
        var top = new SKRect(rect.Left, rect.Top, rect.Right, rect.Bottom - 18);
        canvas.Save();
        // Uses the same radius of 22 as the box, so the band cannot leave the rounded top face.
        using var clip = RoundRect(top, 22);
        canvas.ClipPath(clip, SKClipOperation.Intersect, true);
        using var band = Vertical(top.MidY - 10, top.MidY + 10, new SKColor(0xFF, 0x9A, 0x3A), new SKColor(0xE0, 0x62, 0x16));
        canvas.DrawRect(top.Left, top.MidY - 9, top.Width, 18, band);
        using var bandEdge = Stroke(Darker(theme.BlockDark, 0.3f), 1.5f);
        canvas.DrawLine(top.Left, top.MidY - 9, top.Right, top.MidY - 9, bandEdge);
        canvas.DrawLine(top.Left, top.MidY + 9, top.Right, top.MidY + 9, bandEdge);
        canvas.Restore();
        using var seam = Stroke(Darker(theme.BlockDark, 0.1f), 1.5f);
        // The seam is drawn in two pieces that stop at the band's edges, 9 above and below the
        // middle, so the band seems to lie over it.
        canvas.DrawLine(top.MidX, top.Top + 4, top.MidX, top.MidY - 9, seam);
        canvas.DrawLine(top.MidX, top.MidY + 9, top.MidX, top.Bottom - 4, seam);
        var light = new SKPoint(top.Left + 22, top.Top + 20);
        using var lamp = Ball(light, 6, new SKColor(0xC8, 0xFF, 0xD0), new SKColor(0x3A, 0xE0, 0x6A), new SKColor(0x10, 0x80, 0x30));
        canvas.DrawCircle(light, 6, lamp);
        Ring(canvas, light.X, light.Y, 6, Darker(theme.BlockDark, 0.4f), 1.6f);
        using var handle = Stroke(Darker(theme.BlockDark, 0.2f), 4);
        canvas.DrawLine(top.Right - 36, top.Top + 14, top.Right - 16, top.Top + 14, handle);
        canvas.DrawLine(top.Right - 36, top.Bottom - 14, top.Right - 16, top.Bottom - 14, handle);
        Gloss(canvas, new SKRect(top.Left + 34, top.Top + 6, top.MidX + 20, top.Top + 18), 130);
        Crack(canvas, top.Left + 16, top.Bottom - 10, -30, 18, 13, Darker(theme.BlockDark, 0.35f), 1.4f);
    }
}
