using System.Numerics;
using BenchmarkDotNet.Attributes;
using QuillHarbor.Engine.Rendering;
using QuillHarbor.Engine.Layout;
using QuillHarbor.Engine.Tweening;
using QuillHarbor.Engine.Tweening.Shortcuts;
using QuillHarbor.TestSupport;

namespace QuillHarbor.Benchmarks;

/// <summary>
/// One frame of a busy screen: 300 tweens running at once (moves, scales, fades, colours, punches and looping
/// sequences). A steady frame must allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class TweenBenchmark
{
    private const int RunningTweens = 300;
    private const float FrameTime = 1f / 60f;
    private const int WarmUpFrames = 120;

    private readonly float[] _floats = new float[RunningTweens];
    private readonly Vector2[] _positions = new Vector2[RunningTweens];
    private readonly Color[] _colors = new Color[RunningTweens];
    private TweenEngine _engine = new();
    private Action[] _churnStarts = [];
    private LayoutRect[] _rects = [];
    private TweenEngine _worldEngine = new();

    [GlobalSetup]
    public void SetUp()
    {
        _engine = new TweenEngine();
        for (var i = 0; i < RunningTweens; i++)
        {
            var index = i;
            switch (i % 6)
            {
                case 0:
                    _engine.To(() => _positions[index], v => _positions[index] = v, new Vector2(300f, 120f), 0.7f)
                        .SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
                    break;
                case 1:
                    _engine.To(() => _floats[index], v => _floats[index] = v, 1.5f, 0.5f).SetLoops(-1, LoopType.Restart);
                    break;
                case 2:
                    _engine.To(() => _colors[index], v => _colors[index] = v, Color.Clear, 0.3f)
                        .SetLoops(-1, LoopType.Yoyo).SetEase(Ease.OutExpo);
                    break;
                case 3:
                    _engine.Punch(() => _positions[index], v => _positions[index] = v, new Vector2(0f, 10f), 1f, 5, 0f)
                        .SetLoops(-1).SetEase(Ease.InBounce);
                    break;
                case 4:
                    _engine.Sequence()
                        .Append(_engine.To(() => _floats[index], v => _floats[index] = v, 1.1f, 0.3f))
                        .Append(_engine.To(() => _floats[index], v => _floats[index] = v, 1f, 0.3f))
                        .AppendInterval(1f)
                        .SetLoops(-1);
                    break;
                default:
                    _engine.Path(
                            () => _positions[index],
                            v => _positions[index] = v,
                            [new Vector2(100f, 200f), new Vector2(300f, 50f), new Vector2(500f, 400f)],
                            2f,
                            PathType.CatmullRom)
                        .SetLoops(-1, LoopType.Yoyo);
                    break;
            }
        }

        for (var frame = 0; frame < WarmUpFrames; frame++)
        {
            _engine.Tick(FrameTime);
        }

        _churnStarts = new Action[10];
        for (var i = 0; i < _churnStarts.Length; i++)
        {
            var index = i;
            Func<float> getter = () => _floats[index];
            Action<float> setter = v => _floats[index] = v;
            _churnStarts[i] = () => _engine.To(getter, setter, 2f, FrameTime * 3);
        }

        var host = new HeadlessHost();
        var canvas = host.CreateCanvas();
        _rects = new LayoutRect[10];
        for (var i = 0; i < _rects.Length; i++)
        {
            _rects[i] = canvas.CreateChild($"Cell{i}").Rect;
        }

        _worldEngine = host.World.Tweens();
        for (var frame = 0; frame < WarmUpFrames; frame++)
        {
            FrameWithTenShortcutTweens();
        }
    }

    /// <summary>One frame with 300 tweens running.</summary>
    [Benchmark]
    public void Frame() => _engine.Tick(FrameTime);

    /// <summary>
    /// A frame that also starts ten short tweens (ending three frames later): the pool hands back finished
    /// tweens, so only the game's own callbacks could allocate.
    /// </summary>
    [Benchmark]
    public void FrameWithTenNewTweens()
    {
        for (var i = 0; i < _churnStarts.Length; i++)
        {
            _churnStarts[i]();
        }

        _engine.Tick(FrameTime);
    }

    /// <summary>
    /// A frame that starts a scale and a punch on each of ten rectangles through the shortcuts, which read
    /// and write without closures: starting them allocates nothing once the pool is warm.
    /// </summary>
    [Benchmark]
    public void FrameWithTenShortcutTweens()
    {
        for (var i = 0; i < _rects.Length; i++)
        {
            _rects[i].ScaleTo(1.2f, FrameTime * 3);
            _rects[i].PunchPosition(new Vector2(0f, 10f), FrameTime * 3, 5, 0f);
        }

        _worldEngine.Tick(FrameTime);
    }
}
