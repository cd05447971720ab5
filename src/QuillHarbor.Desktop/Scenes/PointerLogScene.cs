/*
 * Builds a world whose full-size page object carries a PointerRecorder, with a caption and a round
 * marker as its children. Pointer events reach the log through the recorder, while back presses,
 * pauses and quitting are logged by handlers attached to the world here.
 */
using System.Numerics;
using QuillHarbor.Engine.Hosting;
using QuillHarbor.Engine.Layout;
using QuillHarbor.Engine.Rendering;
using QuillHarbor.Engine.Services.Logging;
using QuillHarbor.Engine.Timing;
using QuillHarbor.Engine.Visuals;

namespace QuillHarbor.Desktop.Scenes;

/// <summary>
/// A page that takes the pointer through the world's own hit testing and writes every press, drag and release,
/// back press, pause and quit to the log, with a marker where the pointer is.
/// </summary>
public static class PointerLogScene
{
    public const string BackMessage = "back pressed";
    public const string QuitMessage = "pointer log closed";

    private const float MarkerDiameter = 60f;
    private const float CaptionSize = 48f;
    private const float CaptionTop = 100f;

    private static readonly Color Page = new(0.10f, 0.12f, 0.16f);
    private static readonly Color Ink = new(0.96f, 0.95f, 0.90f);

    public static World Build(ITextMeasurer measurer)
    {
        var world = new World(new RealClock(), measurer);
        world.DrawList.Background = Page;
        // Only logs: unlike the check scenes and developer panels, a back press does not ask this
        // world to quit.
        world.BackPressed += () => Log.Info(BackMessage);
        world.PauseChanged += paused => Log.Info(paused ? "pointer log paused" : "pointer log resumed");
        world.Quitting += () => Log.Info(QuitMessage);

        var page = world.CreateObject("PointerLog");
        page.AddComponent<Canvas>();
        page.Rect.StretchToParent();
        // Has the background's colour, so it does not show, but it covers the page on the same
        // object as the recorder.
        page.AddComponent<Image>().Color = Page;
        var recorder = page.AddComponent<PointerRecorder>();

        var caption = page.CreateChild("Caption").AddComponent<Label>();
        caption.Text = "Pointer log";
        caption.FontSize = CaptionSize;
        caption.Align = TextAlign.Center;
        caption.Color = Ink;
        caption.Rect.SetAnchor(new Vector2(0.5f, 1f));
        // Measured from the top middle of the page with y pointing up, so the negative value moves
        // the caption down.
        caption.Rect.AnchoredPosition = new Vector2(0f, -CaptionTop);
        caption.Rect.SizeDelta = new Vector2(DrawList.CanvasWidth, CaptionSize * 1.4f);

        var marker = page.CreateChild("Marker").AddComponent<Image>();
        marker.Shape = ShapeKind.Circle;
        // The marker sits right under the pointer, where as a tap target it could take events
        // meant for the page.
        marker.TapTarget = false;
        marker.Rect.SizeDelta = new Vector2(MarkerDiameter);
        // Handed over last because the marker is created after the recorder, which skips the
        // marker while it is null.
        recorder.Marker = marker;
        return world;
    }
}
