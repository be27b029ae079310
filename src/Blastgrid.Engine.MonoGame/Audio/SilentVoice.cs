using Blastgrid.Engine.Audio;

namespace Blastgrid.Engine.MonoGame.Audio;

/// <summary>The voice handed out when sound is off.</summary>
internal sealed class SilentVoice : IVoice
{
    public static readonly SilentVoice Instance = new();

    public bool IsPlaying => false;
    public float Volume { set { } }
    public void Stop() { }
}
