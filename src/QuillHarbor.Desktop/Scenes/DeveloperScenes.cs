/*
 * Turns a scene name into something that can run frames. The longer Create handles the two panels
 * that need options or resources and passes other names to the shorter one, which gives null for a
 * name it does not know. Those two panels are built through Panel, which supplies a world with a
 * fixed random seed.
 */
using QuillHarbor.Desktop.Hosting;
using QuillHarbor.Engine.Hosting;
using QuillHarbor.Engine.Rendering;
using QuillHarbor.Engine.Services.Logging;
using QuillHarbor.Engine.Services.Randomness;
using QuillHarbor.Engine.Services.Resources;
using QuillHarbor.Engine.Timing;
using QuillHarbor.Layouts;
using QuillHarbor.Settings;

namespace QuillHarbor.Desktop.Scenes;

/// <summary>The scenes --scene can open in place of the game.</summary>
public static class DeveloperScenes
{
    public const string RenderCheck = "render-check";
    public const string PointerLog = "pointer-log";
    public const string DrawLoad = "draw-load";
    public const string PictureCheck = "picture-check";
    public const string PanelCheck = "panel-check";
    public const string LayoutBench = "layout-bench";
    public const string Backdrop = "backdrop";

    /// <summary>The random seed of the developer panels, so a screenshot after N frames is the same every run.</summary>
    public const int PanelSeed = 1;

    /// <summary>
    /// Kept by hand beside the two Create switches: a new scene needs its name here and a case in
    /// one of them.
    /// </summary>
    public static IReadOnlyList<string> Names { get; } = [RenderCheck, PictureCheck, PanelCheck, PointerLog, DrawLoad, LayoutBench, Backdrop];

    /// <summary>
    /// The layout bench and the backdrop give null here although Names lists them, since they need
    /// the options or resources that only the longer overload takes.
    /// </summary>
    public static IFrameRunner? Create(string name, ITextMeasurer measurer) => name switch
    {
        RenderCheck => RenderCheckScene.Build(measurer),
        PointerLog => PointerLogScene.Build(measurer),
        DrawLoad => new DrawLoadScene(),
        PictureCheck => PictureCheckScene.Build(measurer),
        PanelCheck => PanelCheckScene.Build(measurer),
        _ => null,
    };

    /// <summary>Also opens the panels that read the game's files or take options of their own.</summary>
    public static IFrameRunner? Create(string name, ITextMeasurer measurer, DesktopOptions options, IResources resources) => name switch
    {
        LayoutBench => Panel(measurer, world => LayoutBenchView.Build(world, resources, LanguageOf(options.Language))),
        Backdrop => Panel(measurer, world => BackdropPanelView.Build(world, options.Backdrop)),
        _ => Create(name, measurer),
    };

    /// <summary>
    /// The world is complete before build fills it, and a back press already asks it to quit, so a
    /// panel needs no closing code of its own.
    /// </summary>
    private static World Panel(ITextMeasurer measurer, Action<World> build)
    {
        var world = new World(new RealClock(), measurer, new SeededRandom(PanelSeed));
        world.BackPressed += world.RequestQuit;
        build(world);
        return world;
    }

    /// <summary>
    /// The code must equal a language's name exactly, including case. Null falls back to English
    /// silently, an unknown code with a warning.
    /// </summary>
    private static LanguageType LanguageOf(string? code)
    {
        foreach (var language in Enum.GetValues<LanguageType>())
        {
            if (language.GetLanguageName() == code)
            {
                return language;
            }
        }

        if (code is not null)
        {
            Log.Warning($"Unknown language {code}; the layout bench reads English");
        }

        return LanguageType.EN;
    }
}
