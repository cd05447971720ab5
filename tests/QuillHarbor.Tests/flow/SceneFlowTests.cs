/*
 * Drives the whole game on a headless host and checks how its screens follow one another, from
 * loading to home and on through switches, the back key, pausing and quitting. Most tests call
 * StartToHome, act through run.Manager or run.Back, and let time pass with RunSeconds or RunFrame,
 * because fades, locks and delayed calls move only with the host's clock. The scene presented
 * changes at once when a switch is accepted, while the canvases follow as the fade runs. Single
 * instances and static configuration are shared by the process, so all of this runs in one xUnit
 * collection, whose tests do not run in parallel.
 */
using QuillHarbor.Flow;
using QuillHarbor.Services;
using QuillHarbor.Settings;
using QuillHarbor.Tests.Data;

namespace QuillHarbor.Tests.Flow;

[Collection(SingleInstanceCollection.Name)]
public sealed class SceneFlowTests
{
    [Fact]
    public void The_game_opens_on_the_home_screen_after_the_loading_screen()
    {
        using var run = new GameAppRun().StartToHome();
        Assert.True(run.App.MainSceneActive);
        Assert.True(run.App.Config.Ready);
        Assert.Null(run.Host.World.Find("LoadingCanvas"));

        // The configuration loader outlives its screen: the update prompt asks it for texts later on.
        Assert.Same(run.App.Config, QuillHarbor.Services.GameConfig.Instance);
        // The three texts are the title, the content and the button label of the update prompt.
        Assert.Equal(3, QuillHarbor.Services.GameConfig.Instance!.GetUpdateStr().Length);
        Assert.Equal(ApplicationSceneManager.HomeView, run.App.GameData!.CurrentView);
        Assert.Contains("HOME", run.Host.DrawnTexts());
    }

    [Fact]
    public void The_loading_bar_fills_steadily_to_the_end_before_the_main_scene_opens()
    {
        using var run = new GameAppRun();
        var bar = run.Host.World.Find("LoadingCanvas/BarTrack")!.GetComponent<LoadingBar>()!;
        var fills = new List<float>();
        // The 5 s bound turns a loader that never finishes into a failed assertion below instead
        // of an endless loop.
        while (!run.App.MainSceneActive && run.Host.Clock.Time < 5)
        {
            run.Host.RunFrame();
            fills.Add(bar.FillAmount);
        }

        Assert.True(run.App.MainSceneActive);
        Assert.Equal(1f, fills[^1]);
        // Comparing the samples with their sorted copy proves that the bar never moves back; equal
        // neighbours are allowed.
        Assert.Equal(fills.OrderBy(f => f), fills);
        // At least 50 steps of 0.02 s to 0.6 between them: the loading screen shows for about half a second.
        Assert.InRange(run.Host.Clock.Time, 0.5, 2.0);
        // A sample strictly between 0.3 and 0.6 rules out a bar that jumps from empty to full,
        // which the order check alone would let through.
        Assert.Contains(fills, f => f is > 0.3f and < 0.6f);
    }

    [Fact]
    public void The_first_switch_to_home_locks_the_back_key_too()
    {
        using var run = new GameAppRun();
        // Stopping as soon as Home is presented matters, because the lock lasts only
        // EscapeLockDuration and could run out if more frames passed before it is checked.
        Assert.True(run.Host.RunUntil(() => run.Presented == SceneType.Home));
        Assert.True(ApplicationController.Instance!.disableEscape);
        run.Host.RunSeconds(ApplicationController.EscapeLockDuration);
        Assert.False(ApplicationController.Instance.disableEscape);
    }

    [Fact]
    public void Closing_the_window_tells_the_quit_listeners_once()
    {
        using var run = new GameAppRun().StartToHome();
        var told = 0;
        ApplicationController.Instance!.onApplicationQuitAction += () => told++;
        run.App.Quit();
        Assert.True(ApplicationController.AboutToQuit);
        // Destroying the Systems object and running a frame after Quit gives a second notification
        // the chance to show up; the count has to stay at 1.
        run.Host.World.Find("Systems")!.Destroy();
        run.Host.RunFrame();
        Assert.Equal(1, told);
    }

