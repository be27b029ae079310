/*
 * Renders small sounds and checks length, level, pitch, filtering and noise by measuring the
 * samples. Most tests go through Synth.Render, which mixes layers into a 16-bit clip; the filter
 * test calls AddLayer to see the float mix itself. Pitch is measured by counting upward zero
 * crossings, about one per cycle.
 */
using Blastgrid.Engine.Audio;

namespace Blastgrid.Engine.Tests.Audio;

public sealed class SynthTests
{
    private const short Ceiling = (short)(short.MaxValue * 0.95);

    /// <summary>
    /// A layer ends at delay + duration, so 0.1 s + 0.25 s gives 4410 + 11025 samples. The second
    /// layer has no delay and half the duration, so it never sets the length.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.25f, 11025)]
    [InlineData(0.1f, 0.25f, 4410 + 11025)]
    [InlineData(0f, 1f / 44100, 1)]
    public void LengthIsTheLongestLayerWithItsDelay(float delay, float duration, int samples)
    {
        var clip = Synth.Render("blip",
            new SynthLayer(SynthWave.Square, 880, duration) { Delay = delay },
            new SynthLayer(SynthWave.Sine, 440, duration / 2));

        Assert.Equal((samples, 44100, 1), (clip.Samples.Length, clip.SampleRate, clip.Channels));
    }

    [Fact]
    public void ALoudMixIsScaledBelowClippingAndSilenceBeforeTheAttackStaysZero()
    {
        // The volumes add up to 8 * 4 + 9 = 41, far past full scale, so the mix has to be scaled
        // down.
        var layers = Enumerable.Range(0, 8)
            .Select(k => new SynthLayer(SynthWave.Square, 100 + k * 37, 0.3f) { Volume = 4, Delay = 0.05f })
            .Append(new SynthLayer(SynthWave.Noise, 8000, 0.2f) { Volume = 9, Delay = 0.05f, Envelope = new SynthEnvelope(0.05f, 0.05f, 0.5f, 0.05f) })
            .ToArray();

        var clip = Synth.Render("boom", layers);

        var peak = clip.Samples.Max(s => Math.Abs((int)s));
        // The lower bound matters too: scaling must leave the peak near the ceiling and not make
        // the sound needlessly quiet.
        Assert.InRange(peak, (int)(short.MaxValue * 0.85), Ceiling);
        var silence = Synth.SampleCount(0.05f);
        // 0.05 s is 2205 samples. The slice takes one more, as the first sample of the attack must
        // also be zero.
        Assert.All(clip.Samples[..(silence + 1)], s => Assert.Equal(0, s));
        Assert.Contains(clip.Samples[silence..(silence + 200)], s => s != 0);
    }

    [Theory]
    [InlineData(SynthWave.Sine)]
    [InlineData(SynthWave.Square)]
    [InlineData(SynthWave.Triangle)]
    [InlineData(SynthWave.Saw)]
    public void EachWaveCyclesAtItsFrequency(SynthWave wave)
    {
        // 441 Hz is exactly 100 samples per cycle at 44100. The range allows for a start at zero,
        // which doesn't count as a crossing.
        var clip = Synth.Render("tone", new SynthLayer(wave, 441, 1f));

        Assert.InRange(UpwardCrossings(clip.Samples), 439, 442);
    }

    [Fact]
    public void APitchSweepSpeedsUpTowardsItsEnd()
    {
        var samples = Synth.Render("rise", new SynthLayer(SynthWave.Sine, 200, 1f) { EndFrequency = 800 }).Samples;
        var quarter = samples.Length / 4;

        var start = UpwardCrossings(samples[..quarter]);
        var end = UpwardCrossings(samples[^quarter..]);

        // Exponential 200 -> 800 Hz: about 59 cycles in the first quarter second and 168 in the last.
        Assert.InRange(start, 55, 63);
        // The ranges also tell the curve's shape: a linear sweep would give about 69 and 181
        // cycles, outside both.
        Assert.InRange(end, 163, 173);
    }

    [Fact]
    public void TheLowPassDampsHighNotesAndPassesLowOnes()
    {
        static float SteadyPeak(float frequency)
        {
            var mix = new float[Synth.SampleRate / 2];
            Synth.AddLayer(mix, 0, new SynthLayer(SynthWave.Square, frequency, 0.5f) { LowPass = 300 }, wrap: false);
            // Takes the third quarter of the buffer, after the attack and the filter have settled
            // and before the sound ends.
            return mix[(mix.Length / 2)..(mix.Length * 3 / 4)].Max(Math.Abs);
        }

        // Half a cycle lasts 0.125 ms at 4000 Hz, too short for a 300 Hz filter to follow, but 25
        // ms at 20 Hz, enough to reach nearly full level.
        Assert.InRange(SteadyPeak(4000), 0f, 0.25f);
        Assert.InRange(SteadyPeak(20), 0.95f, 1f);
    }

    [Fact]
    public void NoiseDependsOnlyOnItsSeed()
    {
        var layer = new SynthLayer(SynthWave.Noise, 6000, 0.1f);

        // The clip names differ here while the samples match, so the difference in the next check
        // comes from the seed and not the name.
        Assert.Equal(Synth.Render("a", layer).Samples, Synth.Render("b", layer).Samples);
        Assert.NotEqual(Synth.Render("a", layer).Samples, Synth.Render("c", layer with { Seed = 2 }).Samples);
    }

    /// <summary>
    /// Counts steps from below zero to zero or above, so -1, 0, 1 counts once and a start at zero
    /// doesn't count. Fewer than two samples give 0.
    /// </summary>
    internal static int UpwardCrossings(short[] samples)
    {
        var count = 0;
        for (var n = 1; n < samples.Length; n++)
        {
            if (samples[n - 1] < 0 && samples[n] >= 0)
            {
                count++;
            }
        }
        return count;
    }
}
