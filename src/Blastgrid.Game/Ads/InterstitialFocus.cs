using Blastgrid.Engine;
using Blastgrid.Engine.UI;

namespace Blastgrid.Ads;

/// <summary>
/// Keeps the keyboard and controller selection on the interstitial's close button while the advert is up (the
/// scenes below go on choosing their own controls and may change scene meanwhile), and closes on "Cancel". The
/// selection is taken after the frame's updates, so a key that brought the advert up does not also close it.
/// </summary>
internal sealed class InterstitialFocus : Component, ICancelHandler
{
    private GameObject? m_Before;
    private bool m_Holding;

    public Action? Cancelled { get; set; }

    public void OnCancel(UiEventData eventData)
    {
        eventData.Use();
        Cancelled?.Invoke();
    }

    protected override void OnDisable()
    {
        if (!m_Holding)
        {
            return;
        }
        m_Holding = false;
        if (EventSystem.Of(Runtime) is { CurrentSelected: var selected } events && selected == GameObject)
        {
            events.SetSelected(m_Before is { ActiveInHierarchy: true } ? m_Before : null);
        }
    }

    protected override void LateUpdate()
    {
        if (Device.IsHandheld || EventSystem.Of(Runtime) is not { } events || events.CurrentSelected == GameObject)
        {
            return;
        }
        if (!m_Holding)
        {
            m_Before = events.CurrentSelected;
            m_Holding = true;
        }
        events.SetSelected(GameObject);
    }
}
