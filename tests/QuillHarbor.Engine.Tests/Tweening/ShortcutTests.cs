/*
 * Checks the tween shortcuts on rectangles, images, labels and alpha groups inside a running
 * world. Every test gets a fresh host with a canvas and one child, the badge, and moves time by
 * running frames, not by ticking the engine directly. The first half compares end values after
 * moves, fades, punches and paths. The second half checks when tweens stop because their object is
 * destroyed or hidden, or because they are killed through one part of it.
 */
using System.Numerics;
using QuillHarbor.Engine.Layout;
using QuillHarbor.Engine.Rendering;
using QuillHarbor.Engine.Scene;
using QuillHarbor.Engine.Tweening;
using QuillHarbor.Engine.Tweening.Shortcuts;
using QuillHarbor.Engine.Visuals;
using QuillHarbor.TestSupport;

namespace QuillHarbor.Engine.Tests.Tweening;

public sealed class ShortcutTests
{
    private const float Precision = 1e-3f;

    private readonly HeadlessHost _host = new();
    private readonly SceneObject _canvas;
    private readonly SceneObject _badge;

    public ShortcutTests()
    {
        _canvas = _host.CreateCanvas();
        _badge = _canvas.CreateChild("Badge");
        // Shortcuts take their ease from the world's engine, so setting it here makes half the
        // time mean half the change.
        _host.World.Tweens().DefaultEase = Ease.Linear;
    }

    [Fact]
    public void The_world_ticks_the_engine_the_shortcuts_use()
    {
        var engine = _host.World.Tweens();

        // Setting a default ease on the result of Tweens works only because repeated calls return
        // the one engine that the world ticks.
        Assert.Same(engine, _host.World.Ticker);
        Assert.Same(engine, _host.World.Tweens());
    }

    [Fact]
    public void A_fade_with_a_delay_and_a_completion_reads_as_one_line()
    {
        var image = _badge.AddComponent<Image>();
        var done = 0;

        image.FadeTo(0f, 0.3f).SetDelay(0.2f).OnComplete(() => done++);
        _host.RunSeconds(0.2);
        Assert.Equal(1f, image.Alpha, Precision);
        _host.RunSeconds(0.15);
        // The fade starts after the 0.2 s delay, so at 0.35 s it has had half of its 0.3 s. The
        // wide tolerance allows for time moving in whole frames.
        Assert.Equal(0.5f, image.Alpha, 0.05f);
        _host.RunSeconds(0.2);

        Assert.Equal(0f, image.Alpha);
        Assert.Equal(1, done);
        Assert.Equal(Color.White.WithAlpha(0f), image.Color);
    }

    [Fact]
    public void Rectangle_shortcuts_reach_their_end_values()
    {
        var rect = _badge.Rect;
        var label = _badge.AddComponent<Label>();
        var image = _canvas.CreateChild("Bar").AddComponent<Image>();
        var group = _canvas.AddComponent<AlphaGroup>();
        rect.ScaleTo(1.5f, 0.5f);
        rect.AnchorMoveTo(new Vector2(10f, 20f), 0.5f);
        rect.RotateTo(90f, 0.5f);
        rect.SizeDeltaTo(new Vector2(50f, 60f), 0.5f);
        label.ColorTo(new Color(1f, 0f, 0f), 0.5f);
        image.FillTo(0.25f, 0.5f);
        group.FadeTo(0.8f, 0.5f);

        // The run is 0.1 s longer than the tweens, so frame rounding cannot leave them short. The
        // ends are then compared exactly, which means the last step must write the target itself
        // and not a computed value close to it.
        _host.RunSeconds(0.6);

        Assert.Equal(new Vector2(1.5f, 1.5f), rect.LocalScale);
        Assert.Equal(new Vector2(10f, 20f), rect.AnchoredPosition);
        Assert.Equal(90f, rect.Rotation);
        Assert.Equal(new Vector2(50f, 60f), rect.SizeDelta);
        Assert.Equal(new Color(1f, 0f, 0f), label.Color);
        Assert.Equal(0.25f, image.FillAmount);
        Assert.Equal(0.8f, group.Alpha);
    }

    [Fact]
    public void Moves_along_one_axis_and_in_world_space_leave_the_rest_alone()
    {
        var rect = _badge.Rect;
        rect.AnchoredPosition = new Vector2(5f, 7f);
        var flyer = _canvas.CreateChild("Flyer").Rect;
        var target = _canvas.CreateChild("Target").Rect;
        target.AnchoredPosition = new Vector2(300f, -400f);

        // Only X is tweened; the Y of 7 must survive.
        rect.AnchorMoveXTo(0f, 0.5f);
        flyer.MoveTo(target.WorldPosition, 0.5f);
        _host.RunSeconds(0.6);

        Assert.Equal(new Vector2(0f, 7f), rect.AnchoredPosition);
        // The position is written and read back in world space, so a small conversion error is
        // allowed.
        Assert.True(Vector2.Distance(target.WorldPosition, flyer.WorldPosition) < Precision);
    }

