using Blastgrid.Engine;
using Blastgrid.Engine.Animation;
using Blastgrid.Engine.UI;

namespace Blastgrid.UI;

/// <summary>Wakes a panel's controls the moment its opening animation has finished, and runs the panel's own hook.</summary>
public sealed class EnableEventsOnPanelOpened : Component
{
    public Action? openedEvent { get; set; }

    protected override void Awake()
    {
        if (GetComponent<PanelAnimator>() is { } animator)
        {
            animator.Opened += PanelOpened;
        }
    }

    public void PanelOpened()
    {
        if (GetComponent<CanvasGroup>() is { } group)
        {
            group.Interactable = true;
        }
        openedEvent?.Invoke();
    }
}
