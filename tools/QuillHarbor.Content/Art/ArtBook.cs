/*
 * Builds the single list of pictures that the art command paints and the manifest describes. The
 * list is made once, when the type initialises, from the scene catalog, the icon painter and the
 * prop painter. Each entry carries its path, size, format, group and a paint delegate; nothing is
 * painted until that delegate is called.
 */
using System.Globalization;

namespace QuillHarbor.Content.Art;

/// <summary>Every picture the game ships, in the order the contact sheet shows them.</summary>
public static class ArtBook
{
    public const int BackgroundWidth = 540;
    public const int BackgroundHeight = 960;
    public const int ChapterWidth = 720;
    public const int ChapterHeight = 300;
    public const int IconSize = 160;

    public const string BackgroundGroup = "background";
    public const string ScreenGroup = "screen";
    public const string ChapterGroup = "chapter";
    public const string IconGroup = "icon";
    public const string PropGroup = "prop";

    /// <summary>
    /// The order is part of the result: the manifest and the painting loop both follow it.
    /// </summary>
    public static IReadOnlyList<PictureEntry> All { get; } = Build();

    private static List<PictureEntry> Build()
    {
        var all = new List<PictureEntry>();
        for (var n = 1; n <= SceneCatalog.SeriesBackgroundCount; n++)
        {
            var recipe = SceneCatalog.SeriesBackground(n);
            // Numbers start at 1 and are padded to two digits, so the first path is bg/bg_01.
            all.Add(Scene(string.Create(CultureInfo.InvariantCulture, $"bg/bg_{n:D2}"), BackgroundWidth, BackgroundHeight, BackgroundGroup, recipe));
        }

        all.Add(Scene("bg/home", BackgroundWidth, BackgroundHeight, ScreenGroup, SceneCatalog.Home));
        all.Add(Scene("bg/loading", BackgroundWidth, BackgroundHeight, ScreenGroup, SceneCatalog.Loading));
        for (var n = 1; n <= SceneCatalog.ChapterPictureCount; n++)
        {
            var recipe = SceneCatalog.ChapterPicture(n);
            all.Add(Scene(string.Create(CultureInfo.InvariantCulture, $"chapterbg/chapter_{n:D2}"), ChapterWidth, ChapterHeight, ChapterGroup, recipe));
        }

        foreach (var (name, paint) in IconPainter.Icons)
        {
            all.Add(new PictureEntry("ui/icon_" + name, IconSize, IconSize, PictureFormat.Png, IconGroup, paint));
        }

        foreach (var prop in PropPainter.Props)
        {
            all.Add(new PictureEntry("ui/" + prop.Name, prop.Width, prop.Height, PictureFormat.Png, PropGroup, prop.Paint));
        }

        return all;
    }

    /// <summary>
    /// Scenes are stored as JPEG, while icons and props use PNG. The recipe is fixed here, but the
    /// canvas and size arrive when the picture is painted.
    /// </summary>
    private static PictureEntry Scene(string path, int width, int height, string group, SceneRecipe recipe) =>
        new(path, width, height, PictureFormat.Jpeg, group, (canvas, w, h) => ScenePainter.Paint(canvas, w, h, recipe));
}
