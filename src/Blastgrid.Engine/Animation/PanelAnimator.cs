using System.Numerics;
using Blastgrid.Engine.UI;

namespace Blastgrid.Engine.Animation;

/// <summary>How a panel enters and leaves the screen.</summary>
public enum PanelMotion
{
    Fade,
    SlideFromBottom,
    SlideFromTop,
    SlideFromLeft,
    SlideFromRight,
    Pop,
}

/// <summary>
/// The animator of a panel: the bool parameter "Open" drives it towards its "Open" state or its "Closed" state,
/// the float "Speed" multiplies the pace. Between the two it is in a transition, and its current state is the one
/// it left. It slides or scales the panel and fades its canvas group, on unscaled time so that a panel still
/// moves while the game is paused.
/// </summary>
public sealed class PanelAnimator : Component
{
    public const string OpenParameter = "Open";
    public const string SpeedParameter = "Speed";
    public const string OpenState = "Open";
    public const string ClosedState = "Closed";

    private static readonly int s_OpenId = StringToHash(OpenParameter);
    private static readonly int s_SpeedId = StringToHash(SpeedParameter);

    private bool m_Open;
    private float m_Speed = 1;
    private float m_Progress;
    private CanvasGroup? m_Group;

    public PanelMotion Motion { get; set; } = PanelMotion.SlideFromBottom;

    /// <summary>Seconds of a full opening or closing at speed 1.</summary>
    public float Duration { get; set; } = 0.3f;

    /// <summary>Told when an opening has finished, the moment the panel can take input.</summary>
    public event Action? Opened;

    /// <summary>0 closed, 1 open.</summary>
    public float Progress => m_Progress;

    public static int StringToHash(string name)
    {
        // Stable across runs, unlike string.GetHashCode.
        var hash = 17;
        foreach (var c in name)
        {
            hash = unchecked(hash * 31 + c);
        }
        return hash;
    }

    public void SetBool(int id, bool value)
    {
        if (id == s_OpenId)
        {
            m_Open = value;
        }
    }

    public void SetBool(string name, bool value) => SetBool(StringToHash(name), value);

    public bool GetBool(int id) => id == s_OpenId && m_Open;

    public bool GetBool(string name) => GetBool(StringToHash(name));

    public void SetFloat(int id, float value)
    {
        if (id == s_SpeedId)
        {
            m_Speed = value;
        }
    }

    public void SetFloat(string name, float value) => SetFloat(StringToHash(name), value);

    public float GetFloat(int id) => id == s_SpeedId ? m_Speed : 0;

    public bool IsInTransition(int layer) => layer == 0 && m_Progress is > 0 and < 1;

    /// <summary>The current state's name on a layer: the state being left while in a transition.</summary>
    public string CurrentStateName(int layer)
    {
        if (layer != 0)
        {
            return "";
        }
        if (m_Progress >= 1)
        {
            return OpenState;
        }
        if (m_Progress <= 0)
        {
            return ClosedState;
        }
        return m_Open ? ClosedState : OpenState;
    }

    public bool IsInState(int layer, string name) => CurrentStateName(layer) == name;

    protected internal override void Awake() => m_Group = GetComponent<CanvasGroup>();

    // A panel switched on starts from its closed pose, as an animator restarts at its entry state.
    protected internal override void OnEnable()
    {
        m_Progress = 0;
        Apply();
    }

    protected internal override void Update()
    {
        var target = m_Open ? 1f : 0f;
        if (m_Progress == target)
        {
            return;
        }
        var step = Time.UnscaledDeltaSeconds * Math.Max(0, m_Speed) / Math.Max(0.001f, Duration);
        m_Progress = m_Open ? Math.Min(1, m_Progress + step) : Math.Max(0, m_Progress - step);
        Apply();
        if (m_Progress >= 1)
        {
            Opened?.Invoke();
        }
    }

    private void Apply()
    {
        var eased = 1 - MathF.Pow(1 - m_Progress, 3);
        if (m_Group is not null)
        {
            m_Group.Alpha = eased;
        }
        if (Transform is not RectTransform rect)
        {
            return;
        }
        var size = rect.ParentRect?.Size ?? rect.Size;
        var away = 1 - eased;
        rect.LocalPosition = Motion switch
        {
            PanelMotion.SlideFromBottom => new Vector3(0, -size.Y * 0.25f * away, 0),
            PanelMotion.SlideFromTop => new Vector3(0, size.Y * 0.25f * away, 0),
            PanelMotion.SlideFromLeft => new Vector3(-size.X * 0.25f * away, 0, 0),
            PanelMotion.SlideFromRight => new Vector3(size.X * 0.25f * away, 0, 0),
            _ => Vector3.Zero,
        };
        var scale = Motion == PanelMotion.Pop ? 0.85f + 0.15f * eased : 1f;
        rect.LocalScale = new Vector3(scale, scale, 1);
    }
}
