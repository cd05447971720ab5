using System.Numerics;
using QuillHarbor.Engine.Hosting;
using QuillHarbor.Engine.Rendering;
using QuillHarbor.Engine.Scene;
using QuillHarbor.Engine.Services.Randomness;
using QuillHarbor.Engine.Services.Storage;
using QuillHarbor.Engine.Timing;
using QuillHarbor.Engine.Tweening;

namespace QuillHarbor.TestSupport;

/// <summary>
/// Runs a world with no window: a manual clock at a fixed frame length, an in-memory preference store, a
/// seeded random source, a fixed text measure and the tween engine. The pointer is driven through the
/// world's input queue, so taps and swipes go through the same hit testing and routing as in the program.
/// </summary>
public sealed class HeadlessHost
{
    public const float DefaultFrameTime = 1f / 60f;
    public const float DefaultCanvasHeight = 1920f;

    // Steps a drag is cut into between two points, so a swipe passes over what lies between them.
    private const float DragStepLength = 20f;

    private readonly List<DrawCommand> _lastFrame = [];

    public HeadlessHost(int seed = 1, float canvasHeight = DefaultCanvasHeight, DateTime? start = null)
    {
        Clock = start is null ? new ManualClock() : new ManualClock(start.Value);
        Random = new SeededRandom(seed);
        World = new World(Clock, Measurer, Random) { CanvasHeight = canvasHeight, Ticker = Tweens };
    }

    public ManualClock Clock { get; }

    public World World { get; }

    public MemoryPreferenceStore Preferences { get; } = new();

    public SeededRandom Random { get; }

    public FixedTextMeasurer Measurer { get; } = new();

    /// <summary>The tweens, advanced by the world in each frame.</summary>
    public TweenEngine Tweens { get; } = new();

    public float FrameTime { get; set; } = DefaultFrameTime;

    /// <summary>A copy of the last frame's draw list, in drawing order.</summary>
    public IReadOnlyList<DrawCommand> LastFrame => _lastFrame;

    /// <summary>A root object with a full-screen canvas, for building a test scene.</summary>
    public SceneObject CreateCanvas(string name = "Canvas", int sortingOrder = 0)
    {
        var root = World.CreateObject(name);
        root.AddComponent<Engine.Layout.Canvas>().SortingOrder = sortingOrder;
        return root;
    }

    public void RunFrame()
    {
        World.RunFrame(FrameTime);
        _lastFrame.Clear();
        foreach (var c in World.DrawList.Items)
        {
            _lastFrame.Add(c);
        }
    }

    public void RunFrames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            RunFrame();
        }
    }

    /// <summary>Runs whole frames until at least <paramref name="seconds"/> of game time have passed.</summary>
    public void RunSeconds(double seconds)
    {
        var end = Clock.Time + seconds - 1e-6;
        while (Clock.Time < end)
        {
            RunFrame();
        }
    }

    /// <summary>Runs frames until the condition holds; false if it still does not after <paramref name="maxSeconds"/>.</summary>
    public bool RunUntil(Func<bool> condition, double maxSeconds = 10)
    {
        var end = Clock.Time + maxSeconds;
        while (!condition())
        {
            if (Clock.Time >= end)
            {
                return false;
            }

            RunFrame();
        }

        return true;
    }

    public void Press(Vector2 canvasPoint)
    {
        World.Input.PointerDown(canvasPoint);
        RunFrame();
    }

    public void Move(Vector2 canvasPoint)
    {
        World.Input.PointerMove(canvasPoint);
        RunFrame();
    }

    public void Release(Vector2 canvasPoint)
    {
        World.Input.PointerUp(canvasPoint);
        RunFrame();
    }

    public void Tap(Vector2 canvasPoint)
    {
        Press(canvasPoint);
        Release(canvasPoint);
    }

    /// <summary>Taps the centre of an object's rectangle.</summary>
    public void Tap(SceneObject target) => Tap(target.Rect.CanvasCenter);

    /// <summary>Presses at the first point, slides through the others in small steps, and lifts at the last.</summary>
    public void Drag(params Vector2[] canvasPoints)
    {
        if (canvasPoints.Length == 0)
        {
            return;
        }

        Press(canvasPoints[0]);
        for (var i = 1; i < canvasPoints.Length; i++)
        {
            var from = canvasPoints[i - 1];
            var to = canvasPoints[i];
            var steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(from, to) / DragStepLength));
            for (var s = 1; s <= steps; s++)
            {
                Move(Vector2.Lerp(from, to, s / (float)steps));
            }
        }

        Release(canvasPoints[^1]);
    }

    /// <summary>Drags through the centres of the given objects, in order.</summary>
    public void Drag(params SceneObject[] through) => Drag(Array.ConvertAll(through, o => o.Rect.CanvasCenter));

    /// <summary>The texts of the last frame, in drawing order.</summary>
    public List<string> DrawnTexts()
    {
        var texts = new List<string>();
        foreach (var c in _lastFrame)
        {
            if (c.Kind == DrawKind.Text && c.Text is not null)
            {
                texts.Add(c.Text);
            }
        }

        return texts;
    }
}
