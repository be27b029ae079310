using System.Diagnostics;
using Blastgrid.Engine.MonoGame.Text;

namespace Blastgrid.Engine.MonoGame.Hosting;

/// <summary>
/// How the window opens. With <see cref="ScreenshotPath"/> set, the host saves the frame numbered
/// <see cref="ScreenshotFrames"/> as a PNG and quits.
/// </summary>
public sealed record HostOptions
{
    public string Title { get; init; } = "Blastgrid";
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public bool Fullscreen { get; init; }
    public bool VSync { get; init; } = true;
    public string? ScreenshotPath { get; init; }
    public int ScreenshotFrames { get; init; } = 90;

    /// <summary>
    /// One update of exactly 1/60 s before every drawn frame, however slow drawing is, so that a screenshot or an
    /// input script sees the same game on any machine.
    /// </summary>
    public bool LockstepFrames { get; init; }

    /// <summary>Font files from the settings; null looks for system fonts.</summary>
    public FontPaths? Fonts { get; init; }

    /// <summary>
    /// When the process started, as a <see cref="Stopwatch"/> timestamp, for the time to the first frame;
    /// the default is when these options were made, so a caller that measures from earlier passes its own.
    /// </summary>
    public long StartTimestamp { get; init; } = Stopwatch.GetTimestamp();
}
