using QuillHarbor.Engine.Services.Http;
using QuillHarbor.Engine.Services.Resources;
using QuillHarbor.Flow;
using QuillHarbor.Services;
using QuillHarbor.TestSupport;
using QuillHarbor.TestSupport.Services;

namespace QuillHarbor.Tests.Services;

/// <summary>
/// The configuration loader alone on the headless host, against a real HTTP client. Frames are paced to the
/// wall clock, so the loader's 4 s limit is measured against a server that really takes its time.
/// </summary>
internal sealed class ConfigLaunch : IDisposable
{
    public const float PacedFrame = 0.02f;

    private readonly HttpGetClient _http = new();

    public ConfigLaunch(TempFolder folder, string configServerUrl, string geolocationUrl = "", Engine.Services.Storage.MemoryPreferenceStore? store = null)
    {
        SingleInstances.ForgetAll();
        GameConfig.ResetForNewRun();
        Host = new HeadlessHost { FrameTime = PacedFrame };
        Store = store ?? Host.Preferences;
        var root = Host.World.CreateObject("Loading");
        root.SetActive(false);
        Config = root.AddComponent<GameConfig>();
        Config.http = _http;
        Config.resources = new FileResources(AssetsFolder.Find()!);
        Config.store = Store;
        Config.dataFolder = folder.Path;
        Config.settings = new BuildSettings { ConfigServerUrl = configServerUrl, GeolocationUrl = geolocationUrl };
        Config.activateMainScene = () => Opened = true;
        root.SetActive(true);
    }

    public HeadlessHost Host { get; }

    public GameConfig Config { get; }

    public Engine.Services.Storage.MemoryPreferenceStore Store { get; }

    public bool Opened { get; private set; }

    /// <summary>Runs paced frames until the main scene is opened; the game time it took.</summary>
    public double RunToMainScene(double maxSeconds = 10)
    {
        var start = Host.Clock.Time;
        while (!Opened && Host.Clock.Time - start < maxSeconds)
        {
            Host.RunFrame();
            Thread.Sleep(TimeSpan.FromSeconds(PacedFrame));
        }

        Assert.True(Opened, "the loading screen never opened the main scene");
        return Host.Clock.Time - start;
    }

    public void Dispose() => _http.Dispose();
}
