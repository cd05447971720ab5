namespace QuillHarbor.Decorations;

/// <summary>
/// What the decorations need to know of one background picture: its name ("bg_06"), its light, and how far
/// down the open sky reaches, as a fraction of the picture's height from the top (below it hills, peaks,
/// trees or the sea begin, and nothing may move there).
/// </summary>
public readonly record struct BackgroundScene(string Name, TimeOfDay Time, float SkyDepth)
{
    /// <summary>The resource path of the still picture.</summary>
    public string PicturePath => BackgroundScenes.PictureFolder + Name;
}
