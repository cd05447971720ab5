/*
 * Checks the fades of ScreenViewController on one small hand-built screen, without the rest of the
 * game. Home() builds the objects and hands back the controller with the parts a fade touches. The
 * tests then call ViewWillAppear or ViewWillDisappear, let the host's clock run past the fade and
 * look at alpha, sorting order and which objects are active.
 */
using QuillHarbor.Board;
using QuillHarbor.Engine.Layout;
using QuillHarbor.Engine.Scene;
using QuillHarbor.Engine.Tweening;
using QuillHarbor.Engine.Visuals;
using QuillHarbor.Flow;
using QuillHarbor.TestSupport;
using QuillHarbor.Tests.Data;

namespace QuillHarbor.Tests.Flow;

[Collection(SingleInstanceCollection.Name)]
public sealed class ScreenFadeTests
{
    /// <summary>
    /// xUnit creates the test class anew for each case, so no world or clock is carried over from
    /// one case to the next.
    /// </summary>
    private readonly HeadlessHost _host = new();

    public ScreenFadeTests()
    {
        // Single instances are static and would otherwise outlive the world of an earlier test.
        SingleInstances.ForgetAll();
        _host.World.Ticker = new TweenEngine();
    }

    private (ScreenViewController Controller, SceneObject Still, SceneObject Decoration, SceneObject Waiting) Home()
    {
        var root = _host.World.CreateObject("Home");
        // The root stays inactive until the last field is set, so the controller first becomes
        // active with its canvas, group and objects in place.
        root.SetActive(false);
        var group = root.AddComponent<AlphaGroup>();
        group.Alpha = 0f;
        var still = root.CreateChild("Still");
        var decoration = root.CreateChild("Decoration");
        decoration.SetActive(false);
        var waiting = root.CreateChild("Play");
        waiting.AddComponent<Image>();
        var controller = root.AddComponent<ScreenViewController>();
        controller.screenType = SceneType.Home;
        controller.canvas = root.AddComponent<Canvas>();
        controller.canvasGroup = group;
        controller.backgroundImageObject = still;
        controller.decoration = decoration;
        controller.waitForPresentObjects.Add(waiting);
        root.SetActive(true);
        return (controller, still, decoration, waiting);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Once_faded_in_the_still_picture_makes_way_for_the_decoration_on_strong_devices_only(bool strong)
    {
        SystemInfoAccess.Instance = new SystemInfoAccess(1080, 1920, strong);
        var (controller, still, decoration, _) = Home();
        controller.ViewWillAppear();
        // Starting the fade leaves the still picture on show; it gives way only once the fade has
        // ended.
        Assert.True(still.ActiveSelf);
        _host.RunSeconds(ScreenViewController.DefaultFadeDuration + 0.1);
        Assert.Equal(1f, controller.canvasGroup!.Alpha);
        Assert.Equal(ScreenViewController.PresentedSortingOrder, controller.canvas!.SortingOrder);
        // The still picture goes on both kinds of device; only the decoration depends on strong.
        Assert.False(still.ActiveSelf);
        Assert.Equal(strong, decoration.ActiveSelf);
        // Instance is static, so the value is replaced again for the tests that follow.
        SystemInfoAccess.Instance = new SystemInfoAccess(1080, 1920);
    }

    [Fact]
    public void Fading_out_puts_the_screen_away_with_its_waiting_objects_hidden()
    {
        var (controller, _, decoration, waiting) = Home();
        controller.ViewWillAppear();
        _host.RunSeconds(1);
        controller.ViewWillDisappear();
        // The decoration goes as soon as the fade-out begins, before any time has passed, while
        // the screen itself is put away only at the end.
        Assert.False(decoration.ActiveSelf);
        _host.RunSeconds(ScreenViewController.DefaultFadeDuration + 0.1);
        Assert.False(controller.SceneObject.ActiveSelf);
        Assert.False(waiting.ActiveSelf);
        Assert.Equal(0f, waiting.GetComponent<Image>()!.Color.A);
        Assert.Equal(ScreenViewController.HiddenSortingOrder, controller.canvas!.SortingOrder);
    }
}
