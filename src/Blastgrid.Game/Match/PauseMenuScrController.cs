using Blastgrid.Engine;
using Blastgrid.Engine.Animation;

namespace Blastgrid.Match;

/// <summary>The pause panel: the game stops only once the panel has finished opening, so that it is seen sliding in.</summary>
public sealed class PauseMenuScrController : Component
{
    private bool showed;
    private PanelAnimator? m_Animator;

    protected override void Awake() => m_Animator = GetComponent<PanelAnimator>();

    protected override void OnEnable() => showed = false;

    protected override void Update()
    {
        if (!showed && m_Animator is not null && m_Animator.IsInState(0, PanelAnimator.OpenState))
        {
            showed = true;
            LevelController.instance?.Pause();
        }
    }
}
