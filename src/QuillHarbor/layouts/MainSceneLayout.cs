/*
 * Builds the backdrop and the five screen roots, all inactive, and returns them in Parts for the
 * caller to activate. Build calls Screen once per screen; Screen makes the canvas, fade group,
 * ground and title, fills in a ScreenViewController and lets a small delegate set what differs.
 * The roots must stay inactive until that is done, since the controller registers itself under its
 * screenType when it wakes. Later the controller's appear and disappear steps use the values set
 * here.
 */
using System.Numerics;
using QuillHarbor.Engine.Hosting;
using QuillHarbor.Engine.Layout;
using QuillHarbor.Engine.Rendering;
using QuillHarbor.Engine.Scene;
using QuillHarbor.Engine.Visuals;
using QuillHarbor.Flow;

namespace QuillHarbor.Layouts;

/// <summary>
/// The main scene's screen roots: the shared backdrop and one root per screen, each with its canvas, fade
/// group and controller. The screens' content is built on these roots by the screens themselves.
/// </summary>
public static class MainSceneLayout
{
    public const string BackgroundRootName = "BackgroundCanvas";
    public const int BackgroundSortingOrder = -1;
    public const string HomePicture = "bg/home";
    public const float TitleFontSize = 84f;
    public const float TitleWidth = 900f;
    public const float TitleHeight = 120f;

    /// <summary>The screen's name sits in the upper third, where the pictures leave the sky empty.</summary>
    public const float TitleHeightShare = 0.78f;

    /// <summary>
    /// Screen reads this with the indexer, so a type without an entry, such as Undefined, throws
    /// KeyNotFoundException.
    /// </summary>
    public static readonly Dictionary<SceneType, string> RootNames = new()
    {
        [SceneType.Home] = "HomeCanvas",
        [SceneType.GamePlay] = "PlayCanvas",
        [SceneType.GameComplete] = "CompleteCanvas",
        [SceneType.LevelSelect] = "LevelSelectCanvas",
        [SceneType.ChapterSelect] = "ChapterSelectCanvas",
    };

    public sealed record Parts(SceneObject Background, AlphaGroup BackgroundGroup, Image BackgroundImage, SceneObject?[] Screens);

    public static Parts Build(World world)
    {
        var background = world.CreateObject(BackgroundRootName);
        background.SetActive(false);
        // −1 is below both orders a ScreenViewController gives its canvas, 0 when hidden and 1
        // when presented, so the backdrop stays behind a screen throughout its fades.
        background.AddComponent<Canvas>().SortingOrder = BackgroundSortingOrder;
        var backgroundGroup = background.AddComponent<AlphaGroup>();
        backgroundGroup.Alpha = 0f;
        var picture = background.CreateChild("SeriesBackground");
        picture.Rect.StretchToParent();
        var backgroundImage = picture.AddComponent<Image>();
        backgroundImage.TapTarget = false;
        backgroundImage.Color = ScreenPalette.Ink;

        // Indexed by the value of SceneType, so it needs at least five slots for ChapterSelect =
        // 4. Slots with no screen stay null, which readers of Parts.Screens must allow for.
        var screens = new SceneObject?[ApplicationSceneManager.SceneSlots];
        screens[(int)SceneType.Home] = Screen(world, SceneType.Home, "Home", HomePicture, c => c.showsBackgroundCanvas = false);
        screens[(int)SceneType.ChapterSelect] = Screen(world, SceneType.ChapterSelect, "Chapters", null, c =>
        {
            // showsBackgroundCanvas is left false here, so the chapter map hides the shared
            // backdrop when it appears.
            c.fadeInDelay = ScreenViewController.ChapterFadeDelay;
            c.hideAfterCreated = true;
        });
        screens[(int)SceneType.LevelSelect] = Screen(world, SceneType.LevelSelect, "Levels", null, c => c.showsBackgroundCanvas = true);
        screens[(int)SceneType.GamePlay] = Screen(world, SceneType.GamePlay, "Play", null, c => c.showsBackgroundCanvas = true);
        screens[(int)SceneType.GameComplete] = Screen(world, SceneType.GameComplete, "Level complete", null, c =>
        {
            c.showsBackgroundCanvas = true;
            // The appear step then sets the alpha straight to 1. Without a fade that is the step
            // that lifts the group from the 0 it gets in Screen.
            c.appearsAtOnce = true;
        });
        return new Parts(background, backgroundGroup, backgroundImage, screens);
    }

    private static SceneObject Screen(World world, SceneType type, string title, string? picture, Action<ScreenViewController> configure)
    {
        var root = world.CreateObject(RootNames[type]);
        root.SetActive(false);
        var canvas = root.AddComponent<Canvas>();
        var group = root.AddComponent<AlphaGroup>();
        // A fade starts from the group's current alpha, so the first appearance runs from 0 to 1.
        group.Alpha = 0f;

        SceneObject? backdrop = null;
        // Three cases: a picture of its own, the chapter map's plain ground, or no ground at all
        // for the screens that sit on the shared backdrop.
        if (picture is not null)
        {
            backdrop = root.CreateChild("Background");
            backdrop.Rect.StretchToParent();
            var image = backdrop.AddComponent<Image>();
            image.Picture = picture;
            image.TapTarget = false;
        }
        else if (type == SceneType.ChapterSelect)
        {
            // The chapter map hides the shared backdrop, so it brings its own ground.
            var back = root.CreateChild("Background");
            // This ground is not handed to the controller as backdropObject; it shows and hides
            // simply as a child of the root.
            back.Rect.StretchToParent();
            var image = back.AddComponent<Image>();
            image.Color = ScreenPalette.Ink;
            image.TapTarget = false;
        }

        var label = root.CreateChild("Title");
        label.Rect.SetAnchor(new Vector2(0.5f, TitleHeightShare));
        label.Rect.SizeDelta = new Vector2(TitleWidth, TitleHeight);
        var text = label.AddComponent<Label>();
        text.Text = title;
        text.FontSize = TitleFontSize;
        text.Bold = true;
        text.UpperCase = true;
        text.Align = TextAlign.Center;
        text.Color = type == SceneType.Home ? ScreenPalette.Ink : Color.White;

        var controller = root.AddComponent<ScreenViewController>();
        // Must be set before the root is activated: Awake uses it as the key under which
        // ScreenViewController.For finds the screen.
        controller.screenType = type;
        controller.canvas = canvas;
        controller.canvasGroup = group;
        controller.backdropObject = backdrop;
        // Runs last, so a screen's own settings win over the common ones above.
        configure(controller);
        return root;
    }
}
