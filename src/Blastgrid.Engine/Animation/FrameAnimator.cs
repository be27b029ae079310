using Blastgrid.Engine.Rendering;
using Blastgrid.Engine.UI;

namespace Blastgrid.Engine.Animation;

/// <summary>Plays frame animations on the sprite renderer or UI image of its object, on game time.</summary>
public sealed class FrameAnimator : Component
{
    private readonly Dictionary<string, FrameAnimation> m_Clips = [];
    private FrameAnimation? m_Playing;
    private FrameAnimation? m_Queued;
    private double m_StartedAt;
    private int m_ShownFrame = -1;
    private SpriteRenderer? m_Renderer;
    private Image? m_Image;

    public IReadOnlyDictionary<string, FrameAnimation> Clips => m_Clips;
    public string? Playing => m_Playing?.Name;
    public bool IsPlaying => m_Playing is not null;

    /// <summary>Multiplies the rate of every clip.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>Told the name of a clip that played to its end without looping.</summary>
    public event Action<string>? Completed;

    public FrameAnimator Add(FrameAnimation clip)
    {
        m_Clips[clip.Name] = clip;
        return this;
    }

    protected internal override void Awake()
    {
        m_Renderer = GetComponent<SpriteRenderer>();
        m_Image = GetComponent<Image>();
    }

    public void Play(string name)
    {
        if (!m_Clips.TryGetValue(name, out var clip))
        {
            Log.Warning($"animation '{name}' is not a clip of '{Name}'");
            return;
        }
        Play(clip);
    }

    /// <summary>Plays a clip at once, dropping any queued one.</summary>
    public void Play(FrameAnimation clip)
    {
        m_Queued = null;
        m_Playing = clip;
        m_StartedAt = Time.Seconds;
        m_ShownFrame = -1;
        Show(0);
    }

    /// <summary>Plays a clip when the current one has played to its end, or at once when nothing plays.</summary>
    public void Queue(FrameAnimation clip)
    {
        if (m_Playing is null)
        {
            Play(clip);
            return;
        }
        m_Queued = clip;
    }

    public void Stop()
    {
        m_Playing = null;
        m_Queued = null;
    }

    protected internal override void Update()
    {
        if (m_Playing is not { } clip || clip.Frames.Count == 0)
        {
            return;
        }
        var frame = (int)((Time.Seconds - m_StartedAt) * clip.FramesPerSecond * Speed);
        if (frame >= clip.Frames.Count && !clip.Loop)
        {
            Show(clip.Frames.Count - 1);
            m_Playing = null;
            Completed?.Invoke(clip.Name);
            if (m_Playing is null && m_Queued is { } next)
            {
                Play(next);
            }
            return;
        }
        Show(frame % clip.Frames.Count);
    }

    private void Show(int frame)
    {
        if (m_Playing is not { } clip || frame == m_ShownFrame || clip.Frames.Count == 0)
        {
            return;
        }
        m_ShownFrame = frame;
        var sprite = clip.Frames[frame];
        if (m_Renderer is not null)
        {
            m_Renderer.Sprite = sprite;
        }
        if (m_Image is not null)
        {
            m_Image.Sprite = sprite;
        }
    }
}
