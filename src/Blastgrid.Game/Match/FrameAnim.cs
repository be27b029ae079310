/*
 * Start shows the first frame and sets a countdown; Update runs it down, swaps the sprite each
 * time it expires and destroys the object once index passes the end.
 */
using Blastgrid.Engine;
using Blastgrid.Engine.Rendering;

namespace Blastgrid.Match;

/// <summary>Shows its frames one after another, one per <see cref="kFrameTime"/>, and destroys its object after the last.</summary>
public sealed class FrameAnim : Component
{
    public IReadOnlyList<Sprite> frames = [];
    public float kFrameTime = 0.1f;
    public int index;
    public float changeTime;

    private SpriteRenderer? m_Renderer;

    protected override void Start()
    {
        m_Renderer = GetComponent<SpriteRenderer>();
        index = 0;
        Show();
        changeTime = kFrameTime;
    }

    protected override void Update()
    {
        changeTime -= Time.DeltaSeconds;
        if (changeTime > 0)
        {
            return;
        }
        index++;
        if (index >= frames.Count)
        {
            GameObject.Destroy();
            return;
        }
        Show();
        // Adding instead of assigning carries the overshoot into the next frame: at 0.1 s a frame,
        // a countdown of -0.02 becomes 0.08.
        changeTime += kFrameTime;
    }

    private void Show()
    {
        if (m_Renderer is not null && index < frames.Count)
        {
            m_Renderer.Sprite = frames[index];
        }
    }
}
