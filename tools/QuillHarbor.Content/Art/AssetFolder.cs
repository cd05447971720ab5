namespace QuillHarbor.Content.Art;

/// <summary>Finds the assets folder the generators write into: "--out DIR" when given, else the repository's
/// assets/ found by walking up from the working folder to the solution file.</summary>
public static class AssetFolder
{
    private const string SolutionFile = "QuillHarbor.sln";

    public static string Resolve(string[] args)
    {
        var at = Array.IndexOf(args, "--out");
        if (at >= 0 && at + 1 < args.Length)
        {
            return Path.GetFullPath(args[at + 1]);
        }

        return Path.Combine(RepositoryRoot(), "assets");
    }

    public static string RepositoryRoot()
    {
        foreach (var start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
        {
            for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
            {
                if (File.Exists(Path.Combine(dir.FullName, SolutionFile)))
                {
                    return dir.FullName;
                }
            }
        }

        throw new DirectoryNotFoundException($"no {SolutionFile} above {Directory.GetCurrentDirectory()}");
    }
}
