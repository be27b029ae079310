using System.Numerics;

namespace Blastgrid.Engine.Rendering;

/// <summary>
/// What a drawing backend offers. Coordinates are target pixels from the top left; the engine has already
/// turned world and canvas positions into them. Calls come between <see cref="Begin"/> and <see cref="End"/>.
/// </summary>
public interface IRenderer
{
    /// <summary>Size of the window's drawable area in pixels.</summary>
    int ScreenWidth { get; }

    int ScreenHeight { get; }

    /// <summary>Starts drawing into a render texture, or into the window when null; clears when a colour is given.</summary>
    void Begin(RenderTexture? target, Color? clear);

    void DrawSprite(in SpriteDraw draw);

    void DrawText(in TextDraw draw);

    /// <summary>Limits drawing to a rectangle in target pixels, or lifts the limit.</summary>
    void SetClip(Rect? clip);

    void End();

    /// <summary>Measures text for layout; sizes in pixels.</summary>
    Vector2 MeasureText(string text, TextStyle style);
}

/// <summary>
/// One sprite: <see cref="Source"/> of the texture placed so that <see cref="Origin"/> (source pixels from its
/// top left) lands on <see cref="Position"/>, scaled (negative to flip) and rotated clockwise in radians.
/// </summary>
public readonly record struct SpriteDraw(Texture Texture, RectInt Source, Vector2 Position, Vector2 Origin, Vector2 Scale, float Rotation, Color Tint);

public enum TextAlign
{
    Start,
    Center,
    End,
}

/// <summary>How text looks; <see cref="Font"/> names a font family the backend knows ("default", "jap", "chs").</summary>
public readonly record struct TextStyle(float Size, string Font = "default", bool Bold = false);

/// <summary>Text laid out by the backend inside <see cref="Bounds"/>; with <see cref="MinSize"/> above 0 it shrinks to fit.</summary>
public readonly record struct TextDraw(
    string Text,
    TextStyle Style,
    Rect Bounds,
    Color Color,
    TextAlign Horizontal = TextAlign.Start,
    TextAlign Vertical = TextAlign.Center,
    bool Wrap = true,
    float MinSize = 0,
    Color? Outline = null);
