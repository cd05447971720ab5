/*
 * Checks the command-line parser from three sides: all the options of a full command line, the
 * defaults of an empty one, and refusals. TryParse reports failure through its return value and an
 * error text, which the tests pass on as the assertion message where success is expected.
 */
using QuillHarbor.Desktop.Hosting;

namespace QuillHarbor.Desktop.Tests;

public sealed class OptionsParserTests
{
    [Fact]
    public void Every_option_is_read()
    {
        // DE is given in capitals and expected as "de", so the parser must lower the case.
        string[] args = ["--data-dir", "/tmp/qh", "--window", "720x1280", "--screenshot", "a.png", "--frames", "5", "--language", "DE", "--scene", "render-check", "--no-audio", "--fixed-step", "--frame-stats"];
        Assert.True(OptionsParser.TryParse(args, out var options, out var error), error);
        // Two separate objects are compared, which relies on DesktopOptions having value equality.
        Assert.Equal(
            new DesktopOptions
            {
                DataDirectory = "/tmp/qh",
                WindowWidth = 720,
                WindowHeight = 1280,
                ScreenshotFile = "a.png",
                Frames = 5,
                Language = "de",
                Scene = "render-check",
                NoAudio = true,
                FixedStep = true,
                FrameStats = true,
            },
            options);
        Assert.True(options.Unattended);
    }

    [Fact]
    public void No_options_open_the_default_portrait_window()
    {
        Assert.True(OptionsParser.TryParse([], out var options, out _));
        Assert.Equal((540, 960), (options.WindowWidth, options.WindowHeight));
        Assert.False(options.Unattended);
    }

    [Theory]
    [InlineData("--window", "540")]
    [InlineData("--window", "0x960")]
    [InlineData("--window", "-5x960")]
    [InlineData("--window", "540x99999")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "many")]
    [InlineData("--screenshot", "a.png")]
    [InlineData("--data-dir")]
    [InlineData("--scene", "--no-audio")]
    [InlineData("--fullscreen")]
    public void Bad_options_are_refused_with_a_reason(params string[] args)
    {
        // Among these, --screenshot is refused without --frames, and --scene must not swallow the
        // following --no-audio as its value.
        Assert.False(OptionsParser.TryParse(args, out _, out var error));
        Assert.False(string.IsNullOrWhiteSpace(error));
    }
}
