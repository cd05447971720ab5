namespace QuillHarbor.Engine.Services.Resources;

/// <summary>
/// Read-only files shipped with the game, by path relative to the assets folder ("Data/chapters",
/// "AudioClip/click"). A path may be given with or without its extension. A missing file logs a warning and
/// yields null; a path that climbs out of the assets folder is refused the same way.
/// </summary>
public interface IResources
{
    bool Exists(string path);

    byte[]? LoadBytes(string path);

    string? LoadText(string path);

    /// <summary>Paths (relative to the assets folder, with extension) of the files directly inside a folder.</summary>
    IReadOnlyList<string> List(string folder);
}
