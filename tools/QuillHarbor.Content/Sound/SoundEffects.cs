/*
 * Builds the list of short clip recipes and holds the code that synthesises each one. Build runs
 * once, when the class is initialised, and only pairs a name with a render function and a target
 * loudness; no audio is made until a recipe's Render is called, as SoundCommand does. Each render
 * function then allocates its own buffer, adds tones and noise to it through Synth, and returns it
 * for ClipLeveller to scale. Because that scaling covers the whole clip, the Level values in a
 * function set the balance between its layers, not the final loudness.
 */
namespace QuillHarbor.Content.Sound;

/// <summary>
/// Every short sound of the game. All effects share one loudness so none jumps out of the mix; the letter
/// sounds climb a major scale so a longer word sounds like it is going somewhere.
/// </summary>
public static class SoundEffects
{
    /// <summary>
    /// A target rather than a guarantee: ClipLeveller stops at its peak ceiling, so a clip with
    /// sharp peaks can end up quieter.
    /// </summary>
    public const double EffectLoudnessDb = -16;

    /// <summary>The letter sounds slide quietly back down, a little softer than the effects proper.</summary>
    public const double UnletterLoudnessDb = -20;

    /// <summary>
    /// Effects play on the effect player at volume 0.6 (−4.4 dB); clicks and coins play at full volume. The
    /// clips for full-volume players are made 4.4 dB softer so that all of them are heard at the same loudness.
    /// </summary>
    public static readonly double FullVolumeLoudnessDb = EffectLoudnessDb + 20 * Math.Log10(EffectPlayerVolume);

    /// <summary>
    /// Being a compile-time constant, this can be used by FullVolumeLoudnessDb above it; the result
    /// there is about -20.44 dB.
    /// </summary>
    private const double EffectPlayerVolume = 0.6;

    /// <summary>
    /// Must not exceed the length of LetterNotes. With 9, Build would still succeed, but rendering
    /// letter9 would index past the table and throw.
    /// </summary>
    public const int LetterSteps = 8;

    /// <summary>C major from C5 up to C6: the pitch of the n-th letter of a trace.</summary>
    private static readonly int[] LetterNotes = [72, 74, 76, 77, 79, 81, 83, 84];

    /// <summary>
    /// Build and the public properties below share these constants, so the clip's file name and the
    /// name handed to callers cannot drift apart.
    /// </summary>
    private const string CoinName = "coin";
    private const string CoinDoneName = "coin_done";

    /// <summary>
    /// Must stay below FullVolumeLoudnessDb: static initialisers run in textual order and Build
    /// reads that field, which would still be 0 if this ran first.
    /// </summary>
    public static IReadOnlyList<ClipRecipe> All { get; } = Build();

    /// <summary>Name of the sound a coin makes when it sets off on its flight.</summary>
    public static string CoinArrives => CoinName;

    /// <summary>Name of the sound a coin makes when it lands in the balance.</summary>
    public static string CoinCollected => CoinDoneName;

    /// <summary>
    /// Steps count from 1, so step 6 reads index 5, note 81, which is 880 Hz. A step outside 1 to 8
    /// throws.
    /// </summary>
    public static double LetterFrequency(int step) => Synth.NoteFrequency(LetterNotes[step - 1]);

    private static List<ClipRecipe> Build()
    {
        var clips = new List<ClipRecipe>();
        for (var step = 1; step <= LetterSteps; step++)
        {
            // The lambda runs long after the loop ends, and a for loop has one shared variable.
            // Capturing step itself would leave each recipe asking for step 9, past the end of
            // LetterNotes.
            var n = step;
            clips.Add(new ClipRecipe("letter" + n, () => Letter(n), EffectLoudnessDb));
        }

        for (var step = 1; step <= LetterSteps; step++)
        {
            var n = step;
            clips.Add(new ClipRecipe("unletter" + n, () => Unletter(n), UnletterLoudnessDb));
        }

        clips.Add(new ClipRecipe("word_right", WordRight, EffectLoudnessDb));
        clips.Add(new ClipRecipe("word_already", WordAlready, EffectLoudnessDb));
        clips.Add(new ClipRecipe("word_bonus", WordBonus, EffectLoudnessDb));
        clips.Add(new ClipRecipe("word_wrong", WordWrong, EffectLoudnessDb));
        clips.Add(new ClipRecipe("win", Win, EffectLoudnessDb));
        clips.Add(new ClipRecipe("welldone", WellDone, EffectLoudnessDb));
        clips.Add(new ClipRecipe("hint", Hint, EffectLoudnessDb));
        clips.Add(new ClipRecipe("shuffle", Shuffle, EffectLoudnessDb));
        // This clip and the three after it take the softer target because their player does not
        // reduce the volume.
        clips.Add(new ClipRecipe("click", Click, FullVolumeLoudnessDb));
        clips.Add(new ClipRecipe("play", Play, FullVolumeLoudnessDb));
        clips.Add(new ClipRecipe(CoinName, Coin, FullVolumeLoudnessDb));
        clips.Add(new ClipRecipe(CoinDoneName, CoinDone, FullVolumeLoudnessDb));
        return clips;
    }

