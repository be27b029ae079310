/*
 * Plays the one-shot strip on Start and queues the looping one behind it, so the two calls must
 * keep this order; a strip that does not load is skipped and the other still used, and without a
 * FrameAnimator nothing happens.
 */
using Blastgrid.Engine;
using Blastgrid.Engine.Animation;
using Blastgrid.Engine.Rendering;

namespace Blastgrid.Match;

/// <summary>The grave stone a dead avatar leaves: it rises once, then idles.</summary>
public sealed class GraveStoneController : Component
{
    public string startAnim = "grave_start";
    public string loopAnim = "grave_loop";

    protected override void Start()
    {
        var animator = GetComponent<FrameAnimator>();
        if (animator is null)
        {
            return;
        }
        if (Resources.Load<SpriteStrip>(startAnim) is { } start)
        {
            animator.Play(new FrameAnimation(startAnim, start.Frames, 12, Loop: false));
        }
        if (Resources.Load<SpriteStrip>(loopAnim) is { } loop)
        {
            animator.Queue(new FrameAnimation(loopAnim, loop.Frames, 6, Loop: true));
        }
    }
}
