/*
 * Starts the real game without a scene option, lets it run a fixed number of frames, and checks
 * the screenshot it leaves behind.
 */
namespace QuillHarbor.Desktop.Tests;

[Collection(VirtualScreenCollection.Name)]
public sealed class GameWindowTests(VirtualScreen screen) : IDisposable
{
    /// <summary>Long enough for the loading bar to hand over to the first screen.</summary>
    private const int Frames = 240;

    private readonly string _dataFolder = Directory.CreateTempSubdirectory("qh-desktop-").FullName;

    [Fact]
    public void The_game_opens_in_the_window_and_draws_its_first_screen()
    {
        var capture = Path.Combine(RepositoryPaths.Captures, "game-first-screen.png");
        // A capture left by an earlier run could otherwise pass for this one's.
        File.Delete(capture);
        using (var run = new ProgramRun(screen, _dataFolder, ["--window", "540x960", "--screenshot", capture, "--frames", Frames.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
        {
            // A failed run shows the program's own log as the assertion message.
            Assert.True(run.WaitForExit() == 0, run.Transcript);
            Assert.Contains(run.Lines, l => l.Contains("First frame drawn", StringComparison.Ordinal));
        }

        var shot = Screenshot.Load(capture);
        // A blank or single-colour window has only a few colours, so more than 100 shows that real
        // pictures were drawn.
        Assert.True(shot.DistinctColours() > 100, "the game's first screen is blank or flat");
    }

    public void Dispose() => Directory.Delete(_dataFolder, recursive: true);
}
