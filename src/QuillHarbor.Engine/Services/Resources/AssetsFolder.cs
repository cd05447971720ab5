namespace QuillHarbor.Engine.Services.Resources;

/// <summary>
/// Finds the game's assets folder: the one shipped next to the program, else — when run from a source checkout
/// (tests, <c>dotnet run</c>) — the repository's assets folder found by walking up from the current folder.
/// </summary>
public static class AssetsFolder
{
    public const string FolderName = "assets";

    // Only an assets folder beside the solution counts when walking up, so an unrelated "assets" folder higher
    // up the disk is never taken for the game's.
    private const string RepositoryMarker = "QuillHarbor.sln";

    public static string? Find() => Find(AppContext.BaseDirectory, Directory.GetCurrentDirectory());

    public static string? Find(string programFolder, string startFolder)
    {
        var shipped = Path.Combine(programFolder, FolderName);
        if (Directory.Exists(shipped))
        {
            return Path.GetFullPath(shipped);
        }

        for (var folder = new DirectoryInfo(Path.GetFullPath(startFolder)); folder is not null; folder = folder.Parent)
        {
            var candidate = Path.Combine(folder.FullName, FolderName);
            if (Directory.Exists(candidate) && File.Exists(Path.Combine(folder.FullName, RepositoryMarker)))
            {
                return candidate;
            }
        }

        return null;
    }
}
