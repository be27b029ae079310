namespace Blastgrid.AI;

/// <summary>One small step of a bot's plan, starting at a world position.</summary>
public abstract class Turn(float startX, float startY)
{
    public float startX = startX;
    public float startY = startY;

    public abstract bool IsCompleted();
}
