namespace Blastgrid.Engine.Animation.Skeletal;

/// <summary>A named animation of a skeleton: timelines of bones and slots. It lasts until its last key.</summary>
public sealed class SkeletonClip
{
    private readonly Timeline[] m_Timelines;

    internal SkeletonClip(string name, Timeline[] timelines)
    {
        Name = name;
        m_Timelines = timelines;
        Duration = timelines.Length == 0 ? 0 : timelines.Max(static t => t.Duration);
    }

    public string Name { get; }

    /// <summary>Seconds, the time of the last key.</summary>
    public float Duration { get; }

    /// <summary>Poses the keyed bones and slots as at <paramref name="time"/> seconds into the clip.</summary>
    public void Apply(Skeleton skeleton, float time)
    {
        foreach (var timeline in m_Timelines)
        {
            timeline.Apply(skeleton, time);
        }
    }

    /// <summary>Returns what this clip keys to the set-up pose.</summary>
    public void ToSetupPose(Skeleton skeleton)
    {
        foreach (var timeline in m_Timelines)
        {
            timeline.ToSetupPose(skeleton);
        }
    }

    public override string ToString() => Name;
}
