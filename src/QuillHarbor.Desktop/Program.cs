/*
 * Starts the desktop game and turns its outcome into a process exit code. Main handles the command
 * line, the data folder and the log sinks, then Run builds the services, picks a developer scene
 * or the full game as the frame runner, and hands it to the window host. Order matters: the
 * console sink is added first so a bad data folder can be reported, and the file sink follows once
 * that folder exists.
 */
using System.Diagnostics;
using QuillHarbor.Desktop.Audio;
using QuillHarbor.Desktop.Hosting;
using QuillHarbor.Desktop.Rendering;
using QuillHarbor.Desktop.Scenes;
using QuillHarbor.Engine.Hosting;
using QuillHarbor.Engine.Services.Logging;
using QuillHarbor.Engine.Services.Resources;
using QuillHarbor.Engine.Services.Storage;

namespace QuillHarbor.Desktop;

public static class Program
{
    public const int ExitOk = 0;
    public const int ExitFailed = 1;
    public const int ExitBadOptions = 2;

    public static int Main(string[] args)
    {
        // Started before any other work, so the stopwatch given to the window host also covers
        // option parsing and loading.
        var sinceStart = Stopwatch.StartNew();
        // Matches only when the flag is the sole argument; with anything beside it, the arguments
        // go to TryParse.
        if (args is ["--help"] or ["-h"])
        {
            Console.Out.WriteLine(OptionsParser.Usage);
            return ExitOk;
        }

        if (!OptionsParser.TryParse(args, out var options, out var error))
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(OptionsParser.Usage);
            return ExitBadOptions;
        }

        using var console = new ConsoleLogSink();
        Log.AddSink(console);
        string dataFolder;
        try
        {
            dataFolder = PlayerDataFolder.Locate(options.DataDirectory);
            // Does nothing when the folder already exists. The file sink, preference store and
            // analytics client are all given this folder later.
            Directory.CreateDirectory(dataFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"The data folder cannot be used: {e.Message}");
            // Removed by hand because the finally block below guards only the later try.
            Log.RemoveSink(console);
            return ExitFailed;
        }

        // Null means the session logs to the console alone; a using declaration accepts null.
        using var file = FileLogSink.TryOpen(dataFolder);
        if (file is not null)
        {
            Log.AddSink(file);
        }

        try
        {
            // Run disposes its own services before the finally block removes the sinks, so
            // messages logged during that disposal still reach them.
            return Run(options, dataFolder, sinceStart);
        }
        finally
        {
            // Removed before they are disposed, so their queued lines are written out and nothing new arrives.
            if (file is not null)
            {
                Log.RemoveSink(file);
            }

            Log.RemoveSink(console);
        }
    }

    private static int Run(DesktopOptions options, string dataFolder, Stopwatch sinceStart)
    {
        Log.Info($"Player data in {dataFolder}");
        var assetsRoot = AssetsFolder.Find();
        if (assetsRoot is null)
        {
            Log.Error("The game's assets folder is missing");
            return ExitFailed;
        }

        var resources = new FileResources(assetsRoot);
        // May be null, in which case the measurer estimates text sizes and the game still starts.
        using var fonts = GameFonts.Load(assetsRoot);
        var measurer = new FontTextMeasurer(fonts);
        var audio = MonoGameAudioDevice.Create(resources, options.NoAudio);
        // The using locals from here on are disposed in reverse order, so the window host goes
        // first and the store outlives the runner's last frame.
        using var store = SqlitePreferenceStore.OpenInFolder(dataFolder);
        using var http = new Engine.Services.Http.HttpGetClient();
        using var analytics = new QuillHarbor.Services.JsonLinesAnalyticsClient(dataFolder, QuillHarbor.Services.BuildSettings.Read(resources).AnalyticsCollectorUrl);

        IFrameRunner? runner;
        if (options.Scene is not null)
        {
            runner = DeveloperScenes.Create(options.Scene, measurer, options, resources);
            if (runner is null)
            {
                Console.Error.WriteLine($"unknown scene {options.Scene}; known: {string.Join(", ", DeveloperScenes.Names)}");
                return ExitBadOptions;
            }
        }
        else
        {
            if (options.Language is not null)
            {
                // Written to the store before GameApp is built over that same store.
                LanguageOption.Apply(store, options.Language);
            }

            runner = new QuillHarbor.GameApp(new World(new Engine.Timing.RealClock(), measurer), new QuillHarbor.Services.GameAppServices(
                store, resources, audio, http, analytics, new QuillHarbor.Board.SystemInfoAccess(options.WindowWidth, options.WindowHeight),
                dataFolder, typeof(QuillHarbor.GameApp).Assembly.GetName().Version?.ToString() ?? "1.0", options.Language));
        }

        using var signals = new ShutdownSignals();
        try
        {
            using var host = new GameWindowHost(options, runner, resources, fonts, signals, sinceStart);
            host.Run();
            // Read while the host is still alive; its using disposes it only after the exit code
            // is chosen.
            return host.ScreenshotFailed ? ExitFailed : ExitOk;
        }
        catch (Exception e) when (e is Microsoft.Xna.Framework.Graphics.NoSuitableGraphicsDeviceException or InvalidOperationException or DllNotFoundException)
        {
            Log.Error($"The window could not be opened ({e.GetType().Name}): {e.Message}");
            return ExitFailed;
        }
    }
}
