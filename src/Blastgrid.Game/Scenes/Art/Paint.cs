using SkiaSharp;

namespace Blastgrid.Scenes.Art;

/// <summary>
/// Brushes, shapes and shading shared by the painted art, so every family is lit, shadowed and outlined
/// alike. Variation comes from <see cref="Hash"/> and <see cref="Golden"/>: the same picture on every run.
/// </summary>
internal static class Paint
{
    /// <summary>Pixels of one tile: art is painted at 128 px a tile and shown at 2 px per world unit.</summary>
    public const float kTile = 128;

    public const float kPixelsPerUnit = 2;

    public static readonly SKColor kInk = new(0x1A, 0x14, 0x24);

    // Brushes ----------------------------------------------------------------------------------------------

    public static SKPaint Fill(SKColor color) => new() { IsAntialias = true, Color = color };

    public static SKPaint Stroke(SKColor color, float width) => new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
        Color = color,
    };

    public static SKPaint Linear(SKPoint from, SKPoint to, SKColor[] colors, float[]? stops = null) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(from, to, colors, stops, SKShaderTileMode.Clamp),
    };

    /// <summary>A top-to-bottom gradient, the usual light of the art: lit from above.</summary>
    public static SKPaint Vertical(float top, float bottom, params SKColor[] colors) =>
        Linear(new SKPoint(0, top), new SKPoint(0, bottom), colors);

    public static SKPaint Radial(SKPoint centre, float radius, SKColor[] colors, float[]? stops = null) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateRadialGradient(centre, Math.Max(radius, 0.01f), colors, stops, SKShaderTileMode.Clamp),
    };

    /// <summary>A round body lit from its upper left.</summary>
    public static SKPaint Ball(SKPoint centre, float radius, SKColor light, SKColor mid, SKColor dark) =>
        Radial(new SKPoint(centre.X - radius * 0.35f, centre.Y - radius * 0.4f), radius * 1.45f, [light, mid, dark], [0, 0.45f, 1]);

    public static SKPaint Blurred(SKColor color, float sigma) => new()
    {
        IsAntialias = true,
        Color = color,
        MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Math.Max(sigma, 0.1f)),
    };

    // Shapes -----------------------------------------------------------------------------------------------

    public static SKPath Path(Action<SKPathBuilder> build)
    {
        using var builder = new SKPathBuilder();
        build(builder);
        return builder.Detach();
    }

    public static SKPath Polygon(params SKPoint[] points) => Path(b => b.AddPoly(points, true));

    public static SKPath Star(float cx, float cy, float outer, float inner, int points, float rotation = -90) => Path(b =>
    {
        for (var i = 0; i < points * 2; i++)
        {
            var radius = i % 2 == 0 ? outer : inner;
            var angle = (rotation + i * 180f / points) * MathF.PI / 180;
            var point = new SKPoint(cx + MathF.Cos(angle) * radius, cy + MathF.Sin(angle) * radius);
            if (i == 0)
            {
                b.MoveTo(point);
            }
            else
            {
                b.LineTo(point);
            }
        }
        b.Close();
    });

    /// <summary>A lumpy round outline (bush, smoke, fire, rock): the radius wobbles per lobe, smoothed through midpoints.</summary>
    public static SKPath Blob(float cx, float cy, float rx, float ry, int lobes, float wobble, int seed) => Path(b =>
    {
        var points = new SKPoint[lobes];
        for (var i = 0; i < lobes; i++)
        {
            var angle = i * MathF.Tau / lobes + Hash(seed, 97) * MathF.Tau;
            var scale = 1 + wobble * (Hash(seed, i) * 2 - 1);
            points[i] = new SKPoint(cx + MathF.Cos(angle) * rx * scale, cy + MathF.Sin(angle) * ry * scale);
        }
        b.MoveTo(Mid(points[^1], points[0]));
        for (var i = 0; i < lobes; i++)
        {
            b.QuadTo(points[i], Mid(points[i], points[(i + 1) % lobes]));
        }
        b.Close();
    });

    public static SKPath RoundRect(SKRect rect, float radius) => Path(b => b.AddRoundRect(rect, radius, radius, SKPathDirection.Clockwise));

    public static SKPath Circle(float cx, float cy, float radius) => Path(b => b.AddCircle(cx, cy, radius, SKPathDirection.Clockwise));

    /// <summary>A water drop pointing up, its round end centred on (cx, cy).</summary>
    public static SKPath Drop(float cx, float cy, float radius) => Path(b =>
    {
        b.MoveTo(cx, cy - radius * 2.1f);
        b.CubicTo(cx + radius * 0.35f, cy - radius * 1.2f, cx + radius, cy - radius * 0.6f, cx + radius, cy);
        b.ArcTo(new SKRect(cx - radius, cy - radius, cx + radius, cy + radius), 0, 180, false);
        b.CubicTo(cx - radius, cy - radius * 0.6f, cx - radius * 0.35f, cy - radius * 1.2f, cx, cy - radius * 2.1f);
        b.Close();
    });

    /// <summary>A flame tongue standing on (cx, baseY).</summary>
    public static SKPath Flame(float cx, float baseY, float width, float height, float lean = 0) => Path(b =>
    {
        var tip = new SKPoint(cx + lean, baseY - height);
        b.MoveTo(tip);
        b.CubicTo(cx + width * 0.2f + lean * 0.5f, baseY - height * 0.6f, cx + width * 0.62f, baseY - height * 0.45f, cx + width * 0.5f, baseY - height * 0.18f);
        b.CubicTo(cx + width * 0.42f, baseY + height * 0.02f, cx + width * 0.2f, baseY + height * 0.06f, cx, baseY + height * 0.06f);
        b.CubicTo(cx - width * 0.2f, baseY + height * 0.06f, cx - width * 0.42f, baseY + height * 0.02f, cx - width * 0.5f, baseY - height * 0.18f);
        b.CubicTo(cx - width * 0.62f, baseY - height * 0.45f, cx - width * 0.2f + lean * 0.5f, baseY - height * 0.6f, tip.X, tip.Y);
        b.Close();
    });

    // Shading ----------------------------------------------------------------------------------------------

    /// <summary>A soft shadow under a rounded box, dropped a little down.</summary>
    public static void Shadow(SKCanvas canvas, SKRect rect, float radius, byte alpha = 90, float blur = 4, float drop = 4)
    {
        using var paint = Blurred(new SKColor(0, 0, 0, alpha), blur);
        var shifted = rect;
        shifted.Offset(0, drop);
        canvas.DrawRoundRect(shifted, radius, radius, paint);
    }

    /// <summary>The blurred contact shadow of something standing on the ground.</summary>
    public static void GroundShadow(SKCanvas canvas, float cx, float cy, float rx, float ry, byte alpha = 80)
    {
        using var paint = Radial(new SKPoint(cx, cy), 1, [new SKColor(0, 0, 0, alpha), new SKColor(0, 0, 0, (byte)(alpha * 0.6f)), SKColors.Transparent], [0, 0.55f, 1]);
        canvas.Save();
        canvas.Translate(cx, cy);
        canvas.Scale(rx, ry);
        canvas.Translate(-cx, -cy);
        canvas.DrawCircle(cx, cy, 1, paint);
        canvas.Restore();
    }

    /// <summary>
    /// A rounded box lit from above: a light-to-dark face, a bright lip along the top, a dark lip along the
    /// bottom and an ink outline, the way every solid thing in the arena is drawn.
    /// </summary>
    public static void BevelBox(SKCanvas canvas, SKRect rect, float radius, SKColor light, SKColor dark, float outline = 3, float bevel = 4)
    {
        using var face = Vertical(rect.Top, rect.Bottom, light, dark);
        canvas.DrawRoundRect(rect, radius, radius, face);
        Bevel(canvas, rect, radius, bevel);
        if (outline > 0)
        {
            using var ink = Stroke(Darker(dark, 0.55f).WithAlpha(230), outline);
            canvas.DrawRoundRect(Inset(rect, outline / 2), radius, radius, ink);
        }
    }

    /// <summary>Light on the top edge, shade on the bottom edge of a face already drawn.</summary>
    public static void Bevel(SKCanvas canvas, SKRect rect, float radius, float width = 4, byte light = 110, byte shade = 90)
    {
        canvas.Save();
        using var clip = RoundRect(rect, radius);
        canvas.ClipPath(clip, SKClipOperation.Intersect, true);
        using var top = Stroke(new SKColor(255, 255, 255, light), width);
        var inner = Inset(rect, width * 0.9f);
        canvas.DrawRoundRect(new SKRect(inner.Left, inner.Top, inner.Right, inner.Bottom + width * 3), radius, radius, top);
        using var bottom = Stroke(new SKColor(0, 0, 0, shade), width);
        canvas.DrawRoundRect(new SKRect(inner.Left, inner.Top - width * 3, inner.Right, inner.Bottom), radius, radius, bottom);
        canvas.Restore();
    }

    /// <summary>The glossy highlight of a shiny surface: a white oval fading downwards.</summary>
    public static void Gloss(SKCanvas canvas, SKRect rect, byte alpha = 120)
    {
        using var paint = Vertical(rect.Top, rect.Bottom, new SKColor(255, 255, 255, alpha), new SKColor(255, 255, 255, 0));
        canvas.DrawOval(rect, paint);
    }

    public static void Outline(SKCanvas canvas, SKPath path, SKColor color, float width)
    {
        using var paint = Stroke(color, width);
        canvas.DrawPath(path, paint);
    }

    public static void Ring(SKCanvas canvas, float cx, float cy, float radius, SKColor color, float width)
    {
        using var paint = Stroke(color, width);
        canvas.DrawCircle(cx, cy, radius, paint);
    }

    /// <summary>Fills a path with a brush and rings it with the ink outline.</summary>
    public static void Shape(SKCanvas canvas, SKPath path, SKPaint fill, float outline = 3, SKColor? ink = null)
    {
        canvas.DrawPath(path, fill);
        if (outline > 0)
        {
            Outline(canvas, path, ink ?? kInk.WithAlpha(220), outline);
        }
    }

    /// <summary>A four-pointed twinkle.</summary>
    public static void Sparkle(SKCanvas canvas, float x, float y, float size, byte alpha = 255)
    {
        if (size <= 0.2f || alpha == 0)
        {
            return;
        }
        using var glow = Radial(new SKPoint(x, y), size * 1.2f, [new SKColor(255, 255, 255, (byte)(alpha * 0.6f)), SKColors.Transparent]);
        canvas.DrawCircle(x, y, size * 1.2f, glow);
        using var star = Star(x, y, size, size * 0.22f, 4);
        using var white = Fill(new SKColor(255, 255, 255, alpha));
        canvas.DrawPath(star, white);
    }

    /// <summary>A jagged crack with one side branch, wandering from (x, y) along the angle in degrees.</summary>
    public static SKPath CrackPath(float x, float y, float angle, float length, int seed) => Path(b =>
    {
        var point = new SKPoint(x, y);
        b.MoveTo(point);
        const int kSteps = 4;
        SKPoint branch = default;
        for (var i = 1; i <= kSteps; i++)
        {
            var turn = (Hash(seed, i) - 0.5f) * 70;
            var rad = (angle + turn) * MathF.PI / 180;
            point = new SKPoint(point.X + MathF.Cos(rad) * length / kSteps, point.Y + MathF.Sin(rad) * length / kSteps);
            b.LineTo(point);
            if (i == 2)
            {
                branch = point;
            }
        }
        var side = (angle + (Hash(seed, 9) > 0.5f ? 50 : -50)) * MathF.PI / 180;
        b.MoveTo(branch);
        b.LineTo(branch.X + MathF.Cos(side) * length * 0.3f, branch.Y + MathF.Sin(side) * length * 0.3f);
    });

    /// <summary>A crack cut into a surface: dark groove, lit lower lip.</summary>
    public static void Crack(SKCanvas canvas, float x, float y, float angle, float length, int seed, SKColor color, float width = 2.5f)
    {
        using var path = CrackPath(x, y, angle, length, seed);
        using var light = Stroke(new SKColor(255, 255, 255, 60), width);
        canvas.Save();
        canvas.Translate(0.8f, 1.2f);
        canvas.DrawPath(path, light);
        canvas.Restore();
        using var paint = Stroke(color, width);
        canvas.DrawPath(path, paint);
    }

    /// <summary>A crack with something hot shining through it.</summary>
    public static void GlowCrack(SKCanvas canvas, float x, float y, float angle, float length, int seed, SKColor glow, float width = 2.5f)
    {
        using var path = CrackPath(x, y, angle, length, seed);
        using var halo = Stroke(glow.WithAlpha(130), width * 3.2f);
        halo.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, width * 1.2f);
        canvas.DrawPath(path, halo);
        using var core = Stroke(glow, width);
        canvas.DrawPath(path, core);
        using var hot = Stroke(Lighter(glow, 0.6f), width * 0.4f);
        canvas.DrawPath(path, hot);
    }

    /// <summary>Draws under a transparency layer, so overlapping parts fade as one.</summary>
    public static void Faded(SKCanvas canvas, float opacity, Action draw)
    {
        if (opacity <= 0.003f)
        {
            return;
        }
        if (opacity >= 0.997f)
        {
            draw();
            return;
        }
        using var layer = new SKPaint { Color = SKColors.White.WithAlpha((byte)(opacity * 255)) };
        canvas.SaveLayer(layer);
        draw();
        canvas.Restore();
    }

    // Numbers and colours ----------------------------------------------------------------------------------

    /// <summary>A well-mixed value in [0, 1) from a few integers.</summary>
    public static float Hash(int a, int b = 0, int c = 0)
    {
        unchecked
        {
            var h = (uint)a * 0x9E3779B1u ^ (uint)b * 0x85EBCA77u ^ (uint)c * 0xC2B2AE3Du;
            h ^= h >> 15;
            h *= 0x2C1B3C6Du;
            h ^= h >> 12;
            h *= 0x297A2D39u;
            h ^= h >> 15;
            return (h & 0xFFFFFF) / (float)0x1000000;
        }
    }

    /// <summary>The golden-ratio sequence: evenly spread values in [0, 1) without clumps.</summary>
    public static float Golden(int i, float offset = 0) => (i * 0.618034f + offset) % 1;

    /// <summary>A loop of <paramref name="frames"/> steps: a sine in [-1, 1].</summary>
    public static float Wave(int frame, int frames, float phase = 0) => MathF.Sin((frame / (float)frames + phase) * MathF.Tau);

    public static float Smooth(float t)
    {
        t = Math.Clamp(t, 0, 1);
        return t * t * (3 - 2 * t);
    }

    public static SKColor Mix(SKColor a, SKColor b, float t)
    {
        t = Math.Clamp(t, 0, 1);
        return new SKColor(
            (byte)(a.Red + (b.Red - a.Red) * t),
            (byte)(a.Green + (b.Green - a.Green) * t),
            (byte)(a.Blue + (b.Blue - a.Blue) * t),
            (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));
    }

    public static SKColor Lighter(SKColor color, float t) => Mix(color, new SKColor(255, 255, 255, color.Alpha), t);

    public static SKColor Darker(SKColor color, float t) => Mix(color, new SKColor(0, 0, 0, color.Alpha), t);

    public static SKRect Inset(SKRect rect, float by) => new(rect.Left + by, rect.Top + by, rect.Right - by, rect.Bottom - by);

    public static SKPoint Mid(SKPoint a, SKPoint b) => new((a.X + b.X) / 2, (a.Y + b.Y) / 2);

    public static SKPoint Polar(float cx, float cy, float radius, float degrees)
    {
        var rad = degrees * MathF.PI / 180;
        return new SKPoint(cx + MathF.Cos(rad) * radius, cy + MathF.Sin(rad) * radius);
    }
}
