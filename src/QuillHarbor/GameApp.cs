/*
 * Wires the engine world, the host's services, the game data and the screens together in two
 * stages, and passes the host's frame, pause and quit calls on to the world. The constructor
 * clears static state, publishes the shared instances, then builds and activates the loading
 * screen. That screen's config component receives ActivateMainScene as a callback, which creates
 * the level and chapter data, hands the static board generator its random source and persistence,
 * and attaches the components behind the screens. Until the callback runs, GameData and GameInfo
 * are null. In both stages components get their fields first and their roots are activated
 * afterwards.
 */
using QuillHarbor.Board;
using QuillHarbor.Data;
using QuillHarbor.Decorations;
using QuillHarbor.Display;
using QuillHarbor.Engine.Hosting;
using QuillHarbor.Engine.Input;
using QuillHarbor.Engine.Rendering;
using QuillHarbor.Engine.Scene;
using QuillHarbor.Engine.Services.Logging;
using QuillHarbor.Engine.Tweening;
using QuillHarbor.Flow;
using QuillHarbor.Layouts;
using QuillHarbor.Services;
using QuillHarbor.Settings;

namespace QuillHarbor;

/// <summary>
/// The game as a host runs it: the loading screen first, which fetches the configuration and then opens the
/// main scene with every screen and the program-wide single instances. The window and the headless test
/// host build exactly this.
/// </summary>
public sealed class GameApp : IFrameRunner
{
    /// <summary>The loading screen stays over the home screen until the home screen has faded in beneath it.</summary>
    public const float LoadingCloseDelay = 0.6f;

    private readonly World _world;
    private readonly GameAppServices _services;
    private readonly LanguageService _language;
    private readonly SceneObject _servicesRoot;
    private readonly FlurryManager _flurry;
    private readonly LoadingLayout.Parts _loading;

    public GameApp(World world, GameAppServices services)
    {
        _world = world;
        _services = services;
        // Has to come before the assignments below: it forgets the static instances of an earlier
        // run in the same process, and run later it could drop the ones just published.
        ResetSharedState();
        SingletonScene.Current = world;
        world.Ticker ??= new TweenEngine();
        GUIPrefs.Store = services.Store;
        SystemInfoAccess.Instance = services.Device;
        // Written before LanguageService is constructed over the same store, so a language chosen
        // by the host is already saved when the service is created.
        ApplyLanguageChoice(services);
        _language = new LanguageService(services.Resources, services.Store);
        LanguageService.Instance = _language;
        Popups = new PopupStack();

        // Usage reporting exists from the start (the loading screen reports the first launch); it wakes with the main scene.
        _servicesRoot = world.CreateObject("Services");
        // Kept inactive while the components are added and filled; ActivateMainScene switches it
        // on only after _flurry has also received its game data.
        _servicesRoot.SetActive(false);
        _servicesRoot.AddComponent<GUIStatisticalData>();
        _flurry = _servicesRoot.AddComponent<FlurryManager>();
        _flurry.client = services.Analytics;
        _flurry.language = _language;

        _loading = LoadingLayout.Build(world);
        var config = _loading.Config;
        config.http = services.Http;
        config.resources = services.Resources;
        config.store = services.Store;
        config.settings = BuildSettings.Read(services.Resources);
        config.dataFolder = services.DataFolder;
        config.applicationVersion = services.ApplicationVersion;
        config.activateMainScene = ActivateMainScene;
        _loading.Loading.store = services.Store;
        _loading.Loading.flurry = _flurry;
        // Activated last, once the config and loading components hold their services and the
        // callback; activating earlier could start them with fields unset.
        _loading.ConfigRoot.SetActive(true);
        _loading.Root.SetActive(true);
    }

    public World World => _world;

    public InputQueue Input => _world.Input;

    public DrawList DrawList => _world.DrawList;

    public float CanvasHeight
    {
        get => _world.CanvasHeight;
        set => _world.CanvasHeight = value;
    }

    public bool QuitRequested => _world.QuitRequested;

    public GameConfig Config => _loading.Config;

    public PopupStack Popups { get; }

    /// <summary>True once the loading screen has handed over to the main scene.</summary>
    public bool MainSceneActive { get; private set; }

    public GameData? GameData { get; private set; }

    public GameInfoHolder? GameInfo { get; private set; }

    public void RunFrame(float deltaTime) => _world.RunFrame(deltaTime);

    public void SetPaused(bool paused) => _world.SetPaused(paused);

    public void Quit() => _world.Quit();

    private static void ResetSharedState()
    {
        SingleInstances.ForgetAll();
        GameConfig.ResetForNewRun();
        SingletonMono<ADClient>.ResetForNewRun();
        LineColor.ResetForNewRun();
    }

    /// <summary>
    /// Turns the host's language code into the saved language setting. A null or empty code leaves
    /// the store untouched, a name matched without regard to case is stored as the enum's number,
    /// and an unknown code only logs a warning. Because the number is what gets saved, renumbering
    /// LanguageType would change the meaning of stored choices.
    /// </summary>
    private static void ApplyLanguageChoice(GameAppServices services)
    {
        if (services.LanguageCode is not { Length: > 0 } code)
        {
            return;
        }

        foreach (var language in Enum.GetValues<LanguageType>())
        {
            if (string.Equals(language.GetLanguageName(), code, StringComparison.OrdinalIgnoreCase))
            {
                services.Store.SetInt(LanguageService.LanguageKey, (int)language);
                return;
            }
        }

        Log.Warning($"Unknown language {code}; the game keeps the player's language");
    }

