/*
 * Steps a host frame by frame, timing each step in microseconds, and keeps the sorted times for
 * percentile lookups. At least one frame is needed, as the percentiles index into the array.
 */
using System.Diagnostics;
using Blastgrid.Engine.Hosting;

namespace Blastgrid.Bench;

/// <summary>Wall time of each of a run of headless frames, sorted, and the bytes they allocated.</summary>
public sealed class FrameTimes
{
    private FrameTimes(double[] sorted, double allocatedKbPerFrame)
    {
        Sorted = sorted;
        AllocatedKbPerFrame = allocatedKbPerFrame;
    }

    public double[] Sorted { get; }
    public double AllocatedKbPerFrame { get; }

    public double P50 => Sorted[Sorted.Length / 2];
    /// <summary>
    /// With 3000 frames this is index 2970, which leaves 29 slower frames above it.
    /// </summary>
    public double P99 => Sorted[(int)(Sorted.Length * 0.99)];
    public double Max => Sorted[^1];

    public static FrameTimes Measure(HeadlessHost host, int frames)
    {
        // Allocated before the byte counter is read, so the array itself is not charged to the
        // frames.
        var times = new double[frames];
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var f = 0; f < frames; f++)
        {
            var start = Stopwatch.GetTimestamp();
            host.Step();
            times[f] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
        }
        var allocatedKb = (GC.GetAllocatedBytesForCurrentThread() - allocatedBefore) / 1024.0 / frames;
        Array.Sort(times);
        return new FrameTimes(times, allocatedKb);
    }
}
