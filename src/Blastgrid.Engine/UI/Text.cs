using System.Numerics;
using Blastgrid.Engine.Rendering;

namespace Blastgrid.Engine.UI;

/// <summary>
/// A text laid out in its rectangle. Sizes are canvas units and follow the canvas scale and the local scales above;
/// with <see cref="BestFit"/> the backend shrinks the text down to <see cref="MinSize"/> to make it fit.
/// Texts do not catch the pointer unless asked to, so a label never hides its button.
/// </summary>
public sealed class Text : Graphic
{
    public Text()
    {
        RaycastTarget = false;
    }

    public string Value { get; set; } = "";
    public TextStyle Style { get; set; } = new(24);
    public TextAlign Horizontal { get; set; } = TextAlign.Start;
    public TextAlign Vertical { get; set; } = TextAlign.Center;
    public bool Wrap { get; set; } = true;
    public bool BestFit { get; set; }
    public float MinSize { get; set; } = 10;
    public Color? Outline { get; set; }

    /// <summary>Window pixels per canvas unit of this text's size.</summary>
    public float PixelScale(Canvas canvas) => canvas.ScaleFactor * MathF.Abs(RectTransform.CanvasScale.Y);

    /// <summary>The size of a line of text in canvas units, as the runtime's text measurer sees it.</summary>
    public Vector2 Measure(string text)
    {
        var canvas = GetComponentInParent<Canvas>();
        var scale = canvas is null ? 1 : PixelScale(canvas);
        if (scale <= 0)
        {
            return Vector2.Zero;
        }
        return Runtime.TextMeasurer.MeasureText(text, Style with { Size = Style.Size * scale }) / scale;
    }

    public override void Draw(UiDrawContext context)
    {
        if (Value.Length == 0)
        {
            return;
        }
        var color = DrawColor(context);
        if (color.A <= 0)
        {
            return;
        }
        var scale = PixelScale(context.Canvas);
        Color? outline = Outline is { } o ? Clamp(o * Tint, context.Alpha) : null;
        context.Renderer.DrawText(new TextDraw(
            Value,
            Style with { Size = Style.Size * scale },
            context.Canvas.ToScreen(RectTransform.CanvasRect),
            color,
            Horizontal,
            Vertical,
            Wrap,
            BestFit ? MinSize * scale : 0,
            outline));
    }
}
