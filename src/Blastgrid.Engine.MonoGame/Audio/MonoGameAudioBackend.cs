using System.Buffers.Binary;
using Blastgrid.Engine.Audio;
using Blastgrid.Engine.Platform;
using Microsoft.Xna.Framework.Audio;

namespace Blastgrid.Engine.MonoGame.Audio;

/// <summary>
/// Plays clips through MonoGame (OpenAL). Machines without an audio device, such as servers and CI, are
/// common: the first failure to reach the device turns sound off for the rest of the run.
/// </summary>
public sealed class MonoGameAudioBackend : IAudioBackend
{
    // Marks a clip that failed once, so that it is reported once.
    private static readonly object s_Unplayable = new();

    private readonly List<MonoGameVoice> m_Voices = [];
    private bool m_Off;

    private Log? m_Log;
    private string? m_UntoldWarning;

    /// <summary>
    /// Where warnings go. The host sets it once the runtime exists; a warning from before (a sound played
    /// while the runtime was being built) is written when it is set.
    /// </summary>
    public Log? Log
    {
        get => m_Log;
        set
        {
            m_Log = value;
            if (value is not null && m_UntoldWarning is { } warning)
            {
                m_UntoldWarning = null;
                value.Warning(warning);
            }
        }
    }

    public bool IsOff => m_Off;

    public IVoice Play(AudioClip clip, float volume, bool loop)
    {
        if (m_Off || clip.Samples.Length == 0 || clip.BackendHandle == s_Unplayable)
        {
            return SilentVoice.Instance;
        }
        SoundEffectInstance instance;
        try
        {
            instance = Effect(clip).CreateInstance();
        }
        catch (ArgumentException e)
        {
            // A clip the device cannot take (odd rate or channel count) is silenced alone.
            Warn($"sound '{clip.Name}' cannot be played: {e.Message}");
            clip.BackendHandle = s_Unplayable;
            return SilentVoice.Instance;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            TurnOff(e);
            return SilentVoice.Instance;
        }
        try
        {
            instance.IsLooped = loop;
            instance.Volume = Math.Clamp(volume, 0, 1);
            instance.Play();
        }
        catch (InstancePlayLimitException)
        {
            instance.Dispose();
            return SilentVoice.Instance;
        }
        var voice = new MonoGameVoice(instance);
        ForgetFinished();
        m_Voices.Add(voice);
        return voice;
    }

    private static SoundEffect Effect(AudioClip clip)
    {
        if (clip.BackendHandle is SoundEffect cached && !cached.IsDisposed)
        {
            return cached;
        }
        var channels = clip.Channels switch
        {
            1 => AudioChannels.Mono,
            2 => AudioChannels.Stereo,
            _ => throw new ArgumentException($"{clip.Channels} channels (only mono and stereo play)"),
        };
        var effect = new SoundEffect(Pcm(clip.Samples), clip.SampleRate, channels) { Name = clip.Name };
        clip.BackendHandle = effect;
        return effect;
    }

    /// <summary>16-bit samples as little-endian bytes, as SoundEffect takes them.</summary>
    private static byte[] Pcm(short[] samples)
    {
        var bytes = new byte[samples.Length * 2];
        if (BitConverter.IsLittleEndian)
        {
            Buffer.BlockCopy(samples, 0, bytes, 0, bytes.Length);
            return bytes;
        }
        for (var i = 0; i < samples.Length; i++)
        {
            BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(i * 2), samples[i]);
        }
        return bytes;
    }

    private void TurnOff(Exception e)
    {
        m_Off = true;
        Warn($"no audio device: sound is off ({e.GetType().Name}: {e.Message})");
    }

    private void Warn(string message)
    {
        if (m_Log is null)
        {
            m_UntoldWarning ??= message;
        }
        else
        {
            m_Log.Warning(message);
        }
    }

    /// <summary>Frees the device voices of sounds that ended on their own.</summary>
    private void ForgetFinished()
    {
        for (var i = m_Voices.Count - 1; i >= 0; i--)
        {
            if (!m_Voices[i].IsPlaying)
            {
                m_Voices[i].Stop();
                m_Voices.RemoveAt(i);
            }
        }
    }
}
