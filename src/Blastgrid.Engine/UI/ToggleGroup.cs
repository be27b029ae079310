namespace Blastgrid.Engine.UI;

/// <summary>
/// Keeps at most one of its toggles on. Unless <see cref="AllowSwitchOff"/>, one is always on: the on toggle cannot be
/// switched off by itself, and at start the first registered toggle is switched on when none is.
/// </summary>
public sealed class ToggleGroup : Component
{
    private readonly List<Toggle> m_Toggles = [];

    public bool AllowSwitchOff { get; set; }

    /// <summary>The enabled toggles of the group.</summary>
    public IReadOnlyList<Toggle> Toggles => m_Toggles;

    public void RegisterToggle(Toggle toggle)
    {
        if (!m_Toggles.Contains(toggle))
        {
            m_Toggles.Add(toggle);
        }
    }

    public void UnregisterToggle(Toggle toggle) => m_Toggles.Remove(toggle);

    /// <summary>Switches every toggle but <paramref name="toggle"/> off.</summary>
    public void NotifyToggleOn(Toggle toggle, bool sendCallback = true)
    {
        if (!m_Toggles.Contains(toggle))
        {
            throw new ArgumentException($"toggle '{toggle.Name}' is not in group '{Name}'", nameof(toggle));
        }
        // A listener may switch toggles or leave the group, so walk a copy.
        foreach (var other in m_Toggles.ToArray())
        {
            if (other == toggle)
            {
                continue;
            }
            if (sendCallback)
            {
                other.IsOn = false;
            }
            else
            {
                other.SetIsOnWithoutNotify(false);
            }
        }
    }

    /// <summary>Switches every toggle off, even when the group would otherwise keep one on.</summary>
    public void SetAllTogglesOff(bool sendCallback = true)
    {
        var allowSwitchOff = AllowSwitchOff;
        AllowSwitchOff = true;
        try
        {
            foreach (var toggle in m_Toggles.ToArray())
            {
                if (sendCallback)
                {
                    toggle.IsOn = false;
                }
                else
                {
                    toggle.SetIsOnWithoutNotify(false);
                }
            }
        }
        finally
        {
            AllowSwitchOff = allowSwitchOff;
        }
    }

    public bool AnyTogglesOn()
    {
        foreach (var toggle in m_Toggles)
        {
            if (toggle.IsOn)
            {
                return true;
            }
        }
        return false;
    }

    public IEnumerable<Toggle> ActiveToggles() => m_Toggles.Where(t => t.IsOn);

    public Toggle? GetFirstActiveToggle() => m_Toggles.Find(t => t.IsOn);

    protected internal override void Start() => EnsureValidState();

    protected internal override void OnEnable()
    {
        if (Started)
        {
            EnsureValidState();
        }
    }

    /// <summary>One toggle on when switching off is not allowed, and never more than one.</summary>
    public void EnsureValidState()
    {
        if (!AllowSwitchOff && m_Toggles.Count > 0 && !AnyTogglesOn())
        {
            m_Toggles[0].IsOn = true;
        }
        var first = GetFirstActiveToggle();
        foreach (var toggle in m_Toggles.ToArray())
        {
            if (toggle != first && toggle.IsOn)
            {
                toggle.IsOn = false;
            }
        }
    }
}
