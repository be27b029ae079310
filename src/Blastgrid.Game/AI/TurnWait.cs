using Blastgrid.Engine;

namespace Blastgrid.AI;

/// <summary>Stand still until one second after the step was planned (not after it was reached).</summary>
public sealed class TurnWait(GameTime clock, float startX, float startY) : Turn(startX, startY)
{
    public const double kWaitTime = 1.0;

    public readonly GameTime time = clock;
    public readonly double endTime = clock.Seconds + kWaitTime;

    public override bool IsCompleted() => time.Seconds > endTime;

    public override string ToString() => "W";
}
