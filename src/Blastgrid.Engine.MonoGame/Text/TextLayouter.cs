using System.Text;
using Blastgrid.Engine.Rendering;
using FontStashSharp;

namespace Blastgrid.Engine.MonoGame.Text;

/// <summary>
/// Lays text out for drawing and measuring. UI text is mostly the same from frame to frame, so recent
/// layouts and best-fit sizes are kept and a steady frame allocates nothing.
/// </summary>
public sealed class TextLayouter(FontLibrary fonts)
{
    private const int kMaxCached = 1024;

    private readonly Dictionary<LayoutKey, TextLayout> m_Layouts = [];
    private readonly Dictionary<FitKey, int> m_Fits = [];
    private readonly List<TextLine> m_Lines = [];
    private readonly StringBuilder m_Scratch = new();

    /// <summary>Lines of <paramref name="text"/> at a whole pixel size, wrapped to <paramref name="wrapWidth"/> when it is above 0.</summary>
    public TextLayout Layout(string text, string family, int size, int wrapWidth)
    {
        var key = new LayoutKey(text, family, size, Math.Max(0, wrapWidth));
        if (m_Layouts.TryGetValue(key, out var layout))
        {
            return layout;
        }
        layout = Build(text, fonts.Get(family, size), wrapWidth);
        if (m_Layouts.Count >= kMaxCached)
        {
            m_Layouts.Clear();
        }
        m_Layouts[key] = layout;
        return layout;
    }

    /// <summary>The layout a draw call shows: at its style's size, or the largest size down to its minimum that fits its bounds.</summary>
    public TextLayout LayoutFor(in TextDraw draw)
    {
        var size = PixelSize(draw.Style.Size);
        var width = draw.Wrap ? Math.Max(1, (int)draw.Bounds.Width) : 0;
        if (draw.MinSize > 0)
        {
            size = FitSize(draw, size, width);
        }
        return Layout(draw.Text, draw.Style.Font, size, width);
    }

    public static int PixelSize(float size) => Math.Max(1, (int)MathF.Round(size));

    // Apart from Layout so that the measuring closure is only allocated when a layout is missing.
    private TextLayout Build(string text, DynamicSpriteFont font, int wrapWidth)
    {
        float Measure(int start, int length)
        {
            m_Scratch.Clear().Append(text, start, length);
            return font.MeasureString(m_Scratch).X;
        }
        var splitsWords = TextWrap.Wrap(text, wrapWidth > 0 ? wrapWidth : float.PositiveInfinity, Measure, m_Lines);
        return new TextLayout(font, [.. m_Lines], font.LineHeight, splitsWords);
    }

    private int FitSize(in TextDraw draw, int max, int wrapWidth)
    {
        var min = Math.Min(max, Math.Max(1, (int)MathF.Ceiling(draw.MinSize)));
        var key = new FitKey(draw.Text, draw.Style.Font, max, min, wrapWidth, (int)draw.Bounds.Width, (int)draw.Bounds.Height);
        if (m_Fits.TryGetValue(key, out var fitted))
        {
            return fitted;
        }
        // Larger text never takes less room, so the largest fitting size is found by halving. A size that has to
        // break a word inside counts as too large: shrinking reads better than "Tournam-ent".
        fitted = min;
        var (low, high) = (min, max);
        while (low <= high)
        {
            var size = (low + high) / 2;
            var layout = Layout(draw.Text, draw.Style.Font, size, wrapWidth);
            if (layout.Width <= draw.Bounds.Width + 0.5f && layout.Height <= draw.Bounds.Height + 0.5f && !layout.SplitsWords)
            {
                fitted = size;
                low = size + 1;
            }
            else
            {
                high = size - 1;
            }
        }
        if (m_Fits.Count >= kMaxCached)
        {
            m_Fits.Clear();
        }
        m_Fits[key] = fitted;
        return fitted;
    }

    private readonly record struct LayoutKey(string Text, string Family, int Size, int WrapWidth);

    private readonly record struct FitKey(string Text, string Family, int Max, int Min, int WrapWidth, int Width, int Height);
}
