/*
 * Ends a leftward step once the live transform reaches an x fixed at construction.
 */
using Blastgrid.Engine;

namespace Blastgrid.AI;

/// <summary>Walk one tile left.</summary>
public sealed class TurnLeft(Transform transform, float startX, float startY, float step) : Turn(startX, startY)
{
    public readonly Transform transform = transform;
    public float targetX = startX - step;

    /// <summary>
    /// Overshooting counts too: from 5 with step 1, 3.9 completes.
    /// </summary>
    public override bool IsCompleted() => transform.Position.X <= targetX;

    public override string ToString() => "L";
}
