/*
 * Paints wall tiles as a patterned top face, with an optional front face below it. Wall splits the
 * tile, has WallFrontArt draw the front, then calls Top, which clips to its rect, picks a pattern
 * by theme number and finishes with a highlight and a rim. The pattern painters use that clip and
 * may draw past the rect. Placement and shade variations come from seeded Hash and Golden values,
 * so a tile looks the same each time it is drawn. Coral, Bricks and Leaves are public and take
 * their rect or path from the caller, who must supply any clip needed.
 */
using SkiaSharp;
using static Blastgrid.Scenes.Art.Paint;

namespace Blastgrid.Scenes.Art;

/// <summary>
/// The solid walls of every theme, seen slightly from the front: a top face and, below it, a darker front
/// face that shows the wall's height. A wall whose front is hidden (another wall below it) is all top.
/// </summary>
internal static class WallArt
{
    /// <summary>Height in pixels of the front face at the bottom of a wall tile.</summary>
    public const float kFront = 28;

    public static void Wall(SKCanvas canvas, ArenaTheme theme, bool front)
    {
        // With a 128-pixel tile the top is 100 high when there is a front and 128 when there is
        // not. The tests for a height above 110 in the pattern painters tell these two cases
        // apart.
        var top = new SKRect(0, 0, kTile, front ? kTile - kFront : kTile);
        if (front)
        {
            WallFrontArt.Front(canvas, theme, new SKRect(0, top.Bottom, kTile, kTile));
        }
        Top(canvas, theme, top);
    }

    private static void Top(SKCanvas canvas, ArenaTheme theme, SKRect rect)
    {
        canvas.Save();
        // Needed because several patterns overrun on purpose, such as bricks that start left of
        // the tile and hexagons in row -1.
        canvas.ClipRect(rect);
        // This base shows wherever a pattern leaves a border uncovered, as Steel, Carved and Hull
        // do.
        using var face = Vertical(rect.Top, rect.Bottom, Lighter(theme.WallLight, 0.12f), theme.WallLight);
        canvas.DrawRect(rect, face);
        // A theme number outside 1 to 12 falls through to Hull, so a new theme gets a valid
        // picture before it has a pattern of its own.
        switch (theme.Number)
        {
            case 1: Cobbles(canvas, theme, rect); break;
            case 2: Sandstone(canvas, theme, rect); break;
            case 3: Frozen(canvas, theme, rect); break;
            case 4: Basalt(canvas, theme, rect); break;
            case 5: LogEnds(canvas, theme, rect); break;
            case 6: Coral(canvas, theme, rect, 11); break;
            case 7: Steel(canvas, theme, rect); break;
            case 8: Chocolate(canvas, theme, rect); break;
            // Four rows become five on a full-height top, and a darken of exactly 0 turns on the
            // moon and lamp light.
            case 9: Bricks(canvas, theme, rect, 4, 0); break;
            case 10: Carved(canvas, theme, rect); break;
            case 11: SnowCap(canvas, theme, rect); break;
            case 12: CrystalRock(canvas, theme, rect); break;
            default: Hull(canvas, theme, rect); break;
        }
        canvas.Restore();
        // The top edge catches the light; the rim keeps neighbouring walls apart.
        using var lip = Vertical(rect.Top, rect.Top + 6, new SKColor(255, 255, 255, 90), new SKColor(255, 255, 255, 0));
        canvas.DrawRect(rect.Left, rect.Top, rect.Width, 6, lip);
        using var rim = Stroke(Darker(theme.WallDark, 0.5f).WithAlpha(200), 2.5f);
        // Insetting by half the stroke width keeps the whole 2.5-pixel line inside the rect.
        canvas.DrawRect(Inset(rect, 1.25f), rim);
    }

