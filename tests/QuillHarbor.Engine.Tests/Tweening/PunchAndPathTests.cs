/*
 * Checks punches, which swing a value out and bring it back to rest, and paths, which lead a value
 * through waypoints. One engine per test is ticked by hand, and tweens read and write local
 * variables through a getter and a setter. Punch tests collect offsets from rest in OnUpdate and
 * judge them after the run. Path tests look at the sampled points or at the position after known
 * fractions of the duration.
 */
using System.Numerics;
using QuillHarbor.Engine.Tweening;

namespace QuillHarbor.Engine.Tests.Tweening;

public sealed class PunchAndPathTests
{
    private const float Precision = 1e-3f;

    private readonly TweenEngine _engine = new() { DefaultEase = Ease.Linear };

    [Theory]
    [InlineData(1, 1f, Ease.Linear)]
    [InlineData(5, 0f, Ease.InBounce)]
    [InlineData(10, 0.5f, Ease.OutQuad)]
    public void Punch_swings_and_returns_exactly_to_rest(int vibrato, float elasticity, Ease ease)
    {
        // Neither coordinate has an exact float form, so the strict comparison at the end catches
        // any rounding left over from adding and removing offsets.
        var rest = new Vector2(12.3f, 45.6f);
        var position = rest;
        var lowest = float.MaxValue;
        var highest = float.MinValue;
        _engine.Punch(() => position, v => position = v, new Vector2(0f, 10f), 1f, vibrato, elasticity).SetEase(ease)
            .OnUpdate(() =>
            {
                lowest = Math.Min(lowest, position.Y - rest.Y);
                highest = Math.Max(highest, position.Y - rest.Y);
            });

        // Sixty ticks of 1/60 s may add up to slightly less than one second; the extra tick makes
        // sure the end is reached.
        for (var frame = 0; frame < 61; frame++)
        {
            _engine.Tick(1f / 60f);
        }

        Assert.Equal(rest, position);
        Assert.InRange(highest, 5f, 10f);
        // Elasticity scales the swing to the far side: 0.5 allows at most 5 units below rest, and
        // 0 allows none beyond the tolerance.
        Assert.InRange(lowest, -10f * elasticity - Precision, 0f);
    }

    [Fact]
    public void Punch_peaks_at_the_punch_and_snapping_keeps_whole_units_around_a_fractional_rest()
    {
        var rest = new Vector2(0.4f, 0.4f);
        var position = rest;
        var offsets = new List<Vector2>();
        _engine.Punch(() => position, v => position = v, new Vector2(0f, 10f), 1f, vibrato: 5, elasticity: 0f)
            .SetSnapping()
            .OnUpdate(() => offsets.Add(position - rest));

        for (var frame = 0; frame < 24; frame++)
        {
            _engine.Tick(1f / 24f);
        }

        Assert.Contains(new Vector2(0f, 10f), offsets);
        // Snapping rounds the offset and not the position, otherwise a rest of 0.4 would be pulled
        // to a whole number. The tolerance covers the float error of subtracting the rest.
        Assert.All(offsets, o => Assert.Equal(MathF.Round(o.Y), o.Y, Precision));
        Assert.Equal(rest, position);
    }

    [Fact]
    public void Rotation_punch_on_a_float_settles_back()
    {
        float angle = 30f;
        _engine.Punch(() => angle, v => angle = v, 15f, 0.5f);

        _engine.Tick(0.1f);
        Assert.NotEqual(30f, angle);
        _engine.Tick(0.4f);
        Assert.Equal(30f, angle);
    }

    [Theory]
    [InlineData(PathType.Linear, 1)]
    [InlineData(PathType.CatmullRom, 10)]
    [InlineData(PathType.CatmullRom, 3)]
    public void Path_passes_through_every_waypoint_and_ends_on_the_last(PathType pathType, int resolution)
    {
        var position = Vector2.Zero;
        Vector2[] waypoints = [new(100f, 0f), new(100f, 100f), new(0f, 100f)];
        var tween = _engine.Path(() => position, v => position = v, waypoints, 1f, pathType, resolution);
        // A first short tick starts the tween before its samples are read.
        _engine.Tick(0.01f);

        var samples = ((Tweener<Vector2>)tween).PathSamples;
        Assert.Equal(Vector2.Zero, samples[0]);
        // The start and three waypoints make three legs. A linear path takes one sample per leg
        // whatever the resolution, giving 4 with the start; Catmull-Rom gives 31 at resolution 10
        // and 10 at resolution 3.
        Assert.Equal((3 * (pathType == PathType.Linear ? 1 : resolution)) + 1, samples.Count);
        foreach (var waypoint in waypoints)
        {
            Assert.Contains(waypoint, samples);
        }

        _engine.Tick(1f);
        Assert.Equal(new Vector2(0f, 100f), position);
    }

    [Fact]
    public void Catmull_rom_path_is_smooth_between_waypoints()
    {
        var position = Vector2.Zero;
        Vector2[] waypoints = [new(100f, 100f), new(200f, 0f)];
        _engine.Path(() => position, v => position = v, waypoints, 1f, PathType.CatmullRom, 20, PathSpacing.EqualTimePerStep);

        // Each of the two legs gets half a second, so this is the middle of the first, where a
        // straight line would be at (50, 50).
        _engine.Tick(0.25f);

        Assert.Equal(50f, position.X, 1f);
        Assert.True(position.Y > 50f, $"a curve bulges past the straight line, got {position}");
    }

    [Fact]
    public void Equal_time_steps_spend_the_same_time_on_a_short_and_a_long_hop()
    {
        var position = Vector2.Zero;
        // The hops are 10 and 90 units long and take 0.5 s each. At 0.75 s the second is half
        // done: 10 + 45 = 55.
        _engine.Path(() => position, v => position = v, [new Vector2(10f, 0f), new Vector2(100f, 0f)], 1f, spacing: PathSpacing.EqualTimePerStep);

        _engine.Tick(0.25f);
        Assert.Equal(new Vector2(5f, 0f), position);
        _engine.Tick(0.25f);
        Assert.Equal(new Vector2(10f, 0f), position);
        _engine.Tick(0.25f);
        Assert.Equal(new Vector2(55f, 0f), position);
    }

    [Fact]
    public void Linear_path_moves_at_constant_speed()
    {
        var position = Vector2.Zero;
        Vector3 start = Vector3.Zero;
        var position3 = start;
        // The default spacing goes by distance: half of the 40 units is 20, still on the first
        // leg. Equal time per step would already be at the corner, x = 30.
        _engine.Path(() => position, v => position = v, [new Vector2(30f, 0f), new Vector2(30f, 10f)], 1f);
        _engine.Path(() => position3, v => position3 = v, [new Vector3(0f, 0f, 40f)], 1f);

        _engine.Tick(0.5f);

        Assert.Equal(new Vector2(20f, 0f), position);
        Assert.Equal(new Vector3(0f, 0f, 20f), position3);
    }
}
