namespace Blastgrid.Engine.Audio;

/// <summary>A sound that plays on the device; the backend's handle to it.</summary>
public interface IVoice
{
    bool IsPlaying { get; }

    float Volume { set; }

    void Stop();
}

/// <summary>What a sound backend offers. A machine without an audio device gets a silent backend.</summary>
public interface IAudioBackend
{
    IVoice Play(AudioClip clip, float volume, bool loop);
}

/// <summary>Plays clips through the backend; with no device everything is silent.</summary>
public sealed class AudioSystem(IAudioBackend backend)
{
    public IAudioBackend Backend { get; set; } = backend;

    /// <summary>Multiplies every volume; 0 silences the game.</summary>
    public float MasterVolume { get; set; } = 1;

    public IVoice Play(AudioClip clip, float volume = 1, bool loop = false) =>
        Backend.Play(clip, Math.Clamp(volume * MasterVolume, 0, 1), loop);
}

/// <summary>A backend that plays nothing: headless runs and machines without sound.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    public IVoice Play(AudioClip clip, float volume, bool loop) => new SilentVoice();

    private sealed class SilentVoice : IVoice
    {
        public bool IsPlaying => false;
        public float Volume { set { } }
        public void Stop() { }
    }
}
