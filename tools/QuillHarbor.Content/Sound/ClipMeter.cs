namespace QuillHarbor.Content.Sound;

/// <summary>
/// Level figures of a clip. Loudness is the RMS of the loudest 100 ms window in dBFS: short game sounds are
/// heard as loud as their loudest moment, so this is what is matched across effects.
/// </summary>
public static class ClipMeter
{
    public const double WindowSeconds = 0.1;

    private const double SilenceDb = -120;

    public static double PeakDb(ReadOnlySpan<float> samples)
    {
        float peak = 0;
        foreach (var s in samples)
        {
            peak = Math.Max(peak, Math.Abs(s));
        }

        return ToDb(peak);
    }

    public static double LoudnessDb(ReadOnlySpan<float> samples, int sampleRate)
    {
        var window = Math.Min(samples.Length, Math.Max(1, (int)(WindowSeconds * sampleRate)));
        double sum = 0;
        for (var i = 0; i < window; i++)
        {
            sum += samples[i] * (double)samples[i];
        }

        var best = sum;
        for (var i = window; i < samples.Length; i++)
        {
            sum += samples[i] * (double)samples[i] - samples[i - window] * (double)samples[i - window];
            best = Math.Max(best, sum);
        }

        return ToDb(Math.Sqrt(Math.Max(0, best) / window));
    }

    public static double ToDb(double amplitude) => amplitude <= 0 ? SilenceDb : 20 * Math.Log10(amplitude);

    public static double FromDb(double db) => Math.Pow(10, db / 20);
}
