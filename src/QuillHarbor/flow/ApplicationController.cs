using QuillHarbor.Engine.Services.Logging;

namespace QuillHarbor.Flow;

/// <summary>
/// The program's lifecycle: the back key (Escape), going to the background when the window loses focus,
/// coming back, and quitting. The back key is locked for a moment after every screen switch.
/// </summary>
public sealed class ApplicationController : SingleInstance<ApplicationController>
{
    /// <summary>How long the back key stays locked after a screen switch.</summary>
    public const float EscapeLockDuration = 0.7f;

    private bool _disableEscape;
    private ApplicationSceneManager? _sceneManager;
    private bool _quitRaised;

    public event Action? onApplicationQuitAction;

    public event Action? onApplicationPauseAction;

    public static bool AboutToQuit { get; private set; }

    public event Action? onDisableEscapeValueChanged;

    /// <summary>Every write is announced, changed or not, so holders of the lock can take it back at once.</summary>
    public bool disableEscape
    {
        get => _disableEscape;
        set
        {
            _disableEscape = value;
            onDisableEscapeValueChanged?.Invoke();
        }
    }

    /// <summary>Set just before a full-screen ad takes the focus, so coming back from it asks for no other ad.</summary>
    public bool applicationPauseByAd { get; set; }

    public int pauseCnt { get; private set; }

    /// <summary>The popups on screen; the back key closes the top one first.</summary>
    public PopupStack? popups { get; set; }

    /// <summary>Reminders to cancel on start and on resume, and to schedule when going to the background.</summary>
    public Action? cancelNotifications { get; set; }

    public Action? scheduleNotifications { get; set; }

    /// <summary>Asked on every resume after the first that an ad did not cause.</summary>
    public Action? tryShowInterstitial { get; set; }

    /// <summary>Whether the remote configuration is in force (reminders are scheduled only then).</summary>
    public Func<bool>? configurationReady { get; set; }

    public void EnableEscape() => disableEscape = false;

    /// <summary>The back key on the home screen: the program ends.</summary>
    public void QuitGame()
    {
        Log.Info("Leaving the game from the home screen");
        AboutToQuit = true;
        World.RequestQuit();
    }

    protected override void Awake()
    {
        base.Awake();
        AboutToQuit = false;
        World.BackPressed += OnBackPressed;

        // Subscribed as soon as it exists, so the main scene's first switch to home locks the key too.
        _sceneManager = ApplicationSceneManager.Instance;
        if (_sceneManager is not null)
        {
            _sceneManager.onPresentingSceneChange += OnPresentingSceneChange;
        }
    }

    protected override void Start() => cancelNotifications?.Invoke();

    protected override void OnDestroy()
    {
        World.BackPressed -= OnBackPressed;
        if (_sceneManager is not null)
        {
            _sceneManager.onPresentingSceneChange -= OnPresentingSceneChange;
        }

        RaiseQuitAction();
        base.OnDestroy();
    }

    private void OnPresentingSceneChange(SceneType from, SceneType to)
    {
        CancelInvoke(nameof(EnableEscape));
        disableEscape = true;
        Invoke(nameof(EnableEscape), EscapeLockDuration);
    }

    private void OnBackPressed()
    {
        if (disableEscape || !IsActiveAndEnabled)
        {
            return;
        }

        if (popups is not null && popups.TryHidePresendingView())
        {
            return;
        }

        var manager = ApplicationSceneManager.Instance;
        if (manager is null || manager.isLevelCompleted)
        {
            return;
        }

        (manager.PresentingSceneFSM as IBack)?.OnBackBtnTap();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            onApplicationPauseAction?.Invoke();
            if (configurationReady?.Invoke() == true)
            {
                scheduleNotifications?.Invoke();
            }

            return;
        }

        cancelNotifications?.Invoke();
        if (applicationPauseByAd)
        {
            applicationPauseByAd = false;
        }
        else if (pauseCnt >= 1)
        {
            tryShowInterstitial?.Invoke();
        }

        pauseCnt++;
    }

    /// <summary>Closing the window destroys nothing, so its listeners hear of the end here as well (once).</summary>
    protected override void OnApplicationQuit()
    {
        AboutToQuit = true;
        RaiseQuitAction();
    }

    private void RaiseQuitAction()
    {
        if (_quitRaised)
        {
            return;
        }

        _quitRaised = true;
        onApplicationQuitAction?.Invoke();
    }
}
