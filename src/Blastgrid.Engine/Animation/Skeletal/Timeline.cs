namespace Blastgrid.Engine.Animation.Skeletal;

/// <summary>
/// The keys of one property of one bone or slot. Before its first key a timeline leaves the property at its
/// set-up value; after its last key it holds the last value.
/// </summary>
internal abstract class Timeline
{
    private readonly float[] m_Times;

    protected Timeline(float[] times)
    {
        if (times.Length == 0)
        {
            throw new ArgumentException("a timeline needs keys", nameof(times));
        }
        m_Times = times;
    }

    public float Duration => m_Times[^1];

    public abstract void Apply(Skeleton skeleton, float time);

    /// <summary>Puts the property back to its set-up value, as when the animation stops.</summary>
    public abstract void ToSetupPose(Skeleton skeleton);

    protected float TimeOf(int key) => m_Times[key];

    protected int KeyCount => m_Times.Length;

    /// <summary>The last key at or before <paramref name="time"/>, or -1 before the first.</summary>
    protected int KeyAt(float time)
    {
        int low = 0, high = m_Times.Length - 1, found = -1;
        while (low <= high)
        {
            var middle = (low + high) >> 1;
            if (m_Times[middle] <= time)
            {
                found = middle;
                low = middle + 1;
            }
            else
            {
                high = middle - 1;
            }
        }
        return found;
    }
}
