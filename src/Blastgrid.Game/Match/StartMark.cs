using Blastgrid.Engine;
using Blastgrid.Engine.Animation;
using Blastgrid.Engine.Rendering;

namespace Blastgrid.Match;

/// <summary>The ring under an avatar at the start, telling the player which one is theirs.</summary>
public sealed class StartMark : Component
{
    public void SetSkin(string? skin)
    {
        var name = skin is null ? "startmark" : $"startmark_{skin}";
        if (GetComponent<FrameAnimator>() is { } animator && Resources.Load<SpriteStrip>(name) is { } strip)
        {
            animator.Play(new FrameAnimation(name, strip.Frames, 10, Loop: true));
        }
    }
}
