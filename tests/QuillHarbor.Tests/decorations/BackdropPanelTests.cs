/*
 * Checks the panel that shows one background of the series at a time and steps through them on
 * taps. Each test builds it on its own headless host and compares its Current entry with what the
 * caption, the drawn frame or the log says.
 */
using QuillHarbor.Decorations;
using QuillHarbor.Engine.Services.Logging;
using QuillHarbor.Layouts;
using QuillHarbor.Tests.Data;
using QuillHarbor.TestSupport;

namespace QuillHarbor.Tests.Decorations;

public sealed class BackdropPanelTests
{
    /// <summary>
    /// On a canvas 1080 wide the middle is at 540: x = 900 steps forward and x = 180 steps back.
    /// </summary>
    private static readonly System.Numerics.Vector2 RightHalf = new(900f, 1500f);
    private static readonly System.Numerics.Vector2 LeftHalf = new(180f, 1500f);

    [Fact]
    public void Taps_step_round_all_forty_backgrounds()
    {
        var host = new HeadlessHost();
        var panel = BackdropPanelView.Build(host.World, "bg_39");
        host.RunFrame();
        Assert.Equal("bg_39 · dawn", panel.Caption!.Text);

        // Two steps from bg_39 pass bg_40 and wrap round to bg_01; the later step back wraps the
        // other way.
        host.Tap(RightHalf);
        host.Tap(RightHalf);
        host.RunFrame();
        Assert.Equal("bg_01", panel.Current.Name);
        Assert.Equal("bg/bg_01", host.LastFrame[0].Picture);

        host.Tap(LeftHalf);
        host.RunFrame();
        Assert.Equal("bg_40", panel.Current.Name);
        Assert.Equal("bg/bg_40", host.LastFrame[0].Picture);

        // The one before is gone: only one background is ever on the stage.
        Assert.Single(host.World.Find($"{BackdropPanelView.RootName}/Stage")!.Children);
    }

    [Fact]
    public void An_unknown_name_shows_the_first_background_and_says_so()
    {
        // Opened before Build, so a warning written while the panel is being built is captured.
        using var log = new LogCapture();
        var host = new HeadlessHost();
        var panel = BackdropPanelView.Build(host.World, "bg_99");
        host.RunFrame();

        Assert.Equal("bg_01", panel.Current.Name);
        Assert.True(log.Has(LogLevel.Warning, "bg_99"));
    }
}
