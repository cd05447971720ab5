using QuillHarbor.Engine.Layout;
using QuillHarbor.Engine.Scene;
using QuillHarbor.Engine.Visuals;

namespace QuillHarbor.Flow;

/// <summary>
/// A screen's controller on the screen's root object: it fades the screen's canvas in and out and keeps the
/// shared backdrop shown or hidden as the screen wants. The screens' own content builds on it.
/// </summary>
public class ScreenViewController : Component, IViewControllerDelegate
{
    public const float DefaultFadeDuration = 0.5f;

    /// <summary>The chapter map hides itself shortly after it is made, until it is first presented.</summary>
    public const float HideAfterCreatedDelay = 0.5f;

    /// <summary>The chapter map, shown at once by its state, waits this long before fading in.</summary>
    public const float ChapterFadeDelay = 0.1f;

    public const int PresentedSortingOrder = 1;
    public const int HiddenSortingOrder = 0;

    private static readonly Dictionary<SceneType, ScreenViewController> Controllers = [];

    public SceneType screenType { get; set; } = SceneType.Undefined;

    public float fadeInDuration { get; set; } = DefaultFadeDuration;

    public float fadeOutDuration { get; set; } = DefaultFadeDuration;

    public float fadeInDelay { get; set; }

    /// <summary>Whether the screen sits on the shared backdrop (level list, play, level complete) or hides it.</summary>
    public bool showsBackgroundCanvas { get; set; }

    /// <summary>The level-complete screen switches without a fade.</summary>
    public bool appearsAtOnce { get; set; }

    public bool hideAfterCreated { get; set; }

    public AlphaGroup? canvasGroup { get; set; }

    public Canvas? canvas { get; set; }

    /// <summary>A still picture shown while the screen fades in, then put away for the decoration (home).</summary>
    public SceneObject? backgroundImageObject { get; set; }

    /// <summary>The screen's own ground, on for as long as the screen is (home).</summary>
    public SceneObject? backdropObject { get; set; }

    /// <summary>A costly animated decoration and its mask, shown only on strong devices once the screen is in.</summary>
    public SceneObject? decoration { get; set; }

    public SceneObject? decorationMask { get; set; }

    /// <summary>Objects restarted (deactivated, then activated) every time the screen appears.</summary>
    public List<SceneObject> waitForPresentObjects { get; } = [];

    public event Action? onViewWillAppear;

    public event Action? onViewWillDisAppear;

    /// <summary>The controller of a screen, once its root object has been active.</summary>
    public static ScreenViewController? For(Engine.Hosting.World world, SceneType type) =>
        Controllers.GetValueOrDefault(type) is { } c && !c.SceneObject.IsDestroyed && ReferenceEquals(c.World, world) ? c : null;

    public virtual void ViewWillAppear()
    {
        SceneObject.SetActive(true);
        backgroundImageObject?.SetActive(true);
        backdropObject?.SetActive(true);
        var manager = ApplicationSceneManager.Instance;
        if (showsBackgroundCanvas)
        {
            manager?.ShowBackgroundCanvas();
        }
        else
        {
            manager?.HideBackgroundCanvas();
        }

        foreach (var waiting in waitForPresentObjects)
        {
            waiting.SetActive(false);
            waiting.SetActive(true);
        }

        if (appearsAtOnce)
        {
            if (canvasGroup is not null)
            {
                canvasGroup.Alpha = 1f;
            }

            SetSortingOrder(PresentedSortingOrder);
        }
        else if (canvasGroup is not null)
        {
            WorldTweens.Fade(World, canvasGroup, 1f, fadeInDuration, OnFadedIn, fadeInDelay);
        }

        onViewWillAppear?.Invoke();
    }

    public virtual void ViewWillDisappear()
    {
        decoration?.SetActive(false);
        decorationMask?.SetActive(false);
        if (appearsAtOnce || canvasGroup is null)
        {
            SetSortingOrder(HiddenSortingOrder);
            SceneObject.SetActive(false);
        }
        else
        {
            WorldTweens.Fade(World, canvasGroup, 0f, fadeOutDuration, OnFadedOut);
        }

        onViewWillDisAppear?.Invoke();
    }

    /// <summary>Puts the screen away unless it has been presented in the meantime.</summary>
    public void HideCanvasObject()
    {
        if (ApplicationSceneManager.Instance?.PresentingSceneFSM?.type != screenType)
        {
            SceneObject.SetActive(false);
        }
    }

    protected override void Awake() => Controllers[screenType] = this;

    // Scheduled once the screen is active: a delayed call asked for while it is still waking would be dropped.
    protected override void Start()
    {
        if (hideAfterCreated)
        {
            Invoke(nameof(HideCanvasObject), HideAfterCreatedDelay);
        }
    }

    protected override void OnDestroy()
    {
        if (Controllers.GetValueOrDefault(screenType) == this)
        {
            Controllers.Remove(screenType);
        }
    }

    private void OnFadedIn()
    {
        SetSortingOrder(PresentedSortingOrder);
        if (decoration is null)
        {
            // With no decoration to take over, the still picture stays as the screen's picture.
            return;
        }

        backgroundImageObject?.SetActive(false);
        var strong = !Board.SystemInfoAccess.HasInstance || Board.SystemInfoAccess.Instance.isDeviceHighPerformance;
        decoration.SetActive(strong);
        decorationMask?.SetActive(strong);
    }

    private void OnFadedOut()
    {
        SetSortingOrder(HiddenSortingOrder);
        foreach (var waiting in waitForPresentObjects)
        {
            waiting.SetActive(false);
        }

        if (waitForPresentObjects.Count > 0 && waitForPresentObjects[0].GetComponent<Image>() is { } first)
        {
            first.Color = first.Color.WithAlpha(0f);
        }

        // A switch back to this screen may already have begun fading it in again.
        if (ApplicationSceneManager.Instance?.PresentingSceneFSM?.type != screenType)
        {
            backdropObject?.SetActive(false);
            SceneObject.SetActive(false);
        }
    }

    private void SetSortingOrder(int order)
    {
        if (canvas is not null)
        {
            canvas.SortingOrder = order;
        }
    }
}
