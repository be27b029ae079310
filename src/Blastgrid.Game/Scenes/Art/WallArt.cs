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
        var top = new SKRect(0, 0, kTile, front ? kTile - kFront : kTile);
        if (front)
        {
            Front(canvas, theme, new SKRect(0, top.Bottom, kTile, kTile));
        }
        Top(canvas, theme, top);
    }

    private static void Top(SKCanvas canvas, ArenaTheme theme, SKRect rect)
    {
        canvas.Save();
        canvas.ClipRect(rect);
        using var face = Vertical(rect.Top, rect.Bottom, Lighter(theme.WallLight, 0.12f), theme.WallLight);
        canvas.DrawRect(rect, face);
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
        canvas.DrawRect(Inset(rect, 1.25f), rim);
    }

    private static void Front(SKCanvas canvas, ArenaTheme theme, SKRect rect)
    {
        canvas.Save();
        canvas.ClipRect(rect);
        using var face = Vertical(rect.Top, rect.Bottom, theme.WallDark, Darker(theme.WallDark, 0.3f));
        canvas.DrawRect(rect, face);
        switch (theme.Number)
        {
            case 1: BrickRow(canvas, theme, rect, Mix(theme.WallLight, theme.WallDark, 0.55f)); break;
            case 2: Strata(canvas, theme, rect); break;
            case 3: Icicles(canvas, rect, new SKColor(0xD8, 0xF4, 0xFF)); break;
            case 4: Columns(canvas, theme, rect); break;
            case 5: Posts(canvas, theme, rect); break;
            case 6: Coral(canvas, theme, rect, 23); break;
            case 7: Ribs(canvas, theme, rect); break;
            case 8: Drips(canvas, theme, rect); break;
            case 9: Bricks(canvas, theme, rect, 2, 0.35f); break;
            case 10: Vines(canvas, theme, rect); break;
            case 11: Icicles(canvas, rect, SKColors.White); break;
            case 12: Glints(canvas, theme, rect); break;
            default: Hazard(canvas, theme, rect); break;
        }
        canvas.Restore();
        using var shade = Vertical(rect.Top, rect.Bottom, new SKColor(0, 0, 0, 0), new SKColor(0, 0, 0, 90));
        canvas.DrawRect(rect, shade);
        using var edge = Stroke(new SKColor(255, 255, 255, 70), 2);
        canvas.DrawLine(rect.Left + 2, rect.Top + 1, rect.Right - 2, rect.Top + 1, edge);
        using var rim = Stroke(Darker(theme.WallDark, 0.6f).WithAlpha(230), 2.5f);
        canvas.DrawRect(Inset(rect, 1.25f), rim);
    }

    private static void Cobbles(SKCanvas canvas, ArenaTheme theme, SKRect rect)
    {
        using var mortar = Fill(Darker(theme.WallDark, 0.2f));
        canvas.DrawRect(rect, mortar);
        var rows = rect.Height > 110 ? 3 : 2;
        var cellH = rect.Height / rows;
        for (var row = 0; row < rows; row++)
        {
            var cols = row % 2 == 0 ? 3 : 4;
            var cellW = rect.Width / cols;
            for (var col = 0; col < cols; col++)
            {
                var seed = row * 7 + col;
                var cx = rect.Left + (col + 0.5f) * cellW + (Hash(seed, 1) - 0.5f) * 4;
                var cy = rect.Top + (row + 0.5f) * cellH + (Hash(seed, 2) - 0.5f) * 4;
                var stone = Mix(theme.WallLight, theme.WallDark, Hash(seed, 3) * 0.35f);
                using var shape = Blob(cx, cy, cellW * 0.46f, cellH * 0.44f, 8, 0.1f, seed);
                using var paint = Ball(new SKPoint(cx, cy), cellW * 0.5f, Lighter(stone, 0.35f), stone, Darker(stone, 0.35f));
                Shape(canvas, shape, paint, 2, Darker(theme.WallDark, 0.45f));
            }
        }
    }

    private static void BrickRow(SKCanvas canvas, ArenaTheme theme, SKRect rect, SKColor brick)
    {
        using var mortar = Fill(Darker(theme.WallDark, 0.3f));
        canvas.DrawRect(rect, mortar);
        var h = rect.Height / 2;
        for (var row = 0; row < 2; row++)
        {
            var offset = row % 2 == 0 ? 0 : -21;
            for (var x = offset; x < rect.Right; x += 42)
            {
                var r = new SKRect(x + 1.5f, rect.Top + row * h + 1.5f, x + 40.5f, rect.Top + (row + 1) * h - 1);
                var shade = Mix(brick, theme.WallDark, Hash(x, row) * 0.3f);
                BevelBox(canvas, r, 2, Lighter(shade, 0.1f), Darker(shade, 0.2f), 0, 2);
            }
        }
    }

    private static void Sandstone(SKCanvas canvas, ArenaTheme theme, SKRect rect)
    {
        using var band = Fill(Darker(theme.WallLight, 0.06f));
        for (var y = rect.Top + 8; y < rect.Bottom; y += 16)
        {
            canvas.DrawRect(rect.Left, y, rect.Width, 6, band);
        }
        var inset = Inset(rect, 12);
        using var groove = Stroke(Darker(theme.WallDark, 0.1f).WithAlpha(200), 4);
        canvas.DrawRoundRect(inset, 6, 6, groove);
        using var lit = Stroke(Lighter(theme.WallLight, 0.4f), 1.6f);
        canvas.DrawRoundRect(Inset(inset, 3), 4, 4, lit);
        // A turquoise inlay: the sun of the old builders.
        var cx = rect.MidX;
        var cy = rect.MidY;
        using var rays = Star(cx, cy, 20, 9, 8);
        using var gold = Radial(new SKPoint(cx - 4, cy - 4), 22, [new SKColor(0xFF, 0xE0, 0x8A), new SKColor(0xD8, 0x98, 0x3A)]);
        Shape(canvas, rays, gold, 2, Darker(theme.WallDark, 0.2f));
        using var gem = Ball(new SKPoint(cx, cy), 8, Lighter(theme.Accent, 0.5f), theme.Accent, Darker(theme.Accent, 0.4f));
        canvas.DrawCircle(cx, cy, 8, gem);
        Ring(canvas, cx, cy, 8, Darker(theme.WallDark, 0.2f), 1.6f);
    }

    private static void Strata(SKCanvas canvas, ArenaTheme theme, SKRect rect)
    {
        SKColor[] layers = [Mix(theme.WallLight, theme.WallDark, 0.45f), Mix(theme.WallLight, theme.WallDark, 0.7f), Mix(theme.WallLight, new SKColor(0xC0, 0x5A, 0x2A), 0.5f)];
        var h = rect.Height / 3;
        for (var i = 0; i < 3; i++)
        {
            using var layer = Path(p =>
            {
                var y = rect.Top + i * h;
                p.MoveTo(rect.Left, y + 2);
                for (var x = 0f; x <= rect.Right; x += 16)
                {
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

    private static void Frozen(SKCanvas canvas, ArenaTheme theme, SKRect rect)
    {
        var centre = new SKPoint(rect.MidX + 6, rect.MidY - 4);
        SKPoint[] ring =
        [
            new(rect.Left, rect.Top), new(rect.Left + 48, rect.Top), new(rect.Right - 30, rect.Top), new(rect.Right, rect.Top),
            new(rect.Right, rect.MidY), new(rect.Right, rect.Bottom), new(rect.MidX + 10, rect.Bottom), new(rect.Left, rect.Bottom),
            new(rect.Left, rect.MidY + 8),
        ];
        for (var i = 0; i < ring.Length; i++)
        {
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
            using var icicle = Polygon(new(x - 4, rect.Top + 4), new(x + 4, rect.Top + 4), new(x, rect.Top + 4 + length));
            canvas.DrawPath(icicle, drip);
        }
    }

    private static void Basalt(SKCanvas canvas, ArenaTheme theme, SKRect rect)
    {
        using var lava = Radial(new SKPoint(rect.MidX, rect.MidY), rect.Width * 0.7f, [new SKColor(0xFF, 0xD0, 0x50), theme.Accent, new SKColor(0xB0, 0x20, 0x10)], [0, 0.5f, 1]);
        canvas.DrawRect(rect, lava);
        const float kR = 17;
        var w = kR * MathF.Sqrt(3);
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
                        var point = Polar(cx, cy, kR - 2.2f, 30 + k * 60);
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
                var stone = Mix(theme.WallLight, theme.WallDark, Hash(row + 5, col + 5) * 0.6f);
                using var paint = Vertical(cy - kR, cy + kR, Lighter(stone, 0.18f), stone);
                canvas.DrawPath(hex, paint);
                Outline(canvas, hex, Darker(stone, 0.5f), 1.2f);
            }
        }
    }

    private static void Columns(SKCanvas canvas, ArenaTheme theme, SKRect rect)
    {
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
        canvas.DrawRoundRect(new SKRect(76, rect.Top, 80, rect.Top + 18), 2, 2, drip);
    }

    private static void LogEnds(SKCanvas canvas, ArenaTheme theme, SKRect rect)
    {
        using var gap = Fill(Darker(theme.WallDark, 0.35f));
        canvas.DrawRect(rect, gap);
        var rows = rect.Height > 110 ? 3 : 2;
        var h = rect.Height / rows;
        for (var row = 0; row < rows; row++)
        {
            for (var col = 0; col < 2; col++)
            {
                var cx = rect.Left + 32 + col * 64;
                var cy = rect.Top + (row + 0.5f) * h;
                var rx = 30f;
                var ry = h / 2 - 2;
                var log = new SKRect(cx - rx, cy - ry, cx + rx, cy + ry);
                using var bark = Fill(theme.WallDark);
                canvas.DrawOval(log, bark);
                var wood = Inset(log, 5);
                using var heart = Radial(new SKPoint(cx - 4, cy - 4), rx, [new SKColor(0xF0, 0xC8, 0x8A), theme.WallLight]);
                canvas.DrawOval(wood, heart);
                using var rings = Stroke(Darker(theme.WallLight, 0.25f).WithAlpha(170), 1.3f);
                for (var k = 1; k <= 3; k++)
                {
                    var f = k / 4f;
                    canvas.DrawOval(new SKRect(cx - wood.Width / 2 * f, cy - wood.Height / 2 * f, cx + wood.Width / 2 * f, cy + wood.Height / 2 * f), rings);
                }
                Crack(canvas, cx, cy, -30 + row * 90 + col * 40, rx * 0.7f, row * 2 + col, Darker(theme.WallDark, 0.2f), 1.6f);
                using var edge = Stroke(Darker(theme.WallDark, 0.5f), 2);
                canvas.DrawOval(log, edge);
            }
        }
        using var moss = Blob(rect.Left + 20, rect.Top + 10, 20, 10, 9, 0.3f, 5);
        using var mossPaint = Radial(new SKPoint(rect.Left + 18, rect.Top + 8), 22, [Lighter(theme.Accent, 0.2f), theme.Accent]);
        canvas.DrawPath(moss, mossPaint);
    }

    private static void Posts(SKCanvas canvas, ArenaTheme theme, SKRect rect)
    {
        for (var col = 0; col < 2; col++)
        {
            var x = rect.Left + col * 64 + 2;
            using var bark = Linear(new SKPoint(x, 0), new SKPoint(x + 60, 0), [Lighter(theme.WallDark, 0.2f), theme.WallDark, Darker(theme.WallDark, 0.45f)]);
            canvas.DrawRoundRect(new SKRect(x, rect.Top - 6, x + 60, rect.Bottom), 10, 10, bark);
            using var groove = Stroke(Darker(theme.WallDark, 0.45f), 1.6f);
            for (var k = 0; k < 4; k++)
            {
                var gx = x + 10 + k * 13 + Hash(col, k) * 4;
                canvas.DrawLine(gx, rect.Top + 3, gx + 1, rect.Bottom - 3, groove);
            }
        }
    }

    private static void Coral(SKCanvas canvas, ArenaTheme theme, SKRect rect, int seed)
    {
        using var body = Vertical(rect.Top, rect.Bottom, rect.Height > 40 ? theme.WallLight : Mix(theme.WallLight, theme.WallDark, 0.5f), Mix(theme.WallLight, theme.WallDark, rect.Height > 40 ? 0.4f : 0.9f));
        canvas.DrawRect(rect, body);
        var count = (int)(rect.Height / 5);
        for (var i = 0; i < count; i++)
        {
            var x = rect.Left + 6 + Golden(i, Hash(seed)) * (rect.Width - 12);
            var y = rect.Top + 5 + Hash(seed, i) * (rect.Height - 10);
            var r = 2 + Hash(seed, i, 3) * 3.2f;
            using var lit = Fill(Lighter(theme.Accent, 0.3f).WithAlpha(170));
            canvas.DrawCircle(x + 0.6f, y + 1.2f, r, lit);
            using var hole = Fill(Darker(theme.WallDark, 0.25f));
            canvas.DrawCircle(x, y, r * 0.85f, hole);
        }
        if (rect.Height > 40)
        {
            // Branching coral growing on top.
            using var branch = Stroke(theme.Accent, 5);
            using var tip = Fill(Lighter(theme.Accent, 0.4f));
            var bx = rect.Left + 86;
            var by = rect.Top + 70;
            canvas.DrawLine(bx, by, bx - 10, by - 26, branch);
            canvas.DrawLine(bx, by, bx + 12, by - 22, branch);
            canvas.DrawLine(bx - 5, by - 13, bx - 20, by - 18, branch);
            foreach (var (x, y) in new[] { (bx - 10, by - 26), (bx + 12, by - 22), (bx - 20, by - 18) })
            {
                canvas.DrawCircle(x, y, 3.5f, tip);
            }
        }
    }

    private static void Steel(SKCanvas canvas, ArenaTheme theme, SKRect rect)
    {
        var inner = Inset(rect, 12);
        BevelBox(canvas, inner, 6, Lighter(theme.WallLight, 0.1f), Darker(theme.WallLight, 0.25f), 2, 4);
        // A raised cross brace.
        canvas.Save();
        using var clip = RoundRect(inner, 6);
        canvas.ClipPath(clip, SKClipOperation.Intersect, true);
        using var brace = Stroke(Darker(theme.WallLight, 0.05f), 10);
        using var braceShade = Stroke(new SKColor(0, 0, 0, 70), 10);
        canvas.DrawLine(inner.Left, inner.Top + 3, inner.Right, inner.Bottom + 3, braceShade);
        canvas.DrawLine(inner.Right, inner.Top + 3, inner.Left, inner.Bottom + 3, braceShade);
        canvas.DrawLine(inner.Left, inner.Top, inner.Right, inner.Bottom, brace);
        canvas.DrawLine(inner.Right, inner.Top, inner.Left, inner.Bottom, brace);
        using var braceLight = Stroke(new SKColor(255, 255, 255, 60), 2);
        canvas.DrawLine(inner.Left, inner.Top - 3, inner.Right, inner.Bottom - 3, braceLight);
        canvas.Restore();
        foreach (var (x, y) in new[] { (rect.Left + 6, rect.Top + 6), (rect.Right - 6, rect.Top + 6), (rect.Left + 6, rect.Bottom - 6), (rect.Right - 6, rect.Bottom - 6) })
        {
            FloorArt.Rivet(canvas, x, y, 4, theme.WallLight);
        }
        FloorArt.Rivet(canvas, inner.MidX, inner.MidY, 6, theme.WallLight);
    }

    private static void Ribs(SKCanvas canvas, ArenaTheme theme, SKRect rect)
    {
        for (var x = rect.Left + 4; x < rect.Right; x += 16)
        {
            using var rib = Linear(new SKPoint(x, 0), new SKPoint(x + 10, 0), [Lighter(theme.WallDark, 0.35f), theme.WallDark, Darker(theme.WallDark, 0.3f)]);
            canvas.DrawRoundRect(new SKRect(x, rect.Top + 3, x + 10, rect.Bottom - 3), 3, 3, rib);
        }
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
                var piece = new SKRect(rect.Left + col * w + 4, rect.Top + row * h + 4, rect.Left + (col + 1) * w - 4, rect.Top + (row + 1) * h - 4);
                BevelBox(canvas, piece, 5, Lighter(theme.WallLight, 0.12f), Darker(theme.WallLight, 0.22f), 0, 5);
                Gloss(canvas, new SKRect(piece.Left + 8, piece.Top + 5, piece.MidX + 6, piece.Top + 14), 80);
            }
        }
    }

    private static void Drips(SKCanvas canvas, ArenaTheme theme, SKRect rect)
    {
        using var drip = Path(p =>
        {
            p.MoveTo(rect.Left, rect.Top);
            p.LineTo(rect.Right, rect.Top);
            p.LineTo(rect.Right, rect.Top + 6);
            for (var i = 6; i >= 0; i--)
            {
                var x = rect.Left + i * 20 + 4;
                var length = 7 + Hash(i, 12) * 12;
                p.QuadTo(x + 10, rect.Top + 6, x + 6, rect.Top + 6 + length * 0.6f);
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

    private static void Bricks(SKCanvas canvas, ArenaTheme theme, SKRect rect, int rows, float darken)
    {
        using var mortar = Fill(Darker(theme.WallDark, 0.4f + darken * 0.3f));
        canvas.DrawRect(rect, mortar);
        var h = rect.Height / rows;
        if (rows == 4 && rect.Height > 110)
        {
            rows = 5;
            h = rect.Height / rows;
        }
        for (var row = 0; row < rows; row++)
        {
            var offset = row % 2 == 0 ? 0 : -16;
            for (var x = (float)offset; x < rect.Right; x += 32)
            {
                var r = new SKRect(x + 1.5f, rect.Top + row * h + 1.5f, x + 30.5f, rect.Top + (row + 1) * h - 1.5f);
                var shade = Mix(theme.WallLight, theme.WallDark, darken + Hash((int)x + 40, row) * 0.35f);
                BevelBox(canvas, r, 2, Lighter(shade, 0.08f), Darker(shade, 0.18f), 0, 2);
            }
        }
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
            for (var a = 0; a <= 720; a += 15)
            {
                p.LineTo(Polar(cx, cy, 2 + a / 720f * 24, a));
            }
        });
        using var cut = Stroke(Darker(theme.WallDark, 0.2f), 4);
        using var lit = Stroke(Lighter(theme.WallLight, 0.35f), 4);
        canvas.Save();
        canvas.Translate(1, 1.5f);
        canvas.DrawPath(spiral, lit);
        canvas.Restore();
        canvas.DrawPath(spiral, cut);
        using var moss = Blob(rect.Right - 16, rect.Top + 12, 18, 10, 9, 0.35f, 3);
        using var mossPaint = Radial(new SKPoint(rect.Right - 18, rect.Top + 10), 20, [Lighter(theme.Accent, 0.25f), theme.Accent]);
        canvas.DrawPath(moss, mossPaint);
        using var vine = Stroke(Darker(theme.Accent, 0.2f), 3);
        using var vinePath = Path(p =>
        {
            p.MoveTo(rect.Left + 18, rect.Top);
            p.CubicTo(rect.Left + 8, rect.Top + 30, rect.Left + 30, rect.Top + 60, rect.Left + 20, rect.Bottom);
        });
        canvas.DrawPath(vinePath, vine);
        Leaves(canvas, theme, vinePath, 5);
    }

    private static void Leaves(SKCanvas canvas, ArenaTheme theme, SKPath along, int count)
    {
        using var measure = new SKPathMeasure(along);
        for (var i = 1; i <= count; i++)
        {
            if (!measure.GetPositionAndTangent(measure.Length * i / (count + 1), out var at, out var tangent))
            {
                continue;
            }
            var side = i % 2 == 0 ? 1 : -1;
            canvas.Save();
            canvas.Translate(at.X, at.Y);
            canvas.RotateDegrees(MathF.Atan2(tangent.Y, tangent.X) * 180 / MathF.PI + 60 * side);
            using var leaf = Path(p =>
            {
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
        Leaves(canvas, theme, left, 2);
        Leaves(canvas, theme, right, 2);
    }

    private static void SnowCap(SKCanvas canvas, ArenaTheme theme, SKRect rect)
    {
        Cobbles(canvas, theme, rect);
        using var cap = Blob(rect.MidX, rect.MidY - 4, rect.Width * 0.5f, rect.Height * 0.46f, 12, 0.08f, 11);
        using var shadow = Blurred(new SKColor(0x20, 0x30, 0x50, 90), 3);
        canvas.Save();
        canvas.Translate(0, 4);
        canvas.DrawPath(cap, shadow);
        canvas.Restore();
        using var snow = Radial(new SKPoint(rect.MidX - 18, rect.MidY - 22), rect.Width * 0.7f, [SKColors.White, new SKColor(0xEE, 0xF4, 0xFF), new SKColor(0xB8, 0xCC, 0xEA)], [0, 0.5f, 1]);
        canvas.DrawPath(cap, snow);
        Sparkle(canvas, rect.MidX + 20, rect.MidY - 16, 4.5f);
        Sparkle(canvas, rect.MidX - 28, rect.MidY + 10, 3);
    }

    private static void CrystalRock(SKCanvas canvas, ArenaTheme theme, SKRect rect)
    {
        for (var i = 0; i < 6; i++)
        {
            var cx = rect.Left + (i % 3 + 0.5f) * rect.Width / 3;
            var cy = rect.Top + (i / 3 + 0.5f) * rect.Height / 2;
            using var facet = Blob(cx, cy, rect.Width / 5, rect.Height / 3.6f, 6, 0.2f, i + 30);
            var stone = Mix(theme.WallLight, theme.WallDark, 0.2f + Hash(i, 40) * 0.5f);
            using var paint = Vertical(cy - 25, cy + 25, Lighter(stone, 0.15f), Darker(stone, 0.2f));
            Shape(canvas, facet, paint, 1.5f, Darker(theme.WallDark, 0.4f));
        }
        var baseY = rect.MidY + rect.Height * 0.22f;
        FloorArt.Shard(canvas, rect.MidX - 18, baseY, 16, -22, theme.Accent);
        FloorArt.Shard(canvas, rect.MidX + 16, baseY + 2, 14, 24, Mix(theme.Accent, new SKColor(0x6E, 0xC8, 0xFF), 0.4f));
        FloorArt.Shard(canvas, rect.MidX, baseY + 4, 22, 0, theme.Accent);
    }

    private static void Glints(SKCanvas canvas, ArenaTheme theme, SKRect rect)
    {
        using var rock = Fill(Mix(theme.WallLight, theme.WallDark, 0.6f));
        for (var i = 0; i < 5; i++)
        {
            using var facet = Polygon(new(rect.Left + i * 28, rect.Top), new(rect.Left + i * 28 + 26, rect.Top + 4), new(rect.Left + i * 28 + 18, rect.Bottom), new(rect.Left + i * 28 - 6, rect.Bottom));
            canvas.DrawPath(facet, rock);
            Outline(canvas, facet, Darker(theme.WallDark, 0.4f), 1.2f);
        }
        Sparkle(canvas, rect.Left + 40, rect.MidY, 4, 200);
        using var glow = Fill(theme.Accent.WithAlpha(200));
        canvas.DrawCircle(rect.Right - 30, rect.MidY + 2, 2, glow);
    }

    private static void Hull(SKCanvas canvas, ArenaTheme theme, SKRect rect)
    {
        var inner = Inset(rect, 10);
        BevelBox(canvas, inner, 8, Lighter(theme.WallLight, 0.15f), Darker(theme.WallLight, 0.2f), 2, 4);
        using var slot = Fill(Darker(theme.WallDark, 0.3f));
        for (var i = 0; i < 3; i++)
        {
            canvas.DrawRoundRect(new SKRect(inner.Left + 12, inner.Bottom - 30 + i * 8, inner.Left + 50, inner.Bottom - 26 + i * 8), 2, 2, slot);
        }
        var light = new SKPoint(inner.Right - 22, inner.Top + 22);
        using var halo = Radial(light, 18, [theme.Accent.WithAlpha(200), theme.Accent.WithAlpha(0)]);
        canvas.DrawCircle(light, 18, halo);
        using var bulb = Ball(light, 7, Lighter(theme.Accent, 0.7f), theme.Accent, Darker(theme.Accent, 0.4f));
        canvas.DrawCircle(light, 7, bulb);
        Ring(canvas, light.X, light.Y, 7, Darker(theme.WallDark, 0.3f), 2);
        using var trim = Stroke(new SKColor(0x4F, 0xE3, 0xFF, 160), 2);
        canvas.DrawLine(inner.Left + 12, inner.Top + 14, inner.Left + 44, inner.Top + 14, trim);
        foreach (var (x, y) in new[] { (rect.Left + 5, rect.Top + 5), (rect.Right - 5, rect.Top + 5), (rect.Left + 5, rect.Bottom - 5), (rect.Right - 5, rect.Bottom - 5) })
        {
            FloorArt.Rivet(canvas, x, y, 3, theme.WallLight);
        }
    }

    private static void Hazard(SKCanvas canvas, ArenaTheme theme, SKRect rect)
    {
        var band = new SKRect(rect.Left, rect.Top + 6, rect.Right, rect.Bottom - 8);
        Stripes(canvas, band, new SKColor(0xFF, 0xC8, 0x1E), new SKColor(0x22, 0x22, 0x28), 12);
        using var lamp = Fill(theme.Accent);
        canvas.DrawCircle(rect.Left + 10, rect.Bottom - 4, 2, lamp);
        canvas.DrawCircle(rect.Right - 10, rect.Bottom - 4, 2, lamp);
    }

    /// <summary>Diagonal warning stripes filling a rectangle.</summary>
    public static void Stripes(SKCanvas canvas, SKRect rect, SKColor a, SKColor b, float width)
    {
        canvas.Save();
        canvas.ClipRect(rect);
        using var first = Fill(a);
        canvas.DrawRect(rect, first);
        using var second = Fill(b);
        for (var x = rect.Left - rect.Height; x < rect.Right + rect.Height; x += width * 2)
        {
            using var stripe = Polygon(new(x, rect.Bottom), new(x + width, rect.Bottom), new(x + width + rect.Height, rect.Top), new(x + rect.Height, rect.Top));
            canvas.DrawPath(stripe, second);
        }
        canvas.Restore();
    }
}
