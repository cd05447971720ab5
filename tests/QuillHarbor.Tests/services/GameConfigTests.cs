/*
 * Checks where the game's configuration comes from and how its values are read. ConfigLaunch runs
 * the loader against a loopback server and a temporary folder: a good download is put in force and
 * cached, a failed one falls back to the cache, and without a cache the built-in copy is used.
 * Other tests parse texts directly or replace GameConfig.config after a launch. That field is
 * static, so each test loads or sets its own configuration before reading it.
 */
using QuillHarbor.Engine.Services.Storage;
using QuillHarbor.Services;
using QuillHarbor.Settings;
using QuillHarbor.TestSupport;
using QuillHarbor.TestSupport.Services;
using QuillHarbor.Tests.Data;

namespace QuillHarbor.Tests.Services;

[Collection(SingleInstanceCollection.Name)]
public sealed class GameConfigTests
{
    /// <summary>
    /// The built-in copy, the server and the cache give 200, 321 and 77 coins, so the amount alone
    /// tells which source is in force. This value has to match the ws_config.json asset.
    /// </summary>
    private const float BuiltInCoins = 200f;
    private const string ServerConfig = """{"init_coins": 321, "hint_coins": 7, "banner_ads": {"after_level": 3}, "Update": {"NewAppID": "server"}}""";
    private const string CachedConfig = """{"init_coins": 77, "Update": {"NewAppID": "cache"}}""";

    [Fact]
    public void A_good_download_is_put_in_force_and_cached_and_the_next_offline_launch_uses_that_cache()
    {
        using var folder = new TempFolder();
        using var server = new LoopbackHttpServer().Answer(GameConfig.RemotePath, 200, ServerConfig);
        using (var launch = new ConfigLaunch(folder, server.Url("")))
        {
            launch.RunToMainScene();
            Assert.True(launch.Config.Ready);
            Assert.Equal(321f, GameConfig.config!.init_coins);
            // The cache holds the text exactly as it was received, not a version written out again
            // from the parsed object.
            Assert.Equal(ServerConfig, File.ReadAllText(folder.File(GameConfig.CacheFileName)));
            Assert.Equal(1f, launch.Config.jinduBar?.FillAmount ?? 1f);
        }

        // No server is asked this time, so the 321 coins can only have come from the cache file in
        // the shared folder.
        using var offline = new ConfigLaunch(folder, string.Empty);
        offline.RunToMainScene();
        Assert.Equal(321f, GameConfig.config!.init_coins);
        Assert.Equal("server", GameConfig.config.Update!.NewAppID);
    }

    /// <summary>
    /// The four bad answers are an error status with a good body, text cut off in the middle, valid
    /// JSON without Update, and a body whose padding alone is already MaxBodyBytes long. The last
    /// would otherwise be accepted, so it tests the size limit and nothing else.
    /// </summary>
    public static TheoryData<int, string> BadAnswers => new()
    {
        { 500, ServerConfig },
        { 200, "{\"init_coins\": 5, " },
        { 200, """{"init_coins": 5}""" },
        { 200, "{\"init_coins\": 5, \"Update\": {}, \"pad\": \"" + new string('x', HttpPost.MaxBodyBytes) + "\"}" },
    };

    [Theory]
    [MemberData(nameof(BadAnswers))]
    public void A_bad_answer_falls_back_to_the_cache_and_leaves_it_as_it_was(int status, string body)
    {
        using var folder = new TempFolder();
        folder.Write(GameConfig.CacheFileName, System.Text.Encoding.UTF8.GetBytes(CachedConfig));
        using var server = new LoopbackHttpServer().Answer(GameConfig.RemotePath, status, body);
        using var launch = new ConfigLaunch(folder, server.Url(""));
        launch.RunToMainScene();
        Assert.True(launch.Config.Ready);
        Assert.Equal(77f, GameConfig.config!.init_coins);
        // A rejected answer must not reach the file, or the next offline launch would have no good
        // copy to use.
        Assert.Equal(CachedConfig, File.ReadAllText(folder.File(GameConfig.CacheFileName)));
    }

