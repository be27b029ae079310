namespace Blastgrid.Engine.MonoGame.Text;

/// <summary>A font file and, for a collection (.ttc), which face in it.</summary>
public sealed record FontFile(string Path, int FaceIndex = 0);
