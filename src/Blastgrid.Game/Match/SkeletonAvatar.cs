using Blastgrid.Customization;
using Blastgrid.Engine;
using Blastgrid.Engine.Animation.Skeletal;

namespace Blastgrid.Match;

/// <summary>An avatar's animation through the skeletal runtime: tracks, facing, its look and its drawing order.</summary>
public sealed class SkeletonAvatar : Component, IAvatarAnimation
{
    public const string kBaseSkin = "basic";

    private SkeletonAnimation m_Animation = null!;
    private SkeletonRenderer? m_Renderer;

    public event Action<int, string, int>? Completed;

    public bool FlipX
    {
        get => m_Animation.FlipX;
        set => m_Animation.FlipX = value;
    }

    protected override void Awake()
    {
        m_Animation = GetComponent<SkeletonAnimation>() ?? throw new InvalidOperationException($"'{Name}' has no skeleton animation");
        m_Renderer = GetComponent<SkeletonRenderer>();
        if (m_Animation.StateOrNull is { } state)
        {
            state.Complete += entry => Completed?.Invoke(entry.TrackIndex, entry.Animation.Name, entry.LoopCount);
        }
        if (GetComponent<PlayerController>() is { } player)
        {
            player.OrderChanged += order =>
            {
                if (m_Renderer is not null)
                {
                    m_Renderer.SortingOrder = order;
                }
            };
        }
    }

    /// <summary>Dresses the avatar in a look (a skin modification string) over the base skin.</summary>
    public void ApplyLook(string modification)
    {
        if (m_Animation.SkeletonOrNull is not { } skeleton)
        {
            return;
        }
        try
        {
            skeleton.SetSkin(CustomSkinModifier.GetCustomSkin(skeleton, modification, kBaseSkin, Resources));
        }
        catch (Exception e) when (e is KeyNotFoundException or ArgumentException or InvalidOperationException)
        {
            // A look from another player or a damaged record must not stop the match: show what could be built.
            Log.Warning($"look '{modification}' cannot be shown fully: {e.Message}");
        }
    }

    public void SetAnimation(int track, string name, bool loop)
    {
        if (Clip(name) is { } clip)
        {
            m_Animation.State.SetAnimation(track, clip, loop);
        }
    }

    public void AddAnimation(int track, string name, bool loop)
    {
        if (Clip(name) is { } clip)
        {
            m_Animation.State.AddAnimation(track, clip, loop);
        }
    }

    /// <summary>A special animation named by a damaged or foreign record is skipped, not thrown in the middle of a match.</summary>
    private SkeletonClip? Clip(string name)
    {
        if (m_Animation.SkeletonOrNull is not { } skeleton)
        {
            return null;
        }
        var clip = skeleton.Data.FindAnimation(name);
        if (clip is null)
        {
            Log.Warning($"'{Name}' has no animation '{name}'");
        }
        return clip;
    }

    public void ClearTracks() => m_Animation.StateOrNull?.ClearTracks();

    public void ClearTrack(int track) => m_Animation.StateOrNull?.ClearTrack(track);
}
