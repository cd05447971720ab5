using System.Diagnostics;
using System.Globalization;

namespace QuillHarbor.Desktop.Hosting;

/// <summary>Time the program spends on each frame (game plus drawing, not waiting for the screen).</summary>
public sealed class FrameStats
{
    private readonly List<double> _milliseconds;
    private readonly List<double> _intervals;
    private long _frameStart;
    private long _previousStart;
    private readonly List<long> _allocated;
    private long _allocatedAtStart;

    public FrameStats(int expectedFrames)
    {
        _milliseconds = new List<double>(Math.Max(1, expectedFrames));
        _intervals = new List<double>(Math.Max(1, expectedFrames));
        _allocated = new List<long>(Math.Max(1, expectedFrames));
    }

    public int Count => _milliseconds.Count;

    public void BeginFrame()
    {
        _frameStart = Stopwatch.GetTimestamp();
        _allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();

        // From one frame's start to the next: the work plus handing the frame to the screen.
        if (_previousStart != 0)
        {
            _intervals.Add(Stopwatch.GetElapsedTime(_previousStart, _frameStart).TotalMilliseconds);
        }

        _previousStart = _frameStart;
    }

    public void EndFrame()
    {
        _milliseconds.Add(Stopwatch.GetElapsedTime(_frameStart).TotalMilliseconds);
        _allocated.Add(GC.GetAllocatedBytesForCurrentThread() - _allocatedAtStart);
    }

    /// <summary>
    /// Bytes allocated per frame over the second half of the run. The first frames load pictures, music and the
    /// main scene once; averaging them in would make one-time loading look like a per-frame cost.
    /// </summary>
    public double SteadyAllocatedPerFrame()
    {
        var from = _allocated.Count / 2;
        var count = _allocated.Count - from;
        if (count == 0)
        {
            return 0d;
        }

        long sum = 0;
        for (var i = from; i < _allocated.Count; i++)
        {
            sum += _allocated[i];
        }

        return sum / (double)count;
    }

    public static double Median(IReadOnlyList<double> values)
    {
        if (values.Count == 0)
        {
            return 0d;
        }

        var sorted = values.Order().ToArray();
        var middle = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[middle] : (sorted[middle - 1] + sorted[middle]) / 2d;
    }

    public string Summary(TimeSpan startupToFirstFrame)
    {
        var first = _milliseconds.Count > 0 ? _milliseconds[0] : 0d;

        // The first frame fills the glyph atlas and the shape textures; the median leaves it out.
        var steady = _milliseconds.Count > 1 ? _milliseconds.GetRange(1, _milliseconds.Count - 1) : _milliseconds;
        return string.Create(
            CultureInfo.InvariantCulture,
            $"frame-stats: {_milliseconds.Count} frames, median work {Median(steady):0.00} ms, max {(steady.Count > 0 ? steady.Max() : 0d):0.00} ms, median frame to frame {Median(_intervals.Count > 1 ? _intervals.GetRange(1, _intervals.Count - 1) : _intervals):0.00} ms, allocated {SteadyAllocatedPerFrame():0} bytes per frame over the second half, first frame {first:0.0} ms, start to first frame {startupToFirstFrame.TotalMilliseconds:0} ms");
    }
}
