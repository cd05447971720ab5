/*
 * Builds a scene tree with a tween engine as the world's ticker, then runs frames over it. Setup
 * makes the objects first, since the tweens attach to the cells collected in animated. It then
 * runs one frame, presses the pointer and warms up with 120 calls to the same Frame method that is
 * measured. The pointer is never released, so each measured frame is a drag.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using QuillHarbor.Engine.Hosting;
using QuillHarbor.Engine.Input;
using QuillHarbor.Engine.Layout;
using QuillHarbor.Engine.Rendering;
using QuillHarbor.Engine.Scene;
using QuillHarbor.Engine.Services.Randomness;
using QuillHarbor.Engine.Timing;
using QuillHarbor.Engine.Tweening;
using QuillHarbor.Engine.Visuals;
using QuillHarbor.TestSupport;

namespace QuillHarbor.Benchmarks;

/// <summary>
/// One frame of a busy screen: 500 active objects (images and labels in a tree, with hit areas and per-frame
/// behaviour), 300 tweens running on them, the pointer held and sliding across them, and the draw list built.
/// The goal is no allocation.
/// </summary>
[MemoryDiagnoser]
public class FrameBenchmark
{
    private const int ObjectCount = 500;
    private const int ChildrenPerGroup = 24;
    private const float FrameTime = 1f / 60f;
    private const int RunningTweens = 300;

    private World _world = null!;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        var tweens = new TweenEngine();
        _world = new World(new ManualClock(), new FixedTextMeasurer(), new SeededRandom(7)) { CanvasHeight = 1920f, Ticker = tweens };
        var animated = new List<SceneObject>();
        var canvas = _world.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        var made = 1;
        var group = 0;
        // The canvas is already counted, so 499 objects remain. Nineteen full groups take 25 each
        // (the group and 24 cells), and a twentieth gets 23 cells. That makes 479 animated cells,
        // which must stay at or above RunningTweens because the tween loop indexes them directly.
        while (made < ObjectCount)
        {
            var g = canvas.CreateChild("Group" + group);
            g.Rect.Size = new Vector2(1000f, 80f);
            g.Rect.AnchoredPosition = new Vector2(0f, 900f - (group * 85f));
            g.AddComponent<AlphaGroup>().Alpha = 0.9f;
            made++;
            for (var i = 0; i < ChildrenPerGroup && made < ObjectCount; i++, made++)
            {
                var cell = g.CreateChild("Cell" + i);
                animated.Add(cell);
                cell.Rect.Size = new Vector2(40f, 40f);
                cell.Rect.AnchoredPosition = new Vector2(-480f + (i * 41f), 0f);
                if (i % 2 == 0)
                {
                    cell.AddComponent<Image>().Shape = ShapeKind.Circle;
                    cell.AddComponent<HitArea>().Radius = 14f;
                    cell.AddComponent<Spinner>();
                }
                else
                {
                    var label = cell.AddComponent<Label>();
                    label.Text = "W<size=30>" + (char)('A' + (i % 26)) + "</size>";
                    label.UpperCase = true;
                }
            }

            group++;
        }

        // Each pass declares its own rect, label or image, so each closure keeps its own target.
        // Endless loops (-1) hold the number of running tweens steady for the whole measurement.
        for (var i = 0; i < RunningTweens; i++)
        {
            var rect = animated[i].Rect;
            if (i % 3 == 0)
            {
                tweens.To(() => rect.LocalScale, v => rect.LocalScale = v, new Vector2(1.2f, 1.2f), 0.4f).SetLoops(-1, LoopType.Yoyo);
            }
            else if (i % 3 == 1)
            {
                tweens.To(() => rect.AnchoredPosition, v => rect.AnchoredPosition = v, rect.AnchoredPosition + new Vector2(0f, 10f), 0.7f)
                    .SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
            }
            else if (animated[i].GetComponent<Label>() is { } label)
            {
                // Groups hold an even number of cells, so odd indexes are labels throughout: index
                // 5 fades a label, while index 2 falls through to the image branch.
                tweens.To(() => label.Color, v => label.Color = v, Color.Clear, 0.5f).SetLoops(-1, LoopType.Yoyo);
            }
            else
            {
                var image = animated[i].GetComponent<Image>()!;
                tweens.To(() => image.FillAmount, v => image.FillAmount = v, 0f, 0.5f).SetLoops(-1, LoopType.Restart);
            }
        }

        _world.RunFrame(FrameTime);
        _world.Input.PointerDown(new Vector2(540f, 960f));
        for (var i = 0; i < 120; i++)
        {
            Frame();
        }
    }

    [Benchmark]
    public int Frame()
    {
        _frame++;
        // The steps of 1 and 7 sweep x over 60 to 1019 and y over 100 to 1799, wrapping at each
        // end. Frame 1 is at (61, 107), and the path repeats only after 81600 frames.
        _world.Input.PointerMove(new Vector2(60f + (_frame % 960), 100f + ((_frame * 7) % 1700)));
        _world.RunFrame(FrameTime);
        return _world.DrawList.Count;
    }

    /// <summary>Something every frame, as the game's views do.</summary>
    private sealed class Spinner : Component, IPointerEnterHandler
    {
        private int _entered;

        public void OnPointerEnter(PointerData pointer) => _entered++;

        /// <summary>
        /// Rotation stands still until the pointer first enters, then each further entry adds 0.01
        /// to the step per frame.
        /// </summary>
        protected override void Update() => Rect.Rotation += _entered * 0.01f;
    }
}