    private static void Cobbles(SKCanvas canvas, ArenaTheme theme, SKRect rect)
    {
        using var mortar = Fill(Darker(theme.WallDark, 0.2f));
        canvas.DrawRect(rect, mortar);
        // Choosing the rows by height keeps stones alike in size: 128 / 3 is about 43 and 100 / 2
        // is 50.
        var rows = rect.Height > 110 ? 3 : 2;
        var cellH = rect.Height / rows;
        for (var row = 0; row < rows; row++)
        {
            // Alternating three and four stones staggers the joints between rows.
            var cols = row % 2 == 0 ? 3 : 4;
            var cellW = rect.Width / cols;
            for (var col = 0; col < cols; col++)
            {
                // Unique for each stone because there are never more than four columns against a
                // step of 7. It fixes the stone's offset, shade and outline.
                var seed = row * 7 + col;
                var cx = rect.Left + (col + 0.5f) * cellW + (Hash(seed, 1) - 0.5f) * 4;
                var cy = rect.Top + (row + 0.5f) * cellH + (Hash(seed, 2) - 0.5f) * 4;
                var stone = Mix(theme.WallLight, theme.WallDark, Hash(seed, 3) * 0.35f);
                // Radii just under half a cell leave the mortar visible around the stones.
                using var shape = Blob(cx, cy, cellW * 0.46f, cellH * 0.44f, 8, 0.1f, seed);
                using var paint = Ball(new SKPoint(cx, cy), cellW * 0.5f, Lighter(stone, 0.35f), stone, Darker(stone, 0.35f));
                Shape(canvas, shape, paint, 2, Darker(theme.WallDark, 0.45f));
            }
        }
    }

    private static void Sandstone(SKCanvas canvas, ArenaTheme theme, SKRect rect)
    {
        using var mortar = Fill(Darker(theme.WallDark, 0.25f));
        canvas.DrawRect(rect, mortar);
        // Big dressed blocks in a running bond, one of them carved with glyphs.
        var rows = rect.Height > 110 ? 3 : 2;
        var h = rect.Height / rows;
        for (var row = 0; row < rows; row++)
        {
            // Cuts are pixel positions across a 128-wide rect, not fractions of its width. Even
            // rows hold one full block and odd rows two halves.
            float[] cuts = row % 2 == 0 ? [0, 128] : [0, 64, 128];
            for (var i = 0; i + 1 < cuts.Length; i++)
            {
                // Two pixels off each side make a 4-pixel joint between neighbouring blocks.
                var block = new SKRect(rect.Left + cuts[i] + 2, rect.Top + row * h + 2, rect.Left + cuts[i + 1] - 2, rect.Top + (row + 1) * h - 2);
                var stone = Mix(theme.WallLight, theme.WallDark, Hash(row, i, 3) * 0.2f);
                BevelBox(canvas, block, 3, Lighter(stone, 0.12f), Darker(stone, 0.12f), 0, 3);
                using var pit = Fill(Darker(stone, 0.25f).WithAlpha(120));
                for (var k = 0; k < 7; k++)
                {
                    // The margins keep the pits off the bevel. Row and block number enter the
                    // scatter so that blocks do not repeat one pattern.
                    canvas.DrawCircle(block.Left + 6 + Golden(k + row * 7 + i * 3) * (block.Width - 12), block.Top + 5 + Hash(k, row, i) * (block.Height - 10), 1 + Hash(k, 9) * 0.8f, pit);
                }
                // Row 0 is a single full-width block, the only kind wide enough for the glyphs.
                if (row == 0)
                {
                    Glyphs(canvas, theme, block);
                }
            }
        }
    }

    private static void Glyphs(SKCanvas canvas, ArenaTheme theme, SKRect block)
    {
        using var cut = Stroke(Darker(theme.WallDark, 0.1f), 3);
        using var lit = Stroke(Lighter(theme.WallLight, 0.35f), 3);
        // Only the height follows the block. The x positions are absolute, from 23 to 104, so the
        // block must start at the tile's left edge.
        var y = block.MidY;
        // Order matters here: the light copy goes first, shifted by 1.2, and the dark cut covers
        // most of it. The sliver left at the lower right reads as the lit edge of a groove.
        foreach (var (paint, shift) in new[] { (lit, 1.2f), (cut, 0f) })
        {
            canvas.Save();
            canvas.Translate(shift, shift);
            // A looped cross, a water line, a pyramid.
            canvas.DrawOval(new SKRect(26, y - 16, 36, y - 5), paint);
            canvas.DrawLine(31, y - 5, 31, y + 14, paint);
            canvas.DrawLine(23, y, 39, y, paint);
            using var wave = Path(p =>
            {
                p.MoveTo(52, y);
                p.QuadTo(56, y - 8, 60, y);
                p.QuadTo(64, y + 8, 68, y);
                p.QuadTo(72, y - 8, 76, y);
            });
            canvas.DrawPath(wave, paint);
            using var pyramid = Polygon(new(92, y - 13), new(104, y + 11), new(80, y + 11));
            canvas.DrawPath(pyramid, paint);
            canvas.Restore();
        }
        // Sits at the pyramid's centre of mass: its corners are at y - 13, y + 11 and y + 11,
        // whose mean is y + 3.
        using var gem = Ball(new SKPoint(92, y + 3), 4, Lighter(theme.Accent, 0.5f), theme.Accent, Darker(theme.Accent, 0.4f));
        canvas.DrawCircle(92, y + 3, 4, gem);
    }

