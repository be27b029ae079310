/*
 * Wraps one SoundEffectInstance as an engine voice; Stop also disposes the instance, so the
 * members check IsDisposed first and a voice already stopped can still be used.
 */
using Blastgrid.Engine.Audio;
using Microsoft.Xna.Framework.Audio;

namespace Blastgrid.Engine.MonoGame.Audio;

/// <summary>One playing sound; it frees its device voice once stopped.</summary>
internal sealed class MonoGameVoice(SoundEffectInstance instance) : IVoice
{
    public bool IsPlaying => !instance.IsDisposed && instance.State == SoundState.Playing;

    public float Volume
    {
        set
        {
            if (!instance.IsDisposed)
            {
                // MonoGame throws for a volume outside 0 to 1.
                instance.Volume = Math.Clamp(value, 0, 1);
            }
        }
    }

    public void Stop()
    {
        if (!instance.IsDisposed)
        {
            instance.Stop();
            instance.Dispose();
        }
    }
}
