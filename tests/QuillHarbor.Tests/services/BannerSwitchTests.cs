/*
 * Checks when ADClient turns the banner on and that it then stays on. The constructor points the
 * static store, scene and game data at fresh objects, AfterLevel sets the configured level, and
 * the tests move UnlockLevel around it. ADClient is made on the first read of Instance, so the
 * setup has to come before that.
 */
using QuillHarbor.Data;
using QuillHarbor.Engine.Timing;
using QuillHarbor.Flow;
using QuillHarbor.Services;
using QuillHarbor.TestSupport;
using QuillHarbor.Tests.Data;

namespace QuillHarbor.Tests.Services;

[Collection(SingleInstanceCollection.Name)]
public sealed class BannerSwitchTests
{
    private readonly HeadlessHost _host = new();
    private readonly GameData _gameData;

    public BannerSwitchTests()
    {
        GUIPrefs.Store = _host.Preferences;
        SingletonScene.Current = _host.World;
        // Forgets the ADClient of an earlier test, which would belong to another world.
        SingletonMono<ADClient>.ResetForNewRun();
        _gameData = new GameData(_host.Preferences, new CatalogueFixture().Language(), new TestConfig(), new ManualClock(), () => []);
        GameData.Instance = _gameData;
    }

    /// <summary>
    /// The text goes through the real parser. It includes an Update object because the loader turns
    /// down a configuration without one.
    /// </summary>
    private static void AfterLevel(int level) =>
        GameConfig.config = ConfigClass.Parse("{\"banner_ads\": {\"after_level\": " + level + "}, \"Update\": {}}");

    [Fact]
    public void The_banner_switches_on_once_the_unlock_level_passes_the_configured_level_and_stays_on()
    {
        AfterLevel(5);
        _gameData.UnlockLevel = 5;
        Assert.False(ADClient.Instance!.ShouldShowBannerAD);
        Assert.False(_host.Preferences.HasKey(ADClient.ShowBannerAdKey));

        // The level must be passed, not just reached: 5 against 5 leaves the banner off and 6
        // against 5 turns it on.
        _gameData.UnlockLevel = 6;
        Assert.True(ADClient.Instance.ShouldShowBannerAD);
        Assert.Equal(1, _host.Preferences.GetInt(ADClient.ShowBannerAdKey));

        // Level 1 against a configured 50 would mean no banner, so the answer can only come from
        // the remembered switch.
        _gameData.UnlockLevel = 1;
        AfterLevel(50);
        Assert.True(ADClient.Instance.ShouldShowBannerAD);
    }

    [Fact]
    public void A_configured_level_of_zero_shows_the_banner_from_the_first_level()
    {
        AfterLevel(0);
        Assert.True(ADClient.Instance!.ShouldShowBannerAD);
    }

    [Fact]
    public void The_ad_pacing_is_made_once_on_first_use()
    {
        AfterLevel(5);
        var first = ADClient.Instance;
        Assert.Same(first, ADClient.Instance);
        Assert.Equal("(singleton) ADClient", first!.SceneObject.Name);
    }
}
