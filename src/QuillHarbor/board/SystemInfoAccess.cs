namespace QuillHarbor.Board;

/// <summary>
/// The device profile, decided once from the window's size when created: the screen's shape class, whether it
/// is a portrait phone-like screen, and whether costly decorations may run (always on the desktop).
/// </summary>
public sealed class SystemInfoAccess
{
    /// <summary>16:9 held upright.</summary>
    public const float TallRatio = 1.7777778f;
    public const float NormalRatio = 1.6f;
    public const float VerticalTolerance = -0.01f;

    private static SystemInfoAccess? _instance;

    public SystemInfoAccess(int width, int height, bool highPerformance = true)
    {
        var ratio = width > 0 ? height / (float)width : 0f;
        isVerticalScreen = ratio - TallRatio > VerticalTolerance;
        screenProp = ratio > TallRatio ? ScreenProp.NARROW : ratio > NormalRatio ? ScreenProp.NORMAL : ScreenProp.WIDE;
        isDeviceHighPerformance = highPerformance;
    }

    /// <summary>A profile given outright, for tools and tests that lay boards for a named screen shape.</summary>
    public SystemInfoAccess(ScreenProp shape, bool vertical, bool highPerformance = true)
    {
        screenProp = shape;
        isVerticalScreen = vertical;
        isDeviceHighPerformance = highPerformance;
    }

    public static SystemInfoAccess Instance
    {
        get => _instance ?? throw new InvalidOperationException("The device profile has not been created yet.");
        set => _instance = value;
    }

    public static bool HasInstance => _instance is not null;

    public ScreenProp screenProp { get; }

    public bool isVerticalScreen { get; }

    public bool isDeviceHighPerformance { get; }
}
