namespace Blastgrid.Engine.Audio;

/// <summary>
/// Renders sound effects from <see cref="SynthLayer"/> recipes into mono 16-bit clips at
/// <see cref="SampleRate"/>. The mix is scaled so its loudest sample sits at a set fraction of full
/// scale, which keeps headroom and makes every effect equally loud before the game's volume settings.
/// </summary>
public static class Synth
{
    public const int SampleRate = 44100;

    /// <summary>The loudest sample as a fraction of full scale, unless a caller asks for another.</summary>
    public const float DefaultPeak = 0.9f;

    public static AudioClip Render(string name, params SynthLayer[] layers) => Render(name, DefaultPeak, layers);

    public static AudioClip Render(string name, float peak, params SynthLayer[] layers)
    {
        var length = layers.Length == 0 ? 0 : layers.Max(l => SampleCount(l.Delay) + SampleCount(l.Duration));
        var mix = new float[length];
        foreach (var layer in layers)
        {
            AddLayer(mix, SampleCount(layer.Delay), layer, wrap: false);
        }
        return new AudioClip(name, ToPcm(mix, peak), SampleRate);
    }

    public static int SampleCount(float seconds) => (int)Math.Round(Math.Max(0f, seconds) * SampleRate);

    /// <summary>
    /// Adds a layer into <paramref name="mix"/> from sample <paramref name="start"/>. With <paramref name="wrap"/>
    /// the part past the end comes back in at the start, which is what makes a loop seamless.
    /// </summary>
    internal static void AddLayer(float[] mix, int start, SynthLayer layer, bool wrap)
    {
        if (mix.Length == 0)
        {
            return;
        }
        var count = SampleCount(layer.Duration);
        var random = layer.Wave == SynthWave.Noise ? new Random(layer.Seed) : null;
        var noise = NextNoise(random);
        var step = layer.EndFrequency > 0 && layer.Frequency > 0 && count > 0
            ? Math.Pow(layer.EndFrequency / layer.Frequency, 1.0 / count)
            : 1.0;
        var filter = layer.LowPass > 0 ? 1f - MathF.Exp(-2f * MathF.PI * layer.LowPass / SampleRate) : 1f;

        double frequency = layer.Frequency;
        double phase = 0;
        var filtered = 0f;
        for (var n = 0; n < count; n++)
        {
            var index = start + n;
            if (index >= mix.Length)
            {
                if (!wrap)
                {
                    break;
                }
                index %= mix.Length;
            }
            filtered += filter * (Wave(layer, (float)phase, noise) - filtered);
            mix[index] += filtered * layer.Envelope.LevelAt(n / (float)SampleRate, layer.Duration) * layer.Volume;

            phase += frequency / SampleRate;
            if (phase >= 1)
            {
                phase -= Math.Floor(phase);
                noise = NextNoise(random);
            }
            frequency *= step;
        }
    }

    /// <summary>Scales the mix so its peak is <paramref name="peak"/> of full scale, then rounds to 16 bits.</summary>
    internal static short[] ToPcm(float[] mix, float peak)
    {
        if (peak is <= 0f or > 1f)
        {
            throw new ArgumentOutOfRangeException(nameof(peak), peak, "the peak is a fraction of full scale, above 0 and at most 1");
        }
        var loudest = 0f;
        foreach (var sample in mix)
        {
            loudest = Math.Max(loudest, Math.Abs(sample));
        }
        var scale = loudest > 0 ? peak * short.MaxValue / loudest : 0f;
        var pcm = new short[mix.Length];
        for (var n = 0; n < mix.Length; n++)
        {
            pcm[n] = (short)Math.Clamp(MathF.Round(mix[n] * scale), -short.MaxValue, short.MaxValue);
        }
        return pcm;
    }

    // Sine, triangle and saw are shifted to start at 0 and rise, like the envelope.
    private static float Wave(SynthLayer layer, float phase, float noise) => layer.Wave switch
    {
        SynthWave.Sine => MathF.Sin(2f * MathF.PI * phase),
        SynthWave.Square => phase < layer.DutyCycle ? 1f : -1f,
        SynthWave.Triangle => 4f * MathF.Abs((phase + 0.75f) % 1f - 0.5f) - 1f,
        SynthWave.Saw => 2f * ((phase + 0.5f) % 1f) - 1f,
        SynthWave.Noise => noise,
        _ => 0f,
    };

    private static float NextNoise(Random? random) => random is null ? 0f : (float)(random.NextDouble() * 2 - 1);
}
