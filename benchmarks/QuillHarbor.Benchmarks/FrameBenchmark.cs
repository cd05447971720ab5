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
/// One frame of a busy screen: 500 active objects (images and labels in a tree, with hit areas and per-frame
/// behaviour), the pointer held and sliding across them, and the draw list built. The goal is no allocation.
/// </summary>
[MemoryDiagnoser]
public class FrameBenchmark
{
    private const int ObjectCount = 500;
    private const int ChildrenPerGroup = 24;
    private const float FrameTime = 1f / 60f;

    private World _world = null!;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _world = new World(new ManualClock(), new FixedTextMeasurer(), new SeededRandom(7)) { CanvasHeight = 1920f };
        var canvas = _world.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        var made = 1;
        var group = 0;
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
        _world.Input.PointerMove(new Vector2(60f + (_frame % 960), 100f + ((_frame * 7) % 1700)));
        _world.RunFrame(FrameTime);
        return _world.DrawList.Count;
    }

    /// <summary>Something every frame, as the game's views do.</summary>
    private sealed class Spinner : Component, IPointerEnterHandler
    {
        private int _entered;

        public void OnPointerEnter(PointerData pointer) => _entered++;

        protected override void Update() => Rect.Rotation += _entered * 0.01f;
    }
}
