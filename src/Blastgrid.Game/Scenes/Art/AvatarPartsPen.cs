using SkiaSharp;
using static Blastgrid.Scenes.Art.Paint;

namespace Blastgrid.Scenes.Art;

/// <summary>
/// The avatar's brush work, in avatar units: every part is a flat colour, shaded as a ball lit from the upper
/// left and ringed with the same ink, so that parts drawn apart still read as one figure.
/// </summary>
internal static class AvatarPartsPen
{
    /// <summary>Outline width: bold enough to survive the avatar being shown at about a pixel a unit.</summary>
    public const float kLine = 1.3f;

    public static readonly SKColor kOutline = kInk.WithAlpha(235);

    public static SKPath Oval(float cx, float cy, float rx, float ry) => Path(b => b.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry), SKPathDirection.Clockwise));

    public static SKPath Box(float left, float top, float right, float bottom, float radius) => RoundRect(new SKRect(left, top, right, bottom), radius);

    /// <summary>A stick with round ends from one point to another.</summary>
    public static SKPath Capsule(float x1, float y1, float x2, float y2, float radius)
    {
        using var line = Path(b =>
        {
            b.MoveTo(x1, y1);
            b.LineTo(x2, y2);
        });
        using var stroke = Paint.Stroke(SKColors.Black, radius * 2);
        return stroke.GetFillPath(line) ?? new SKPath();
    }

    public static SKPath Union(params SKPath[] paths)
    {
        var result = new SKPath(paths[0]);
        for (var i = 1; i < paths.Length; i++)
        {
            var next = result.Op(paths[i], SKPathOp.Union) ?? new SKPath(result);
            result.Dispose();
            result = next;
        }
        return result;
    }

    public static SKPath Intersect(SKPath a, SKPath b) => a.Op(b, SKPathOp.Intersect) ?? new SKPath();

    public static SKPath Minus(SKPath a, SKPath b) => a.Op(b, SKPathOp.Difference) ?? new SKPath(a);

    /// <summary>Fills with the colour, shades it and rings it: the usual solid part.</summary>
    public static void Solid(SKCanvas canvas, SKPath path, SKColor color, float line = kLine)
    {
        using var fill = Fill(color);
        canvas.DrawPath(path, fill);
        Shade(canvas, path);
        Ink(canvas, path, line);
    }

    /// <summary>Solid, with something drawn inside the shape (a pattern, a badge) before the shading.</summary>
    public static void Solid(SKCanvas canvas, SKPath path, SKColor color, Action inside, float line = kLine)
    {
        using var fill = Fill(color);
        canvas.DrawPath(path, fill);
        Clipped(canvas, path, inside);
        Shade(canvas, path);
        Ink(canvas, path, line);
    }

    public static void Ink(SKCanvas canvas, SKPath path, float line = kLine)
    {
        if (line > 0)
        {
            Outline(canvas, path, kOutline, line);
        }
    }

    /// <summary>Light from the upper left, shade to the lower right, over whatever is already inside the shape.</summary>
    public static void Shade(SKCanvas canvas, SKPath path, float strength = 1)
    {
        var bounds = path.Bounds;
        var size = Math.Max(bounds.Width, bounds.Height);
        var centre = new SKPoint(bounds.Left + bounds.Width * 0.32f, bounds.Top + bounds.Height * 0.26f);
        using var light = Radial(centre, size * 0.95f,
            [new SKColor(255, 255, 255, (byte)(95 * strength)), new SKColor(255, 255, 255, 0), new SKColor(20, 10, 40, 0), new SKColor(20, 10, 40, (byte)(105 * strength))],
            [0, 0.38f, 0.55f, 1]);
        Clipped(canvas, path, () => canvas.DrawRect(bounds, light));
    }

    public static void Clipped(SKCanvas canvas, SKPath path, Action draw)
    {
        canvas.Save();
        canvas.ClipPath(path, SKClipOperation.Intersect, true);
        draw();
        canvas.Restore();
    }

    /// <summary>Darkens everything painted so far: the far limbs sit in the body's shade.</summary>
    public static void InShade(SKCanvas canvas, byte alpha = 60)
    {
        canvas.DrawColor(new SKColor(20, 14, 40, alpha), SKBlendMode.SrcATop);
    }

    public static void Line(SKCanvas canvas, float x1, float y1, float x2, float y2, SKColor color, float width)
    {
        using var paint = Paint.Stroke(color, width);
        canvas.DrawLine(x1, y1, x2, y2, paint);
    }

    public static void Dot(SKCanvas canvas, float x, float y, float radius, SKColor color)
    {
        using var paint = Fill(color);
        canvas.DrawCircle(x, y, radius, paint);
    }

    /// <summary>A small shiny ball (button, rivet, gem) with its highlight and outline.</summary>
    public static void Bead(SKCanvas canvas, float x, float y, float radius, SKColor color, float line = 0.7f)
    {
        using var ball = Ball(new SKPoint(x, y), radius, Lighter(color, 0.55f), color, Darker(color, 0.45f));
        canvas.DrawCircle(x, y, radius, ball);
        if (line > 0)
        {
            Ring(canvas, x, y, radius, kOutline, line);
        }
        Dot(canvas, x - radius * 0.35f, y - radius * 0.4f, radius * 0.3f, new SKColor(255, 255, 255, 200));
    }

    /// <summary>A curve through three points, stroked: brows, smiles, seams.</summary>
    public static void Arc(SKCanvas canvas, float x1, float y1, float cx, float cy, float x2, float y2, SKColor color, float width)
    {
        using var path = Path(b =>
        {
            b.MoveTo(x1, y1);
            b.QuadTo(cx, cy, x2, y2);
        });
        using var paint = Paint.Stroke(color, width);
        canvas.DrawPath(path, paint);
    }

    /// <summary>Runs a drawing mirrored left to right about x = 0.</summary>
    public static void Mirrored(SKCanvas canvas, Action draw)
    {
        canvas.Save();
        canvas.Scale(-1, 1);
        draw();
        canvas.Restore();
    }

    /// <summary>Runs a drawing moved to (x, y) and turned by degrees.</summary>
    public static void At(SKCanvas canvas, float x, float y, float degrees, Action draw, float scaleX = 1, float scaleY = 1)
    {
        canvas.Save();
        canvas.Translate(x, y);
        canvas.RotateDegrees(degrees);
        canvas.Scale(scaleX, scaleY);
        draw();
        canvas.Restore();
    }
}