    private static float[] Letter(int step)
    {
        var buffer = Synth.Buffer(0.42);
        var f = LetterFrequency(step);
        Synth.Add(buffer, new Tone { Frequency = f, Start = 0, Duration = 0.42, Decay = 0.16, Attack = 0.003, Partials = Tone.Mallet });
        // A faint octave shimmer makes the tap sparkle without sounding like a second note.
        Synth.Add(buffer, new Tone { Frequency = f * 2, Start = 0.004, Duration = 0.2, Decay = 0.05, Level = 0.12, Partials = Tone.Pure });
        return buffer;
    }

    private static float[] Unletter(int step)
    {
        var buffer = Synth.Buffer(0.22);
        var f = LetterFrequency(step);
        // The pitch glides down to 90% of the letter's own note, so undoing a letter is heard as
        // the same pitch sagging.
        Synth.Add(buffer, new Tone { Frequency = f, Start = 0, Duration = 0.22, Decay = 0.07, Attack = 0.004, GlideTo = 0.9, Partials = Tone.Soft });
        return buffer;
    }

    private static float[] WordRight()
    {
        var buffer = Synth.Buffer(0.9);
        int[] notes = [72, 76, 79, 84];
        for (var i = 0; i < notes.Length; i++)
        {
            // The top note rings longer and louder than the three leading to it. It starts at 0.21
            // s and lasts 0.68 s, ending at 0.89 s, just inside the 0.9 s buffer.
            var last = i == notes.Length - 1;
            Synth.Add(buffer, new Tone
            {
                Frequency = Synth.NoteFrequency(notes[i]),
                Start = i * 0.07,
                Duration = last ? 0.68 : 0.4,
                Decay = last ? 0.28 : 0.14,
                Level = last ? 1.0 : 0.75,
                Partials = Tone.Bell,
            });
        }

        return buffer;
    }

    private static float[] WordAlready()
    {
        var buffer = Synth.Buffer(0.42);
        // The same note twice, at 0 and 0.15 s. The first lasts 0.22 s, so the two overlap
        // slightly.
        for (var i = 0; i < 2; i++)
        {
            Synth.Add(buffer, new Tone { Frequency = Synth.NoteFrequency(67), Start = i * 0.15, Duration = 0.22, Decay = 0.07, Attack = 0.006, Partials = Tone.Soft });
        }

        return buffer;
    }

    private static float[] WordBonus()
    {
        var buffer = Synth.Buffer(1.0);
        int[] run = [79, 81, 84, 86, 88, 91];
        for (var i = 0; i < run.Length; i++)
        {
            // Later notes are louder and ring longer, so the run builds: the first has level 0.55
            // and decay 0.12, the last 0.95 and 0.27.
            Synth.Add(buffer, new Tone
            {
                Frequency = Synth.NoteFrequency(run[i]),
                Start = i * 0.05,
                Duration = 0.6,
                Decay = 0.12 + i * 0.03,
                Level = 0.55 + i * 0.08,
                Partials = Tone.Bell,
            });
        }

        // A quiet noise layer under the run, from 0.15 to 0.85 s, strongest a fifth of the way in,
        // at 0.29 s. The fixed seed keeps the clip identical between runs.
        Synth.AddNoise(buffer, 0.15, 0.7, 0.1, 9000, 5000, 0.2, 0xB0B05u);
        return buffer;
    }

    private static float[] WordWrong()
    {
        var buffer = Synth.Buffer(0.5);
        Synth.Add(buffer, new Tone { Frequency = Synth.NoteFrequency(52), Start = 0, Duration = 0.18, Decay = 0.12, Attack = 0.008, Partials = Tone.Reed });
        // Starts 0.02 s before the first note ends, which is the default release time, so one
        // fades out as the lower one comes in.
        Synth.Add(buffer, new Tone { Frequency = Synth.NoteFrequency(48), Start = 0.16, Duration = 0.32, Decay = 0.14, Attack = 0.008, GlideTo = 0.97, Partials = Tone.Reed });
        return buffer;
    }

    private static float[] Win()
    {
        var buffer = Synth.Buffer(2.0);
        int[] climb = [60, 64, 67, 72];
        for (var i = 0; i < climb.Length; i++)
        {
            Synth.Add(buffer, new Tone { Frequency = Synth.NoteFrequency(climb[i]), Start = i * 0.11, Duration = 0.5, Decay = 0.2, Level = 0.7, Partials = Tone.Mallet });
        }

        int[] chord = [72, 76, 79, 84];
        foreach (var note in chord)
        {
            // The chord enters at 0.48 s, while the last climbing note (0.33 to 0.83 s) still
            // sounds, so there is no gap. It ends at 1.98 s; a longer note needs a longer buffer,
            // since Synth.Add drops samples past the end.
            Synth.Add(buffer, new Tone { Frequency = Synth.NoteFrequency(note), Start = 0.48, Duration = 1.5, Decay = 0.6, Attack = 0.01, Level = 0.5, Vibrato = 0.002, Partials = Tone.Bell });
        }

        Synth.Add(buffer, new Tone { Frequency = Synth.NoteFrequency(48), Start = 0.48, Duration = 1.4, Decay = 0.5, Attack = 0.01, Level = 0.6, Partials = Tone.Soft });
        Synth.AddNoise(buffer, 0.5, 1.4, 0.07, 10000, 6000, 0.1, 0xC0FFEEu);
        return buffer;
    }

