namespace Blastgrid.AI;

/// <summary>Drop a bomb here to kill an opponent in line; worthless once the opponent has gone.</summary>
public sealed class TurnKillOnlyBomb(float startX, float startY) : Turn(startX, startY)
{
    public override bool IsCompleted() => true;

    public override string ToString() => "K";
}
