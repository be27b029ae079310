using Blastgrid.Engine.Rendering;

namespace Blastgrid.Engine.Animation;

/// <summary>A named sequence of sprites shown at a fixed rate.</summary>
public sealed record FrameAnimation(string Name, IReadOnlyList<Sprite> Frames, float FramesPerSecond, bool Loop)
{
    public float LengthSeconds => Frames.Count / FramesPerSecond;
}