    private static float[] WellDone()
    {
        var buffer = Synth.Buffer(1.3);
        int[] chord = [76, 79, 83, 88];
        for (var i = 0; i < chord.Length; i++)
        {
            // Each duration shrinks by the note's delay, so all four end together at 1.3 s, the
            // end of the buffer. Change both 0.09 factors together, or the later notes lose their
            // release and stop abruptly.
            Synth.Add(buffer, new Tone { Frequency = Synth.NoteFrequency(chord[i]), Start = i * 0.09, Duration = 1.3 - i * 0.09, Decay = 0.45, Attack = 0.02, Level = 0.6, Partials = Tone.Bell });
        }

        return buffer;
    }

    private static float[] Hint()
    {
        var buffer = Synth.Buffer(0.75);
        // Glides up a full octave, from note 79 to the pitch of note 91, which is also the first
        // sparkle note.
        Synth.Add(buffer, new Tone { Frequency = Synth.NoteFrequency(79), Start = 0, Duration = 0.35, Decay = 0.3, Attack = 0.02, GlideTo = 2.0, Level = 0.5, Partials = Tone.Soft });
        int[] sparkle = [91, 96, 98];
        for (var i = 0; i < sparkle.Length; i++)
        {
            Synth.Add(buffer, new Tone { Frequency = Synth.NoteFrequency(sparkle[i]), Start = 0.2 + i * 0.08, Duration = 0.45, Decay = 0.12, Level = 0.5, Partials = Tone.Bell });
        }

        return buffer;
    }

    private static float[] Shuffle()
    {
        var buffer = Synth.Buffer(0.55);
        // The filter opens from 600 to 5000 Hz while the level peaks at 60% of the length, about
        // 0.33 s, giving a rising swish.
        Synth.AddNoise(buffer, 0, 0.55, 1.0, 600, 5000, 0.6, 0x5F1A7u);
        // No Decay is set, so only the slow attack and release shape this tone while it glides up
        // by half its frequency.
        Synth.Add(buffer, new Tone { Frequency = Synth.NoteFrequency(60), Start = 0.05, Duration = 0.45, Attack = 0.15, Release = 0.15, GlideTo = 1.5, Level = 0.25, Partials = Tone.Soft });
        return buffer;
    }

    private static float[] Click()
    {
        // Shorter than ClipMeter's 0.1 s window, so loudness is averaged over the whole clip.
        // Lengthening the buffer with silence would lower the reading and so raise the gain asked
        // for.
        var buffer = Synth.Buffer(0.08);
        Synth.Add(buffer, new Tone { Frequency = 1250, Start = 0, Duration = 0.07, Decay = 0.012, Attack = 0.001, Release = 0.01, Partials = Tone.Soft });
        Synth.AddNoise(buffer, 0, 0.015, 0.3, 6000, 3000, 0.1, 0xC11Cu);
        return buffer;
    }

    private static float[] Play()
    {
        var buffer = Synth.Buffer(0.32);
        Synth.Add(buffer, new Tone { Frequency = Synth.NoteFrequency(79), Start = 0, Duration = 0.12, Decay = 0.06, Attack = 0.002, Partials = Tone.Mallet });
        Synth.Add(buffer, new Tone { Frequency = Synth.NoteFrequency(84), Start = 0.08, Duration = 0.24, Decay = 0.09, Attack = 0.002, Partials = Tone.Mallet });
        return buffer;
    }

    private static float[] Coin()
    {
        var buffer = Synth.Buffer(0.16);
        Synth.Add(buffer, new Tone { Frequency = 1975, Start = 0, Duration = 0.16, Decay = 0.045, Attack = 0.001, Partials = Tone.Bell });
        return buffer;
    }

    private static float[] CoinDone()
    {
        var buffer = Synth.Buffer(0.32);
        Synth.Add(buffer, new Tone { Frequency = 1568, Start = 0, Duration = 0.14, Decay = 0.05, Attack = 0.001, Level = 0.7, Partials = Tone.Bell });
        // The highest Bell partial would be 5.4 × 2093, about 11302 Hz. That is above half the
        // sample rate, 11025 Hz, so Synth.Add leaves it out here, while the 1568 Hz note keeps it.
        Synth.Add(buffer, new Tone { Frequency = 2093, Start = 0.06, Duration = 0.26, Decay = 0.08, Attack = 0.001, Partials = Tone.Bell });
        return buffer;
    }
}
