using System.Collections;
using BenchmarkDotNet.Attributes;
using QuillHarbor.Engine.Hosting;
using QuillHarbor.Engine.Scene;
using QuillHarbor.Engine.Services.Randomness;
using QuillHarbor.Engine.Timing;
using QuillHarbor.TestSupport;

namespace QuillHarbor.Benchmarks;

/// <summary>
/// One frame with many step-wise routines running, as the loading bar and blinking hints do: each waits a
/// fixed length of seconds, the next frame or the end of the frame, again and again. The goal is no allocation.
/// </summary>
[MemoryDiagnoser]
public class RoutineFrameBenchmark
{
    private const int RoutineOwners = 200;
    private const float FrameTime = 1f / 60f;
    private const int WarmFrames = 120;

    private World _world = null!;

    [GlobalSetup]
    public void Setup()
    {
        _world = new World(new ManualClock(), new FixedTextMeasurer(), new SeededRandom(7)) { CanvasHeight = 1920f };
        for (var i = 0; i < RoutineOwners; i++)
        {
            _world.CreateObject("Stepper" + i).AddComponent<Stepper>();
        }

        for (var i = 0; i < WarmFrames; i++)
        {
            Frame();
        }
    }

    [Benchmark]
    public long Frame()
    {
        _world.RunFrame(FrameTime);
        return _world.Clock.FrameCount;
    }

    private sealed class Stepper : Component
    {
        // Shorter than a frame, so the routine steps in every frame.
        private const float StepSeconds = 0.01f;

        private int _steps;

        protected override void Start() => StartRoutine(Steps());

        private IEnumerator Steps()
        {
            while (true)
            {
                _steps++;
                yield return Wait.Seconds(StepSeconds);
                yield return _steps % 2 == 0 ? Wait.NextFrame : Wait.EndOfFrame;
            }
        }
    }
}
