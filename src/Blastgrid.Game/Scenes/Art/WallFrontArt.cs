/*
 * Paints a wall's front face onto a Skia canvas in a style picked by the arena theme. Front is the
 * entry point: it clips to the given rectangle, lays a base gradient, hands over to one private
 * motif method or to WallArt, then lifts the clip and adds the shading and rim common to all
 * themes. The motifs keep no state and draw in back-to-front order, so swapping their steps
 * changes what stays visible. Several let shapes run past the rectangle and count on Front's clip
 * to trim them. Stripes sets its own clip, so it also works outside Front.
 */
using SkiaSharp;
using static Blastgrid.Scenes.Art.Paint;

namespace Blastgrid.Scenes.Art;

/// <summary>The front faces of the walls: the strip below the top face that shows how tall a wall is.</summary>
internal static class WallFrontArt
{
    public static void Front(SKCanvas canvas, ArenaTheme theme, SKRect rect)
    {
        // The clip lasts until Restore below, so a motif may start left of the rectangle or run
        // past its right side without marking its neighbours.
        canvas.Save();
        canvas.ClipRect(rect);
        using var face = Vertical(rect.Top, rect.Bottom, theme.WallDark, Darker(theme.WallDark, 0.3f));
        canvas.DrawRect(rect, face);
        // A theme number outside 1 to 12 gets the hazard stripes, so a new theme draws something
        // before it has its own case.
        switch (theme.Number)
        {
            case 1: BrickRow(canvas, theme, rect, Mix(theme.WallLight, theme.WallDark, 0.55f)); break;
            case 2: Strata(canvas, theme, rect); break;
            case 3: Icicles(canvas, rect, new SKColor(0xD8, 0xF4, 0xFF)); break;
            case 4: Columns(canvas, theme, rect); break;
            case 5: Posts(canvas, theme, rect); break;
            case 6: WallArt.Coral(canvas, theme, rect, 23); break;
            case 7: Ribs(canvas, theme, rect); break;
            case 8: Drips(canvas, theme, rect); break;
            case 9: WallArt.Bricks(canvas, theme, rect, 2, 0.35f); break;
            case 10: Vines(canvas, theme, rect); break;
            case 11: Icicles(canvas, rect, SKColors.White); break;
            case 12: Glints(canvas, theme, rect); break;
            default: Hazard(canvas, theme, rect); break;
        }
        canvas.Restore();
        // Drawn after the motif so that every style darkens towards the floor alike, from clear at
        // the top to alpha 90 of 255 at the bottom.
        using var shade = Vertical(rect.Top, rect.Bottom, new SKColor(0, 0, 0, 0), new SKColor(0, 0, 0, 90));
        canvas.DrawRect(rect, shade);
        using var edge = Stroke(new SKColor(255, 255, 255, 70), 2);
        canvas.DrawLine(rect.Left + 2, rect.Top + 1, rect.Right - 2, rect.Top + 1, edge);
        // A stroke is centred on its path, so a rim 2.5 wide on a rectangle inset by 1.25 keeps
        // its outer side on the rectangle's edge. This matters because the clip is already gone.
        using var rim = Stroke(Darker(theme.WallDark, 0.6f).WithAlpha(230), 2.5f);
        canvas.DrawRect(Inset(rect, 1.25f), rim);
    }

