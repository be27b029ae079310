/*
 * Plays sounds for a game object through the runtime's AudioSystem. Play keeps the voice it gets
 * back, so Stop, IsPlaying and later volume or mute changes act on it. PlayOneShot drops its
 * voice, so the sound runs on untouched by them.
 */
namespace Blastgrid.Engine.Audio;

/// <summary>Plays a clip for its object: music when looping, effects with <see cref="PlayOneShot"/>.</summary>
public sealed class AudioSource : Component
{
    private IVoice? m_Voice;
    private float m_Volume = 1;
    private bool m_Mute;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public bool PlayOnAwake { get; set; }

    public float Volume
    {
        get => m_Volume;
        set
        {
            m_Volume = Math.Clamp(value, 0, 1);
            ApplyVolume();
        }
    }

    public bool Mute
    {
        get => m_Mute;
        set
        {
            m_Mute = value;
            ApplyVolume();
        }
    }

    public bool IsPlaying => m_Voice?.IsPlaying ?? false;

    protected internal override void Start()
    {
        if (PlayOnAwake)
        {
            Play();
        }
    }

    public void Play()
    {
        // Stops the old voice before its reference is replaced; with no clip set, this is all Play
        // does.
        Stop();
        if (Clip is not null)
        {
            m_Voice = Audio.Play(Clip, m_Mute ? 0 : m_Volume, Loop);
        }
    }

    public void PlayOneShot(AudioClip clip, float volumeScale = 1)
    {
        if (!m_Mute)
        {
            Audio.Play(clip, m_Volume * volumeScale);
        }
    }

    public void Stop()
    {
        m_Voice?.Stop();
        m_Voice = null;
    }

    protected internal override void OnDisable() => Stop();

    private void ApplyVolume()
    {
        if (m_Voice is not null)
        {
            // Sets the voice directly, so it repeats the master scaling AudioSystem.Play applies:
            // 0.5 at master 0.5 gives 0.25.
            m_Voice.Volume = m_Mute ? 0 : m_Volume * Runtime.Audio.MasterVolume;
        }
    }
}