    [Fact]
    public void A_punched_letter_settles_exactly_where_it_rests()
    {
        var rect = _badge.Rect;
        rect.AnchoredPosition = new Vector2(12.5f, -40.25f);
        var highest = 0f;
        rect.PunchPosition(new Vector2(0f, 10f), 1f, vibrato: 5, elasticity: 0f).SetEase(Ease.InBounce).SetSnapping()
            .OnUpdate(() => highest = Math.Max(highest, rect.AnchoredPosition.Y + 40.25f));
        rect.PunchScale(new Vector2(0.2f, 0.2f), 0.5f);
        rect.PunchRotation(10f, 0.5f);

        // Long enough for the one-second position punch; the other two end at half a second.
        _host.RunSeconds(1.1);

        Assert.Equal(new Vector2(12.5f, -40.25f), rect.AnchoredPosition);
        Assert.Equal(Vector2.One, rect.LocalScale);
        Assert.Equal(0f, rect.Rotation);
        Assert.True(highest > 5f);
    }

    [Fact]
    public void A_coin_flies_along_its_path_to_the_last_point()
    {
        var coin = _badge.Rect;
        // The points are world positions measured from where the coin rests before it moves.
        Vector2[] waypoints = [coin.WorldPosition + new Vector2(100f, 300f), coin.WorldPosition + new Vector2(400f, 0f)];

        coin.PathMove(waypoints, 0.5f, PathType.CatmullRom);
        _host.RunSeconds(0.6);

        Assert.True(Vector2.Distance(waypoints[1], coin.WorldPosition) < Precision);
    }

    [Fact]
    public void Destroying_the_object_kills_its_tweens_without_completing_them()
    {
        var rect = _badge.Rect;
        var events = new List<string>();
        rect.ScaleTo(2f, 1f).OnComplete(() => events.Add("complete")).OnKill(() => events.Add("kill"));
        _host.RunSeconds(0.25);

        _badge.Destroy();
        // The scale is stored right after Destroy, partway through the tween. A further second
        // must not change it, and OnComplete must stay silent.
        var scaleAtDestroy = rect.LocalScale;
        _host.RunSeconds(1);

        Assert.Equal(["kill"], events);
        Assert.Equal(scaleAtDestroy, rect.LocalScale);
        Assert.False(rect.IsTweening());
    }

    [Fact]
    public void Destroying_a_parent_kills_its_childrens_tweens_on_the_next_frame()
    {
        var child = _badge.CreateChild("Letter").Rect;
        var tween = child.RotateTo(90f, 1f);
        _host.RunFrame();

        _badge.Destroy();
        // The parent alone is destroyed, so the child's tween ends through the child's own
        // lifetime, which is checked in the following frame.
        _host.RunFrame();

        Assert.False(tween.IsActive);
    }

    [Fact]
    public void A_tween_linked_for_deactivation_stops_when_its_view_is_hidden()
    {
        var group = _badge.AddComponent<AlphaGroup>();
        // The extra link covers just the fade. The scale tween has none set here and goes on while
        // hidden.
        var fade = group.FadeTo(0f, 1f).SetLink(_badge, LinkBehaviour.KillOnDestroyOrDeactivate);
        var keeps = _badge.Rect.ScaleTo(2f, 1f);
        _host.RunSeconds(0.25);

        // Hiding the canvas, and not the badge itself, shows that an inactive ancestor also counts
        // as deactivation.
        _canvas.SetActive(false);
        _host.RunSeconds(0.25);

        Assert.False(fade.IsActive);
        Assert.True(keeps.IsActive);
    }

    [Fact]
    public void Kill_tweens_by_part_stops_only_that_parts_tweens()
    {
        var image = _badge.AddComponent<Image>();
        _badge.Rect.ScaleTo(2f, 1f);
        image.FadeTo(0f, 1f);
        _host.RunSeconds(0.5);

        // Both tweens belong to the same object, but the rectangle and the image are separate
        // targets. The result is the number of tweens stopped, and completing puts the scale at
        // its end value.
        Assert.Equal(1, _badge.Rect.KillTweens(complete: true));
        Assert.Equal(new Vector2(2f, 2f), _badge.Rect.LocalScale);
        Assert.True(image.IsTweening());
        Assert.False(_badge.Rect.IsTweening());
    }
}