    [Fact]
    public void A_switch_within_the_guard_time_is_dropped_and_one_after_it_is_accepted()
    {
        using var run = new GameAppRun().StartToHome();
        var changes = new List<(SceneType, SceneType)>();
        run.Manager.onPresentingSceneChange += (a, b) => changes.Add((a, b));

        run.Manager.SwitchToPlayGameScene();
        // The guard time is measured from here, the moment of the accepted switch.
        var start = run.Host.Clock.Time;
        run.Host.RunSeconds(0.3);
        run.Manager.SwitchToSelectChapterScene();
        // The request made after 0.3 s leaves no trace: neither the presented scene nor
        // CurrentView moves to the chapter screen.
        Assert.Equal(SceneType.GamePlay, run.Presented);
        Assert.Equal(ApplicationSceneManager.GamePlayView, run.App.GameData!.CurrentView);

        // The extra 0.02 s steps clearly past the end of the guard time, so the result does not
        // hang on rounding at the exact boundary.
        run.Host.RunUntil(() => run.Host.Clock.Time - start >= ApplicationSceneManager.ChangingSceneDuration + 0.02);
        run.Manager.SwitchToSelectChapterScene();
        Assert.Equal(SceneType.ChapterSelect, run.Presented);
        // The second change starts from GamePlay, so the dropped request was neither reported nor
        // carried out later.
        Assert.Equal([(SceneType.Home, SceneType.GamePlay), (SceneType.GamePlay, SceneType.ChapterSelect)], changes);
    }

    [Fact]
    public void Screens_fade_over_to_each_other_and_the_shared_backdrop_follows_the_screen()
    {
        using var run = new GameAppRun().StartToHome();
        var home = run.Host.World.Find("HomeCanvas")!;
        var backdrop = run.Host.World.Find("BackgroundCanvas")!;
        Assert.False(backdrop.ActiveSelf);

        run.Manager.SwitchToPlayGameScene();
        // One second is enough for the fade to end and for the guard time to pass, so the next
        // switch is accepted.
        run.Host.RunSeconds(1.0);
        Assert.False(home.ActiveSelf);
        Assert.True(backdrop.ActiveSelf);
        Assert.Contains("PLAY", run.Host.DrawnTexts());
        Assert.DoesNotContain("HOME", run.Host.DrawnTexts());
        Assert.Equal(ScreenViewController.PresentedSortingOrder, run.Host.World.Find("PlayCanvas")!.GetComponent<Engine.Layout.Canvas>()!.SortingOrder);

        run.Manager.SwitchToSelectChapterScene();
        run.Host.RunSeconds(1.0);
        // The backdrop is off on home, on during play and off again on the chapter screen, so it
        // depends on the screen and not on the number of switches.
        Assert.False(backdrop.ActiveSelf);
        Assert.Contains("CHAPTERS", run.Host.DrawnTexts());
        Assert.Equal(ApplicationSceneManager.SelectChapterView, run.App.GameData!.CurrentView);
    }

    [Fact]
    public void The_chapter_map_made_without_being_presented_hides_itself_and_once_presented_stays_on_screen()
    {
        using var run = new GameAppRun().StartToHome();
        var map = run.Host.World.Find("ChapterSelectCanvas")!;
        // The property is read only for its side effect: it brings the chapter screen to life
        // without presenting it.
        _ = run.Manager.ChapterFSM;
        Assert.True(map.ActiveSelf);
        run.Host.RunSeconds(ScreenViewController.HideAfterCreatedDelay + 0.1);
        Assert.False(map.ActiveSelf);

        // A fresh run is needed because the first map has already been hidden. It has its own
        // world, so the map must be looked up again.
        using var second = new GameAppRun().StartToHome();
        map = second.Host.World.Find("ChapterSelectCanvas")!;
        second.Manager.SwitchToSelectChapterScene();
        second.Host.RunSeconds(2.0);
        Assert.Equal(SceneType.ChapterSelect, second.Presented);
        // Presenting the map has to cancel or outlast the hiding that follows creation; otherwise
        // it would vanish while it is the current screen.
        Assert.True(map.ActiveSelf);
        Assert.Contains("CHAPTERS", second.Host.DrawnTexts());
    }

