using Blastgrid.Engine;
using Blastgrid.Engine.Animation;
using Blastgrid.Engine.Rendering;

namespace Blastgrid.Match;

/// <summary>The picture over an avatar that shows a running sickness, water or shield.</summary>
public sealed class StatusIndicator : Component
{
    /// <summary>Shows the indicator with a skin: "sickness", "water" or "shield".</summary>
    public void Show(string skin)
    {
        GameObject.SetActive(true);
        if (GetComponent<FrameAnimator>() is { } animator && Resources.Load<SpriteStrip>($"bonus_{skin}") is { } strip)
        {
            animator.Play(new FrameAnimation(skin, strip.Frames, 10, Loop: true));
        }
    }
}
