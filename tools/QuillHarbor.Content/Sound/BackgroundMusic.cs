namespace QuillHarbor.Content.Sound;

/// <summary>
/// The calm background loop: sixteen bars at 60 beats a minute over a gentle F major progression, with soft
/// pads, a slow bass and a sparse mallet tune. Every note that runs past the end is wrapped round to the
/// start, so the last sample leads straight into the first and the loop has no seam.
/// </summary>
public static class BackgroundMusic
{
    public const string Name = "background_music";

    /// <summary>Quieter than the effects, so the letters and verdicts stay on top.</summary>
    public const double LoudnessDb = -21;

    private const double BeatSeconds = 1.0;
    private const int BeatsPerBar = 4;
    private const int BarsPerChord = 2;
    private const uint TuneSeed = 0x51A7E5u;

    /// <summary>Chord tones (MIDI notes) of each two-bar step: Fmaj7, Dm7, B♭maj7, C6, Fmaj7, Am7, B♭maj7, Csus4.</summary>
    private static readonly int[][] Chords =
    [
        [53, 57, 60, 64],
        [50, 57, 60, 65],
        [46, 58, 62, 65],
        [48, 57, 60, 64],
        [53, 57, 60, 64],
        [45, 55, 60, 64],
        [46, 58, 62, 65],
        [48, 55, 60, 65],
    ];

    /// <summary>F major pentatonic around the fifth octave: the tune can wander without a sour note.</summary>
    private static readonly int[] TuneNotes = [69, 72, 74, 77, 79, 81, 84];

    public static double LengthSeconds => Chords.Length * BarsPerChord * BeatsPerBar * BeatSeconds;

    public static ClipRecipe Recipe { get; } = new(Name, Render, LoudnessDb);

    public static float[] Render()
    {
        var buffer = new float[(int)Math.Round(LengthSeconds * Synth.SampleRate)];
        var chordSeconds = BarsPerChord * BeatsPerBar * BeatSeconds;
        var noise = new NoiseSource(TuneSeed);
        var tuneIndex = 3;
        for (var c = 0; c < Chords.Length; c++)
        {
            var start = c * chordSeconds;
            var chord = Chords[c];
            AddPad(buffer, chord, start, chordSeconds);
            AddBass(buffer, chord[0], start, chordSeconds);
            tuneIndex = AddTune(buffer, chord, start, chordSeconds, noise, tuneIndex);
        }

        return buffer;
    }

    private static void AddPad(float[] buffer, int[] chord, double start, double length)
    {
        for (var i = 1; i < chord.Length; i++)
        {
            Synth.Add(buffer, new Tone
            {
                Frequency = Synth.NoteFrequency(chord[i]),
                Start = start,
                // The pad overlaps the next chord a little so the change is a cross-fade, not a gap.
                Duration = length + 1.2,
                Attack = 1.4,
                Release = 1.8,
                Level = 0.16,
                Vibrato = 0.0015,
                Partials = Tone.Soft,
            }, wrap: true);
        }
    }

    private static void AddBass(float[] buffer, int root, double start, double length)
    {
        var halfBar = BeatsPerBar / 2 * BeatSeconds;
        for (var t = 0.0; t < length - 1e-9; t += halfBar)
        {
            Synth.Add(buffer, new Tone
            {
                Frequency = Synth.NoteFrequency(root - 12),
                Start = start + t,
                Duration = halfBar + 0.6,
                Attack = 0.03,
                Decay = 1.1,
                Release = 0.5,
                Level = 0.42,
                Partials = Tone.Soft,
            }, wrap: true);
        }
    }

    private static int AddTune(float[] buffer, int[] chord, double start, double length, NoiseSource noise, int index)
    {
        var step = BeatSeconds / 2;
        var steps = (int)Math.Round(length / step);
        for (var s = 0; s < steps; s++)
        {
            var onBeat = s % 2 == 0;
            var chance = onBeat ? 0.55 : 0.25;
            if ((noise.Next() + 1) / 2 > chance)
            {
                continue;
            }

            // A small random walk over the scale keeps the tune singable; on the beat it leans to a chord tone.
            var move = (int)Math.Round(noise.Next() * 2);
            index = Math.Clamp(index + move, 0, TuneNotes.Length - 1);
            var note = TuneNotes[index];
            if (onBeat)
            {
                note = NearestChordTone(note, chord);
            }

            Synth.Add(buffer, new Tone
            {
                Frequency = Synth.NoteFrequency(note),
                Start = start + s * step,
                Duration = 1.6,
                Attack = 0.006,
                Decay = 0.55,
                Release = 0.3,
                Level = onBeat ? 0.3 : 0.22,
                Partials = Tone.Mallet,
            }, wrap: true);
        }

        return index;
    }

    private static int NearestChordTone(int note, int[] chord)
    {
        var best = note;
        var bestDistance = int.MaxValue;
        foreach (var tone in chord)
        {
            for (var octave = -2; octave <= 3; octave++)
            {
                var candidate = tone + 12 * octave;
                var distance = Math.Abs(candidate - note);
                if (distance < bestDistance)
                {
                    best = candidate;
                    bestDistance = distance;
                }
            }
        }

        return best;
    }
}
