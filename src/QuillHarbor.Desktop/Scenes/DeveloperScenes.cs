using QuillHarbor.Engine.Hosting;

namespace QuillHarbor.Desktop.Scenes;

/// <summary>The scenes --scene can open in place of the game.</summary>
public static class DeveloperScenes
{
    public const string RenderCheck = "render-check";
    public const string PointerLog = "pointer-log";

    public static IReadOnlyList<string> Names { get; } = [RenderCheck, PointerLog];

    public static IFrameRunner? Create(string name) => name switch
    {
        RenderCheck => new RenderCheckScene(),
        PointerLog => new PointerLogScene(),
        _ => null,
    };
}