    private static void Frozen(SKCanvas canvas, ArenaTheme theme, SKRect rect)
    {
        // Off the exact middle so that the facets come out uneven.
        var centre = new SKPoint(rect.MidX + 6, rect.MidY - 4);
        // The points go once round the rect's edge in order, so the triangles fanned from the
        // centre cover it without gaps. A new point must be inserted at its place in that order.
        SKPoint[] ring =
        [
            new(rect.Left, rect.Top), new(rect.Left + 48, rect.Top), new(rect.Right - 30, rect.Top), new(rect.Right, rect.Top),
            new(rect.Right, rect.MidY), new(rect.Right, rect.Bottom), new(rect.MidX + 10, rect.Bottom), new(rect.Left, rect.Bottom),
            new(rect.Left, rect.MidY + 8),
        ];
        for (var i = 0; i < ring.Length; i++)
        {
            // The remainder joins the last point to the first: for i = 8 the next index is 9 % 9 =
            // 0.
            using var facet = Polygon(centre, ring[i], ring[(i + 1) % ring.Length]);
            var shade = Mix(Lighter(theme.WallLight, 0.35f), theme.WallDark, 0.15f + Hash(i, 31) * 0.45f);
            using var paint = Fill(shade);
            canvas.DrawPath(facet, paint);
            Outline(canvas, facet, Lighter(theme.WallLight, 0.5f).WithAlpha(120), 1.2f);
        }
        using var frost = Stroke(new SKColor(255, 255, 255, 150), 6);
        frost.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3);
        canvas.DrawRect(Inset(rect, 2), frost);
        Gloss(canvas, new SKRect(rect.Left + 14, rect.Top + 8, rect.Left + 70, rect.Top + 30), 130);
        Sparkle(canvas, rect.Right - 26, rect.Top + 22, 6);
    }

    private static void Basalt(SKCanvas canvas, ArenaTheme theme, SKRect rect)
    {
        // The lava fills the rect first and is seen only through the cracks between the stones
        // laid over it.
        using var lava = Radial(new SKPoint(rect.MidX, rect.MidY), rect.Width * 0.7f, [new SKColor(0xFF, 0xB0, 0x3A), new SKColor(0xD8, 0x4A, 0x0E), new SKColor(0x7A, 0x1A, 0x0A)], [0, 0.5f, 1]);
        canvas.DrawRect(rect, lava);
        const float kR = 17;
        var w = kR * MathF.Sqrt(3);
        // Starting at -1 and running past the far side covers the edges despite the half-cell
        // shift and the offsets of 8 and 10. Rows are 25.5 apart and columns about 29.4.
        for (var row = -1; row < rect.Height / (kR * 1.5f) + 1; row++)
        {
            for (var col = -1; col < rect.Width / w + 1; col++)
            {
                var cx = rect.Left + col * w + (row % 2 == 0 ? 0 : w / 2) + 8;
                var cy = rect.Top + row * kR * 1.5f + 10;
                using var hex = Path(p =>
                {
                    for (var k = 0; k < 6; k++)
                    {
                        // Cells are spaced for radius 17 but drawn 1.6 smaller, which opens a
                        // crack of about 2.8 pixels between flat sides.
                        var point = Polar(cx, cy, kR - 1.6f, 30 + k * 60);
                        if (k == 0)
                        {
                            p.MoveTo(point);
                        }
                        else
                        {
                            p.LineTo(point);
                        }
                    }
                    p.Close();
                });
                // Adding 5 keeps the hash inputs positive for row and column -1.
                var stone = Mix(theme.WallLight, theme.WallDark, Hash(row + 5, col + 5) * 0.6f);
                using var paint = Vertical(cy - kR, cy + kR, Lighter(stone, 0.18f), stone);
                canvas.DrawPath(hex, paint);
                Outline(canvas, hex, Darker(stone, 0.5f), 1.2f);
            }
        }
    }

    private static void LogEnds(SKCanvas canvas, ArenaTheme theme, SKRect rect)
    {
        using var gap = Fill(Darker(theme.WallDark, 0.35f));
        canvas.DrawRect(rect, gap);
        // Same height rule as the cobbles; here it keeps the log ends from being squashed or
        // stretched too far.
        var rows = rect.Height > 110 ? 3 : 2;
        var h = rect.Height / rows;
        for (var row = 0; row < rows; row++)
        {
            for (var col = 0; col < 2; col++)
            {
                var cx = rect.Left + 32 + col * 64;
                var cy = rect.Top + (row + 0.5f) * h;
                var rx = 30f;
                // Two pixels short of half a row, as 30 is of half a 64-pixel column, so a 4-pixel
                // dark gap separates neighbouring logs.
                var ry = h / 2 - 2;
                var log = new SKRect(cx - rx, cy - ry, cx + rx, cy + ry);
                using var bark = Fill(theme.WallDark);
                canvas.DrawOval(log, bark);
                // The 5-pixel inset leaves the bark showing as a ring around the wood.
                var wood = Inset(log, 5);
                using var heart = Radial(new SKPoint(cx - 4, cy - 4), rx, [new SKColor(0xF0, 0xC8, 0x8A), theme.WallLight]);
                canvas.DrawOval(wood, heart);
                using var rings = Stroke(Darker(theme.WallLight, 0.25f).WithAlpha(170), 1.3f);
                for (var k = 1; k <= 3; k++)
                {
                    // Rings lie at a quarter, half and three quarters of the wood's size. With a
                    // wood width of 50 their half widths are 6.25, 12.5 and 18.75.
                    var f = k / 4f;
                    canvas.DrawOval(new SKRect(cx - wood.Width / 2 * f, cy - wood.Height / 2 * f, cx + wood.Width / 2 * f, cy + wood.Height / 2 * f), rings);
                }
                // Angle and seed depend on the position so the splits differ: row 1, column 1 gets
                // 100 degrees and seed 3.
                Crack(canvas, cx, cy, -30 + row * 90 + col * 40, rx * 0.7f, row * 2 + col, Darker(theme.WallDark, 0.2f), 1.6f);
                using var edge = Stroke(Darker(theme.WallDark, 0.5f), 2);
                canvas.DrawOval(log, edge);
            }
        }
        // Added after the logs so that it grows over the upper left one.
        using var moss = Blob(rect.Left + 20, rect.Top + 10, 20, 10, 9, 0.3f, 5);
        using var mossPaint = Radial(new SKPoint(rect.Left + 18, rect.Top + 8), 22, [Lighter(theme.Accent, 0.2f), theme.Accent]);
        canvas.DrawPath(moss, mossPaint);
    }

    public static void Coral(SKCanvas canvas, ArenaTheme theme, SKRect rect, int seed)
    {
        // The height of 40 separates a full top from a low strip such as one kFront high. A low
        // strip gets a darker gradient, and further down no branching coral.
        using var body = Vertical(rect.Top, rect.Bottom, rect.Height > 40 ? theme.WallLight : Mix(theme.WallLight, theme.WallDark, 0.5f), Mix(theme.WallLight, theme.WallDark, rect.Height > 40 ? 0.4f : 0.9f));
        canvas.DrawRect(rect, body);
        // One pore for every 5 pixels of height: 20 on a 100-pixel top, 5 on a 28-pixel strip.
        var count = (int)(rect.Height / 5);
        for (var i = 0; i < count; i++)
        {
            var x = rect.Left + 6 + Golden(i, Hash(seed)) * (rect.Width - 12);
            var y = rect.Top + 5 + Hash(seed, i) * (rect.Height - 10);
            var r = 2 + Hash(seed, i, 3) * 3.2f;
            // The lighter disc goes down first, larger and shifted downwards, so the dark hole
            // leaves a lit crescent on its lower edge.
            using var lit = Fill(Lighter(theme.Accent, 0.3f).WithAlpha(170));
            canvas.DrawCircle(x + 0.6f, y + 1.2f, r, lit);
            using var hole = Fill(Darker(theme.WallDark, 0.25f));
            canvas.DrawCircle(x, y, r * 0.85f, hole);
        }
        if (rect.Height > 40)
        {
            // A fan of branching coral growing on top.
            var foot = new SKPoint(rect.Left + 84, rect.Top + 74);
            using var branch = Stroke(theme.Accent, 6);
            using var twig = Stroke(theme.Accent, 4);
            using var tip = Fill(Lighter(theme.Accent, 0.5f));
            (float Angle, float Length)[] arms = [(-150, 24), (-115, 30), (-80, 32), (-45, 26), (-20, 18)];
            foreach (var (angle, length) in arms)
            {
                var end = Polar(foot.X, foot.Y, length, angle);
                // The twig leaves the arm at 55 percent of its length, turned by 35 degrees. An
                // arm of 30 gets a twig of 10.5 starting 16.5 from the foot.
                var mid = Polar(foot.X, foot.Y, length * 0.55f, angle);
                canvas.DrawLine(foot, end, branch);
                var side = Polar(mid.X, mid.Y, length * 0.35f, angle + 35);
                canvas.DrawLine(mid, side, twig);
                // Tips come last so that they cover the ends of the strokes.
                canvas.DrawCircle(end, 3.6f, tip);
                canvas.DrawCircle(side, 2.6f, tip);
            }
        }
    }

    private static void Steel(SKCanvas canvas, ArenaTheme theme, SKRect rect)
    {
        // The 12-pixel border holds the corner rivets, whose centres are 6 pixels in.
        var inner = Inset(rect, 12);
        BevelBox(canvas, inner, 6, Lighter(theme.WallLight, 0.1f), Darker(theme.WallLight, 0.25f), 2, 4);
        // A raised cross brace.
        canvas.Save();
        using var clip = RoundRect(inner, 6);
        // The diagonals end in the corners, so without this clip their 10-pixel strokes would
        // spill over the rounded panel onto the border.
        canvas.ClipPath(clip, SKClipOperation.Intersect, true);
        using var brace = Stroke(Darker(theme.WallLight, 0.05f), 10);
        using var braceShade = Stroke(new SKColor(0, 0, 0, 70), 10);
        // Both shadows precede both bars. Drawing each bar with its own shadow would put the
        // second shadow on top of the first bar.
        canvas.DrawLine(inner.Left, inner.Top + 3, inner.Right, inner.Bottom + 3, braceShade);
        canvas.DrawLine(inner.Right, inner.Top + 3, inner.Left, inner.Bottom + 3, braceShade);
        canvas.DrawLine(inner.Left, inner.Top, inner.Right, inner.Bottom, brace);
        canvas.DrawLine(inner.Right, inner.Top, inner.Left, inner.Bottom, brace);
        using var braceLight = Stroke(new SKColor(255, 255, 255, 60), 2);
        canvas.DrawLine(inner.Left, inner.Top - 3, inner.Right, inner.Bottom - 3, braceLight);
        // The clip must end here, because the corner rivets lie outside the inner panel and would
        // be cut away.
        canvas.Restore();
        foreach (var (x, y) in new[] { (rect.Left + 6, rect.Top + 6), (rect.Right - 6, rect.Top + 6), (rect.Left + 6, rect.Bottom - 6), (rect.Right - 6, rect.Bottom - 6) })
        {
            FloorArt.Rivet(canvas, x, y, 4, theme.WallLight);
        }
        FloorArt.Rivet(canvas, inner.MidX, inner.MidY, 6, theme.WallLight);
    }

    private static void Chocolate(SKCanvas canvas, ArenaTheme theme, SKRect rect)
    {
        using var groove = Fill(theme.WallDark);
        canvas.DrawRect(rect, groove);
        var rows = rect.Height > 110 ? 3 : 2;
        var w = rect.Width / 2;
        var h = rect.Height / rows;
        for (var row = 0; row < rows; row++)
        {
            for (var col = 0; col < 2; col++)
            {
                // Four pixels off each side give an 8-pixel groove between pieces and 4 pixels at
                // the rect's edge.
                var piece = new SKRect(rect.Left + col * w + 4, rect.Top + row * h + 4, rect.Left + (col + 1) * w - 4, rect.Top + (row + 1) * h - 4);
                BevelBox(canvas, piece, 5, Lighter(theme.WallLight, 0.12f), Darker(theme.WallLight, 0.22f), 0, 5);
                Gloss(canvas, new SKRect(piece.Left + 8, piece.Top + 5, piece.MidX + 6, piece.Top + 14), 80);
            }
        }
    }

    public static void Bricks(SKCanvas canvas, ArenaTheme theme, SKRect rect, int rows, float darken)
    {
        using var mortar = Fill(Darker(theme.WallDark, 0.4f + darken * 0.3f));
        canvas.DrawRect(rect, mortar);
        var h = rect.Height / rows;
        // Keeps the courses equally high on both tops: 100 / 4 = 25 and 128 / 5 = 25.6. The height
        // is worked out again because the row count has changed; other row counts are used as
        // given.
        if (rows == 4 && rect.Height > 110)
        {
            rows = 5;
            h = rect.Height / rows;
        }
        for (var row = 0; row < rows; row++)
        {
            // Odd rows start half a brick further left. Bricks run from x = 0 or -16 whatever
            // rect.Left is, so the rect should begin at the tile's left edge and the canvas be
            // clipped to it.
            var offset = row % 2 == 0 ? 0 : -16;
            for (var x = (float)offset; x < rect.Right; x += 32)
            {
                var r = new SKRect(x + 1.5f, rect.Top + row * h + 1.5f, x + 30.5f, rect.Top + (row + 1) * h - 1.5f);
                // Adding 40 keeps the hash input positive for the brick at -16. The darken value
                // shifts the whole range towards WallDark, and the hash varies each brick on top
                // of that.
                var shade = Mix(theme.WallLight, theme.WallDark, darken + Hash((int)x + 40, row) * 0.35f);
                BevelBox(canvas, r, 2, Lighter(shade, 0.08f), Darker(shade, 0.18f), 0, 2);
            }
        }
        // Any other darken value skips the lights, leaving plain shaded bricks.
        if (darken == 0)
        {
            // Moonlight from the upper left, a warm lamp glow from the right.
            using var moon = Radial(new SKPoint(rect.Left, rect.Top), rect.Width, [new SKColor(0x9C, 0xB8, 0xFF, 70), new SKColor(0x9C, 0xB8, 0xFF, 0)]);
            canvas.DrawRect(rect, moon);
            using var lamp = Radial(new SKPoint(rect.Right, rect.Bottom), rect.Width * 0.6f, [theme.Accent.WithAlpha(60), theme.Accent.WithAlpha(0)]);
            canvas.DrawRect(rect, lamp);
        }
    }

    private static void Carved(SKCanvas canvas, ArenaTheme theme, SKRect rect)
    {
        var inset = Inset(rect, 10);
        BevelBox(canvas, inset, 4, Lighter(theme.WallLight, 0.08f), Darker(theme.WallLight, 0.15f), 2, 3);
        // A carved spiral glyph.
        using var spiral = Path(p =>
        {
            var cx = inset.MidX;
            var cy = inset.MidY;
            p.MoveTo(cx, cy);
            // Two turns in 15-degree steps, with the radius growing from 2 to 26; after one turn
            // it is 14. Larger steps would show as corners.
            for (var a = 0; a <= 720; a += 15)
            {
                p.LineTo(Polar(cx, cy, 2 + a / 720f * 24, a));
            }
        });
        using var cut = Stroke(Darker(theme.WallDark, 0.2f), 4);
        using var lit = Stroke(Lighter(theme.WallLight, 0.35f), 4);
        // The light copy is drawn first and slightly lower right, and the dark cut then covers it
        // except for a thin edge, so the line looks sunk into the stone.
        canvas.Save();
        canvas.Translate(1, 1.5f);
        canvas.DrawPath(spiral, lit);
        canvas.Restore();
        canvas.DrawPath(spiral, cut);
        using var moss = Blob(rect.Right - 16, rect.Top + 12, 18, 10, 9, 0.35f, 3);
        using var mossPaint = Radial(new SKPoint(rect.Right - 18, rect.Top + 10), 20, [Lighter(theme.Accent, 0.25f), theme.Accent]);
        canvas.DrawPath(moss, mossPaint);
        using var vine = Stroke(Darker(theme.Accent, 0.2f), 3);
        // The same path is stroked as the vine and then measured by Leaves, so the leaves follow
        // any change to its shape. They are drawn after the stroke to sit on top.
        using var vinePath = Path(p =>
        {
            p.MoveTo(rect.Left + 18, rect.Top);
            p.CubicTo(rect.Left + 8, rect.Top + 30, rect.Left + 30, rect.Top + 60, rect.Left + 20, rect.Bottom);
        });
        canvas.DrawPath(vinePath, vine);
        Leaves(canvas, theme, vinePath, 5);
    }

    public static void Leaves(SKCanvas canvas, ArenaTheme theme, SKPath along, int count)
    {
        using var measure = new SKPathMeasure(along);
        // Dividing by count + 1 keeps leaves off both ends: five leaves sit at one to five sixths
        // of the length. A count of 0 draws none.
        for (var i = 1; i <= count; i++)
        {
            // Fails when the path has no length to measure, in which case the leaf is skipped
            // instead of being drawn at a meaningless place.
            if (!measure.GetPositionAndTangent(measure.Length * i / (count + 1), out var at, out var tangent))
            {
                continue;
            }
            var side = i % 2 == 0 ? 1 : -1;
            canvas.Save();
            canvas.Translate(at.X, at.Y);
            // Atan2 gives the path's direction in radians, so it is converted to degrees. The
            // extra 60 degrees alternates in sign, placing leaves on either side of the vine.
            canvas.RotateDegrees(MathF.Atan2(tangent.Y, tangent.X) * 180 / MathF.PI + 60 * side);
            using var leaf = Path(p =>
            {
                // The leaf grows from the origin along positive x, 12 pixels long, so the rotation
                // above swings it about its stem.
                p.MoveTo(0, 0);
                p.QuadTo(5, -5, 12, 0);
                p.QuadTo(5, 5, 0, 0);
                p.Close();
            });
            using var paint = Linear(new SKPoint(0, -4), new SKPoint(0, 4), [Lighter(theme.Accent, 0.3f), Darker(theme.Accent, 0.2f)]);
            Shape(canvas, leaf, paint, 1, Darker(theme.Accent, 0.5f));
            canvas.Restore();
        }
    }

    private static void SnowCap(SKCanvas canvas, ArenaTheme theme, SKRect rect)
    {
        // The cobbles are painted in full first and stay visible where the snow does not reach.
        Cobbles(canvas, theme, rect);
        // Centred at 36 percent of the height with a radius of 32 percent, the cap covers roughly
        // 4 to 68 percent, leaving bare stone mainly at the bottom.
        using var cap = Blob(rect.MidX, rect.Top + rect.Height * 0.36f, rect.Width * 0.47f, rect.Height * 0.32f, 12, 0.1f, 11);
        using var shadow = Blurred(new SKColor(0x20, 0x30, 0x50, 90), 3);
        canvas.Save();
        // The shadow uses the cap's own path 4 pixels lower, so only its lower edge shows once the
        // snow is painted.
        canvas.Translate(0, 4);
        canvas.DrawPath(cap, shadow);
        canvas.Restore();
        using var snow = Radial(new SKPoint(rect.MidX - 18, rect.Top + rect.Height * 0.2f), rect.Width * 0.6f, [SKColors.White, new SKColor(0xEE, 0xF4, 0xFF), new SKColor(0xB8, 0xCC, 0xEA)], [0, 0.5f, 1]);
        canvas.DrawPath(cap, snow);
        Sparkle(canvas, rect.MidX + 20, rect.Top + rect.Height * 0.25f, 4.5f);
        Sparkle(canvas, rect.MidX - 26, rect.Top + rect.Height * 0.45f, 3);
    }

    private static void CrystalRock(SKCanvas canvas, ArenaTheme theme, SKRect rect)
    {
        for (var i = 0; i < 6; i++)
        {
            // Six facets in three columns and two rows; the integer division i / 3 picks the row.
            // On a 128 by 100 top, i = 4 lands at (64, 75).
            var cx = rect.Left + (i % 3 + 0.5f) * rect.Width / 3;
            var cy = rect.Top + (i / 3 + 0.5f) * rect.Height / 2;
            // The radii exceed half a cell, 25.6 against 21.3 across, so neighbouring facets
            // overlap like broken rock.
            using var facet = Blob(cx, cy, rect.Width / 5, rect.Height / 3.6f, 6, 0.2f, i + 30);
            var stone = Mix(theme.WallLight, theme.WallDark, 0.2f + Hash(i, 40) * 0.5f);
            using var paint = Vertical(cy - 25, cy + 25, Lighter(stone, 0.15f), Darker(stone, 0.2f));
            Shape(canvas, facet, paint, 1.5f, Darker(theme.WallDark, 0.4f));
        }
        // At 72 percent of the height. The three shards stand close to this line, and the middle
        // one comes last and 4 pixels lower, so it appears in front.
        var baseY = rect.MidY + rect.Height * 0.22f;
        FloorArt.Shard(canvas, rect.MidX - 18, baseY, 16, -22, theme.Accent);
        FloorArt.Shard(canvas, rect.MidX + 16, baseY + 2, 14, 24, Mix(theme.Accent, new SKColor(0x6E, 0xC8, 0xFF), 0.4f));
        FloorArt.Shard(canvas, rect.MidX, baseY + 4, 22, 0, theme.Accent);
    }

    private static void Hull(SKCanvas canvas, ArenaTheme theme, SKRect rect)
    {
        var inner = Inset(rect, 10);
        BevelBox(canvas, inner, 8, Lighter(theme.WallLight, 0.15f), Darker(theme.WallLight, 0.2f), 2, 4);
        using var slot = Fill(Darker(theme.WallDark, 0.3f));
        for (var i = 0; i < 3; i++)
        {
            // Three slots 4 pixels high, one every 8 pixels, measured from the bottom so they keep
            // their distance to that edge at either height.
            canvas.DrawRoundRect(new SKRect(inner.Left + 12, inner.Bottom - 30 + i * 8, inner.Left + 50, inner.Bottom - 26 + i * 8), 2, 2, slot);
        }
        var light = new SKPoint(inner.Right - 22, inner.Top + 22);
        // The halo fades to nothing at 18 pixels and goes under the bulb and its ring, which keeps
        // the lamp crisp within the glow.
        using var halo = Radial(light, 18, [theme.Accent.WithAlpha(200), theme.Accent.WithAlpha(0)]);
        canvas.DrawCircle(light, 18, halo);
        using var bulb = Ball(light, 7, Lighter(theme.Accent, 0.7f), theme.Accent, Darker(theme.Accent, 0.4f));
        canvas.DrawCircle(light, 7, bulb);
        Ring(canvas, light.X, light.Y, 7, Darker(theme.WallDark, 0.3f), 2);
        // A fixed colour, so the trim looks the same whatever theme is drawn.
        using var trim = Stroke(new SKColor(0x4F, 0xE3, 0xFF, 160), 2);
        canvas.DrawLine(inner.Left + 12, inner.Top + 14, inner.Left + 44, inner.Top + 14, trim);
        // Rivets of radius 3 centred 5 pixels in fill 2 to 8 of the 10-pixel border, clear of the
        // panel and the tile's edge.
        foreach (var (x, y) in new[] { (rect.Left + 5, rect.Top + 5), (rect.Right - 5, rect.Top + 5), (rect.Left + 5, rect.Bottom - 5), (rect.Right - 5, rect.Bottom - 5) })
        {
            FloorArt.Rivet(canvas, x, y, 3, theme.WallLight);
        }
    }
}
