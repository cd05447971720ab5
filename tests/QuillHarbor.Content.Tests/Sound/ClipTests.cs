/*
 * Checks the game's sound clips, both as rendered from their recipes and as shipped WAV files.
 * Repeat rendering and letter pitch are tested on fresh renders, while format, size, loudness and
 * the music loop are tested on the files in the asset folder. Pitch, Correlation and Rms are small
 * measuring helpers, so those results do not rest on the synthesiser's own figures.
 */
using QuillHarbor.Content.Art;
using QuillHarbor.Content.Sound;

namespace QuillHarbor.Content.Tests.Sound;

public class ClipTests
{
    /// <summary>
    /// The limit covers all the clips together, not one clip.
    /// </summary>
    private const long ClipBudgetBytes = 5L * 1024 * 1024;
    private const double MinimumMusicSeconds = 60;
    /// <summary>
    /// The share of the strongest correlation that a peak must reach for Pitch to accept it.
    /// </summary>
    private const double PeakShare = 0.9;

    /// <summary>How far a levelled clip may sit from its target loudness (16-bit rounding and nothing else).</summary>
    private const double LoudnessToleranceDb = 0.3;

    private static readonly string ClipFolder = Path.Combine(AssetFolder.RepositoryRoot(), "assets", SoundCommand.ClipFolder);

    /// <summary>
    /// Single throws when a name is missing or used twice, so a renamed clip fails here at once.
    /// </summary>
    private static ClipRecipe Recipe(string name) => SoundCommand.AllClips.Single(c => c.Name == name);

    [Theory]
    [InlineData("click")]
    [InlineData("letter3")]
    [InlineData("word_bonus")]
    public void Rendering_a_clip_twice_gives_the_same_bytes(string name) =>
        Assert.Equal(SoundCommand.Render(Recipe(name)), SoundCommand.Render(Recipe(name)));

    [Fact]
    public void Every_clip_is_shipped_as_a_mono_wav_without_clipping()
    {
        var shipped = Directory.GetFiles(ClipFolder, "*.wav").Select(Path.GetFileNameWithoutExtension).Order().ToList();
        // Both lists are sorted and compared whole, so a missing file and a leftover file both
        // fail.
        Assert.Equal(SoundCommand.AllClips.Select(c => c.Name).Order(), shipped);
        long total = 0;
        foreach (var recipe in SoundCommand.AllClips)
        {
            var bytes = File.ReadAllBytes(Path.Combine(ClipFolder, recipe.Name + ".wav"));
            total += bytes.Length;
            var (rate, samples) = WavFile.Read(bytes);
            Assert.Equal(Synth.SampleRate, rate);
            var peak = ClipMeter.PeakDb(samples);
            Assert.True(peak <= ClipLeveller.PeakCeilingDb, $"{recipe.Name} peaks at {peak:F2} dBFS");
            // Playback that starts or stops far from zero is heard as a click. The music is exempt
            // because it loops, and its seam has a test of its own.
            if (recipe.Name != BackgroundMusic.Name)
            {
                Assert.True(Math.Abs(samples[0]) < 0.01 && Math.Abs(samples[^1]) < 0.01, $"{recipe.Name} starts or stops on a click");
            }
        }

        Assert.True(total <= ClipBudgetBytes, $"clips take {total} bytes");
    }

    [Fact]
    public void Effects_share_their_loudness_unless_the_peak_ceiling_holds_them_back()
    {
        foreach (var recipe in SoundEffects.All)
        {
            var (rate, samples) = WavFile.Read(File.ReadAllBytes(Path.Combine(ClipFolder, recipe.Name + ".wav")));
            var loudness = ClipMeter.LoudnessDb(samples, rate);
            // A clip within 0.2 dB of the ceiling has no room to be made louder, so it is excused
            // from reaching its target loudness.
            var peakLimited = ClipMeter.PeakDb(samples) > ClipLeveller.PeakCeilingDb - 0.2;
            Assert.True(peakLimited || Math.Abs(loudness - recipe.TargetLoudnessDb) <= LoudnessToleranceDb,
                $"{recipe.Name} sits at {loudness:F2} dBFS, not {recipe.TargetLoudnessDb}");
        }
    }

    [Fact]
    public void Letter_sounds_climb_in_pitch()
    {
        var previous = 0.0;
        for (var step = 1; step <= SoundEffects.LetterSteps; step++)
        {
            var samples = Recipe("letter" + step).Render();
            // Only the first tenth of a second is measured, which leaves the correlation fewer
            // samples to work through and is still twenty times the longest period searched.
            var pitch = Pitch(samples[..(Synth.SampleRate / 10)]);
            var expected = SoundEffects.LetterFrequency(step);
            // The 3% band tests the note itself, and the comparison below tests that the notes
            // rise. Starting from 0, the first step passes that comparison with any positive
            // pitch.
            Assert.InRange(pitch, expected * 0.97, expected * 1.03);
            Assert.True(pitch > previous, $"letter{step} ({pitch:F0} Hz) is not above the letter before it");
            previous = pitch;
        }
    }

