namespace Blastgrid.Engine.Audio;

/// <summary>A sound as 16-bit PCM samples, interleaved when stereo.</summary>
public sealed class AudioClip(string name, short[] samples, int sampleRate, int channels = 1)
{
    public string Name { get; } = name;
    public short[] Samples { get; } = samples;
    public int SampleRate { get; } = sampleRate;
    public int Channels { get; } = channels;
    public float LengthSeconds => Samples.Length / (float)(SampleRate * Channels);

    /// <summary>Set by the audio backend when it has prepared the clip for playing.</summary>
    internal object? BackendHandle { get; set; }
}
