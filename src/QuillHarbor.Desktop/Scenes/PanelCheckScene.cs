using System.Numerics;
using QuillHarbor.Engine.Hosting;
using QuillHarbor.Engine.Layout;
using QuillHarbor.Engine.Rendering;
using QuillHarbor.Engine.Scene;
using QuillHarbor.Engine.Timing;
using QuillHarbor.Engine.Visuals;

namespace QuillHarbor.Desktop.Scenes;

/// <summary>
/// Bordered pictures and wrapped text as popups use them: the rounded tile stretched into a wide ribbon, a
/// tall panel and a button smaller than its corners, the ticket card widened with its bulb kept whole, and a
/// Japanese tutorial text wrapping inside a panel. Escape closes it.
/// </summary>
public static class PanelCheckScene
{
    public const string Tile = "ui/marker_tile";
    public const string Card = "ui/half_price_card";

    /// <summary>The tile's rounded corners, in its pixels.</summary>
    public static readonly Vector4 TileBorder = new(40f, 40f, 40f, 40f);

    /// <summary>The card's bulb on the left and its dashed frame on the other sides.</summary>
    public static readonly Vector4 CardBorder = new(170f, 60f, 50f, 60f);

    public static readonly Vector2 RibbonCenter = new(540f, 140f);
    public static readonly Vector2 RibbonSize = new(960f, 120f);
    public static readonly Vector2 TallCenter = new(150f, 560f);
    public static readonly Vector2 TallSize = new(180f, 560f);
    public static readonly Vector2 SmallCenter = new(150f, 1000f);
    public static readonly Vector2 SmallSize = new(60f, 50f);
    public static readonly Vector2 CardCenter = new(620f, 1000f);
    public static readonly Vector2 CardSize = new(760f, 240f);
    public static readonly Vector2 PanelCenter = new(620f, 560f);
    public static readonly Vector2 PanelSize = new(760f, 560f);
    public static readonly Vector2 TextSize = new(640f, 460f);
    public static readonly Vector2 StretchedCenter = new(540f, 1500f);
    public static readonly Vector2 StretchedSize = new(960f, 300f);

    public const string Tutorial = "ことばの港へようこそ！文字を線でつないで、かくれた単語をすべて見つけましょう。「ヒント」ボタンを押すと、一文字ずつ教えてもらえます。";
    public const float TextFontSize = 44f;

    public static readonly Color Page = new(0.20f, 0.22f, 0.28f);
    public static readonly Color Ribbon = new(0.95f, 0.55f, 0.20f);
    public static readonly Color Panel = new(0.98f, 0.96f, 0.90f);
    public static readonly Color Ink = new(0.15f, 0.17f, 0.25f);

    public static World Build(ITextMeasurer measurer)
    {
        var world = new World(new RealClock(), measurer);
        world.DrawList.Background = Page;
        world.BackPressed += world.RequestQuit;

        var page = world.CreateObject("PanelCheck");
        page.AddComponent<Canvas>();
        page.Rect.StretchToParent();
        Picture(page, "Ribbon", Tile, TileBorder, RibbonCenter, RibbonSize).Color = Ribbon;
        Picture(page, "Tall", Tile, TileBorder, TallCenter, TallSize).Color = Ribbon;
        Picture(page, "Small", Tile, TileBorder, SmallCenter, SmallSize).Color = Ribbon;
        Picture(page, "Card", Card, CardBorder, CardCenter, CardSize);

        // The same card without a border, for comparison: its bulb is stretched out of shape.
        Picture(page, "Stretched", Card, Vector4.Zero, StretchedCenter, StretchedSize);

        var panel = Picture(page, "Panel", Tile, TileBorder, PanelCenter, PanelSize);
        panel.Color = Panel;
        var text = panel.SceneObject.CreateChild("Text");
        text.Rect.Size = TextSize;
        var label = text.AddComponent<Label>();
        label.Text = Tutorial;
        label.FontSize = TextFontSize;
        label.Wrap = true;
        label.Align = TextAlign.Left;
        label.VerticalAlign = TextVerticalAlign.Top;
        label.Color = Ink;
        return world;
    }

    private static Image Picture(SceneObject page, string name, string path, Vector4 border, Vector2 canvasCenter, Vector2 size)
    {
        var image = page.CreateChild(name).AddComponent<Image>();
        image.Picture = path;
        image.Border = border;
        image.TapTarget = false;
        image.Rect.SetAnchor(new Vector2(0f, 1f));
        image.Rect.AnchoredPosition = new Vector2(canvasCenter.X, -canvasCenter.Y);
        image.Rect.SizeDelta = size;
        return image;
    }
}
