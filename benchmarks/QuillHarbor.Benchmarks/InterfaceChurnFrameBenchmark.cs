/*
 * Drives a small interface by frame number alone: Frame sets texts, taps, dots and particles from
 * _frame, then runs the world once so that frame sees all the changes. Setup prepares the texts
 * and objects and calls Frame itself to warm up, so measuring carries on from the frame count
 * reached there. The button's handler counts clicks, and that count is the benchmark's result.
 */
using System.Globalization;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using QuillHarbor.Engine.Hosting;
using QuillHarbor.Engine.Input;
using QuillHarbor.Engine.Layout;
using QuillHarbor.Engine.Rendering;
using QuillHarbor.Engine.Scene;
using QuillHarbor.Engine.Services.Randomness;
using QuillHarbor.Engine.Timing;
using QuillHarbor.Engine.Visuals;
using QuillHarbor.TestSupport;

namespace QuillHarbor.Benchmarks;

/// <summary>
/// One frame of a screen the player is using: a coin counter and a timer whose texts change every frame, a
/// button tapped every few frames, a burst of particles thrown now and then and a row of progress dots
/// visited every frame to light the current one. The texts are made up front,
/// so what is measured is the screen's own work. The goal is no allocation.
/// </summary>
[MemoryDiagnoser]
public class InterfaceChurnFrameBenchmark
{
    private const float FrameTime = 1f / 60f;
    private const int CounterValues = 240;
    private const int FramesPerTap = 8;
    private const int FramesPerBurst = 30;
    /// <summary>
    /// The tap, burst and dot periods (8, 30 and 5) all divide 240, as does CounterValues, so the
    /// warm-up goes through the whole pattern exactly once. Changing a period can leave part of it
    /// to happen first while measuring.
    /// </summary>
    private const int WarmFrames = 240;
    private const int DotCount = 5;
    private static readonly Vector2 ButtonPoint = new(540f, 1400f);

    private readonly string[] _coins = new string[CounterValues];
    private readonly string[] _times = new string[CounterValues];
    private World _world = null!;
    private Label _counter = null!;
    private Label _timer = null!;
    private ParticleBurst _burst = null!;
    private SceneObject _dots = null!;
    private int _frame;
    private int _clicks;

    [GlobalSetup]
    public void Setup()
    {
        // Coins run from 1000 to 2195 in steps of 5, and times from 00:00 to 03:59.
        for (var i = 0; i < CounterValues; i++)
        {
            _coins[i] = (1000 + (i * 5)).ToString(CultureInfo.InvariantCulture);
            _times[i] = string.Create(CultureInfo.InvariantCulture, $"{i / 60:00}:{i % 60:00}");
        }

        _world = new World(new ManualClock(), new FixedTextMeasurer(), new SeededRandom(3)) { CanvasHeight = 1920f, ButtonClickSound = _ => { } };
        var canvas = _world.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        _counter = AddLabel(canvas, "Coins", new Vector2(0f, 800f));
        _timer = AddLabel(canvas, "Timer", new Vector2(0f, 700f));
        _timer.UpperCase = true;

        var button = canvas.CreateChild("Play");
        button.Rect.Size = new Vector2(400f, 140f);
        // Pointer positions count down from the top, while anchored ones count up from the canvas
        // centre at 960, so 1400 becomes -440 and the tap lands on the button.
        button.Rect.AnchoredPosition = new Vector2(0f, 960f - ButtonPoint.Y);
        button.AddComponent<Image>();
        button.AddComponent<Button>().Clicked += () => _clicks++;
        AddLabel(button, "Caption", Vector2.Zero).Text = "PLAY";

        _burst = canvas.CreateChild("Sparkles").AddComponent<ParticleBurst>();
        _dots = canvas.CreateChild("Dots");
        for (var i = 0; i < DotCount; i++)
        {
            _dots.CreateChild("Dot" + i).AddComponent<Image>().Shape = ShapeKind.Circle;
        }

        for (var i = 0; i < WarmFrames; i++)
        {
            Frame();
        }
    }

    [Benchmark]
    public int Frame()
    {
        _frame++;
        var value = _frame % CounterValues;
        _counter.Text = _coins[value];
        _timer.Text = _times[value];
        // A press falls on each multiple of 8 and its release on the next frame, so a tap spans
        // two frames. Frame 1 releases with no press before it.
        switch (_frame % FramesPerTap)
        {
            case 0:
                _world.Input.PointerDown(ButtonPoint);
                break;
            case 1:
                _world.Input.PointerUp(ButtonPoint);
                break;
        }

        // Counts the dots as they are visited, so just one matches: on frame 7, 7 % 5 = 2 lights
        // Dot2 and turns the others off.
        var lit = 0;
        foreach (var dot in _dots.Children)
        {
            dot.SetActive(lit++ == _frame % DotCount);
        }

        if (_frame % FramesPerBurst == 0)
        {
            _burst.Play();
        }

        _world.RunFrame(FrameTime);
        return _clicks;
    }

    private static Label AddLabel(SceneObject parent, string name, Vector2 position)
    {
        var o = parent.CreateChild(name);
        o.Rect.Size = new Vector2(500f, 100f);
        o.Rect.AnchoredPosition = position;
        return o.AddComponent<Label>();
    }
}
