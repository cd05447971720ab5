namespace QuillHarbor.Content.Sound;

/// <summary>Scales a clip to a loudness, then lowers it further if that would push its peak over the ceiling.</summary>
public static class ClipLeveller
{
    public const double PeakCeilingDb = -1.0;

    /// <summary>A hair under the ceiling, so rounding to 16 bits can never land on it.</summary>
    private const double CeilingMarginDb = 0.05;

    public static void Level(float[] samples, double targetLoudnessDb)
    {
        var loudness = ClipMeter.LoudnessDb(samples, Synth.SampleRate);
        var peak = ClipMeter.PeakDb(samples);
        var gainDb = targetLoudnessDb - loudness;
        gainDb = Math.Min(gainDb, PeakCeilingDb - CeilingMarginDb - peak);
        var gain = (float)ClipMeter.FromDb(gainDb);
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= gain;
        }
    }
}
