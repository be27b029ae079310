namespace Blastgrid.Engine.MonoGame.Text;

/// <summary>The font files found: Latin and Cyrillic; CJK with Japanese glyph forms; CJK with simplified Chinese ones.</summary>
public sealed record FontSet(IReadOnlyList<FontFile> Latin, IReadOnlyList<FontFile> Cjk, IReadOnlyList<FontFile> Chinese);
