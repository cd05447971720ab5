namespace QuillHarbor.Engine.Services.Storage;

/// <summary>
/// Where the player's own files live (preferences, log, cached configuration): a per-user folder the game may
/// write to, which survives reinstalling the game. The desktop program's <c>--data-dir</c> replaces it.
/// </summary>
public static class PlayerDataFolder
{
    public const string GameFolderName = "QuillHarbor";

    /// <summary>The folder to use: the override when one is given, else the platform's per-user data folder.</summary>
    public static string Locate(string? overrideFolder = null)
    {
        if (!string.IsNullOrWhiteSpace(overrideFolder))
        {
            return Path.GetFullPath(overrideFolder);
        }

        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
        {
            return ForFreeDesktop(Environment.GetEnvironmentVariable("XDG_DATA_HOME"), home);
        }

        if (OperatingSystem.IsMacOS())
        {
            return Path.Combine(home, "Library", "Application Support", GameFolderName);
        }

        return Path.Combine(
            Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify),
            GameFolderName);
    }

    /// <summary>
    /// The XDG rule: XDG_DATA_HOME when it is set to an absolute path (a relative one must be ignored),
    /// else ~/.local/share.
    /// </summary>
    internal static string ForFreeDesktop(string? xdgDataHome, string home)
    {
        var dataHome = !string.IsNullOrEmpty(xdgDataHome) && Path.IsPathRooted(xdgDataHome)
            ? xdgDataHome
            : Path.Combine(home, ".local", "share");
        return Path.Combine(dataHome, GameFolderName);
    }
}
