using Blastgrid.Engine;

namespace Blastgrid.AI;

/// <summary>Walk one tile up the screen (world y grows upwards).</summary>
public sealed class TurnUp(Transform transform, float startX, float startY, float step) : Turn(startX, startY)
{
    public readonly Transform transform = transform;
    public float targetY = startY + step;

    public override bool IsCompleted() => transform.Position.Y >= targetY;

    public override string ToString() => "U";
}
