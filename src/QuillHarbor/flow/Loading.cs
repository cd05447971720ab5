using QuillHarbor.Board;
using QuillHarbor.Engine.Scene;
using QuillHarbor.Engine.Services.Storage;
using QuillHarbor.Engine.Tweening;
using QuillHarbor.Services;

namespace QuillHarbor.Flow;

/// <summary>
/// The loading screen: picks its decoration for the screen's shape and does the first-launch bookkeeping.
/// The bar itself is filled by the configuration loader.
/// </summary>
public sealed class Loading : Component
{
    /// <summary>Width over height of a 9:16 screen; this or taller uses the first decoration.</summary>
    public const float TallScreenRatio = 0.5625f;

    public const float BarTweenSeconds = 0.5f;
    public const float MaxPauseSeconds = 0.5f;
    public const int FirstLaunchValue = 1;

    /// <summary>The design canvas is always this wide; its height follows the window.</summary>
    public const float DesignWidth = 1080f;

    public LoadingBar? loadingprocess { get; set; }

    public SceneObject? canvas { get; set; }

    /// <summary>Decorations: [0] for tall screens, [1] for wide ones.</summary>
    public SceneObject?[] waterFall { get; } = new SceneObject?[2];

    public IPreferenceStore? store { get; set; }

    public FlurryManager? flurry { get; set; }

    /// <summary>Opens the main scene; used by <see cref="loadToHome"/>.</summary>
    public Action? loadMainScene { get; set; }

    /// <summary>Index of the decoration a screen of this size shows.</summary>
    public static int DecorationIndex(float width, float height) => height > 0 && width / height <= TallScreenRatio ? 0 : 1;

    public void loadToHome()
    {
        var engine = WorldTweens.Of(World);
        if (loadingprocess is null || engine is null)
        {
            loadMainScene?.Invoke();
            return;
        }

        var bar = loadingprocess;
        var first = World.Random.Range(0f, 1f);
        engine.To(() => bar.FillAmount, v => bar.FillAmount = v, first, BarTweenSeconds).OnComplete(() =>
            engine.To(() => bar.FillAmount, v => bar.FillAmount = v, 1f, BarTweenSeconds)
                .SetDelay(World.Random.Range(0f, MaxPauseSeconds))
                .OnComplete(loadMainScene));
    }

    /// <summary>The loading screen fades off the home screen that is already in place beneath it.</summary>
    public const float CloseFadeSeconds = 0.3f;

    public Engine.Layout.AlphaGroup? canvasGroup { get; set; }

    /// <summary>Leaves the loading screen once the first screen has faded in beneath it.</summary>
    public void CloseLoadingScreen()
    {
        var root = canvas ?? SceneObject;
        if (canvasGroup is null)
        {
            root.Destroy();
            return;
        }

        WorldTweens.Fade(World, canvasGroup, 0f, CloseFadeSeconds, root.Destroy);
    }

    public void ondownload(float progress)
    {
        if (loadingprocess is not null)
        {
            loadingprocess.FillAmount = progress;
        }
    }

    public void loadToHomeDelay()
    {
        ApplicationSceneManager.Instance?.SwitchToHomeScene();
        canvas?.Destroy();
    }

    protected override void Start()
    {
        var index = DecorationIndex(DesignWidth, World.CanvasHeight);
        var high = !SystemInfoAccess.HasInstance || SystemInfoAccess.Instance.isDeviceHighPerformance;
        for (var i = 0; i < waterFall.Length; i++)
        {
            waterFall[i]?.SetActive(i == index && high);
        }

        if (store is not null && !store.HasKey(GameConfig.FirstInKey))
        {
            store.SetInt(GameConfig.FirstInKey, FirstLaunchValue);
            flurry?.ReportPageLoading();
            GameConfig.IsInstallPlay = true;
        }
    }
}
