using Blastgrid.Engine.Assets;
using Blastgrid.Engine.Audio;

namespace Blastgrid.Scenes.Sound;

/// <summary>The game's sounds and music, synthesized on first use and then kept by the resources.</summary>
public static class SoundCatalog
{
    public const string kClick = "ui_click";
    public const string kMenuMusic = "music_menu";

    public static void Install(Resources resources) => resources.AddLoader(Load);

    public static AudioClip? Load(string name) => name switch
    {
        kClick => Synth.Render(kClick, 0.6f,
            new SynthLayer(SynthWave.Triangle, 1400, 0.05f) { EndFrequency = 700, Envelope = SynthEnvelope.Pluck },
            new SynthLayer(SynthWave.Noise, 6000, 0.02f) { Volume = 0.25f, Envelope = SynthEnvelope.Pluck }),
        kMenuMusic => MusicSequencer.Render(MenuTune(), 0.5f),
        _ => null,
    };

    /// <summary>A bouncy loop in A minor: bass, lead and a light beat, 16 bars at 112 beats a minute.</summary>
    private static MusicTune MenuTune()
    {
        const string bassBar = "A2 . A2 . E2 . A2 . | F2 . F2 . C3 . F2 . | G2 . G2 . D3 . G2 . | E2 . E2 . B2 . E2 G#2 |";
        const string lead = "A4 - C5 E5 - D5 C5 - | A4 - - . F4 G4 A4 . | B4 - D5 G5 - F5 E5 D5 | E5 - - - B4 - G#4 - |"
            + " A4 - C5 E5 - A5 G5 E5 | F5 - E5 D5 - C5 A4 . | G4 A4 B4 D5 - C5 B4 G4 | A4 - - - - - . . |";
        var bass = new SynthLayer(SynthWave.Triangle, 0, 0.3f) { Envelope = SynthEnvelope.Pluck, Volume = 0.9f, LowPass = 900 };
        var voice = new SynthLayer(SynthWave.Square, 0, 0.3f) { Envelope = new SynthEnvelope(0.005f, 0.1f, 0.5f, 0.06f), Volume = 0.28f, LowPass = 2800, DutyCycle = 0.3f };
        var kick = new SynthLayer(SynthWave.Sine, 120, 0.12f) { EndFrequency = 45, Envelope = SynthEnvelope.Pluck, Volume = 0.9f };
        var hat = new SynthLayer(SynthWave.Noise, 9000, 0.04f) { Envelope = SynthEnvelope.Pluck, Volume = 0.18f };
        return new MusicTune(kMenuMusic, 112, 64,
        [
            new MusicTrack(bass, MusicSequencer.Melody(bassBar + " " + bassBar)),
            new MusicTrack(voice, MusicSequencer.Melody(lead)),
            new MusicTrack(kick, MusicSequencer.Steps(string.Concat(Enumerable.Repeat("X...x...X...x...", 16)))),
            new MusicTrack(hat, MusicSequencer.Steps(string.Concat(Enumerable.Repeat("..x...x...x...xx", 16)))),
        ]);
    }
}
