using System.Globalization;
using QuillHarbor.Content.Art;

namespace QuillHarbor.Content.Sound;

/// <summary>
/// The "sound" command: renders every clip of the game into assets/AudioClip/ and prints each clip's length,
/// peak and loudness. Usage: sound [--out ASSETS_DIR].
/// </summary>
public static class SoundCommand
{
    public const string ClipFolder = "AudioClip";

    public static IReadOnlyList<ClipRecipe> AllClips { get; } = [.. SoundEffects.All, BackgroundMusic.Recipe];

    public static int Run(string[] args)
    {
        var assets = AssetFolder.Resolve(args);
        var folder = Path.Combine(assets, ClipFolder);
        Directory.CreateDirectory(folder);
        long total = 0;
        Console.WriteLine($"{"clip",-18} {"seconds",8} {"peak dBFS",10} {"loud dBFS",10}");
        foreach (var recipe in AllClips)
        {
            var bytes = Render(recipe);
            File.WriteAllBytes(Path.Combine(folder, recipe.Name + ".wav"), bytes);
            total += bytes.Length;
            var (rate, samples) = WavFile.Read(bytes);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{recipe.Name,-18} {samples.Length / (double)rate,8:F2} {ClipMeter.PeakDb(samples),10:F2} {ClipMeter.LoudnessDb(samples, rate),10:F2}"));
        }

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{AllClips.Count} clips, {total / 1024.0:F0} KiB in {folder}"));
        return 0;
    }

    /// <summary>The WAV bytes of one clip, levelled; the same bytes on every run.</summary>
    public static byte[] Render(ClipRecipe recipe)
    {
        var samples = recipe.Render();
        ClipLeveller.Level(samples, recipe.TargetLoudnessDb);
        return WavFile.Write(samples, Synth.SampleRate);
    }
}
