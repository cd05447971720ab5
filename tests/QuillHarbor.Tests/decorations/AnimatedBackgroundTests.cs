/*
 * Checks the animated backgrounds against the shipped pictures and the scene data in
 * BackgroundScenes.Series. Most tests call Show, which registers the templates in a fresh headless
 * host and instantiates one background on its canvas, then run frames and inspect the scene
 * objects or the drawn items. Each Show call builds its own host, so two backgrounds in one test
 * advance separately. The tests that compare with files need the assets folder that
 * AssetsFolder.Find locates.
 */
using System.Text.Json;
using QuillHarbor.Decorations;
using QuillHarbor.Engine.Rendering;
using QuillHarbor.Engine.Scene;
using QuillHarbor.Engine.Services.Resources;
using QuillHarbor.TestSupport;

namespace QuillHarbor.Tests.Decorations;

public sealed class AnimatedBackgroundTests
{
    /// <summary>
    /// Time step for the allocation test, which steps the world directly so that the work of the
    /// host's own RunFrame stays out of the count.
    /// </summary>
    private const float Frame = 1f / 60f;

    public static TheoryData<string> EveryBackground() => [.. BackgroundScenes.Series.Select(s => s.Name)];

    [Fact]
    public void Every_series_picture_has_a_light_and_an_animated_form_and_nothing_else_does()
    {
        var assets = AssetsFolder.Find()!;
        var files = Directory.GetFiles(Path.Combine(assets, "bg"), BackgroundScenes.NamePrefix + "*.jpg")
            .Select(Path.GetFileNameWithoutExtension)
            .Order(StringComparer.Ordinal)
            .ToList();
        // Compares two ordered lists, so a missing picture, an extra one or a series listed out of
        // ordinal name order fails.
        Assert.Equal(files, BackgroundScenes.Series.Select(s => s.Name));

        // Ten landscapes, each painted once in each of the four lights.
        Assert.All(Enum.GetValues<TimeOfDay>(), t => Assert.Equal(10, BackgroundScenes.Series.Count(s => s.Time == t)));

        var templates = new TemplateLibrary();
        AnimatedBackground.RegisterAll(templates);
        Assert.All(files, name => Assert.True(templates.Contains("AnimatedBackground/" + name)));
    }

    [Fact]
    public void The_pictures_are_the_size_the_cover_fit_assumes()
    {
        using var manifest = JsonDocument.Parse(File.ReadAllText(Path.Combine(AssetsFolder.Find()!, "ui", "manifest.json")));
        // Keyed by path: a path listed twice makes ToDictionary throw, and a series picture absent
        // from the manifest fails at the lookup below.
        var sizes = manifest.RootElement.GetProperty("pictures").EnumerateArray()
            .ToDictionary(p => p.GetProperty("path").GetString()!, p => (p.GetProperty("width").GetInt32(), p.GetProperty("height").GetInt32()));
        Assert.All(BackgroundScenes.Series, s => Assert.Equal(((int)BackgroundScenes.PictureSize.X, (int)BackgroundScenes.PictureSize.Y), sizes[s.PicturePath]));
    }

    [Theory]
    [InlineData("bg_06", TimeOfDay.Day, 3, 3, 0)]
    [InlineData("bg_03", TimeOfDay.Dawn, 3, 2, 0)]
    [InlineData("bg_01", TimeOfDay.Dusk, 3, 0, 5)]
    [InlineData("bg_09", TimeOfDay.Night, 2, 0, 10)]
    public void Each_light_gets_its_own_handful_of_decorations(string name, TimeOfDay time, int clouds, int birds, int stars)
    {
        var (_, background) = Show(name);
        var scenery = background.Find(AnimatedBackground.SceneryName)!;
        Assert.True(BackgroundScenes.TryGet(name, out var scene));
        Assert.Equal(time, scene.Time);
        Assert.Equal(clouds, scenery.Children.Count(c => c.Name.StartsWith("Cloud", StringComparison.Ordinal)));
        // Counts direct children of the scenery, so parts nested under a bird, such as LeftWing,
        // do not add to the number.
        Assert.Equal(birds, scenery.Children.Count(c => c.Name.StartsWith("Bird", StringComparison.Ordinal)));
        Assert.Equal(stars, scenery.Children.Count(c => c.Name.StartsWith("Star", StringComparison.Ordinal)));
    }

    [Theory]
    [MemberData(nameof(EveryBackground))]
    public void The_picture_is_drawn_first_over_the_whole_screen_and_nothing_moving_reaches_the_ground(string name)
    {
        var (host, _) = Show(name);
        BackgroundScenes.TryGet(name, out var scene);
        // SkyDepth is a fraction of the canvas height, and y grows downwards, so a larger y is
        // nearer the ground. A depth of 0.4 on a canvas 1920 high would put the limit at 768.
        var ground = scene.SkyDepth * HeadlessHost.DefaultCanvasHeight;
        // 450 frames of 1/15 second cover 30 seconds of motion; steps of 1/60 would need 1800
        // frames for the same span.
        host.FrameTime = 1f / 15f;
        for (var frame = 0; frame < 450; frame++)
        {
            host.RunFrame();
            // The picture must be item 0 so that the decorations are painted over it; the Skip(1)
            // below relies on this too.
            var picture = host.LastFrame[0];
            Assert.Equal(DrawKind.Picture, picture.Kind);
            Assert.Equal(scene.PicturePath, picture.Picture);
            Assert.Equal(new System.Numerics.Vector2(540f, 960f), picture.Center);
            Assert.Equal(new System.Numerics.Vector2(1080f, 1920f), picture.Size);
            foreach (var item in host.LastFrame.Skip(1))
            {
                // Turned wings reach at most their length from their centre.
                var reach = item.Rotation == 0f ? item.Size.Y / 2f : Math.Max(item.Size.X, item.Size.Y) / 2f;
                Assert.True(item.Center.Y + reach <= ground, $"{name}: a decoration reaches {item.Center.Y + reach}, below the sky at {ground}");
            }
        }
    }