    [Fact]
    public void An_answer_slower_than_four_seconds_counts_as_a_failure()
    {
        using var folder = new TempFolder();
        // The answer itself is good and only comes too late, 5 s against a limit of 4 s. With no
        // cache in the folder, the built-in copy is what remains.
        using var server = new LoopbackHttpServer().Answer(GameConfig.RemotePath, 200, ServerConfig, TimeSpan.FromSeconds(5));
        using var launch = new ConfigLaunch(folder, server.Url(""));
        var took = launch.RunToMainScene();
        Assert.Equal(BuiltInCoins, GameConfig.config!.init_coins);
        Assert.False(File.Exists(folder.File(GameConfig.CacheFileName)));
        // The lower bound shows that the loader really waited for its limit, and the upper one
        // that it did not wait for the answer. The time can be compared because ConfigLaunch paces
        // frames to the wall clock.
        Assert.InRange(took, HttpPost.TimeOut, HttpPost.TimeOut + 1.0);
    }

    [Fact]
    public void Offline_with_no_cache_uses_the_built_in_copy_and_asks_no_server_without_an_address()
    {
        using var folder = new TempFolder();
        using var launch = new ConfigLaunch(folder, string.Empty);
        launch.RunToMainScene();
        var config = GameConfig.config!;
        Assert.True(launch.Config.Ready);
        Assert.Equal(BuiltInCoins, config.init_coins);
        Assert.NotEmpty(config.daily_reward);
        Assert.NotNull(config.Update);
        Assert.False(launch.Config.isOnlineFileExist);
    }

    [Fact]
    public void The_built_in_copy_has_every_amount_and_update_texts_in_all_sixteen_languages()
    {
        // Reads the asset directly, without the loader. The parser skips unknown keys without
        // complaint, so a misspelt key in the asset would show up only in checks like these.
        var text = File.ReadAllText(Path.Combine(Engine.Services.Resources.AssetsFolder.Find()!, "Data", "ws_config.json"));
        var config = ConfigClass.Parse(text)!;
        Assert.All(new[] { config.init_coins, config.hint_coins, config.fan_coins, config.bonus_coins, config.video_reward_coins, config.chapter_reward_coins }, v => Assert.True(v > 0));
        Assert.NotEmpty(config.brilliance_number);
        Assert.NotEmpty(config.notification);
        // Going through the enum makes a newly added language fail here until its texts are in the
        // asset.
        foreach (var language in Enum.GetValues<LanguageType>())
        {
            Assert.False(string.IsNullOrWhiteSpace(config.Update!.Popup.Title.getValue(language)));
            Assert.False(string.IsNullOrWhiteSpace(config.Update.Popup.Content.getValue(language)));
            Assert.False(string.IsNullOrWhiteSpace(config.Update.Popup.Button.getValue(language)));
        }
    }

    [Fact]
    public void Missing_keys_keep_their_defaults()
    {
        var config = ConfigClass.Parse("""{"hint_coins": 9, "unknown": [1], "Update": {}}""")!;
        Assert.Equal(9f, config.hint_coins);
        // A missing list reads as empty and a missing group as an object with defaults, so callers
        // need no null checks for them.
        Assert.Empty(config.daily_reward);
        Assert.Equal(0, config.banner_ads.after_level);
    }

    [Fact]
    public void The_update_prompt_texts_come_in_the_current_language_with_the_title_in_capitals()
    {
        using var folder = new TempFolder();
        using var launch = new ConfigLaunch(folder, string.Empty);
        launch.RunToMainScene();
        var fixture = new CatalogueFixture();
        // The language is stored before Language() is called, so that the service starts out in
        // German.
        fixture.Store.SetInt(GameConfig.LanguageKey, (int)LanguageType.DE);
        LanguageService.Instance = fixture.Language();
        // The content is compared with the configuration itself, so its wording may change without
        // breaking the test; the title must come back in capitals.
        Assert.Equal(["NEUE VERSION", GameConfig.config!.Update!.Popup.Content.DE, "Aktualisieren"], launch.Config.GetUpdateStr());
    }

