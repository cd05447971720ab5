namespace QuillHarbor.Desktop.Hosting;

/// <summary>Where the player's progress and settings are kept on this machine.</summary>
public static class PlayerDataFolder
{
    private const string FolderName = "QuillHarbor";

    /// <summary>The chosen folder (or the platform's per-user data folder), created when missing.</summary>
    public static string Resolve(string? requested)
    {
        var folder = requested is not null
            ? Path.GetFullPath(requested)
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), FolderName);
        Directory.CreateDirectory(folder);
        return folder;
    }
}
