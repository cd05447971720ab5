using QuillHarbor.Engine.Hosting;
using QuillHarbor.Engine.Rendering;

namespace QuillHarbor.Desktop.Scenes;

/// <summary>The scenes --scene can open in place of the game.</summary>
public static class DeveloperScenes
{
    public const string RenderCheck = "render-check";
    public const string PointerLog = "pointer-log";
    public const string DrawLoad = "draw-load";
    public const string PictureCheck = "picture-check";

    public static IReadOnlyList<string> Names { get; } = [RenderCheck, PictureCheck, PointerLog, DrawLoad];

    public static IFrameRunner? Create(string name, ITextMeasurer measurer) => name switch
    {
        RenderCheck => RenderCheckScene.Build(measurer),
        PointerLog => PointerLogScene.Build(measurer),
        DrawLoad => new DrawLoadScene(),
        PictureCheck => PictureCheckScene.Build(measurer),
        _ => null,
    };
}
