/*
 * Builds a GameApp on a fresh headless host and exposes what tests inspect. The constructor fills
 * in whatever store, data folder or resources the caller left out, and StartToHome then runs
 * frames until the home screen is ready. Passing one store and folder to two runs lets the second
 * start from what the first saved. Manager and Presented read a static instance, not this run's
 * App.
 */
using QuillHarbor.Board;
using QuillHarbor.Engine.Services.Http;
using QuillHarbor.Engine.Services.Resources;
using QuillHarbor.Engine.Services.Storage;
using QuillHarbor.Flow;
using QuillHarbor.Services;
using QuillHarbor.TestSupport;
using QuillHarbor.TestSupport.Services;
using QuillHarbor.Tests.Services;

namespace QuillHarbor.Tests.Flow;

/// <summary>The game app on the headless host, with the shipped assets, an in-memory store and recording services.</summary>
internal sealed class GameAppRun : IDisposable
{
    /// <summary>
    /// Set only when the caller gave no folder, so Dispose leaves a caller's folder alone.
    /// </summary>
    private readonly TempFolder? _ownFolder;

    public GameAppRun(MemoryPreferenceStore? store = null, string? dataFolder = null, IHttpGet? http = null, IResources? resources = null, string? language = null)
    {
        Host = new HeadlessHost();
        Store = store ?? Host.Preferences;
        if (dataFolder is null)
        {
            _ownFolder = new TempFolder();
            dataFolder = _ownFolder.Path;
        }

        Resources = resources ?? new FileResources(AssetsFolder.Find()!);
        App = new GameApp(Host.World, new GameAppServices(Store, Resources, Audio, http, Analytics, new SystemInfoAccess(1080, 1920), dataFolder, "1.0", language));
    }

    public HeadlessHost Host { get; }

    public GameApp App { get; }

    public MemoryPreferenceStore Store { get; }

    public IResources Resources { get; }

    public RecordingAudioDevice Audio { get; } = new();

    public RecordingAnalytics Analytics { get; } = new();

    public ApplicationSceneManager Manager => ApplicationSceneManager.Instance!;

    /// <summary>
    /// Null until a manager and a presented scene exist, so StartToHome can poll it from the first
    /// frame.
    /// </summary>
    public SceneType? Presented => ApplicationSceneManager.Instance?.PresentingSceneFSM?.type;

    /// <summary>Runs through the loading screen until the home screen is presented and every lock has lifted.</summary>
    public GameAppRun StartToHome()
    {
        Assert.True(Host.RunUntil(() => Presented == SceneType.Home, maxSeconds: 10));
        Host.RunSeconds(1.0);
        return this;
    }

    public void Back()
    {
        // The frame after the key press lets the game react before the caller looks.
        Host.World.Input.Back();
        Host.RunFrame();
    }

    public void Dispose() => _ownFolder?.Dispose();
}