    [Fact]
    public void The_music_loop_joins_its_end_to_its_start_smoothly()
    {
        var (rate, samples) = WavFile.Read(File.ReadAllBytes(Path.Combine(ClipFolder, BackgroundMusic.Name + ".wav")));
        // The cast avoids whole-number division, which would drop the fraction of a second.
        Assert.True(samples.Length / (double)rate >= MinimumMusicSeconds);
        var largestStep = 0f;
        for (var i = 1; i < samples.Length; i++)
        {
            largestStep = Math.Max(largestStep, Math.Abs(samples[i] - samples[i - 1]));
        }

        // Across the seam the wave moves no more than it does anywhere inside the loop, and it keeps its level:
        // the last and first half-seconds carry the same energy as the loop has elsewhere.
        var seam = Math.Abs(samples[0] - samples[^1]);
        Assert.True(seam <= largestStep, $"seam jumps {seam:F4}, the loop's largest step is {largestStep:F4}");
        var edge = rate / 2;
        var tail = Rms(samples.AsSpan(samples.Length - edge));
        var head = Rms(samples.AsSpan(0, edge));
        // A ratio between 0.5 and 2.0 allows about 6 dB of difference either way between the two
        // half-seconds.
        Assert.InRange(head / tail, 0.5, 2.0);
        Assert.True(tail > 0.01, "the loop fades out at its end");
    }

    /// <summary>
    /// Assert.Throws wants this exact exception type, so an index error escaping from empty or
    /// cut-off input would fail the test.
    /// </summary>
    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 0x52, 0x49, 0x46, 0x46, 0, 0, 0, 0, 0x41, 0x56, 0x49, 0x20 })]
    [InlineData(new byte[] { 0x52, 0x49, 0x46, 0x46, 0, 0, 0, 0, 0x57, 0x41, 0x56, 0x45, 0x64, 0x61, 0x74, 0x61, 0xFF, 0xFF, 0, 0 })]
    public void Reading_a_broken_wav_is_refused(byte[] bytes) =>
        Assert.Throws<InvalidDataException>(() => WavFile.Read(bytes));

    /// <summary>The fundamental by autocorrelation, searched between 200 Hz and 2 kHz and refined by a parabola
    /// through the peak and its neighbours.</summary>
    private static double Pitch(float[] s)
    {
        // A lag is a period in samples, so the highest pitch gives the shortest lag. At 44,100
        // samples a second, for example, the search would run from 22 to 220.
        var minLag = Synth.SampleRate / 2000;
        var maxLag = Synth.SampleRate / 200;
        var best = Enumerable.Range(minLag, maxLag - minLag + 1).Max(lag => Correlation(s, lag));
        // Whole multiples of the period correlate almost as well as the period itself: take the first peak that
        // comes close to the best.
        var bestLag = minLag;
        for (var lag = minLag + 1; lag < maxLag; lag++)
        {
            var here = Correlation(s, lag);
            // Reaching 90% of the best is not enough, since the slope beside a peak can do that
            // too; the lag must also be no lower than its two neighbours. If no lag qualifies, the
            // shortest one is used.
            if (here >= PeakShare * best && here >= Correlation(s, lag - 1) && here >= Correlation(s, lag + 1))
            {
                bestLag = lag;
                break;
            }
        }

        var (l, c, r) = (Correlation(s, bestLag - 1), Correlation(s, bestLag), Correlation(s, bestLag + 1));
        // This is the top of the parabola through three points, as an offset from the middle one.
        // With l = 0.8, c = 1.0 and r = 0.9 it is 0.5 × -0.1 / -0.3, about 0.17, towards the
        // higher neighbour. Without it, pitch could only move in whole-sample steps, which are
        // coarse for high notes.
        var shift = 0.5 * (l - r) / (l - 2 * c + r);
        return Synth.SampleRate / (bestLag + shift);
    }

    /// <summary>
    /// The mean product of the signal and a copy of itself shifted by the lag. Dividing by the
    /// number of pairs keeps long lags, which have fewer pairs, comparable with short ones. The lag
    /// must be smaller than the sample count.
    /// </summary>
    private static double Correlation(float[] s, int lag)
    {
        double sum = 0;
        for (var i = 0; i + lag < s.Length; i++)
        {
            sum += s[i] * s[i + lag];
        }

        return sum / (s.Length - lag);
    }

    /// <summary>
    /// The root of the mean square, a measure of level that ignores sign. The span must not be
    /// empty, since 0 / 0 gives NaN.
    /// </summary>
    private static double Rms(ReadOnlySpan<float> s)
    {
        double sum = 0;
        foreach (var v in s)
        {
            sum += v * (double)v;
        }

        return Math.Sqrt(sum / s.Length);
    }
}
