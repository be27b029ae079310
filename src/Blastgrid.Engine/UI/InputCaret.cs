using Blastgrid.Engine.Rendering;

namespace Blastgrid.Engine.UI;

/// <summary>The blinking caret of an input field, drawn at the end of its label while the field is being edited.</summary>
internal sealed class InputCaret : Graphic
{
    public InputCaret()
    {
        RaycastTarget = false;
    }

    public InputField? Field { get; set; }

    public override void Draw(UiDrawContext context)
    {
        if (Field is not { IsFocused: true, IsActiveAndEnabled: true } field || GetComponent<Text>() is not { } label)
        {
            return;
        }
        if (field.CaretBlinkRate > 0)
        {
            // On for the first half of each blink, counted from the last edit so the caret shows while typing.
            var phase = (Time.UnscaledSeconds - field.BlinkStart) * field.CaretBlinkRate;
            if (phase - Math.Floor(phase) >= 0.5)
            {
                return;
            }
        }
        var color = Clamp(field.CaretColor, context.Alpha);
        var rect = label.RectTransform.CanvasRect;
        var width = label.Value.Length == 0 ? 0 : label.Measure(label.Value).X;
        var height = MathF.Min(rect.Height, label.Style.Size * 1.2f);
        var x = label.Horizontal switch
        {
            TextAlign.Center => rect.Center.X + width / 2,
            TextAlign.End => rect.XMax,
            _ => rect.X + width,
        };
        var y = label.Vertical switch
        {
            TextAlign.Start => rect.YMax - height,
            TextAlign.End => rect.Y,
            _ => rect.Center.Y - height / 2,
        };
        x = MathF.Min(x, rect.XMax - field.CaretWidth);
        var caret = new Rect(x, y, field.CaretWidth, height);
        context.DrawTexture(Textures.White, new RectInt(0, 0, 1, 1), context.Canvas.ToScreen(caret), color);
    }
}
