/*
 * Checks that --backdrop accepts the name bg_40 and refuses the next number, a path or another
 * option.
 */
using QuillHarbor.Desktop.Hosting;

namespace QuillHarbor.Desktop.Tests;

public sealed class BackdropOptionTests
{
    [Fact]
    public void A_series_background_name_is_taken()
    {
        Assert.True(OptionsParser.TryParse(["--scene", "backdrop", "--backdrop", "bg_40"], out var options, out var error), error);
        Assert.Equal("bg_40", options.Backdrop);
    }

    [Theory]
    [InlineData("bg_41")]
    [InlineData("../../etc/passwd")]
    [InlineData("--frames")]
    public void Anything_else_is_refused_with_the_names_that_exist(string value)
    {
        Assert.False(OptionsParser.TryParse(["--backdrop", value], out _, out var error));
        // The message must list valid names, so the user can correct the command; bg_01 stands for
        // that list.
        Assert.Contains("bg_01", error, StringComparison.Ordinal);
    }
}
