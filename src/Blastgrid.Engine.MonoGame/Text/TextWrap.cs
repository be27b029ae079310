namespace Blastgrid.Engine.MonoGame.Text;

/// <summary>
/// Greedy line breaking. Lines break at '\n' and at spaces; a word is split between characters when it is
/// wider than a whole line, and CJK words (which have no spaces) split wherever the line is full, except that a
/// closing mark never starts a line.
/// </summary>
public static class TextWrap
{
    /// <param name="measure">Width in pixels of <c>text[start..(start + length)]</c>.</param>
    /// <returns>Whether a spaced word had to be split because it is wider than a whole line.</returns>
    public static bool Wrap(string text, float maxWidth, Func<int, int, float> measure, List<TextLine> lines)
    {
        lines.Clear();
        var start = 0;
        var splitWord = false;
        while (true)
        {
            var newline = text.IndexOf('\n', start);
            var end = newline < 0 ? text.Length : newline;
            splitWord |= WrapParagraph(text, start, end > start && text[end - 1] == '\r' ? end - 1 : end, maxWidth, measure, lines);
            if (newline < 0)
            {
                return splitWord;
            }
            start = newline + 1;
        }
    }

    private static bool WrapParagraph(string text, int start, int end, float maxWidth, Func<int, int, float> measure, List<TextLine> lines)
    {
        var splitWord = false;
        var lineStart = -1;
        var lineEnd = start;
        var i = start;
        while (true)
        {
            while (i < end && IsSpace(text[i]))
            {
                i++;
            }
            if (i >= end)
            {
                break;
            }
            var wordEnd = i;
            while (wordEnd < end && !IsSpace(text[wordEnd]))
            {
                wordEnd++;
            }
            if (lineStart >= 0 && measure(lineStart, wordEnd - lineStart) <= maxWidth)
            {
                lineEnd = wordEnd;
            }
            else if (lineStart >= 0 && HasCjk(text, i, wordEnd))
            {
                (lineStart, lineEnd) = SplitWord(text, lineStart, lineEnd, i, wordEnd, maxWidth, measure, lines);
            }
            else
            {
                if (lineStart >= 0)
                {
                    lines.Add(new TextLine(lineStart, lineEnd - lineStart, measure(lineStart, lineEnd - lineStart)));
                }
                // A word wider than a whole line is the one case where a spaced word breaks inside.
                if (measure(i, wordEnd - i) <= maxWidth)
                {
                    (lineStart, lineEnd) = (i, wordEnd);
                }
                else
                {
                    splitWord |= !HasCjk(text, i, wordEnd);
                    (lineStart, lineEnd) = SplitWord(text, -1, i, i, wordEnd, maxWidth, measure, lines);
                }
            }
            i = wordEnd;
        }
        if (lineStart < 0)
        {
            lines.Add(new TextLine(start, 0, 0));
        }
        else
        {
            lines.Add(new TextLine(lineStart, lineEnd - lineStart, measure(lineStart, lineEnd - lineStart)));
        }
        return splitWord;
    }

    /// <summary>Lays the word out character by character, filling the current line first; returns the open line.</summary>
    private static (int LineStart, int LineEnd) SplitWord(
        string text, int lineStart, int lineEnd, int pos, int wordEnd, float maxWidth, Func<int, int, float> measure, List<TextLine> lines)
    {
        while (pos < wordEnd)
        {
            var from = lineStart >= 0 ? lineStart : pos;
            var cut = pos;
            while (cut < wordEnd)
            {
                var next = cut + CharLength(text, cut);
                if (measure(from, next - from) > maxWidth)
                {
                    break;
                }
                cut = next;
            }
            // A closing mark may not start a line: the character before it goes down with it.
            if (cut < wordEnd && cut - 1 > from && IsNoLineStart(text[cut]))
            {
                cut--;
            }
            if (cut == pos)
            {
                if (lineStart >= 0)
                {
                    // Nothing more fits on this line: close it and retry on an empty one.
                    lines.Add(new TextLine(lineStart, lineEnd - lineStart, measure(lineStart, lineEnd - lineStart)));
                    lineStart = -1;
                    continue;
                }
                // A single character wider than the line still takes a line of its own.
                cut = pos + CharLength(text, pos);
            }
            if (cut == wordEnd)
            {
                return (from, wordEnd);
            }
            lines.Add(new TextLine(from, cut - from, measure(from, cut - from)));
            lineStart = -1;
            pos = cut;
        }
        return (lineStart, lineEnd);
    }

    private static bool IsNoLineStart(char c) => "、。，．！？：；）」』】〉》ーぁぃぅぇぉっゃゅょァィゥェォッャュョ!?),.:;".Contains(c);

    private static bool IsSpace(char c) => c is ' ' or '\t' or '\u3000';

    private static int CharLength(string text, int index) =>
        char.IsHighSurrogate(text[index]) && index + 1 < text.Length && char.IsLowSurrogate(text[index + 1]) ? 2 : 1;

    private static bool HasCjk(string text, int start, int end)
    {
        for (var i = start; i < end; i++)
        {
            if (IsCjk(text[i]))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Scripts written without spaces between words: CJK ideographs, kana and full-width forms.</summary>
    private static bool IsCjk(char c) =>
        c is >= '\u2E80' and <= '\u9FFF' or >= '\uF900' and <= '\uFAFF' or >= '\uFF00' and <= '\uFFEF' || char.IsSurrogate(c);
}
