/*
 * Each public SwitchTo method passes a view name and a lazily created state machine to Switch,
 * which records the name in the player state and assigns PresentingSceneFSM. That setter runs
 * Present, where a switch is refused, treated as a re-entry or carried out. The word-flying and
 * changing flags decide whether it is refused, and the changing flag is cleared by a delayed call.
 * Listeners hear of a completed switch last, through onPresentingSceneChange.
 */
using QuillHarbor.Data;
using QuillHarbor.Engine.Layout;
using QuillHarbor.Engine.Scene;
using QuillHarbor.Engine.Services.Logging;

namespace QuillHarbor.Flow;

/// <summary>
/// Holds the screen on show and performs every switch between screens. A switch is dropped while a found
/// word is flying and within a short time of the previous one, so fast taps cannot stack screens.
/// </summary>
public sealed class ApplicationSceneManager : SingleInstance<ApplicationSceneManager>
{
    /// <summary>How long after a switch further switches are dropped.</summary>
    public const float ChangingSceneDuration = 0.6f;

    public const float BackgroundFadeDuration = 0.5f;

    /// <summary>One entry per <see cref="SceneType"/> value, 0 to 6 (5 and 6 stay empty).</summary>
    public const int SceneSlots = 7;

    public const string HomeView = "HomeView";
    public const string GamePlayView = "GamePlayView";
    public const string GameCompleteView = "GameCompleteView";
    public const string SelectChapterView = "SelectChapterView";
    public const string SelectLevelView = "SelectLevelView";

    private UISceneStateMachine? _currentFSM;
    private HomeStateMachine? _home;
    private PlayStateMachine? _play;
    private CompleteGameStateMachine? _completeGame;
    private ChapterStateMachine? _chapter;
    private LevelStateMachine? _level;

    public SceneObject? BackgroundCanvas { get; set; }

    public AlphaGroup? backgroundCanvasGroup { get; set; }

    /// <summary>
    /// Indexed by the numeric SceneType value. An empty slot is allowed, since each use skips null.
    /// </summary>
    public SceneObject?[] SceneObjects { get; } = new SceneObject?[SceneSlots];

    /// <summary>The player state that records the screen on show; none in a bare scene.</summary>
    public GameData? gameData { get; set; }

    /// <summary>
    /// Carries the screen left and the screen entered, with Undefined as the first when nothing was
    /// shown before. Dropped switches and re-entry of the current screen do not raise it.
    /// </summary>
    public event Action<SceneType, SceneType>? onPresentingSceneChange;

    public bool isWordFlying { get; private set; }

    /// <summary>
    /// While this is true, ApplicationController ignores the back key once no popup is left to
    /// close.
    /// </summary>
    public bool isLevelCompleted { get; private set; }

    public bool isChangingScene { get; private set; }

    public UISceneStateMachine? PresentingSceneFSM
    {
        get => _currentFSM;
        // Assigning is only a request: Present may return without changing the current machine.
        private set => Present(value!);
    }

    /// <summary>
    /// Built on first use and then kept, so later switches to this screen reuse the same machine
    /// and its controller.
    /// </summary>
    public HomeStateMachine HomeFSM => _home ??= Create(SceneType.Home, static c => new HomeStateMachine(c));

    public PlayStateMachine PlayFSM => _play ??= Create(SceneType.GamePlay, static c => new PlayStateMachine(c));

    public CompleteGameStateMachine CompleteGameFSM => _completeGame ??= Create(SceneType.GameComplete, static c => new CompleteGameStateMachine(c));

    public ChapterStateMachine ChapterFSM => _chapter ??= Create(SceneType.ChapterSelect, static c => new ChapterStateMachine(c));

    public LevelStateMachine LevelFSM => _level ??= Create(SceneType.LevelSelect, static c => new LevelStateMachine(c));

    public void SwitchToHomeScene() => Switch(HomeView, () => HomeFSM);

    public void SwitchToPlayGameScene() => Switch(GamePlayView, () => PlayFSM);

