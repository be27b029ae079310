/*
 * Turns clip names into audio made in code, with no sound files behind them. Install registers
 * Load with the resources, and a request for one of the names below then ends in Load. Effects are
 * mixed there from a few SynthLayers, while the two music names go through a tune built from note
 * strings and drum patterns.
 */
using Blastgrid.Engine.Assets;
using Blastgrid.Engine.Audio;

namespace Blastgrid.Scenes.Sound;

/// <summary>The game's sounds and music, synthesized on first use and then kept by the resources.</summary>
public static class SoundCatalog
{
    /// <summary>
    /// These names are the lookup keys as well as the names given to the rendered effects and
    /// tunes, so callers should use the constants rather than repeat the strings.
    /// </summary>
    public const string kClick = "ui_click";
    public const string kMenuMusic = "music_menu";
    public const string kMatchMusic = "music_match";
    public const string kExplosion = "bomb_explosion";
    public const string kPlaceBomb = "bomb_place";
    public const string kPickUp = "powerup_pick";

    /// <summary>
    /// Only registers the loader and renders nothing. It has to run before the first request for a
    /// clip, such as those in the Start methods of the menu components.
    /// </summary>
    public static void Install(Resources resources) => resources.AddLoader(Load);

    /// <summary>
    /// Renders afresh on each call, so keeping the result is left to the resources; an unknown name
    /// gives null. Effects stack layers with different jobs: the explosion has a long noise tail, a
    /// sine falling from 90 to 35 and a short burst for the attack. In the pick-up sound the second
    /// tone starts at 0.07, just before the first ends at 0.08, so the two run together without a
    /// gap.
    /// </summary>
    public static AudioClip? Load(string name) => name switch
    {
        kClick => Synth.Render(kClick, 0.6f,
            new SynthLayer(SynthWave.Triangle, 1400, 0.05f) { EndFrequency = 700, Envelope = SynthEnvelope.Pluck },
            new SynthLayer(SynthWave.Noise, 6000, 0.02f) { Volume = 0.25f, Envelope = SynthEnvelope.Pluck }),
        kMenuMusic => MusicSequencer.Render(MenuTune(), 0.5f),
        kMatchMusic => MusicSequencer.Render(MatchTune(), 0.5f),
        kExplosion => Synth.Render(kExplosion, 0.9f,
            new SynthLayer(SynthWave.Noise, 2400, 0.9f) { Envelope = new SynthEnvelope(0.002f, 0.35f, 0.25f, 0.4f), LowPass = 1800 },
            new SynthLayer(SynthWave.Sine, 90, 0.6f) { EndFrequency = 35, Envelope = SynthEnvelope.Pluck, Volume = 0.9f },
            new SynthLayer(SynthWave.Noise, 8000, 0.08f) { Envelope = SynthEnvelope.Pluck, Volume = 0.4f }),
        kPlaceBomb => Synth.Render(kPlaceBomb, 0.6f,
            new SynthLayer(SynthWave.Sine, 220, 0.12f) { EndFrequency = 110, Envelope = SynthEnvelope.Pluck },
            new SynthLayer(SynthWave.Noise, 3000, 0.03f) { Envelope = SynthEnvelope.Pluck, Volume = 0.3f }),
        kPickUp => Synth.Render(kPickUp, 0.6f,
            new SynthLayer(SynthWave.Square, 660, 0.08f) { Envelope = SynthEnvelope.Pluck, DutyCycle = 0.25f, Volume = 0.5f },
            new SynthLayer(SynthWave.Square, 990, 0.12f) { Delay = 0.07f, Envelope = SynthEnvelope.Pluck, DutyCycle = 0.25f, Volume = 0.5f }),
        _ => null,
    };

