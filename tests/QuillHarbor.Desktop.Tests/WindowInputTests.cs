/*
 * Drives the running program from outside, with xdotool, an X close request, a stop signal or a
 * changed environment, and judges it by the lines it prints and its exit code. Each test starts
 * its own process and, where it acts on the window, waits for the first frame before looking the
 * window up. The pointer-log scene prints pointer events in canvas units, which AssertPointer
 * parses. Tests that need input fail, rather than skip, when the tools are missing.
 */
using System.Globalization;
using QuillHarbor.Desktop.Hosting;
using QuillHarbor.Desktop.Scenes;

namespace QuillHarbor.Desktop.Tests;

[Collection(VirtualScreenCollection.Name)]
public sealed class WindowInputTests(VirtualScreen screen) : IDisposable
{
    /// <summary>
    /// In canvas units. It absorbs whole-pixel pointer positions, as one window pixel is two units
    /// at 540 × 960.
    /// </summary>
    private const float PositionTolerance = 2f;

    /// <summary>
    /// Deleted in Dispose, which xUnit calls after the test method has ended and its run has been
    /// disposed.
    /// </summary>
    private readonly string _dataFolder = Directory.CreateTempSubdirectory("qh-desktop-").FullName;

    [Fact]
    public void A_drag_and_escape_on_the_window_reach_the_scene_in_canvas_units()
    {
        Assert.True(screen.HasInput, "this test needs Xvfb and xdotool; bash .ci/run installs them");
        using var run = new ProgramRun(screen, _dataFolder, ["--scene", DeveloperScenes.PointerLog, "--window", "540x960"]);
        run.WaitForLine("First frame drawn");
        var window = FindWindow();

        // Window pixels are half canvas units at 540 × 960.
        screen.RunTool("xdotool", $"mousemove --window {window} 100 100 mousedown 1 mousemove --window {window} 150 250 mousemove --window {window} 300 500 mouseup 1");
        screen.RunTool("xdotool", "key Escape");

        // Waiting on the output matters because xdotool returns without knowing whether the
        // program has handled the events.
        AssertPointer(run.WaitForLine("pointer Down"), 200f, 200f);
        AssertPointer(run.WaitForLine("pointer Up"), 600f, 1000f);
        run.WaitForLine(PointerLogScene.BackMessage);
        // Taken after both waits, so the down and up lines are already in the list.
        var lines = run.Lines;
        var down = IndexOf(lines, "pointer Down");
        var up = IndexOf(lines, "pointer Up");
        // The range runs from the down line to just before the up line, so a move logged outside
        // the drag does not count.
        Assert.Contains(lines.Skip(down).Take(up - down), l => l.Contains("pointer Move", StringComparison.Ordinal));
    }

    [Fact]
    public void After_a_resize_to_a_wide_window_the_pointer_lands_on_the_fitted_canvas()
    {
        Assert.True(screen.HasInput, "this test needs Xvfb and xdotool; bash .ci/run installs them");
        using var run = new ProgramRun(screen, _dataFolder, ["--scene", DeveloperScenes.PointerLog, "--window", "540x960"]);
        run.WaitForLine("First frame drawn");
        var window = FindWindow();

        // 1080 × 960 is wider than 3:4: the canvas is 1080 × 1440 at two thirds, with 180-pixel bars at the sides.
        screen.RunTool("xdotool", $"windowsize {window} 1080 960");
        // The click must not go out until the program has adopted the new size, or it would be
        // mapped with the old fit.
        run.WaitForLine("canvas 1080x1440");
        var fit = CanvasFit.For(1080, 960);
        var target = fit.ToWindow(new System.Numerics.Vector2(100f, 150f));
        // Canvas (100, 150) is window (246.67, 100), sent as 247, 100. That maps back to x = 67 *
        // 1.5 = 100.5, within the tolerance.
        screen.RunTool("xdotool", $"mousemove --window {window} {target.X:0} {target.Y:0} click 1");
        AssertPointer(run.WaitForLine("pointer Down"), 100f, 150f);
    }

