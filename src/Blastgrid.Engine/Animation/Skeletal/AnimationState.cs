namespace Blastgrid.Engine.Animation.Skeletal;

/// <summary>
/// Plays clips of one skeleton on numbered tracks; higher tracks pose over lower ones. Each track plays one
/// entry and may have more queued behind it. Switching snaps: what the old clip keyed and the new one does
/// not goes back to the set-up pose at the next <see cref="Apply"/>.
/// </summary>
public sealed class AnimationState(SkeletonData data)
{
    private readonly List<TrackEntry?> m_Tracks = [];
    private readonly List<SkeletonClip> m_Leaving = [];
    private TrackEntry?[] m_Snapshot = [];

    public SkeletonData Data { get; } = data;

    /// <summary>Multiplies the time of every track.</summary>
    public float TimeScale { get; set; } = 1;

    /// <summary>The entry playing on each track, null where a track is empty.</summary>
    public IReadOnlyList<TrackEntry?> Tracks => m_Tracks;

    /// <summary>
    /// Raised each time an entry reaches the end of its clip: once for a single play, at the end of every loop
    /// for a looping entry, with <see cref="TrackEntry.LoopCount"/> counting the completions.
    /// </summary>
    public event Action<TrackEntry>? Complete;

    public TrackEntry? GetCurrent(int trackIndex) => trackIndex >= 0 && trackIndex < m_Tracks.Count ? m_Tracks[trackIndex] : null;

    /// <summary>Plays a clip at once, dropping what played and was queued on the track.</summary>
    public TrackEntry SetAnimation(int trackIndex, string animationName, bool loop) =>
        SetAnimation(trackIndex, Find(animationName), loop);

    public TrackEntry SetAnimation(int trackIndex, SkeletonClip animation, bool loop)
    {
        var entry = new TrackEntry(animation, CheckTrack(trackIndex), loop);
        Replace(trackIndex, entry);
        return entry;
    }

    /// <summary>
    /// Queues a clip to play when the last entry of the track ends (for a looping one, at the end of the loop it
    /// is in), <paramref name="delay"/> seconds later; on an empty track it starts after the delay.
    /// </summary>
    public TrackEntry AddAnimation(int trackIndex, string animationName, bool loop, float delay = 0) =>
        AddAnimation(trackIndex, Find(animationName), loop, delay);

    public TrackEntry AddAnimation(int trackIndex, SkeletonClip animation, bool loop, float delay = 0)
    {
        var entry = new TrackEntry(animation, CheckTrack(trackIndex), loop);
        var last = GetCurrent(trackIndex);
        if (last is null)
        {
            entry.Delay = Math.Max(0, delay);
            Replace(trackIndex, entry);
            return entry;
        }
        while (last.Next is { } next)
        {
            last = next;
        }
        entry.StartsAt = Math.Max(0, last.EndOfCurrentLoop + delay);
        last.Next = entry;
        return entry;
    }

    /// <summary>Stops a track and drops its queue; no more events come from it.</summary>
    public void ClearTrack(int trackIndex)
    {
        if (GetCurrent(trackIndex) is not null)
        {
            Replace(trackIndex, null);
        }
    }

    public void ClearTracks()
    {
        for (var i = 0; i < m_Tracks.Count; i++)
        {
            ClearTrack(i);
        }
    }

    /// <summary>Advances every track by <paramref name="deltaSeconds"/>, raising completions and starting queued entries.</summary>
    public void Update(float deltaSeconds)
    {
        // Entries set by event handlers during this pass start counting from the next one.
        if (m_Snapshot.Length < m_Tracks.Count)
        {
            m_Snapshot = new TrackEntry?[m_Tracks.Count];
        }
        m_Tracks.CopyTo(m_Snapshot);
        var count = m_Tracks.Count;
        for (var i = 0; i < count; i++)
        {
            var entry = m_Snapshot[i];
            m_Snapshot[i] = null;
            if (entry is null || GetCurrent(i) != entry)
            {
                continue;
            }
            var delta = deltaSeconds * TimeScale * entry.TimeScale;
            if (entry.Delay > 0)
            {
                entry.Delay -= delta;
                if (entry.Delay > 0)
                {
                    continue;
                }
                delta = -entry.Delay;
                entry.Delay = 0;
            }
            Advance(i, entry, delta);
        }
    }

    /// <summary>Poses the skeleton's bones and slots from every track, lowest first.</summary>
    public void Apply(Skeleton skeleton)
    {
        foreach (var clip in m_Leaving)
        {
            clip.ToSetupPose(skeleton);
        }
        m_Leaving.Clear();
        foreach (var entry in m_Tracks)
        {
            if (entry is { Delay: <= 0 })
            {
                entry.Animation.Apply(skeleton, entry.AnimationTime);
            }
        }
    }

    private void Advance(int trackIndex, TrackEntry entry, float delta)
    {
        while (true)
        {
            var before = entry.TrackTime;
            entry.TrackTime += delta;
            if (!RaiseCompletions(entry, before))
            {
                return;
            }
            if (entry.Next is not { } next || entry.TrackTime < next.StartsAt)
            {
                return;
            }
            // The time past the switch carries over to the next entry, in its own time scale.
            var overflow = entry.TrackTime - next.StartsAt;
            delta = entry.TimeScale > 0 ? overflow / entry.TimeScale * next.TimeScale : 0;
            Replace(trackIndex, next);
            entry = next;
        }
    }

    /// <summary>False when a handler took the entry off its track.</summary>
    private bool RaiseCompletions(TrackEntry entry, float before)
    {
        var duration = entry.Animation.Duration;
        int completions;
        if (duration <= 0)
        {
            completions = entry.LoopCount == 0 ? 1 : 0;
        }
        else if (entry.Loop)
        {
            completions = (int)(MathF.Floor(entry.TrackTime / duration) - MathF.Floor(before / duration));
        }
        else
        {
            completions = before < duration && entry.TrackTime >= duration ? 1 : 0;
        }
        for (var i = 0; i < completions; i++)
        {
            entry.LoopCount++;
            Complete?.Invoke(entry);
            entry.RaiseComplete();
            if (GetCurrent(entry.TrackIndex) != entry)
            {
                return false;
            }
        }
        return true;
    }

    private void Replace(int trackIndex, TrackEntry? entry)
    {
        while (m_Tracks.Count <= trackIndex)
        {
            m_Tracks.Add(null);
        }
        if (m_Tracks[trackIndex] is { } old)
        {
            old.Next = null;
            if (!m_Leaving.Contains(old.Animation))
            {
                m_Leaving.Add(old.Animation);
            }
        }
        m_Tracks[trackIndex] = entry;
    }

    private SkeletonClip Find(string animationName) =>
        Data.FindAnimation(animationName)
        ?? throw new ArgumentException($"skeleton '{Data.Name}' has no animation '{animationName}'", nameof(animationName));

    private static int CheckTrack(int trackIndex) =>
        trackIndex >= 0 ? trackIndex : throw new ArgumentOutOfRangeException(nameof(trackIndex), "tracks are numbered from 0");
}
