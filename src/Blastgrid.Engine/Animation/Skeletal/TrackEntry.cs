namespace Blastgrid.Engine.Animation.Skeletal;

/// <summary>One clip playing, or queued to play, on a track of an <see cref="AnimationState"/>.</summary>
public sealed class TrackEntry
{
    internal TrackEntry(SkeletonClip animation, int trackIndex, bool loop)
    {
        Animation = animation;
        TrackIndex = trackIndex;
        Loop = loop;
    }

    public SkeletonClip Animation { get; }
    public int TrackIndex { get; }
    public bool Loop { get; set; }

    /// <summary>Multiplies the state's time scale for this entry.</summary>
    public float TimeScale { get; set; } = 1;

    /// <summary>Seconds played since the entry started (scaled), across loops.</summary>
    public float TrackTime { get; internal set; }

    /// <summary>Seconds still to wait before it starts; while waiting it poses nothing.</summary>
    public float Delay { get; internal set; }

    /// <summary>Times the entry reached its end: 1 at the first completion, then one more per loop.</summary>
    public int LoopCount { get; internal set; }

    /// <summary>The entry queued to follow this one.</summary>
    public TrackEntry? Next { get; internal set; }

    /// <summary>Where in the clip it is: wrapped for a looping entry, held at the end otherwise.</summary>
    public float AnimationTime
    {
        get
        {
            var duration = Animation.Duration;
            if (duration <= 0)
            {
                return 0;
            }
            return Loop ? TrackTime % duration : Math.Min(TrackTime, duration);
        }
    }

    /// <summary>Raised like <see cref="AnimationState.Complete"/>, for this entry only.</summary>
    public event Action<TrackEntry>? Complete;

    /// <summary>Track time of the entry before this one at which this one takes over.</summary>
    internal float StartsAt { get; set; }

    /// <summary>Track time at which the loop in progress (or the single play) ends.</summary>
    internal float EndOfCurrentLoop
    {
        get
        {
            var duration = Animation.Duration;
            if (duration <= 0)
            {
                return TrackTime;
            }
            if (Loop)
            {
                return duration * (MathF.Floor(TrackTime / duration) + 1);
            }
            return Math.Max(duration, TrackTime);
        }
    }

    internal void RaiseComplete() => Complete?.Invoke(this);

    public override string ToString() => $"{Animation.Name} on track {TrackIndex}";
}
