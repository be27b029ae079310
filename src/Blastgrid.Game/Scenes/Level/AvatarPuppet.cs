/*
 * Stands in for a skeletal animation by moving, scaling and tinting a single sprite. SetAnimation
 * stores a name and start time; Update then derives the pose from the time elapsed and raises
 * Completed as loops of kLoopSeconds pass. The track numbers passed in are ignored, as there is
 * only one animation at a time.
 */
using System.Numerics;
using Blastgrid.Engine;
using Blastgrid.Engine.Rendering;
using Blastgrid.Match;

namespace Blastgrid.Scenes.Level;

/// <summary>
/// A one-picture stand-in for an avatar's animation: it faces the way it walks, bobs while walking and sinks away
/// when it dies, and reports completed loops as a skeletal animation would.
/// </summary>
public sealed class AvatarPuppet : Component, IAvatarAnimation
{
    private const float kLoopSeconds = 0.8f;

    private SpriteRenderer? m_Renderer;
    private Sprite? m_Down, m_Up, m_Side;
    /// <summary>
    /// Empty means nothing plays; Update then leaves the renderer as it last was.
    /// </summary>
    private string m_Animation = "";
    private bool m_Loop;
    private double m_StartedAt;
    /// <summary>
    /// Loops already reported since the start time, so each count is raised once.
    /// </summary>
    private int m_Loops;
    private string? m_Queued;

    public bool FlipX { get; set; }

    public event Action<int, string, int>? Completed;

    protected override void Awake()
    {
        m_Renderer = GetComponentInChildren<SpriteRenderer>();
        m_Down = Resources.Load<Sprite>("avatar_puppet_down");
        m_Up = Resources.Load<Sprite>("avatar_puppet_up");
        m_Side = Resources.Load<Sprite>("avatar_puppet_side");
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

    public void SetAnimation(int track, string name, bool loop)
    {
        (m_Animation, m_Loop, m_StartedAt, m_Loops, m_Queued) = (name, loop, Time.Seconds, 0, null);
    }

    /// <summary>
    /// Holds one name only, so a later call replaces it. Update takes it up when a non-looping
    /// animation ends.
    /// </summary>
    public void AddAnimation(int track, string name, bool loop) => m_Queued = name;

    public void ClearTracks() => ClearTrack(0);

    public void ClearTrack(int track) => (m_Animation, m_Queued) = ("", null);

    protected override void Update()
    {
        if (m_Renderer is null || m_Animation.Length == 0)
        {
            return;
        }
        var t = (float)(Time.Seconds - m_StartedAt);
        var walking = m_Animation.StartsWith("walking", StringComparison.Ordinal);
        var dying = m_Animation == "death";
        m_Renderer.Sprite = m_Animation.EndsWith("_up", StringComparison.Ordinal) ? m_Up
            : m_Animation.EndsWith("_right", StringComparison.Ordinal) ? m_Side
            : m_Down;
        m_Renderer.FlipX = FlipX;
        var bob = walking ? MathF.Abs(MathF.Sin(t * 14)) * 5 : MathF.Sin(t * 3) * 1.5f;
        // Falls from 1 to 0 over one loop, for example 0.5 after 0.4 seconds, and is held at 0 so
        // a late frame can't turn the scale negative.
        var shrink = dying ? Math.Max(0, 1 - t / kLoopSeconds) : 1;
        m_Renderer.Transform.LocalPosition = new Vector3(0, bob + 10, 0);
        m_Renderer.Transform.LocalScale = new Vector3(shrink, shrink, 1);
        m_Renderer.Color = dying ? new Color(1, 0.6f, 0.4f, shrink) : Color.White;
        // At 1.7 seconds this gives 2. A slow frame that skips several loops raises one event
        // carrying the latest count.
        var loops = (int)(t / kLoopSeconds);
        if (loops <= m_Loops)
        {
            return;
        }
        m_Loops = loops;
        // The name is kept and the state moved on before the event, so a handler may call
        // SetAnimation without being overwritten.
        var finished = m_Animation;
        if (!m_Loop)
        {
            m_Animation = m_Queued ?? "";
            m_Queued = null;
            m_StartedAt = Time.Seconds;
            m_Loops = 0;
        }
        Completed?.Invoke(0, finished, loops);
    }
}