    private static void BrickRow(SKCanvas canvas, ArenaTheme theme, SKRect rect, SKColor brick)
    {
        // Covers the base gradient completely; what the bricks leave uncovered reads as mortar.
        using var mortar = Fill(Darker(theme.WallDark, 0.3f));
        canvas.DrawRect(rect, mortar);
        var h = rect.Height / 2;
        for (var row = 0; row < 2; row++)
        {
            // The second row starts half of the 42 unit pitch to the left, which staggers the
            // joints. Its first brick is partly cut off by the clip.
            var offset = row % 2 == 0 ? 0 : -21;
            for (var x = offset; x < rect.Right; x += 42)
            {
                // Each brick is 39 wide in a pitch of 42, leaving 3 units of mortar between
                // neighbours and 2.5 between the rows.
                var r = new SKRect(x + 1.5f, rect.Top + row * h + 1.5f, x + 40.5f, rect.Top + (row + 1) * h - 1);
                var shade = Mix(brick, theme.WallDark, Hash(x, row) * 0.3f);
                BevelBox(canvas, r, 2, Lighter(shade, 0.1f), Darker(shade, 0.2f), 0, 2);
            }
        }
    }

    private static void Strata(SKCanvas canvas, ArenaTheme theme, SKRect rect)
    {
        SKColor[] layers = [Mix(theme.WallLight, theme.WallDark, 0.45f), Mix(theme.WallLight, theme.WallDark, 0.7f), Mix(theme.WallLight, new SKColor(0xC0, 0x5A, 0x2A), 0.5f)];
        var h = rect.Height / 3;
        for (var i = 0; i < 3; i++)
        {
            // Each layer reaches down to the bottom, not just to the next layer, so the later ones
            // must paint over the earlier ones. That way no gap can open between two wavy edges.
            using var layer = Path(p =>
            {
                var y = rect.Top + i * h;
                p.MoveTo(rect.Left, y + 2);
                for (var x = 0f; x <= rect.Right; x += 16)
                {
                    // The wave repeats every 64 units and is sampled every 16. For the first layer
                    // the offsets run 0, 2, 0, -2; adding i shifts the phase so the layers' edges
                    // don't run parallel.
                    p.LineTo(x, y + 2 * MathF.Sin(x / 32 * MathF.PI + i));
                }
                p.LineTo(rect.Right, rect.Bottom);
                p.LineTo(rect.Left, rect.Bottom);
                p.Close();
            });
            using var paint = Fill(layers[i]);
            canvas.DrawPath(layer, paint);
        }
    }

    private static void Icicles(SKCanvas canvas, SKRect rect, SKColor ice)
    {
        using var streak = Stroke(new SKColor(255, 255, 255, 40), 3);
        for (var x = 14f; x < rect.Right; x += 26)
        {
            canvas.DrawLine(x, rect.Top + 6, x + 4, rect.Bottom - 4, streak);
        }
        using var cap = Fill(ice);
        canvas.DrawRect(rect.Left, rect.Top, rect.Width, 6, cap);
        using var drip = Vertical(rect.Top, rect.Bottom, ice, ice.WithAlpha(150));
        for (var i = 0; i < 7; i++)
        {
            var x = 8 + i * 18 + Hash(i, 5) * 5;
            var length = 8 + Hash(i, 6) * 14;
            // The base sits at 4 below the top, inside the 6 unit cap, so the icicle grows out of
            // the cap without a seam. A hash of 0.5 gives a length of 8 + 7 = 15.
            using var icicle = Polygon(new(x - 4, rect.Top + 4), new(x + 4, rect.Top + 4), new(x, rect.Top + 4 + length));
            canvas.DrawPath(icicle, drip);
        }
    }

    private static void Columns(SKCanvas canvas, ArenaTheme theme, SKRect rect)
    {
        // The accent colour goes down first and shows through the 3 unit gaps between columns that
        // are 23 wide and spaced 26 apart.
        using var lava = Fill(theme.Accent);
        canvas.DrawRect(rect, lava);
        for (var i = 0; i < 5; i++)
        {
            var x = rect.Left + i * 26 + 1.5f;
            var stone = Mix(theme.WallLight, theme.WallDark, 0.3f + Hash(i, 3) * 0.5f);
            using var paint = Linear(new SKPoint(x, 0), new SKPoint(x + 24, 0), [Lighter(stone, 0.2f), stone, Darker(stone, 0.4f)]);
            canvas.DrawRect(x, rect.Top, 23, rect.Height, paint);
        }
        using var drip = Vertical(rect.Top, rect.Bottom, new SKColor(0xFF, 0xD0, 0x50), theme.Accent);
        // With rect.Left at 0, the third column ends at 76.5 and the fourth starts at 79.5, so
        // this drip, from 76 to 80, covers the gap between them.
        canvas.DrawRoundRect(new SKRect(76, rect.Top, 80, rect.Top + 18), 2, 2, drip);
    }

