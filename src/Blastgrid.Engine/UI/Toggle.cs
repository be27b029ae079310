using Blastgrid.Engine.Input;

namespace Blastgrid.Engine.UI;

/// <summary>
/// An on/off control; a click or submit flips it. <see cref="OnValueChanged"/> runs only when the state really
/// changes. In a <see cref="ToggleGroup"/> that does not allow switching off, the last toggle on stays on.
/// </summary>
public sealed class Toggle : Selectable, IPointerClickHandler, ISubmitHandler
{
    private bool m_IsOn;
    private Graphic? m_Graphic;
    private ToggleGroup? m_Group;

    public UiEvent<bool> OnValueChanged { get; } = new();

    public bool IsOn
    {
        get => m_IsOn;
        set => Set(value, notify: true);
    }

    /// <summary>The checkmark: enabled exactly while the toggle is on.</summary>
    public Graphic? Graphic
    {
        get => m_Graphic;
        set
        {
            m_Graphic = value;
            ShowGraphic();
        }
    }

    public ToggleGroup? Group
    {
        get => m_Group;
        set => SetGroup(value, setMember: true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button == MouseButton.Left)
        {
            Flip();
        }
    }

    public void OnSubmit(UiEventData eventData) => Flip();

    protected internal override void OnEnable()
    {
        base.OnEnable();
        SetGroup(m_Group, setMember: false);
        ShowGraphic();
    }

    // The group is remembered, so that a recycled or re-shown toggle joins it again.
    protected internal override void OnDisable()
    {
        m_Group?.UnregisterToggle(this);
        base.OnDisable();
    }

    private void Flip()
    {
        if (IsActiveAndEnabled && IsInteractable())
        {
            IsOn = !IsOn;
        }
    }

    private void Set(bool value, bool notify)
    {
        if (m_IsOn == value)
        {
            return;
        }
        m_IsOn = value;
        if (m_Group is { IsActiveAndEnabled: true } group && IsActiveAndEnabled)
        {
            if (!m_IsOn && !group.AllowSwitchOff && !group.AnyTogglesOn())
            {
                // The last toggle on in a group that needs one stays on: nothing changed, so nothing is told.
                m_IsOn = true;
                return;
            }
            if (m_IsOn)
            {
                group.NotifyToggleOn(this, notify);
            }
        }
        ShowGraphic();
        if (notify)
        {
            OnValueChanged.Invoke(m_IsOn);
        }
    }

    private void SetGroup(ToggleGroup? group, bool setMember)
    {
        m_Group?.UnregisterToggle(this);
        if (setMember)
        {
            m_Group = group;
        }
        if (group is not null && IsActiveAndEnabled)
        {
            group.RegisterToggle(this);
            if (m_IsOn)
            {
                group.NotifyToggleOn(this);
            }
        }
    }

    private void ShowGraphic()
    {
        if (m_Graphic is not null)
        {
            m_Graphic.Enabled = m_IsOn;
        }
    }
}
