using System.Globalization;
using System.Numerics;
using QuillHarbor.Engine.Hosting;
using QuillHarbor.Engine.Input;
using QuillHarbor.Engine.Rendering;
using QuillHarbor.Engine.Services.Logging;

namespace QuillHarbor.Desktop.Scenes;

/// <summary>Writes every pointer event, back press, pause and quit it receives to the log, and marks the pointer.</summary>
public sealed class PointerLogScene : IFrameRunner
{
    public const string PointerPrefix = "pointer";
    public const string BackMessage = "back pressed";
    public const string QuitMessage = "pointer log closed";

    private const float MarkerDiameter = 60f;
    private const float CaptionSize = 48f;

    private static readonly Color Background = new(0.10f, 0.12f, 0.16f);
    private static readonly Color MarkerUp = new(0.40f, 0.70f, 1.00f);
    private static readonly Color MarkerDown = new(1.00f, 0.60f, 0.20f);

    private Vector2 _last = new(DrawList.CanvasWidth / 2f, 960f);
    private bool _down;

    public InputQueue Input { get; } = new();

    public DrawList DrawList { get; } = new();

    public float CanvasHeight { get; set; } = 1920f;

    public bool QuitRequested => false;

    public static string Describe(PointerEvent e) =>
        string.Create(CultureInfo.InvariantCulture, $"{PointerPrefix} {e.Kind} {e.Position.X:0.0} {e.Position.Y:0.0}");

    public void RunFrame(float deltaTime)
    {
        while (Input.TryTakePointer(out var e))
        {
            Log.Info(Describe(e));
            _last = e.Position;
            _down = e.Kind switch
            {
                PointerEventKind.Down => true,
                PointerEventKind.Up => false,
                _ => _down,
            };
        }

        for (var n = Input.TakeBackPresses(); n > 0; n--)
        {
            Log.Info(BackMessage);
        }

        var list = DrawList;
        list.Clear();
        list.CanvasHeight = CanvasHeight;
        list.Background = Background;
        ref var caption = ref list.Add();
        caption.Kind = DrawKind.Text;
        caption.Text = "Pointer log";
        caption.Center = new Vector2(DrawList.CanvasWidth / 2f, 100f);
        caption.Size = new Vector2(DrawList.CanvasWidth, CaptionSize * 1.4f);
        caption.FontSize = CaptionSize;
        ref var marker = ref list.Add();
        marker.Kind = DrawKind.Shape;
        marker.Shape = ShapeKind.Circle;
        marker.Center = _last;
        marker.Size = new Vector2(MarkerDiameter);
        marker.Color = _down ? MarkerDown : MarkerUp;
    }

    public void SetPaused(bool paused) => Log.Info(paused ? "pointer log paused" : "pointer log resumed");

    public void Quit() => Log.Info(QuitMessage);
}
