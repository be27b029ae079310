namespace Blastgrid.Engine.Audio;

public enum SynthWave
{
    Sine,
    Square,
    Triangle,
    Saw,

    /// <summary>A new random level each cycle, so the frequency sets how bright the noise is.</summary>
    Noise,
}

/// <summary>
/// Loudness over a sound's life: rise for <see cref="Attack"/> seconds, fall for <see cref="Decay"/> seconds to
/// the <see cref="Sustain"/> level (0 to 1), and fade out over the last <see cref="Release"/> seconds.
/// </summary>
public sealed record SynthEnvelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>Full level with ramps just long enough to avoid clicks.</summary>
    public static readonly SynthEnvelope Flat = new(0.002f, 0f, 1f, 0.005f);

    /// <summary>A short hit that dies away, for plucked notes and drums.</summary>
    public static readonly SynthEnvelope Pluck = new(0.002f, 0.15f, 0.2f, 0.05f);

    /// <summary>The level at <paramref name="time"/> seconds into a sound lasting <paramref name="duration"/>.</summary>
    public float LevelAt(float time, float duration)
    {
        var release = Math.Clamp(Release, 0f, duration);
        var gate = duration - release;
        if (time < gate)
        {
            return Held(time);
        }
        return release > 0 ? Held(gate) * Math.Max(0f, duration - time) / release : 0f;
    }

    private float Held(float time)
    {
        if (time < Attack)
        {
            return time / Attack;
        }
        if (time < Attack + Decay)
        {
            return 1f - (1f - Sustain) * (time - Attack) / Decay;
        }
        return Sustain;
    }
}

/// <summary>
/// One voice of a sound: a wave at <see cref="Frequency"/> Hz lasting <see cref="Duration"/> seconds (release
/// included), optionally sweeping to <see cref="EndFrequency"/>, shaped by <see cref="Envelope"/>, and
/// softened by a low-pass filter at <see cref="LowPass"/> Hz. Sounds mix several layers.
/// </summary>
public sealed record SynthLayer(SynthWave Wave, float Frequency, float Duration)
{
    /// <summary>Where the pitch sweeps to, exponentially; 0 keeps the pitch.</summary>
    public float EndFrequency { get; init; }

    public SynthEnvelope Envelope { get; init; } = SynthEnvelope.Flat;

    /// <summary>Relative loudness in the mix.</summary>
    public float Volume { get; init; } = 1f;

    /// <summary>Seconds of silence before this layer starts.</summary>
    public float Delay { get; init; }

    /// <summary>Cutoff of a one-pole low-pass filter in Hz; 0 leaves the wave as it is.</summary>
    public float LowPass { get; init; }

    /// <summary>The fraction of each cycle a square wave spends high.</summary>
    public float DutyCycle { get; init; } = 0.5f;

    /// <summary>Seeds the noise, so the same recipe always gives the same sound.</summary>
    public int Seed { get; init; } = 1;
}
