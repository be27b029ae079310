namespace Blastgrid.Engine.Rendering;

/// <summary>The frames of one animation, in order, loaded together by name.</summary>
public sealed record SpriteStrip(string Name, IReadOnlyList<Sprite> Frames);
