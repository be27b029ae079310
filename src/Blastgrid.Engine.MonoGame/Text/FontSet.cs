namespace Blastgrid.Engine.MonoGame.Text;

/// <summary>The font files found for the two families: Latin and Cyrillic, and Chinese and Japanese.</summary>
public sealed record FontSet(IReadOnlyList<FontFile> Latin, IReadOnlyList<FontFile> Cjk);
