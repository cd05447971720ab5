using System.Numerics;
using QuillHarbor.Engine.Hosting;
using QuillHarbor.Engine.Layout;
using QuillHarbor.Engine.Rendering;
using QuillHarbor.Engine.Scene;
using QuillHarbor.Engine.Visuals;
using QuillHarbor.Flow;
using QuillHarbor.Services;

namespace QuillHarbor.Layouts;

/// <summary>The loading screen: the harbour at night and a rounded bar low on the screen, above the harbour wall.</summary>
public static class LoadingLayout
{
    public const string RootName = "LoadingCanvas";
    public const string Picture = "bg/loading";
    public const int SortingOrder = 10;

    public const float BarWidth = 640f;
    public const float BarHeight = 24f;
    public const float BarRadius = 12f;

    /// <summary>Height of the bar's centre above the bottom edge, as a share of the screen.</summary>
    public const float BarHeightShare = 0.16f;

    /// <summary>The configuration loader's own object: it outlives the loading screen, which is destroyed once the game is in.</summary>
    public const string ConfigRootName = "Configuration";

    public sealed record Parts(SceneObject Root, SceneObject ConfigRoot, GameConfig Config, Loading Loading, LoadingBar Bar);

    /// <summary>Builds the screen and the loader inactive, so their components can be set up before they wake.</summary>
    public static Parts Build(World world)
    {
        var root = world.CreateObject(RootName);
        root.SetActive(false);
        root.AddComponent<Canvas>().SortingOrder = SortingOrder;

        var picture = root.CreateChild("Background");
        picture.Rect.StretchToParent();
        var image = picture.AddComponent<Image>();
        image.Picture = Picture;
        image.TapTarget = false;

        var decorationTall = root.CreateChild("WaterFallTall");
        var decorationWide = root.CreateChild("WaterFallWide");

        var track = root.CreateChild("BarTrack");
        track.Rect.SetAnchor(new Vector2(0.5f, BarHeightShare));
        track.Rect.SizeDelta = new Vector2(BarWidth, BarHeight);
        var trackImage = track.AddComponent<Image>();
        trackImage.Shape = ShapeKind.RoundedRectangle;
        trackImage.CornerRadius = BarRadius;
        trackImage.Color = ScreenPalette.Paper;

        var fill = track.CreateChild("BarFill");
        fill.Rect.StretchToParent();
        var fillImage = fill.AddComponent<Image>();
        fillImage.Shape = ShapeKind.RoundedRectangle;
        fillImage.CornerRadius = BarRadius;
        fillImage.Color = ScreenPalette.Gold;
        var bar = track.AddComponent<LoadingBar>();
        bar.fill = fill;
        bar.FillAmount = 0f;

        var configRoot = world.CreateObject(ConfigRootName);
        configRoot.SetActive(false);
        var config = configRoot.AddComponent<GameConfig>();
        config.jinduBar = bar;
        var loading = root.AddComponent<Loading>();
        loading.loadingprocess = bar;
        loading.canvas = root;
        loading.canvasGroup = root.AddComponent<AlphaGroup>();
        loading.waterFall[0] = decorationTall;
        loading.waterFall[1] = decorationWide;
        return new Parts(root, configRoot, config, loading, bar);
    }
}
