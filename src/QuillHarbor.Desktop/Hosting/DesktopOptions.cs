namespace QuillHarbor.Desktop.Hosting;

/// <summary>What the command line asked the program to do.</summary>
public sealed record DesktopOptions
{
    public const int DefaultWindowWidth = 540;
    public const int DefaultWindowHeight = 960;

    /// <summary>Where the player's data lives; null means the platform's per-user data folder.</summary>
    public string? DataDirectory { get; init; }

    public int WindowWidth { get; init; } = DefaultWindowWidth;

    public int WindowHeight { get; init; } = DefaultWindowHeight;

    /// <summary>PNG file to write after <see cref="Frames"/> frames; the program then exits.</summary>
    public string? ScreenshotFile { get; init; }

    /// <summary>Frames to run before the screenshot or the frame statistics; 0 means run until closed.</summary>
    public int Frames { get; init; }

    public string? Language { get; init; }

    /// <summary>A developer scene to show in place of the game.</summary>
    public string? Scene { get; init; }

    /// <summary>The background the backdrop panel opens on ("bg_06").</summary>
    public string? Backdrop { get; init; }

    public bool NoAudio { get; init; }

    /// <summary>Every frame advances the game by exactly one step of 1/60 s, whatever the wall clock did.</summary>
    public bool FixedStep { get; init; }

    /// <summary>Print the median time spent in the game and the renderer per frame when the program ends.</summary>
    public bool FrameStats { get; init; }

    /// <summary>Screenshots and statistics want every frame identical and as fast as the machine goes.</summary>
    public bool Unattended => ScreenshotFile is not null || (Frames > 0 && FrameStats);
}
