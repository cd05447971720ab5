/*
 * Turns the argument list into a DesktopOptions record, reading from left to right and replacing
 * the record with a changed copy for each option. The first bad option stops the parse with false
 * and an error text, and the options then hold only what was read before it. A repeated option
 * overrides its earlier value. Rules that involve two options are checked after the loop, so the
 * order of arguments does not matter to them. Scene names and language codes are only checked for
 * being present.
 */
using System.Globalization;
using QuillHarbor.Decorations;

namespace QuillHarbor.Desktop.Hosting;

/// <summary>Reads the command line. A bad option yields an error text for the player, never an exception.</summary>
public static class OptionsParser
{
    /// <summary>
    /// Bounds for each window side, both inclusive; the --window error text quotes them.
    /// </summary>
    private const int MinimumWindowSide = 64;
    private const int MaximumWindowSide = 16384;

    /// <summary>
    /// Written by hand, so an option added to the switch in TryParse must be added here too.
    /// </summary>
    public const string Usage =
        "usage: QuillHarbor.Desktop [--data-dir DIR] [--window WxH] [--language CODE] [--scene NAME]\n" +
        "                           [--screenshot FILE --frames N] [--frames N] [--frame-stats]\n" +
        "                           [--no-audio] [--fixed-step] [--backdrop bg_NN]";

    public static bool TryParse(IReadOnlyList<string> args, out DesktopOptions options, out string error)
    {
        options = new DesktopOptions();
        error = string.Empty;
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            // Takes the next argument and moves the loop's own index past it: for "--frames 3
            // --no-audio" i goes from 0 to 1 here, and the loop then continues at 2. A missing
            // value, or one starting with "--", gives null and leaves the index alone, so a value
            // can never begin with two dashes.
            string? NextValue()
            {
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                {
                    return null;
                }

                return args[++i];
            }

            switch (name)
            {
                case "--data-dir":
                    var dir = NextValue();
                    if (string.IsNullOrWhiteSpace(dir))
                    {
                        error = "--data-dir needs a folder";
                        return false;
                    }

                    options = options with { DataDirectory = dir };
                    break;
                case "--window":
                    // A missing value arrives as null, which TryParseWindow rejects like any
                    // malformed size.
                    if (!TryParseWindow(NextValue(), out var width, out var height))
                    {
                        error = $"--window needs WIDTHxHEIGHT, each between {MinimumWindowSide} and {MaximumWindowSide}";
                        return false;
                    }

                    options = options with { WindowWidth = width, WindowHeight = height };
                    break;
                case "--screenshot":
                    var file = NextValue();
                    if (string.IsNullOrWhiteSpace(file))
                    {
                        error = "--screenshot needs a file name";
                        return false;
                    }

                    options = options with { ScreenshotFile = file };
                    break;
                case "--frames":
                    // NumberStyles.None accepts digits only, so "+5", "-1" and " 5" fail, as do a
                    // missing value and a number too large for an int.
                    if (!int.TryParse(NextValue(), NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames < 1)
                    {
                        error = "--frames needs a whole number of at least 1";
                        return false;
                    }

                    options = options with { Frames = frames };
                    break;
                case "--language":
                    var language = NextValue();
                    if (string.IsNullOrWhiteSpace(language))
                    {
                        error = "--language needs a code such as en";
                        return false;
                    }

                    // Whether the game has this language is not decided here; LanguageOption.Apply
                    // compares the code with the known ones.
                    options = options with { Language = language.ToLowerInvariant() };
                    break;
                case "--scene":
                    var scene = NextValue();
                    if (string.IsNullOrWhiteSpace(scene))
                    {
                        error = "--scene needs a scene name";
                        return false;
                    }

                    options = options with { Scene = scene };
                    break;
                case "--backdrop":
                    var backdrop = NextValue();
                    // Checked against the known backgrounds right away, so the error can quote the
                    // first and last valid names.
                    if (!BackgroundScenes.TryGet(backdrop, out _))
                    {
                        error = $"--backdrop needs a background name, {BackgroundScenes.NameOf(1)} … {BackgroundScenes.NameOf(BackgroundScenes.Count)}";
                        return false;
                    }

                    options = options with { Backdrop = backdrop };
                    break;
                case "--no-audio":
                    options = options with { NoAudio = true };
                    break;
                case "--fixed-step":
                    options = options with { FixedStep = true };
                    break;
                case "--frame-stats":
                    options = options with { FrameStats = true };
                    break;
                default:
                    error = $"unknown option {name}";
                    return false;
            }
        }

        // Frames is 0 only when --frames was not given, since the option itself refuses anything
        // below 1. Without a frame count the run would never reach the point where the screenshot
        // is saved.
        if (options.ScreenshotFile is not null && options.Frames == 0)
        {
            error = "--screenshot needs --frames N";
            return false;
        }

        return true;
    }

    private static bool TryParseWindow(string? text, out int width, out int height)
    {
        width = 0;
        height = 0;
        if (text is null)
        {
            return false;
        }

        // "540x960" and "540X960" give two parts; "540" gives one and "1x2x3" three, and both are
        // refused. "540x" gives an empty second part, which fails to parse as a number.
        var parts = text.Split('x', 'X');
        // The checks stop at the first failure, so width may already be set when the result is
        // false ("540xabc" leaves 540). Callers may use the sizes only after true.
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width is >= MinimumWindowSide and <= MaximumWindowSide
            && height is >= MinimumWindowSide and <= MaximumWindowSide;
    }
}
