/*
 * Checks the two event hubs, GameEventController and GUIEventHandler: what the app attaches to
 * them, in what order listeners run, and that a raise without listeners does not throw. The wiring
 * tests start the whole app through GameAppRun, because the app connects the hubs to the player
 * state, the scene manager and the analytics. The others put bare hubs in a headless world. Both
 * hubs are reached through a static Instance, hence the single-instance collection.
 */
using QuillHarbor.Flow;
using QuillHarbor.TestSupport;
using QuillHarbor.Tests.Data;

namespace QuillHarbor.Tests.Flow;

[Collection(SingleInstanceCollection.Name)]
public sealed class EventHubTests
{
    [Fact]
    public void The_hub_wires_the_level_end_and_the_hint_to_the_player_state_before_later_listeners()
    {
        using var run = new GameAppRun().StartToHome();
        var hub = GameEventController.Instance!;
        var data = run.App.GameData!;
        data.MatchLevelWordString = "TIDE,SAIL";
        data.BonusDictionaryWordString = "SEA";
        string? seenByLaterListener = null;
        // Added after the app's own listeners, so it should find the words already cleared.
        // "TIDE,SAIL" here would mean that it ran before the player state, and null that the event
        // was not raised.
        hub.onLevelCompleted += () => seenByLaterListener = data.MatchLevelWordString;

        hub.WordCollectCompleted();
        Assert.True(run.Manager.isLevelCompleted);
        hub.LevelCompleted();
        Assert.Equal(string.Empty, seenByLaterListener);
        Assert.Equal(string.Empty, data.BonusDictionaryWordString);

        var hints = data.HintTimes;
        hub.PlayerUseHint();
        Assert.Equal(hints + 1, data.HintTimes);
        Assert.Contains("HintUse", run.Analytics.Names);

        // Filled again because LevelCompleted has already emptied it; otherwise the assertion
        // would hold whatever BeforeGoToNextLevel did.
        data.MatchLevelWordString = "MAST";
        hub.BeforeGoToNextLevel();
        Assert.Equal(string.Empty, data.MatchLevelWordString);
    }

    [Fact]
    public void A_submitted_rating_is_remembered_by_the_player_state()
    {
        using var run = new GameAppRun().StartToHome();
        Assert.False(run.App.GameData!.isRated);
        GUIEventHandler.Instance!.RateCompleted();
        Assert.True(run.App.GameData.isRated);
    }

    [Fact]
    public void Lifting_the_finger_raises_its_event_before_the_selection_is_cleared()
    {
        using var run = new GameAppRun().StartToHome();
        var order = new List<string>();
        var hub = GameEventController.Instance!;
        hub.onCleanAllSelectWord += () => order.Add("clean");
        hub.onFingerLeftScreen += () => order.Add("left");
        // One call raises both events. With this order a listener to the lifted finger can still
        // read the selected letters. The listeners are attached in the opposite order, so the
        // result comes from the hub.
        hub.FingerLeftScreen();
        Assert.Equal(["left", "clean"], order);
    }

    [Fact]
    public void Every_raise_without_listeners_does_nothing()
    {
        var host = new HeadlessHost();
        var o = host.World.CreateObject("Hubs");
        var game = o.AddComponent<GameEventController>();
        var gui = o.AddComponent<GUIEventHandler>();
        // Gives the new components a frame in the world before the raises begin.
        host.RunFrame();
        game.AddWord(game);
        game.RemoveAnchorPoint();
        game.FingerLeftScreen();
        game.CleanAllAnchorPoints();
        game.WordReveal();
        game.WordCollectCompleted();
        game.OnAddWordAnimationComplete();
        game.InvokeAfterAddWordAnimation();
        game.LevelCompleted();
        game.BeforeGoToNextLevel();
        game.BonusWordReveal();
        game.PlayerUseHint();
        game.FailToHint();
        game.FailToFan();
        gui.FinishSeriesAtChapterSelectPage();
        gui.EnterPlayGameView();
        gui.RewardVideoCompleted();
        gui.RewardVideoInterrupted();
        gui.InterstitialCompleted();
        gui.DisplayRateView();
        gui.RateCompleted();
        gui.BannerADAboutToShow();
        // Reached only if none of the raises threw; it also shows that the shared instance is this
        // hub and not one from an earlier test.
        Assert.Same(game, GameEventController.Instance);
    }

    [Fact]
    public void The_reward_video_raises_are_reached_as_delayed_calls_by_name()
    {
        var host = new HeadlessHost();
        var gui = host.World.CreateObject("Hubs").AddComponent<GUIEventHandler>();
        var seen = new List<string>();
        gui.onRewardVideoCompleted += () => seen.Add("completed");
        gui.onRewardVideoInterrupted += () => seen.Add("interrupted");
        // The method is looked up by its name at run time; nameof keeps the text in step when the
        // method is renamed.
        gui.Invoke(nameof(GUIEventHandler.RewardVideoCompleted), 1f);
        gui.Invoke(nameof(GUIEventHandler.RewardVideoInterrupted), 1.5f);
        // Two seconds pass both delays, and 1 before 1.5 fixes the expected order.
        host.RunSeconds(2);
        Assert.Equal(["completed", "interrupted"], seen);
    }
}
