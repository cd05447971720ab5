using BenchmarkDotNet.Attributes;
using QuillHarbor.Board;
using QuillHarbor.Engine.Services.Resources;
using QuillHarbor.Flow;
using QuillHarbor.Services;
using QuillHarbor.TestSupport;
using QuillHarbor.TestSupport.Services;

namespace QuillHarbor.Benchmarks;

/// <summary>
/// One steady frame of the home screen as the player first sees it: the real game, with the shipped assets,
/// started on the headless host and run through the loading screen until the home screen has settled.
/// The goal is no allocation.
/// </summary>
[MemoryDiagnoser]
public class HomeScreenFrameBenchmark
{
    // Frames run after the home screen is presented, so its fade-ins and first lazy work are behind us.
    private const double SettleSeconds = 3.0;
    private const double MaxLoadingSeconds = 20.0;
    private const int ScreenWidth = 1080;
    private const int ScreenHeight = 1920;

    private HeadlessHost _host = null!;
    private GameApp _app = null!;
    private TempFolder _dataFolder = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _dataFolder = new TempFolder();
        var assets = AssetsFolder.Find() ?? throw new InvalidOperationException("The assets folder was not found.");
        var services = new GameAppServices(
            _host.Preferences,
            new FileResources(assets),
            new RecordingAudioDevice(),
            null,
            new DroppedAnalytics(),
            new SystemInfoAccess(ScreenWidth, ScreenHeight),
            _dataFolder.Path,
            "1.0");
        _app = new GameApp(_host.World, services);
        if (!_host.RunUntil(() => ApplicationSceneManager.Instance?.PresentingSceneFSM?.type == SceneType.Home, MaxLoadingSeconds))
        {
            throw new InvalidOperationException("The home screen never came up.");
        }

        _host.RunSeconds(SettleSeconds);
    }

    [GlobalCleanup]
    public void Cleanup() => _dataFolder.Dispose();

    [Benchmark]
    public int Frame()
    {
        _app.RunFrame(_host.FrameTime);
        return _app.DrawList.Count;
    }

    /// <summary>Usage events go nowhere while measuring.</summary>
    private sealed class DroppedAnalytics : IAnalyticsClient
    {
        public void LogEvent(string name)
        {
        }

        public void LogEventWithParameters(string name, IReadOnlyDictionary<string, string> parameters)
        {
        }
    }
}
