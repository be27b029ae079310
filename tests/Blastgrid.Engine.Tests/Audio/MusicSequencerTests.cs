/*
 * Renders short tunes and checks the samples, then checks the text notations for pitches, melodies
 * and drum patterns. Melody and Steps turn text into notes timed in beats, and Render mixes the
 * tracks into one mono clip whose length is a whole number of beats, so that it can loop. The loop
 * test borrows SynthTests.UpwardCrossings to measure pitch.
 */
using Blastgrid.Engine.Audio;

namespace Blastgrid.Engine.Tests.Audio;

public sealed class MusicSequencerTests
{
    private static readonly SynthLayer Lead = new(SynthWave.Triangle, 440, 1f) { Envelope = SynthEnvelope.Pluck };
    private static readonly SynthLayer Kick = new(SynthWave.Sine, 150, 1f) { EndFrequency = 50, Envelope = SynthEnvelope.Pluck };

    /// <summary>
    /// Samples per beat is 44100 * 60 / bpm, rounded: 130 bpm gives 20353.85, so 20354. The tune's
    /// beats alone set the clip length, although the melodies span 8 beats and the drum pattern 4.
    /// </summary>
    [Theory]
    [InlineData(120f, 8, 22050)]
    [InlineData(100f, 4, 26460)]
    [InlineData(130f, 16, 20354)]
    public void ATuneLastsExactlyItsBeatsAndNeverClips(float bpm, int beats, int samplesPerBeat)
    {
        var tune = new MusicTune("theme", bpm, beats,
        [
            new MusicTrack(Lead, MusicSequencer.Melody("C4 E4 G4 - C5 - - . | A3 C4 E4 - A4 - - .")),
            new MusicTrack(Lead with { Wave = SynthWave.Saw, LowPass = 600 }, MusicSequencer.Melody("C2 - - - A1 - - -", stepBeats: 1)),
            new MusicTrack(Kick, MusicSequencer.Steps("X...x...X...x.x.")),
        ]);

        var clip = MusicSequencer.Render(tune);

        Assert.Equal(samplesPerBeat, MusicSequencer.SamplesPerBeat(bpm));
        Assert.Equal((beats * samplesPerBeat, 44100, 1), (clip.Samples.Length, clip.SampleRate, clip.Channels));
        // The lower bound of 1 rules out a silent clip. The cast to int matters because Math.Abs
        // throws on the lowest short.
        Assert.InRange(clip.Samples.Max(s => Math.Abs((int)s)), 1, (int)(short.MaxValue * 0.95));
    }

    [Fact]
    public void ANoteRingingPastTheEndCarriesOnAtTheStart()
    {
        var tune = new MusicTune("loop", 120, 4, [new MusicTrack(Lead with { Envelope = SynthEnvelope.Flat }, [new MusicNote(3.5f, 1f, 69)])]);

        var samples = MusicSequencer.Render(tune).Samples;

        var beat = MusicSequencer.SamplesPerBeat(120);
        // The note starts at beat 3.5 and lasts 1 beat in a 4-beat tune, so its second half wraps
        // to beats 0 to 0.5 and the stretch between stays silent.
        Assert.All(samples[(beat / 2)..(beat * 7 / 2)], s => Assert.Equal(0, s));
        Assert.Equal(0, samples[beat * 7 / 2]);
        // Pitch 69 is 440 Hz, and half a beat at 120 bpm lasts 0.25 s, which makes about 110
        // cycles.
        Assert.InRange(SynthTests.UpwardCrossings(samples[..(beat / 2)]), 108, 112);
        Assert.True(samples[..(beat / 2 - 300)].Max(s => Math.Abs((int)s)) > short.MaxValue / 2);
    }

    /// <summary>
    /// The number is 12 * (octave + 1) plus the semitone, so F#2 is 36 + 6 = 42. Cb4 counts down
    /// from C4 to 59 and keeps octave 4 in its name.
    /// </summary>
    [Theory]
    [InlineData("C4", 60)]
    [InlineData("A4", 69)]
    [InlineData("F#2", 42)]
    [InlineData("Bb3", 58)]
    [InlineData("Cb4", 59)]
    [InlineData("e0", 16)]
    public void NoteNamesGiveMidiNumbers(string name, int pitch) => Assert.Equal(pitch, MusicSequencer.Pitch(name));

    [Theory]
    [InlineData("")]
    [InlineData("H2")]
    [InlineData("C")]
    [InlineData(".4")]
    [InlineData("C#")]
    [InlineData("C-1")]
    public void BadNoteNamesAreRefused(string name) => Assert.Throws<FormatException>(() => MusicSequencer.Pitch(name));

    [Fact]
    public void MelodiesAndDrumPatternsBecomeNotes()
    {
        // A step is half a beat, '-' lengthens the note before it, '.' is a rest and '|' takes no
        // time, so E4 starts at 1.5.
        Assert.Equal(
            [new MusicNote(0f, 1f, 60), new MusicNote(1.5f, 0.5f, 64), new MusicNote(2f, 0.5f, 67)],
            MusicSequencer.Melody("C4 - . | E4 G4"));
        // Drum steps are a quarter beat. 'X' plays at volume 1 and 'x' at 0.6, and here '-' adds
        // no length.
        Assert.Equal(
            [new MusicNote(0f, 0.25f, null, 1f), new MusicNote(0.5f, 0.25f, null, 0.6f)],
            MusicSequencer.Steps("X.|x-"));
        Assert.Throws<FormatException>(() => MusicSequencer.Steps("X?"));
    }
}
