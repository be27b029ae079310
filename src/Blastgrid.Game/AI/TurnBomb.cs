/*
 * Marks a bomb drop in a plan, complete whenever it is asked.
 */
namespace Blastgrid.AI;

/// <summary>Drop a bomb here.</summary>
public sealed class TurnBomb(float startX, float startY) : Turn(startX, startY)
{
    public override bool IsCompleted() => true;

    public override string ToString() => "B";
}
