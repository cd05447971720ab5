/*
 * Fixes the two root folders and derives from them the paths used by the content commands. From is
 * the way in, as the constructor is private: it settles both roots as absolute paths. The path
 * members then only join names, without checking that anything exists, so callers test for files
 * or create folders themselves.
 */
using System.Text.Json;

namespace QuillHarbor.Content.Sources;

/// <summary>Where the tool reads and writes: the repository (shipped files) and the work folder (downloads, intermediates).</summary>
public sealed class ContentPaths
{
    private const string SolutionFile = "QuillHarbor.sln";
    private const string WorkOption = "--work";
    private const string DefaultWork = "/work/scratch/content/work";

    private ContentPaths(string repository, string work)
    {
        Repository = repository;
        Work = work;
    }

    public string Repository { get; }

    public string Work { get; }

    public string Data => Path.Combine(Repository, "assets", "Data");

    /// <summary>
    /// Takes a source name, not always a language code: "de.nouns" gives raw/de.nouns.txt.
    /// </summary>
    public string Raw(string source) => Path.Combine(Work, "raw", source + ".txt");

    public string Bonus(string code) => Path.Combine(Work, "bonus", code + ".txt");

    public string BonusArchive(string code) => Path.Combine(Data, "Bonus", code + "_dict");

    public string LevelArchive(string code) => Path.Combine(Data, "Level", code + "_level");

    public string ChapterArchive => Path.Combine(Data, "chapters");

    public string Themes(string code) => Path.Combine(Repository, "content", "themes", code + ".txt");

    public string Series(string code) => Path.Combine(Repository, "content", "series", code + ".txt");

    /// <summary>Finds the repository above the current folder; the work folder comes from --work or the default.</summary>
    public static ContentPaths From(IReadOnlyList<string> args)
    {
        var work = DefaultWork;
        // Stops one short so that args[i + 1] exists; a trailing --work is ignored, and of several
        // the last wins.
        for (var i = 0; i + 1 < args.Count; i++)
        {
            if (args[i] == WorkOption)
            {
                work = args[i + 1];
            }
        }

        var folder = new DirectoryInfo(Directory.GetCurrentDirectory());
        // The nearest folder holding the solution wins; Parent is null above the root, which ends
        // the climb.
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, SolutionFile)))
        {
            folder = folder.Parent;
        }

        if (folder is null)
        {
            throw new InvalidOperationException("run the content tool inside the repository");
        }

        // A relative work path resolves against the current folder, not the repository.
        return new ContentPaths(folder.FullName, Path.GetFullPath(work));
    }

    /// <summary>The archive password, a build setting.</summary>
    public string ArchivePassword()
    {
        using var settings = JsonDocument.Parse(File.ReadAllText(Path.Combine(Repository, "assets", "Settings", "build.json")));
        // A JSON null reaches this throw; a missing property already throws in GetProperty.
        return settings.RootElement.GetProperty("ArchivePassword").GetString()
            ?? throw new InvalidDataException("build.json has no ArchivePassword");
    }
}
