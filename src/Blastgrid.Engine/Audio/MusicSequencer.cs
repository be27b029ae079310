using System.Globalization;

namespace Blastgrid.Engine.Audio;

/// <summary>A note starting at <see cref="Beat"/> and lasting <see cref="Beats"/>; no pitch plays the voice's own (drums).</summary>
public sealed record MusicNote(float Beat, float Beats, int? Pitch = null, float Velocity = 1f);

/// <summary>Notes played by one voice; the voice's frequency and duration are replaced by each note's.</summary>
public sealed record MusicTrack(SynthLayer Voice, IReadOnlyList<MusicNote> Notes);

/// <summary>A loop of <see cref="Beats"/> beats at <see cref="Bpm"/>.</summary>
public sealed record MusicTune(string Name, float Bpm, int Beats, IReadOnlyList<MusicTrack> Tracks);

/// <summary>
/// Renders a tune to one clip that loops without a seam: the clip is exactly <see cref="MusicTune.Beats"/>
/// beats of a whole number of samples each, and notes that ring past the end are folded back into the start.
/// </summary>
public static class MusicSequencer
{
    /// <summary>Whole samples per beat; the tempo is rounded by well under a tenth of a percent for this.</summary>
    public static int SamplesPerBeat(float bpm)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(bpm);
        return (int)Math.Round(Synth.SampleRate * 60.0 / bpm);
    }

    public static AudioClip Render(MusicTune tune, float peak = Synth.DefaultPeak)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(tune.Beats);
        var samplesPerBeat = SamplesPerBeat(tune.Bpm);
        var secondsPerBeat = samplesPerBeat / (float)Synth.SampleRate;
        var mix = new float[tune.Beats * samplesPerBeat];
        foreach (var track in tune.Tracks)
        {
            var voice = track.Voice;
            foreach (var note in track.Notes)
            {
                var frequency = note.Pitch is { } pitch ? Frequency(pitch) : voice.Frequency;
                var layer = voice with
                {
                    Frequency = frequency,
                    EndFrequency = voice.EndFrequency > 0 && voice.Frequency > 0 ? voice.EndFrequency * frequency / voice.Frequency : 0f,
                    Duration = note.Beats * secondsPerBeat,
                    Volume = voice.Volume * note.Velocity,
                };
                var start = (int)Math.Round(note.Beat * samplesPerBeat);
                Synth.AddLayer(mix, ((start % mix.Length) + mix.Length) % mix.Length, layer, wrap: true);
            }
        }
        return new AudioClip(tune.Name, Synth.ToPcm(mix, peak), Synth.SampleRate);
    }

    /// <summary>The frequency of a MIDI note number; 69 is A4 at 440 Hz.</summary>
    public static float Frequency(int pitch) => 440f * MathF.Pow(2f, (pitch - 69) / 12f);

    /// <summary>The MIDI number of a note name such as "C4" (60), "F#2" or "Bb3".</summary>
    public static int Pitch(string name)
    {
        var letter = name.Length > 0 ? "C.D.EF.G.A.B".IndexOf(char.ToUpperInvariant(name[0])) : -1;
        var accidental = name.Length > 1 ? name[1] switch { '#' => 1, 'b' => -1, _ => 0 } : 0;
        var octaveText = name.Length > 0 ? name[(accidental == 0 ? 1 : 2)..] : "";
        if (letter < 0 || name[0] == '.' || !int.TryParse(octaveText, NumberStyles.None, CultureInfo.InvariantCulture, out var octave))
        {
            throw new FormatException($"'{name}' is not a note name like C4, F#2 or Bb3");
        }
        return (octave + 1) * 12 + letter + accidental;
    }

    /// <summary>
    /// A melody, one whitespace-separated step each: a note name starts a note, "-" holds the previous
    /// note one step longer, "." rests, and "|" (a bar line) is ignored.
    /// </summary>
    public static IReadOnlyList<MusicNote> Melody(string steps, float stepBeats = 0.5f)
    {
        var notes = new List<MusicNote>();
        var beat = 0f;
        foreach (var token in steps.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
        {
            switch (token)
            {
                case "|":
                    continue;
                case "-" when notes.Count > 0:
                    notes[^1] = notes[^1] with { Beats = notes[^1].Beats + stepBeats };
                    break;
                case "-" or ".":
                    break;
                default:
                    notes.Add(new MusicNote(beat, stepBeats, Pitch(token)));
                    break;
            }
            beat += stepBeats;
        }
        return notes;
    }

    /// <summary>A drum pattern, one character a step: "X" an accented hit, "x" a softer one, "." or "-" a rest; spaces and "|" are ignored.</summary>
    public static IReadOnlyList<MusicNote> Steps(string pattern, float stepBeats = 0.25f)
    {
        var notes = new List<MusicNote>();
        var beat = 0f;
        foreach (var step in pattern)
        {
            switch (step)
            {
                case ' ' or '|':
                    continue;
                case 'X':
                    notes.Add(new MusicNote(beat, stepBeats, Velocity: 1f));
                    break;
                case 'x':
                    notes.Add(new MusicNote(beat, stepBeats, Velocity: 0.6f));
                    break;
                case '.' or '-':
                    break;
                default:
                    throw new FormatException($"drum pattern '{pattern}': '{step}' is not a step (X, x, . or -)");
            }
            beat += stepBeats;
        }
        return notes;
    }
}
