using System.Numerics;
using QuillHarbor.Engine.Hosting;
using QuillHarbor.Engine.Layout;
using QuillHarbor.Engine.Rendering;
using QuillHarbor.Engine.Timing;
using QuillHarbor.Engine.Visuals;

namespace QuillHarbor.Desktop.Scenes;

/// <summary>
/// Pictures as the game draws them: one at exactly one screen pixel per picture pixel in a 540-wide window (so
/// it can be compared with the file itself), a tinted one, a half radial fill, a stretched background photo and
/// a picture that does not exist. Escape closes it.
/// </summary>
public static class PictureCheckScene
{
    public const string Coin = "ui/coin";
    public const string Hint = "ui/icon_hint";
    public const string Photo = "bg/bg_01";
    public const string Absent = "ui/picture-check-absent";

    /// <summary>Twice the picture's 128 pixels: one pixel each at the half scale of a 540-wide window.</summary>
    public static readonly Vector2 CoinSize = new(256f, 256f);

    public static readonly Vector2 CoinCenter = new(200f, 400f);
    public static readonly Vector2 TintedCenter = new(540f, 400f);
    public static readonly Vector2 HintCenter = new(880f, 400f);
    public static readonly Vector2 HintSize = new(240f, 240f);
    public static readonly Vector2 PhotoCenter = new(540f, 1300f);
    public static readonly Vector2 PhotoSize = new(960f, 540f);
    public static readonly Color Page = new(0.20f, 0.22f, 0.28f);
    public static readonly Color Tint = new(1f, 0f, 0f);

    public static World Build(ITextMeasurer measurer)
    {
        var world = new World(new RealClock(), measurer);
        world.DrawList.Background = Page;
        world.BackPressed += world.RequestQuit;

        var page = world.CreateObject("PictureCheck");
        page.AddComponent<Canvas>();
        page.Rect.StretchToParent();
        Picture(page, "Coin", Coin, CoinCenter, CoinSize);
        Picture(page, "Tinted", Coin, TintedCenter, CoinSize).Color = Tint;
        Picture(page, "Hint", Hint, HintCenter, HintSize).FillAmount = 0.5f;
        Picture(page, "Photo", Photo, PhotoCenter, PhotoSize);
        Picture(page, "Absent", Absent, PhotoCenter, HintSize);
        return world;
    }

    private static Image Picture(QuillHarbor.Engine.Scene.SceneObject page, string name, string path, Vector2 canvasCenter, Vector2 size)
    {
        var image = page.CreateChild(name).AddComponent<Image>();
        image.Picture = path;
        image.Rect.SetAnchor(new Vector2(0f, 1f));
        image.Rect.AnchoredPosition = new Vector2(canvasCenter.X, -canvasCenter.Y);
        image.Rect.SizeDelta = size;
        return image;
    }
}
