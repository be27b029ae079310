namespace Blastgrid.Engine;

/// <summary>
/// The clocks of a runtime. Game time is scaled by <see cref="Scale"/> and stands still at 0;
/// unscaled time always runs. All values are in seconds.
/// </summary>
public sealed class GameTime
{
    private float m_Scale = 1f;

    public double Seconds { get; private set; }
    public float DeltaSeconds { get; private set; }
    public double UnscaledSeconds { get; private set; }
    public float UnscaledDeltaSeconds { get; private set; }
    public long FrameCount { get; private set; }

    public float Scale
    {
        get => m_Scale;
        set => m_Scale = value < 0 ? throw new ArgumentOutOfRangeException(nameof(value), "time scale cannot be negative") : value;
    }

    internal void Advance(float unscaledDelta)
    {
        UnscaledDeltaSeconds = unscaledDelta;
        UnscaledSeconds += unscaledDelta;
        DeltaSeconds = unscaledDelta * m_Scale;
        Seconds += DeltaSeconds;
        FrameCount++;
    }
}