    [Fact]
    public void The_sky_moves_the_same_way_on_every_run()
    {
        var (first, _) = Show("bg_06");
        var (second, _) = Show("bg_06");
        first.RunFrames(30);
        second.RunFrames(30);
        // Copied, so that the last assertion still has the items of frame 30 even if the host
        // reuses its list.
        var early = first.LastFrame.ToList();
        Assert.Equal(early, second.LastFrame);

        first.RunFrames(120);
        second.RunFrames(120);
        Assert.Equal(first.LastFrame, second.LastFrame);
        Assert.NotEqual(early, first.LastFrame);
    }

    [Fact]
    public void Stars_twinkle_and_birds_beat_their_wings()
    {
        var (night, _) = Show("bg_09");
        var alphas = new HashSet<float>();
        for (var i = 0; i < 120; i++)
        {
            night.RunFrame();
            // Reads the first circle in draw order each frame, so the set collects its different
            // alpha values; a constant brightness would leave a single entry.
            alphas.Add(night.LastFrame.First(c => c.Kind == DrawKind.Shape && c.Shape == ShapeKind.Circle).Color.A);
        }

        Assert.True(alphas.Count > 30, "a star kept one brightness");

        var (day, background) = Show("bg_06");
        var wing = background.Find(AnimatedBackground.SceneryName + "/Bird0/LeftWing")!;
        // Collects the wing's rotation in each frame; the spread between the largest and smallest
        // value tells a real beat from a slight tremble.
        var angles = new HashSet<float>();
        for (var i = 0; i < 60; i++)
        {
            day.RunFrame();
            angles.Add(wing.Rect.Rotation);
        }

        Assert.True(angles.Max() - angles.Min() > 20f, "the wing did not beat");
    }

    [Fact]
    public void A_shown_background_allocates_nothing_per_frame()
    {
        var (host, _) = Show("bg_06");
        var (night, _) = Show("bg_09");
        // Warm-up frames let one-time costs, such as JIT compilation and buffers growing to size,
        // happen before the count starts.
        for (var i = 0; i < 30; i++)
        {
            host.World.RunFrame(Frame);
            night.World.RunFrame(Frame);
        }

        // The counter belongs to the current thread, so tests running on other threads do not
        // disturb the difference.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 300; i++)
        {
            host.World.RunFrame(Frame);
            night.World.RunFrame(Frame);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_hidden_background_stands_still_and_goes_on_where_it_stopped_when_shown_again()
    {
        var (host, background) = Show("bg_09");
        host.RunFrames(30);
        var cloud = background.Find(AnimatedBackground.SceneryName + "/Cloud0")!;
        var star = background.Find(AnimatedBackground.SceneryName + "/Star0")!.GetComponent<Engine.Layout.AlphaGroup>()!;
        // Taken after 30 frames, so the comparisons while hidden are made against a state in
        // mid-motion and not the starting one.
        var (place, brightness) = (cloud.Rect.AnchoredPosition, star.Alpha);

        background.SetActive(false);
        host.RunFrames(120);
        // An inactive background draws nothing, and with nothing else on the canvas the whole
        // frame is empty.
        Assert.Empty(host.LastFrame);
        Assert.Equal(place, cloud.Rect.AnchoredPosition);
        Assert.Equal(brightness, star.Alpha);

        background.SetActive(true);
        host.RunFrames(30);
        Assert.NotEqual(place, cloud.Rect.AnchoredPosition);
        Assert.NotEqual(brightness, star.Alpha);
    }

    [Fact]
    public void A_name_that_is_no_series_picture_gives_no_animated_form()
    {
        var host = new HeadlessHost();
        // RegisterAll is not called here, unlike in Show, so the test itself has put no templates
        // in the library before asking for one.
        Assert.Null(AnimatedBackground.Instantiate("home", host.CreateCanvas()));
        Assert.NotNull(AnimatedBackground.Instantiate("bg_12", host.CreateCanvas()));
    }

    /// <summary>
    /// Gives a running host with one background on it. Registration has to come before Instantiate,
    /// which looks the template up by its path. The result is not checked for null here, so an
    /// unknown name shows up at the caller's first use of the background.
    /// </summary>
    private static (HeadlessHost Host, SceneObject Background) Show(string name)
    {
        var host = new HeadlessHost();
        AnimatedBackground.RegisterAll(host.World.Templates);
        var root = host.CreateCanvas();
        var background = host.World.Templates.Instantiate(AnimatedBackground.PathFor(name), root)!;
        return (host, background);
    }
}