    private void ActivateMainScene()
    {
        if (MainSceneActive)
        {
            return;
        }

        // Set before anything is built, so a second or nested call returns at the guard above
        // instead of creating the scene twice. It also means that an exception further down leaves
        // the flag true, and no later call builds again.
        MainSceneActive = true;
        var resources = _services.Resources;
        var archives = new DecryptLevelDataTool(resources, ArchivePassword.Read(resources));
        var levels = new LevelData(_language, archives);
        var chapters = new ChapterData(_language, archives, levels);
        LevelData.Instance = levels;
        ChapterData.Instance = chapters;
        // Only a data file read failure is caught: it is logged and the main scene is still built,
        // with whatever allChapters holds by then. Other exceptions leave this method.
        try
        {
            chapters.Start();
        }
        catch (DataFileReadException e)
        {
            Log.Error("The chapter list could not be read: " + e.Message);
        }

        // Without a loaded configuration a default ConfigClass is used. The chapter list is passed
        // as a function, so it is read when asked for and not captured here.
        var gameData = new GameData(_services.Store, _language, GameConfig.config ?? new ConfigClass(), _world.Clock, () => chapters.allChapters);
        GameData.Instance = gameData;
        GameData = gameData;

        // A level whose found words are wiped starts its line colours afresh too.
        gameData.onMatchedWordReset += LineColor.Reset;
        // GameEventController is added further down, so its instance is looked up when the
        // callback runs; with no instance the call does nothing.
        var holder = new GameInfoHolder(gameData, levels, _language, () => GameEventController.Instance?.BeforeGoToNextLevel(), _flurry.ReportLevelPassed);
        GameInfoHolder.Instance = holder;
        GameInfo = holder;
        LetterLayout.Random = _world.Random;
        // LetterLayout is static, so this replaces any keeper left there before. The level order,
        // language and banner state are functions and are evaluated at each use, which lets one
        // keeper follow level and language changes. With no ADClient the banner counts as not
        // shown.
        LetterLayout.Persistence = new BoardPersistence(
            gameData,
            _services.Store,
            () => holder.currentLevel?.order,
            () => (int)_language.CurrentLanguage,
            () => ADClient.Instance?.ShouldShowBannerAD ?? false);

        var scene = MainSceneLayout.Build(_world);

        // The series backgrounds' animated forms, which strong devices show behind the screens.
        AnimatedBackground.RegisterAll(_world.Templates);
        var systems = _world.CreateObject("Systems");
        systems.SetActive(false);
        var hooks = systems.AddComponent<FrameHooks>();
        // The order matters to dependents: gameData starts first, then its rating handler is
        // attached if a GUIEventHandler exists, and holder, which was constructed over gameData,
        // starts last.
        hooks.onStart = () =>
        {
            gameData.Start();
            if (GUIEventHandler.Instance is { } screenEvents)
            {
                screenEvents.onRateCompleted += gameData.RateCompleted;
            }

            holder.Start();
        };
        hooks.onUpdate = gameData.Update;

        var manager = systems.AddComponent<ApplicationSceneManager>();
        manager.BackgroundCanvas = scene.Background;
        manager.backgroundCanvasGroup = scene.BackgroundGroup;
        manager.gameData = gameData;
        // Screens are matched by position, so the order in the layout's Screens array has to agree
        // with the slots of SceneObjects.
        for (var i = 0; i < scene.Screens.Length; i++)
        {
            manager.SceneObjects[i] = scene.Screens[i];
        }

        var controller = systems.AddComponent<ApplicationController>();
        controller.popups = Popups;
        controller.configurationReady = () => Config.Ready;

        var hub = systems.AddComponent<GameEventController>();
        hub.gameData = gameData;
        hub.gameInfoHolder = holder;
        hub.flurryManager = _flurry;
        systems.AddComponent<GUIEventHandler>();
        systems.AddComponent<GameSetting>();
        systems.AddComponent<SoundManager>().audio = _services.Audio;
        systems.AddComponent<LineColor>();
        var colors = systems.AddComponent<ColorConfig>();
        colors.chapters = () => chapters.allChapters;
        colors.currentSeries = () => holder.currentSeries;
        colors.language = _language;
        var background = systems.AddComponent<BackgroundControl>();
        background.backgroundImage = scene.BackgroundImage;
        background.currentSeries = () => holder.currentSeries;
        systems.CreateChild("Music").AddComponent<BGMControl>();

        _flurry.gameData = gameData;
        // Both roots wake only now, with every reference above assigned; the loading screen's
        // closing call is scheduled after that, by method name, with a delay of 0.6.
        systems.SetActive(true);
        _servicesRoot.SetActive(true);
        _loading.Loading.Invoke(nameof(Loading.CloseLoadingScreen), LoadingCloseDelay);
    }
}