    private static void Posts(SKCanvas canvas, ArenaTheme theme, SKRect rect)
    {
        for (var col = 0; col < 2; col++)
        {
            var x = rect.Left + col * 64 + 2;
            using var bark = Linear(new SKPoint(x, 0), new SKPoint(x + 60, 0), [Lighter(theme.WallDark, 0.2f), theme.WallDark, Darker(theme.WallDark, 0.45f)]);
            // The post starts 6 above the rectangle, and the clip cuts off most of its rounded
            // top. Two posts 60 wide, spaced 64 apart, leave a gap of 4.
            canvas.DrawRoundRect(new SKRect(x, rect.Top - 6, x + 60, rect.Bottom), 10, 10, bark);
            using var groove = Stroke(Darker(theme.WallDark, 0.45f), 1.6f);
            for (var k = 0; k < 4; k++)
            {
                var gx = x + 10 + k * 13 + Hash(col, k) * 4;
                canvas.DrawLine(gx, rect.Top + 3, gx + 1, rect.Bottom - 3, groove);
            }
        }
    }

    private static void Ribs(SKCanvas canvas, ArenaTheme theme, SKRect rect)
    {
        for (var x = rect.Left + 4; x < rect.Right; x += 16)
        {
            // The gradient spans just the rib's own 10 units, so each rib is lit from the left.
            // The 6 units between ribs keep the base gradient.
            using var rib = Linear(new SKPoint(x, 0), new SKPoint(x + 10, 0), [Lighter(theme.WallDark, 0.35f), theme.WallDark, Darker(theme.WallDark, 0.3f)]);
            canvas.DrawRoundRect(new SKRect(x, rect.Top + 3, x + 10, rect.Bottom - 3), 3, 3, rib);
        }
    }

    private static void Drips(SKCanvas canvas, ArenaTheme theme, SKRect rect)
    {
        using var drip = Path(p =>
        {
            p.MoveTo(rect.Left, rect.Top);
            p.LineTo(rect.Right, rect.Top);
            p.LineTo(rect.Right, rect.Top + 6);
            // Runs from right to left because the outline has just come down the right side;
            // counting upwards would make the path cross itself.
            for (var i = 6; i >= 0; i--)
            {
                var x = rect.Left + i * 20 + 4;
                var length = 7 + Hash(i, 12) * 12;
                p.QuadTo(x + 10, rect.Top + 6, x + 6, rect.Top + 6 + length * 0.6f);
                // The control point pulls the tip down without the curve reaching it. With a
                // length of 13, both ends lie 13.8 below the top, the control point 19, and the
                // lowest point about 16.4.
                p.QuadTo(x + 2, rect.Top + 6 + length, x - 2, rect.Top + 6 + length * 0.6f);
            }
            p.LineTo(rect.Left, rect.Top + 6);
            p.Close();
        });
        using var paint = Vertical(rect.Top, rect.Bottom, theme.WallLight, Darker(theme.WallLight, 0.2f));
        canvas.DrawPath(drip, paint);
        using var shine = Stroke(new SKColor(255, 255, 255, 80), 1.5f);
        canvas.DrawLine(rect.Left + 6, rect.Top + 3, rect.Right - 6, rect.Top + 3, shine);
    }