    /// <summary>A driving loop in E minor for matches: 8 bars at 132 beats a minute.</summary>
    private static MusicTune MatchTune()
    {
        // Four bars of eight entries each. Both strings are joined to themselves below, which
        // gives the eight bars of the loop.
        const string bass = "E2 E2 . E2 G2 . E2 A2 | E2 E2 . E2 D2 . B1 D2 | C2 C2 . C2 E2 . C2 G2 | D2 D2 . D2 F#2 . D2 B1 |";
        const string lead = "B4 - G4 - E4 - G4 A4 | B4 - D5 - B4 - A4 G4 | C5 - - B4 A4 - G4 - | F#4 - A4 - B4 - - - |";
        // The two voices have frequency 0, unlike the drums, because their pitches come from the
        // note strings.
        var bassVoice = new SynthLayer(SynthWave.Saw, 0, 0.2f) { Envelope = SynthEnvelope.Pluck, Volume = 0.6f, LowPass = 700 };
        var leadVoice = new SynthLayer(SynthWave.Square, 0, 0.25f) { Envelope = new SynthEnvelope(0.005f, 0.08f, 0.45f, 0.05f), Volume = 0.22f, LowPass = 2400, DutyCycle = 0.25f };
        var kick = new SynthLayer(SynthWave.Sine, 130, 0.12f) { EndFrequency = 40, Envelope = SynthEnvelope.Pluck, Volume = 0.9f };
        var snare = new SynthLayer(SynthWave.Noise, 4000, 0.1f) { Envelope = SynthEnvelope.Pluck, Volume = 0.35f, LowPass = 5000 };
        var hat = new SynthLayer(SynthWave.Noise, 9000, 0.03f) { Envelope = SynthEnvelope.Pluck, Volume = 0.15f };
        // 32 beats are 8 bars of 4, about 14.5 seconds at 132 a minute. The melodies have 64
        // entries, two to a beat, and the drums 8 × 16 = 128 steps, four to a beat. The kick
        // therefore falls on each beat and the snare on the second and fourth. A changed pattern
        // must keep these counts to stay in step.
        return new MusicTune(kMatchMusic, 132, 32,
        [
            new MusicTrack(bassVoice, MusicSequencer.Melody(bass + " " + bass)),
            new MusicTrack(leadVoice, MusicSequencer.Melody(lead + " " + lead)),
            new MusicTrack(kick, MusicSequencer.Steps(string.Concat(Enumerable.Repeat("X...X...X...X...", 8)))),
            new MusicTrack(snare, MusicSequencer.Steps(string.Concat(Enumerable.Repeat("....X.......X...", 8)))),
            new MusicTrack(hat, MusicSequencer.Steps(string.Concat(Enumerable.Repeat("x.x.x.x.x.x.x.xx", 8)))),
        ]);
    }

    /// <summary>A bouncy loop in A minor: bass, lead and a light beat, 16 bars at 112 beats a minute.</summary>
    private static MusicTune MenuTune()
    {
        // Four bars, doubled below to match the eight bars written out in the lead.
        const string bassBar = "A2 . A2 . E2 . A2 . | F2 . F2 . C3 . F2 . | G2 . G2 . D3 . G2 . | E2 . E2 . B2 . E2 G#2 |";
        const string lead = "A4 - C5 E5 - D5 C5 - | A4 - - . F4 G4 A4 . | B4 - D5 G5 - F5 E5 D5 | E5 - - - B4 - G#4 - |"
            + " A4 - C5 E5 - A5 G5 E5 | F5 - E5 D5 - C5 A4 . | G4 A4 B4 D5 - C5 B4 G4 | A4 - - - - - . . |";
        var bass = new SynthLayer(SynthWave.Triangle, 0, 0.3f) { Envelope = SynthEnvelope.Pluck, Volume = 0.9f, LowPass = 900 };
        var voice = new SynthLayer(SynthWave.Square, 0, 0.3f) { Envelope = new SynthEnvelope(0.005f, 0.1f, 0.5f, 0.06f), Volume = 0.28f, LowPass = 2800, DutyCycle = 0.3f };
        var kick = new SynthLayer(SynthWave.Sine, 120, 0.12f) { EndFrequency = 45, Envelope = SynthEnvelope.Pluck, Volume = 0.9f };
        var hat = new SynthLayer(SynthWave.Noise, 9000, 0.04f) { Envelope = SynthEnvelope.Pluck, Volume = 0.18f };
        // Each drum string is one bar of 16 steps. The kick takes steps 0, 4, 8 and 12, and the
        // hat falls halfway between them, with one extra hit on the last step leading into the
        // next bar.
        return new MusicTune(kMenuMusic, 112, 64,
        [
            new MusicTrack(bass, MusicSequencer.Melody(bassBar + " " + bassBar)),
            new MusicTrack(voice, MusicSequencer.Melody(lead)),
            new MusicTrack(kick, MusicSequencer.Steps(string.Concat(Enumerable.Repeat("X...x...X...x...", 16)))),
            new MusicTrack(hat, MusicSequencer.Steps(string.Concat(Enumerable.Repeat("..x...x...x...xx", 16)))),
        ]);
    }
}