    [Fact]
    public void Losing_and_regaining_focus_pause_and_resume_the_game()
    {
        Assert.True(screen.HasInput, "this test needs Xvfb and xdotool; bash .ci/run installs them");
        using var run = new ProgramRun(screen, _dataFolder, ["--scene", DeveloperScenes.PointerLog, "--window", "540x960"]);
        run.WaitForLine("First frame drawn");
        var window = FindWindow();
        // Depth 0 limits the search to the root window, which then serves as somewhere else to put
        // the focus.
        var root = screen.RunTool("xdotool", "search --maxdepth 0 --name \"\"").Split('\n')[0].Trim();
        // The window has to hold the focus first, or there would be none to lose.
        screen.RunTool("xdotool", $"windowfocus {window}");
        screen.RunTool("xdotool", $"windowfocus {root}");
        run.WaitForLine("pointer log paused");
        screen.RunTool("xdotool", $"windowfocus {window}");
        run.WaitForLine("pointer log resumed");
    }

    [Fact]
    public void Closing_the_window_quits_the_game_and_exits_cleanly()
    {
        Assert.True(screen.HasInput, "this test needs Xvfb and xdotool; bash .ci/run installs them");
        using var run = new ProgramRun(screen, _dataFolder, ["--scene", DeveloperScenes.PointerLog, "--window", "540x960"]);
        run.WaitForLine("First frame drawn");
        // Display is not null here, because HasInput has been asserted.
        WindowCloser.RequestClose(screen.Display!, ulong.Parse(FindWindow(), CultureInfo.InvariantCulture));
        Assert.True(run.WaitForExit() == 0, run.Transcript);
        Assert.Contains(run.Lines, l => l.Contains(PointerLogScene.QuitMessage, StringComparison.Ordinal));
    }

    [Fact]
    public void A_stop_signal_quits_the_game_and_exits_cleanly()
    {
        // No HasInput check: the signal goes to the process, so this also runs on the offscreen
        // driver.
        using var run = new ProgramRun(screen, _dataFolder, ["--scene", DeveloperScenes.PointerLog, "--window", "540x960"]);
        run.WaitForLine("First frame drawn");
        run.Terminate();
        Assert.True(run.WaitForExit() == 0, run.Transcript);
        Assert.Contains(run.Lines, l => l.Contains(PointerLogScene.QuitMessage, StringComparison.Ordinal));
    }

    [Fact]
    public void Without_a_sound_device_the_program_says_so_once_and_runs_silently()
    {
        // OpenAL Soft picks its backends from this variable; a name it does not know leaves it
        // without a device.
        var noDevice = new Dictionary<string, string> { ["ALSOFT_DRIVERS"] = "no-such-driver" };
        using var run = new ProgramRun(screen, _dataFolder, ["--scene", DeveloperScenes.RenderCheck, "--frames", "2"], noDevice);
        Assert.True(run.WaitForExit() == 0, run.Transcript);
        // Fails when the message is missing and also when it is repeated.
        Assert.Single(run.Lines, l => l.Contains("no sound device", StringComparison.Ordinal));
    }

    public void Dispose() => Directory.Delete(_dataFolder, recursive: true);

    /// <summary>
    /// With --sync, xdotool waits until a visible window matches. The anchors demand the whole
    /// title, and the first id is used if several are listed.
    /// </summary>
    private string FindWindow() =>
        screen.RunTool("xdotool", $"search --sync --onlyvisible --name \"^{GameWindowHost.WindowTitle}$\"").Split('\n')[0].Trim();

    /// <summary>
    /// Gives the first line containing the text, or -1 when there is none.
    /// </summary>
    private static int IndexOf(IReadOnlyList<string> lines, string text)
    {
        for (var i = 0; i < lines.Count; i++)
        {
            if (lines[i].Contains(text, StringComparison.Ordinal))
            {
                return i;
            }
        }

        return -1;
    }

    private static void AssertPointer(string line, float x, float y)
    {
        // Cuts off whatever the log puts before the prefix; in "pointer Down 200 200" the
        // coordinates are then words 2 and 3, counted from zero.
        var parts = line[line.IndexOf(PointerRecorder.Prefix, StringComparison.Ordinal)..].Split(' ');
        Assert.InRange(float.Parse(parts[2], CultureInfo.InvariantCulture), x - PositionTolerance, x + PositionTolerance);
        Assert.InRange(float.Parse(parts[3], CultureInfo.InvariantCulture), y - PositionTolerance, y + PositionTolerance);
    }
}