    [Fact]
    public void The_switch_to_the_complete_screen_is_reached_as_a_delayed_call_by_name()
    {
        using var run = new GameAppRun().StartToHome();
        run.Manager.SwitchToPlayGameScene();
        run.Host.RunSeconds(1.0);
        // The method is found by its name at run time, so nameof keeps the text in step with a
        // rename. The call is due after 0.5 s and the test waits 0.6 s.
        run.Manager.Invoke(nameof(ApplicationSceneManager.SwitchToCompleteGameScene), 0.5f);
        run.Host.RunSeconds(0.6);
        Assert.Equal(SceneType.GameComplete, run.Presented);
    }

    [Fact]
    public void A_second_lazily_made_single_instance_removes_itself()
    {
        using var run = new GameAppRun().StartToHome();
        var first = ADClient.Instance!;
        var extra = run.Host.World.CreateObject("Extra");
        // The first read of Instance above has already settled which component is the single one,
        // so this later one has to give way. Its whole object goes, not just the component.
        extra.AddComponent<ADClient>();
        run.Host.RunFrame();
        Assert.True(extra.IsDestroyed);
        Assert.Same(first, ADClient.Instance);
    }

    /// <summary>
    /// Codes are accepted in lower and upper case, and an unknown one such as xx falls back to
    /// English.
    /// </summary>
    [Theory]
    [InlineData("de", LanguageType.DE)]
    [InlineData("RU", LanguageType.RU)]
    [InlineData("xx", LanguageType.EN)]
    public void A_language_chosen_by_the_host_is_the_game_s_language(string code, LanguageType expected)
    {
        using var run = new GameAppRun(language: code).StartToHome();
        Assert.Equal(expected, LanguageService.Instance.CurrentLanguage);
    }

    [Fact]
    public void A_switch_while_a_word_is_flying_is_dropped()
    {
        using var run = new GameAppRun().StartToHome();
        run.Manager.OnWordFlying();
        run.Manager.SwitchToPlayGameScene();
        Assert.Equal(SceneType.Home, run.Presented);
        run.Manager.OnWordStopFlying();
        // No time passes between the two requests, so this one succeeds only because the dropped
        // one did not start the guard time.
        run.Manager.SwitchToPlayGameScene();
        Assert.Equal(SceneType.GamePlay, run.Presented);
    }

    [Fact]
    public void The_back_key_does_nothing_within_its_lock_and_goes_back_after_it()
    {
        using var run = new GameAppRun().StartToHome();
        run.Manager.SwitchToPlayGameScene();
        // The back key is still locked 0.65 s after the switch. The further 0.1 s below brings the
        // total to 0.75 s, when the lock is over and the switch back to home is accepted.
        run.Host.RunSeconds(0.65);
        run.Back();
        Assert.Equal(SceneType.GamePlay, run.Presented);

        run.Host.RunSeconds(0.1);
        run.Back();
        Assert.Equal(SceneType.Home, run.Presented);
    }

    [Fact]
    public void The_back_key_closes_the_top_popup_first_and_a_second_press_on_the_complete_screen_does_nothing()
    {
        using var run = new GameAppRun().StartToHome();
        run.Manager.SwitchToCompleteGameScene();
        run.Host.RunSeconds(1.0);
        var popup = new CountingPopup();
        run.App.Popups.Push(popup);
        run.Manager.OnLevelCompleted();

        run.Back();
        Assert.Equal(1, popup.Hidden);
        // The popup left the stack with the first press, so this one must neither hide it again
        // nor leave the complete screen.
        run.Back();
        Assert.Equal(1, popup.Hidden);
        Assert.Equal(SceneType.GameComplete, run.Presented);
    }

    [Fact]
    public void Back_after_the_level_is_complete_is_ignored_and_back_on_home_quits()
    {
        using var run = new GameAppRun().StartToHome();
        run.Manager.SwitchToPlayGameScene();
        run.Host.RunSeconds(1.0);
        // Completing the level makes the back key idle until IsLevelCompletedSetToFalse is called,
        // even though the switch lock ran out long before.
        run.Manager.OnLevelCompleted();
        run.Back();
        Assert.Equal(SceneType.GamePlay, run.Presented);

        run.Manager.IsLevelCompletedSetToFalse();
        run.Back();
        // Going back to home is a switch too and locks the back key again, so the lock has to run
        // out before the press that quits.
        run.Host.RunSeconds(1.0);
        Assert.False(run.App.QuitRequested);
        run.Back();
        Assert.True(run.App.QuitRequested);
    }

