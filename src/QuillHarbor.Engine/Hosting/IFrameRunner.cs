using QuillHarbor.Engine.Input;
using QuillHarbor.Engine.Rendering;

namespace QuillHarbor.Engine.Hosting;

/// <summary>
/// What a host (the desktop window, or the headless test host) drives: it feeds input, runs one frame at a
/// time and draws the draw list the frame produced.
/// </summary>
public interface IFrameRunner
{
    InputQueue Input { get; }

    /// <summary>The drawing of the last frame; valid until the next call to <see cref="RunFrame"/>.</summary>
    DrawList DrawList { get; }

    /// <summary>Height of the design canvas (width 1080), set by the host from the window's shape.</summary>
    float CanvasHeight { get; set; }

    /// <summary>Runs one frame covering <paramref name="deltaTime"/> seconds and fills <see cref="DrawList"/>.</summary>
    void RunFrame(float deltaTime);

    /// <summary>The window lost (true) or regained (false) focus.</summary>
    void SetPaused(bool paused);

    /// <summary>The player asked to close the window; the game saves and says goodbye.</summary>
    void Quit();

    /// <summary>Set when the game itself wants the program to end (the back key on the home screen).</summary>
    bool QuitRequested { get; }
}