    /// <summary>
    /// Some fields are named differently from the language: CS reads CZ and DA reads DK. A value
    /// outside the enum falls back to US.
    /// </summary>
    [Theory]
    [InlineData(LanguageType.CS, "cz")]
    [InlineData(LanguageType.DA, "dk")]
    [InlineData(LanguageType.JP, "jp")]
    [InlineData((LanguageType)42, "us")]
    public void Update_texts_are_picked_by_language(LanguageType language, string expected)
    {
        var item = new PopupitemBean { US = "us", CZ = "cz", DK = "dk", JP = "jp" };
        Assert.Equal(expected, item.getValue(language));
    }

    /// <summary>
    /// RemindVersion lists versions without the dot, so 1.3 matches 13 and a third part as in 1.3.7
    /// is ignored. Text that is no number, or a number too large to convert, has to give 0 instead
    /// of throwing.
    /// </summary>
    [Theory]
    [InlineData("1.3", 3)]
    [InlineData("1.2", 3)]
    [InlineData("1.3.7", 3)]
    [InlineData("1.4", 0)]
    [InlineData("one", 0)]
    [InlineData("300000000.1", 0)]
    [InlineData("79228162514264337593543950335", 0)]
    public void Remind_times_follow_the_running_version(string version, int expected)
    {
        using var folder = new TempFolder();
        using var launch = new ConfigLaunch(folder, string.Empty);
        launch.RunToMainScene();
        // The configuration is replaced only after the launch, because loading puts its own in
        // force.
        GameConfig.config = ConfigClass.Parse("""{"Update": {"Type": [{"RemindTimes": 3, "RemindVersion": "12,13"}]}}""");
        launch.Config.applicationVersion = version;
        Assert.Equal(expected, launch.Config.GetRemindTimes());
        // The key is in the store in just those cases that answer 0.
        Assert.Equal(expected == 0, launch.Store.HasKey(GameConfig.RemindCountVersionKey));
    }

    /// <summary>
    /// Nulls are placed in lists, nested objects and single texts. In the last case RemindTimes is
    /// 2, but with no version to match the answer is still 0.
    /// </summary>
    [Theory]
    [InlineData("""{"daily_reward": [null, {"type": null, "count": 5}], "notification": [null], "Update": {}}""")]
    [InlineData("""{"Update": {"Popup": null, "Type": null, "NewAppID": null}}""")]
    [InlineData("""{"Update": {"Popup": {"Title": null, "Content": {"US": null}}, "Type": [null, {"RemindTimes": 2, "RemindVersion": null}]}}""")]
    public void Nulls_in_a_server_text_read_as_empty_values_and_the_update_prompt_still_answers(string json)
    {
        var config = ConfigClass.Parse(json)!;
        Assert.DoesNotContain(null, config.daily_reward);
        Assert.DoesNotContain(null, config.notification);
        Assert.All(config.daily_reward, gift => Assert.NotNull(gift.type));
        GameConfig.config = config;
        // The loader is used without running a frame, since both questions need only the
        // configuration, a store and a version.
        var host = new HeadlessHost();
        var loader = host.World.CreateObject("Loading").AddComponent<GameConfig>();
        loader.store = host.Preferences;
        loader.applicationVersion = "1.0";
        Assert.Equal(["", "", ""], loader.GetUpdateStr());
        Assert.Equal(0, loader.GetRemindTimes());
        Assert.Equal(string.Empty, config.Update!.NewAppID);
    }

    /// <summary>
    /// The status and the body must both be good: a 404 with a valid body is refused just like a
    /// 200 that is not JSON.
    /// </summary>
    [Theory]
    [InlineData(200, """{"countryCode": "NO"}""", "NO")]
    [InlineData(404, """{"countryCode": "NO"}""", null)]
    [InlineData(200, "not json", null)]
    public void The_country_code_is_stored_only_from_a_good_answer(int status, string body, string? expected)
    {
        using var folder = new TempFolder();
        using var server = new LoopbackHttpServer().Answer(GameConfig.GeolocationPath, status, body);
        var store = new MemoryPreferenceStore();
        using var launch = new ConfigLaunch(folder, string.Empty, server.Url(""), store);
        launch.RunToMainScene();
        // A missing key is turned into null, so a code that was never stored is told apart from
        // one stored as empty text. The check follows the opening of the main scene directly, so a
        // good code must be stored by then.
        Assert.Equal(expected, store.HasKey(GameConfig.CountryCodeKey) ? store.GetString(GameConfig.CountryCodeKey) : null);
    }
}
