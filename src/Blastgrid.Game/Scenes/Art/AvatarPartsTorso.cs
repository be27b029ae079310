using SkiaSharp;
using static Blastgrid.Scenes.Art.AvatarPartsPen;
using static Blastgrid.Scenes.Art.Paint;

namespace Blastgrid.Scenes.Art;

/// <summary>
/// The torso, in body space: the hip joint at the origin, the shoulders near y = -21 (hidden in part by the head).
/// In profile the belly leans forward, to the right.
/// </summary>
internal static class AvatarPartsTorso
{
    public const float kTop = -20.8f;
    public const float kBottom = 2.6f;
    public const float kHalfWidth = 12.9f;

    public static void Paint(SKCanvas canvas, AvatarView view, AvatarOutfit outfit)
    {
        outfit.Behind?.Invoke(canvas, view);
        using var torso = Shape(view);
        Solid(canvas, torso, outfit.Shirt, () => outfit.Chest?.Invoke(canvas, view));
        outfit.Over?.Invoke(canvas, view);
    }

    public static SKPath Shape(AvatarView view) => view == AvatarView.Side
        ? Path(b =>
        {
            b.MoveTo(-5, kTop);
            b.CubicTo(-8.8f, kTop, -9.8f, -17, -9.8f, -12);
            b.LineTo(-9.8f, -3.5f);
            b.CubicTo(-9.8f, 1, -7.5f, kBottom, -3.5f, kBottom);
            b.LineTo(4, kBottom);
            b.CubicTo(8.8f, kBottom, 11.2f, 0, 11.2f, -5);
            b.CubicTo(11.2f, -11, 10, kTop, 5, kTop);
            b.Close();
        })
        : Path(b =>
        {
            const float w = kHalfWidth;
            b.MoveTo(-8.5f, kTop);
            b.CubicTo(-11.8f, kTop, -w, -17.5f, -w, -13);
            b.LineTo(-w, -4.5f);
            b.CubicTo(-w, 0.8f, -10, kBottom, -5.5f, kBottom);
            b.LineTo(5.5f, kBottom);
            b.CubicTo(10, kBottom, w, 0.8f, w, -4.5f);
            b.LineTo(w, -13);
            b.CubicTo(w, -17.5f, 11.8f, kTop, 8.5f, kTop);
            b.Close();
        });

    /// <summary>The belt most outfits wear, with its buckle in front (none on the back).</summary>
    public static void Belt(SKCanvas canvas, AvatarView view, SKColor strap, SKColor? buckle)
    {
        using var band = Fill(strap);
        canvas.DrawRect(-16, -3.4f, 32, 3.6f, band);
        Line(canvas, -16, -3.4f, 16, -3.4f, Darker(strap, 0.45f), 0.7f);
        Line(canvas, -16, 0.2f, 16, 0.2f, Darker(strap, 0.45f), 0.7f);
        if (buckle is not { } metal || view == AvatarView.Up)
        {
            return;
        }
        var x = view == AvatarView.Side ? 8.2f : 0;
        using var frame = Box(x - 2.6f, -4.3f, x + 2.6f, 1.1f, 0.8f);
        Solid(canvas, frame, metal, () =>
        {
            using var hole = Fill(strap);
            canvas.DrawRect(x - 1.1f, -2.8f, 2.2f, 2.4f, hole);
        }, 0.7f);
    }

    /// <summary>A column of buttons down the front.</summary>
    public static void Buttons(SKCanvas canvas, float x, SKColor color, params float[] ys)
    {
        foreach (var y in ys)
        {
            Bead(canvas, x, y, 1.1f, color, 0.5f);
        }
    }
}