    [Fact]
    public void A_screen_element_that_disables_escape_keeps_the_lock_past_the_switch_lock()
    {
        using var run = new GameAppRun().StartToHome();
        var holder = run.Host.World.CreateObject("UpdateDialog");
        holder.AddComponent<DisableApplicationEscape>();
        run.Manager.SwitchToPlayGameScene();
        // After 1.5 s the lock of the switch itself is over, so only the component on the active
        // holder can still keep disableEscape set.
        run.Host.RunSeconds(1.5);
        Assert.True(ApplicationController.Instance!.disableEscape);
        run.Back();
        Assert.Equal(SceneType.GamePlay, run.Presented);

        // Deactivating the holder frees the back key at once; no frame runs before the next press.
        holder.SetActive(false);
        run.Back();
        Assert.Equal(SceneType.Home, run.Presented);
    }

    [Fact]
    public void Presenting_the_screen_on_show_again_shows_it_again_without_a_change_event()
    {
        using var run = new GameAppRun().StartToHome();
        var changes = 0;
        // Subscribing after StartToHome keeps the first arrival on home out of the count.
        run.Manager.onPresentingSceneChange += (_, _) => changes++;
        run.Manager.SwitchToHomeScene();
        Assert.Equal(0, changes);
        Assert.Equal(SceneType.Home, run.Presented);
    }

    [Fact]
    public void Reading_a_machine_before_its_screen_was_active_activates_the_screen()
    {
        using var run = new GameAppRun().StartToHome();
        var play = run.Host.World.Find("PlayCanvas")!;
        Assert.False(play.ActiveSelf);
        // Reading PlayFSM is the only action between the two checks of ActiveSelf, so the
        // activation comes from the read and not from a switch.
        Assert.NotNull(run.Manager.PlayFSM.viewController);
        Assert.True(play.ActiveSelf);
    }

    [Fact]
    public void The_first_launch_is_recorded_once()
    {
        var store = new Engine.Services.Storage.MemoryPreferenceStore();
        // The first launch is disposed before the second starts, but both use the same store,
        // which stands for the player's saved preferences between launches.
        using (var first = new GameAppRun(store).StartToHome())
        {
            Assert.Equal(1, store.GetInt(GameConfig.FirstInKey));
            Assert.Single(first.Analytics.Names, n => n == "PageLoading");
            Assert.True(GameConfig.IsInstallPlay);
        }

        using var second = new GameAppRun(store).StartToHome();
        Assert.DoesNotContain("PageLoading", second.Analytics.Names);
        Assert.False(GameConfig.IsInstallPlay);
    }

    [Fact]
    public void Only_resumes_after_the_first_that_no_ad_caused_ask_for_an_interstitial()
    {
        using var run = new GameAppRun().StartToHome();
        var asked = 0;
        var controller = ApplicationController.Instance!;
        controller.tryShowInterstitial = () => asked++;

        void PauseAndResume()
        {
            run.App.SetPaused(true);
            run.App.SetPaused(false);
        }

        PauseAndResume();
        Assert.Equal(0, asked);
        PauseAndResume();
        Assert.Equal(1, asked);

        // The flag covers one resume: it suppresses the request and is cleared by it. The pause is
        // still counted, which is why pauseCnt ends at 3 with only one request made.
        controller.applicationPauseByAd = true;
        PauseAndResume();
        Assert.Equal(1, asked);
        Assert.False(controller.applicationPauseByAd);
        Assert.Equal(3, controller.pauseCnt);
    }

    /// <summary>
    /// Width divided by height is 0.5625 and about 0.46 for the first two shapes, which give 0, and
    /// 0.625 for the third, which gives 1.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 0)]
    [InlineData(1080, 2340, 0)]
    [InlineData(1200, 1920, 1)]
    public void The_loading_decoration_follows_the_screen_shape(float width, float height, int expected) =>
        Assert.Equal(expected, Loading.DecorationIndex(width, height));

    /// <summary>
    /// Counts the calls instead of noting a yes or no, so a test can tell a popup hidden twice from
    /// one hidden once.
    /// </summary>
    private sealed class CountingPopup : IPopupView
    {
        public int Hidden { get; private set; }

        public void HideView() => Hidden++;
    }
}
