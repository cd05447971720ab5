using QuillHarbor.Decorations;
using QuillHarbor.Desktop.Scenes;

namespace QuillHarbor.Desktop.Tests;

/// <summary>
/// The animated backgrounds in the real window: a day and a night picture against their reviewed references,
/// the sky moving over a ground that stays put, and the same frame count giving the same picture every run
/// (the developer panels run on a fixed step and a fixed seed when they take a screenshot).
/// </summary>
[Collection(VirtualScreenCollection.Name)]
public sealed class BackdropWindowTests(VirtualScreen screen) : IDisposable
{
    private const int WindowWidth = 540;
    private const int WindowHeight = 960;
    private const int ReferenceFrames = 120;
    private const int EarlyFrames = 30;
    private const string Day = "bg_06";
    private const string Night = "bg_09";

    /// <summary>Clouds and birds cover thousands of pixels; two seconds move them well clear of their old place.</summary>
    private const int MinimumSkyChange = 2000;

    private readonly string _dataFolder = Directory.CreateTempSubdirectory("qh-desktop-").FullName;

    [Theory]
    [InlineData(Day, "backdrop-day.png")]
    [InlineData(Night, "backdrop-night.png")]
    public void A_background_matches_its_reviewed_reference(string backdrop, string reference)
    {
        var shot = Capture(backdrop, ReferenceFrames, reference);
        var path = Path.Combine(RepositoryPaths.ReferenceScreenshots, reference);
        var different = shot.DifferentFraction(Screenshot.Load(path));
        Assert.True(different <= ReferenceTolerance.DifferentFraction, $"{different:P2} of the pixels differ from {path}");
    }

    [Fact]
    public void Day_and_night_differ_the_sky_moves_the_ground_stays_and_runs_repeat_exactly()
    {
        var day = Capture(Day, ReferenceFrames, "backdrop-day-again.png");
        var night = Capture(Night, ReferenceFrames, "backdrop-night-again.png");
        Assert.True(day.DifferentFraction(night) > 0.5, "the day and night backgrounds look alike");

        var early = Capture(Day, EarlyFrames, "backdrop-day-early.png");
        Assert.True(BackgroundScenes.TryGet(Day, out var scene));
        var skyEnd = (int)(scene.SkyDepth * WindowHeight);
        Assert.True(Changed(day, early, 0, skyEnd) > MinimumSkyChange, "the sky did not move between the two frame counts");
        Assert.Equal(0, Changed(day, early, skyEnd, WindowHeight));

        var again = Capture(Day, ReferenceFrames, "backdrop-day-third.png");
        Assert.Equal(0, Changed(day, again, 0, WindowHeight));
    }

    public void Dispose() => Directory.Delete(_dataFolder, recursive: true);

    private Screenshot Capture(string backdrop, int frames, string name)
    {
        var capture = Path.Combine(RepositoryPaths.Captures, name);
        File.Delete(capture);
        using (var run = new ProgramRun(screen, _dataFolder, ["--scene", DeveloperScenes.Backdrop, "--backdrop", backdrop, "--window", $"{WindowWidth}x{WindowHeight}", "--screenshot", capture, "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
        {
            Assert.True(run.WaitForExit() == 0, run.Transcript);
        }

        var shot = Screenshot.Load(capture);
        Assert.Equal((WindowWidth, WindowHeight), (shot.Width, shot.Height));
        return shot;
    }

    /// <summary>Pixels of rows <paramref name="top"/> … <paramref name="bottom"/> − 1 that are not exactly equal.</summary>
    private static int Changed(Screenshot a, Screenshot b, int top, int bottom)
    {
        var changed = 0;
        for (var y = top; y < bottom; y++)
        {
            for (var x = 0; x < a.Width; x++)
            {
                if (a.At(x, y) != b.At(x, y))
                {
                    changed++;
                }
            }
        }

        return changed;
    }
}
