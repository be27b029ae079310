using Blastgrid.Engine.Rendering;

namespace Blastgrid.Engine.Hosting;

/// <summary>
/// Runs a runtime without a window on a fixed frame step, for tests and benchmarks. Frames can also be
/// "drawn" into a renderer that draws nothing, so that the cost of preparing a frame is measured too.
/// </summary>
public sealed class HeadlessHost(Runtime runtime, float frameSeconds = 1f / 60, bool draw = false)
{
    private readonly NullRenderer m_Renderer = new(runtime.ScreenWidth, runtime.ScreenHeight);

    public Runtime Runtime { get; } = runtime;
    public float FrameSeconds { get; } = frameSeconds;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Runtime.Step(FrameSeconds);
            if (draw)
            {
                Runtime.Draw(m_Renderer);
            }
        }
    }

    /// <summary>Steps until the condition holds; false when it did not within <paramref name="maxFrames"/>.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 60 * 60)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }
            Step();
        }
        return condition();
    }

    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / FrameSeconds));
}
