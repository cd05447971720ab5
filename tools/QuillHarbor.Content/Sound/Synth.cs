namespace QuillHarbor.Content.Sound;

/// <summary>Renders tones and noise into a mono buffer of floats in [-1, 1].</summary>
public static class Synth
{
    public const int SampleRate = 22050;

    private const double VibratoRate = 5.2;

    public static float[] Buffer(double seconds) => new float[(int)Math.Ceiling(seconds * SampleRate)];

    /// <summary>Adds a tone; with <paramref name="wrap"/> the samples past the end continue at the start, which
    /// makes a buffer that loops with no seam.</summary>
    public static void Add(float[] buffer, Tone tone, bool wrap = false)
    {
        var first = (int)Math.Round(tone.Start * SampleRate);
        var count = (int)Math.Round(tone.Duration * SampleRate);
        var phases = new double[tone.Partials.Length];
        var releaseSamples = Math.Max(1, tone.Release * SampleRate);
        var attackSamples = Math.Max(1, tone.Attack * SampleRate);
        var glidePerSample = Math.Log(tone.GlideTo) / Math.Max(1, count);
        for (var i = 0; i < count; i++)
        {
            var index = first + i;
            if (wrap)
            {
                index = ((index % buffer.Length) + buffer.Length) % buffer.Length;
            }
            else if (index < 0 || index >= buffer.Length)
            {
                continue;
            }

            var t = i / (double)SampleRate;
            var envelope = Envelope(i, count, attackSamples, releaseSamples);
            var pitch = tone.Frequency * Math.Exp(glidePerSample * i);
            if (tone.Vibrato > 0)
            {
                pitch *= 1 + tone.Vibrato * Math.Sin(2 * Math.PI * VibratoRate * t);
            }

            double sample = 0;
            for (var p = 0; p < tone.Partials.Length; p++)
            {
                var partial = tone.Partials[p];
                var freq = pitch * partial.Ratio;
                if (freq >= SampleRate / 2.0)
                {
                    continue;
                }

                phases[p] += 2 * Math.PI * freq / SampleRate;
                var decay = double.IsPositiveInfinity(tone.Decay) ? 1 : Math.Exp(-t * partial.DecayFactor / tone.Decay);
                sample += partial.Level * decay * Math.Sin(phases[p]);
            }

            buffer[index] += (float)(tone.Level * envelope * sample);
        }
    }

    /// <summary>Adds noise through a low-pass filter whose cut-off glides from <paramref name="fromHz"/> to
    /// <paramref name="toHz"/>, shaped by a rise and fall; the seed keeps it the same on every run.</summary>
    public static void AddNoise(float[] buffer, double start, double duration, double level, double fromHz, double toHz, double peakAt, uint seed)
    {
        var noise = new NoiseSource(seed);
        var first = (int)Math.Round(start * SampleRate);
        var count = (int)Math.Round(duration * SampleRate);
        double low1 = 0;
        double low2 = 0;
        for (var i = 0; i < count && first + i < buffer.Length; i++)
        {
            var f = i / (double)count;
            var cutoff = fromHz * Math.Pow(toHz / fromHz, f);
            var alpha = 1 - Math.Exp(-2 * Math.PI * cutoff / SampleRate);
            low1 += alpha * (noise.Next() - low1);
            low2 += alpha * (low1 - low2);
            var shape = f < peakAt ? Smooth(f / peakAt) : Smooth((1 - f) / (1 - peakAt));
            if (first + i >= 0)
            {
                buffer[first + i] += (float)(level * shape * low2);
            }
        }
    }

    public static double NoteFrequency(int midiNote) => 440.0 * Math.Pow(2, (midiNote - 69) / 12.0);

    private static double Envelope(int i, int count, double attackSamples, double releaseSamples)
    {
        var attack = i < attackSamples ? Smooth(i / attackSamples) : 1;
        var fromEnd = count - 1 - i;
        var release = fromEnd < releaseSamples ? Smooth(fromEnd / releaseSamples) : 1;
        return attack * release;
    }

    /// <summary>A raised-cosine ramp from 0 to 1: no corner at either end, so no click.</summary>
    private static double Smooth(double x) => x <= 0 ? 0 : x >= 1 ? 1 : 0.5 - 0.5 * Math.Cos(Math.PI * x);
}