    public void SwitchToCompleteGameScene() => Switch(GameCompleteView, () => CompleteGameFSM);

    public void SwitchToSelectChapterScene() => Switch(SelectChapterView, () => ChapterFSM);

    public void SwitchToSelectLevelScene() => Switch(SelectLevelView, () => LevelFSM);

    public void OnWordFlying() => isWordFlying = true;

    public void OnWordStopFlying() => isWordFlying = false;

    public void OnLevelCompleted() => isLevelCompleted = true;

    public void IsLevelCompletedSetToFalse() => isLevelCompleted = false;

    /// <summary>
    /// Present schedules this by name, so it must remain callable without arguments.
    /// </summary>
    public void ResetIsChangingScene() => isChangingScene = false;

    public void ShowBackgroundCanvas()
    {
        if (BackgroundCanvas is null || BackgroundCanvas.ActiveSelf)
        {
            return;
        }

        // The canvas is activated before its fade to full alpha begins.
        BackgroundCanvas.SetActive(true);
        if (backgroundCanvasGroup is not null)
        {
            WorldTweens.Fade(World, backgroundCanvasGroup, 1f, BackgroundFadeDuration);
        }
    }

    public void HideBackgroundCanvas()
    {
        if (BackgroundCanvas is null || !BackgroundCanvas.ActiveSelf)
        {
            return;
        }

        var canvas = BackgroundCanvas;
        if (backgroundCanvasGroup is null)
        {
            canvas.SetActive(false);
            return;
        }

        // Deactivation waits for the end of the fade, because an inactive canvas could not be seen
        // fading out.
        WorldTweens.Fade(World, backgroundCanvasGroup, 0f, BackgroundFadeDuration, () => canvas.SetActive(false));
    }

    /// <summary>The main scene's start presents the home screen.</summary>
    protected override void Start() => SwitchToHomeScene();

    private void Switch(string viewName, Func<UISceneStateMachine> machine)
    {
        // The machine is resolved first because the drop test compares it with the current one; a
        // repeat of the current screen does not count as dropped.
        var next = machine();
        // A switch that will be dropped must not leave the player state naming a screen that is not shown.
        var dropped = !ReferenceEquals(next, _currentFSM) && (isWordFlying || isChangingScene);
        if (gameData is not null && !dropped)
        {
            gameData.CurrentView = viewName;
        }

        PresentingSceneFSM = next;
    }

    private void Present(UISceneStateMachine next)
    {
        var current = _currentFSM;
        // Checked before the flags, so re-entry works even during a switch. It starts no new lock
        // period.
        if (ReferenceEquals(next, current))
        {
            Log.Error("you're attempt getting into the same scene twice");
            current.EnterFrom(null);
            return;
        }

        // For example, after a switch at 0 s, a request for another screen at 0.4 s is dropped,
        // while one at 0.7 s passes if no word is flying.
        if (isWordFlying || isChangingScene)
        {
            return;
        }

        isChangingScene = true;
        Invoke(nameof(ResetIsChangingScene), ChangingSceneDuration);
        // Set before the leave and enter calls, so code they run already sees the new screen as
        // the presenting one.
        _currentFSM = next;
        SceneType source;
        if (current is not null)
        {
            // The incoming root is made active before the outgoing machine hands over to it.
            SceneObjects[(int)next.type]?.SetActive(true);
            current.LeaveTo(next);
            source = current.type;
        }
        else
        {
            next.EnterFrom(null);
            source = SceneType.Undefined;
        }

        onPresentingSceneChange?.Invoke(source, next.type);
    }

    private T Create<T>(SceneType type, Func<IViewControllerDelegate?, T> make)
        where T : UISceneStateMachine
    {
        var machine = make(ScreenViewController.For(World, type));
        if (machine.viewController is null)
        {
            // The controller is made when its screen's root is first active.
            SceneObjects[(int)type]?.SetActive(true);
            // The second lookup can still give null, and the machine is returned and kept all the
            // same.
            machine.viewController = ScreenViewController.For(World, type);
        }

        return machine;
    }
}
