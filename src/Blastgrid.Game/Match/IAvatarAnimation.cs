namespace Blastgrid.Match;

/// <summary>What an avatar asks of its animation: named animations on tracks, facing, and word when one completes.</summary>
public interface IAvatarAnimation
{
    bool FlipX { get; set; }

    void SetAnimation(int track, string name, bool loop);

    void AddAnimation(int track, string name, bool loop);

    void ClearTracks();

    void ClearTrack(int track);

    /// <summary>Told the track, the animation's name and how many times it has completed so far.</summary>
    event Action<int, string, int>? Completed;
}