    private static void Vines(SKCanvas canvas, ArenaTheme theme, SKRect rect)
    {
        using var joint = Stroke(Darker(theme.WallDark, 0.4f), 2);
        canvas.DrawLine(rect.MidX, rect.Top, rect.MidX, rect.Bottom, joint);
        using var vine = Stroke(Darker(theme.Accent, 0.2f), 3);
        using var left = Path(p =>
        {
            p.MoveTo(rect.Left + 20, rect.Top);
            p.QuadTo(rect.Left + 26, rect.MidY, rect.Left + 18, rect.Bottom);
        });
        using var right = Path(p =>
        {
            p.MoveTo(rect.Right - 34, rect.Top);
            p.QuadTo(rect.Right - 40, rect.MidY + 6, rect.Right - 30, rect.Bottom - 6);
        });
        canvas.DrawPath(left, vine);
        canvas.DrawPath(right, vine);
        // Leaves takes the same path the vine was stroked with, and comes after the strokes so the
        // leaves lie over the stems.
        WallArt.Leaves(canvas, theme, left, 2);
        WallArt.Leaves(canvas, theme, right, 2);
    }

    private static void Glints(SKCanvas canvas, ArenaTheme theme, SKRect rect)
    {
        using var rock = Fill(Mix(theme.WallLight, theme.WallDark, 0.6f));
        for (var i = 0; i < 5; i++)
        {
            // Each facet leans: its bottom edge sits further left than its top. Facets are 26 wide
            // at the top but 28 apart, so slivers of the base gradient stay visible as cracks.
            using var facet = Polygon(new(rect.Left + i * 28, rect.Top), new(rect.Left + i * 28 + 26, rect.Top + 4), new(rect.Left + i * 28 + 18, rect.Bottom), new(rect.Left + i * 28 - 6, rect.Bottom));
            canvas.DrawPath(facet, rock);
            Outline(canvas, facet, Darker(theme.WallDark, 0.4f), 1.2f);
        }
        Sparkle(canvas, rect.Left + 40, rect.MidY, 4, 200);
        using var glow = Fill(theme.Accent.WithAlpha(200));
        canvas.DrawCircle(rect.Right - 30, rect.MidY + 2, 2, glow);
    }

    private static void Hazard(SKCanvas canvas, ArenaTheme theme, SKRect rect)
    {
        // Leaves 6 units free above the stripes and 8 below; the lamps sit in the middle of the
        // lower strip.
        var band = new SKRect(rect.Left, rect.Top + 6, rect.Right, rect.Bottom - 8);
        Stripes(canvas, band, new SKColor(0xFF, 0xC8, 0x1E), new SKColor(0x22, 0x22, 0x28), 12);
        using var lamp = Fill(theme.Accent);
        canvas.DrawCircle(rect.Left + 10, rect.Bottom - 4, 2, lamp);
        canvas.DrawCircle(rect.Right - 10, rect.Bottom - 4, 2, lamp);
    }

    /// <summary>Diagonal warning stripes filling a rectangle.</summary>
    public static void Stripes(SKCanvas canvas, SKRect rect, SKColor a, SKColor b, float width)
    {
        // Saved and restored here so the clip doesn't leak to the caller; inside Front it only
        // narrows the clip already set.
        canvas.Save();
        canvas.ClipRect(rect);
        using var first = Fill(a);
        canvas.DrawRect(rect, first);
        using var second = Fill(b);
        // A stripe moves right by the full height on its way up, so the loop starts one height
        // early to fill the top left corner. With a height of 20 and a width of 12, the first
        // stripe spans -20 to -8 at the bottom and 0 to 12 at the top. The width must be above
        // zero, or x never advances.
        for (var x = rect.Left - rect.Height; x < rect.Right + rect.Height; x += width * 2)
        {
            using var stripe = Polygon(new(x, rect.Bottom), new(x + width, rect.Bottom), new(x + width + rect.Height, rect.Top), new(x + rect.Height, rect.Top));
            canvas.DrawPath(stripe, second);
        }
        canvas.Restore();
    }
}
