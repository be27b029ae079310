using FontStashSharp;

namespace Blastgrid.Engine.MonoGame.Text;

/// <summary>Text broken into lines for one font and size; widths and heights in pixels.</summary>
/// <param name="splitsWords">A word was wider than a line and had to be broken inside.</param>
public sealed class TextLayout(DynamicSpriteFont font, TextLine[] lines, float lineHeight, bool splitsWords = false)
{
    public bool SplitsWords { get; } = splitsWords;

    public DynamicSpriteFont Font { get; } = font;
    public TextLine[] Lines { get; } = lines;
    public float LineHeight { get; } = lineHeight;
    public float Width { get; } = lines.Length == 0 ? 0 : lines.Max(l => l.Width);
    public float Height => Lines.Length * LineHeight;
}
