namespace Blastgrid.Engine.MonoGame.Text;

/// <summary>One line of laid-out text: a range of the source string and its width in pixels.</summary>
public readonly record struct TextLine(int Start, int Length, float Width);
