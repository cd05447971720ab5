using System.Reflection;

namespace QuillHarbor.Desktop.Tests;

/// <summary>Finds the repository and the program as built by the same build as these tests.</summary>
public static class RepositoryPaths
{
    public static string Root { get; } = FindRoot();

    public static string Configuration { get; } =
        typeof(RepositoryPaths).Assembly.GetCustomAttribute<AssemblyConfigurationAttribute>()?.Configuration ?? "Debug";

    /// <summary>The program's own output folder, with its assets and native libraries beside it.</summary>
    public static string ProgramFolder => Path.Combine(Root, "src", "QuillHarbor.Desktop", "bin", Configuration, "net10.0");

    public static string ProgramAssembly => Path.Combine(ProgramFolder, "QuillHarbor.Desktop.dll");

    public static string ReferenceScreenshots => Path.Combine(Root, "docs", "screenshots");

    /// <summary>Where a run leaves its captures for a person to look at.</summary>
    public static string Captures
    {
        get
        {
            var folder = Path.Combine(Root, "tests", "QuillHarbor.Desktop.Tests", "bin", "captures");
            Directory.CreateDirectory(folder);
            return folder;
        }
    }

    private static string FindRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "QuillHarbor.sln")))
        {
            folder = folder.Parent;
        }

        return folder?.FullName ?? throw new InvalidOperationException("The tests do not run inside the repository");
    }
}
