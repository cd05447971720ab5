/*
 * Exercises the language service against a small in-memory set of texts and a memory preference
 * store, so no shipped file is involved. Each test builds its own service, because the constructor
 * already reads the stored language and loads its texts; later changes go through CurrentLanguage.
 * Results are checked through the merged lookup (GetStringByKey), the per-file lookup
 * (GetFromFile), the stored number and the captured log. The last test adds a label that listens
 * to the service.
 */
using QuillHarbor.Engine.Services.Logging;
using QuillHarbor.Engine.Services.Storage;
using QuillHarbor.Settings;
using QuillHarbor.TestSupport.Services;
using QuillHarbor.Tests.Data;

namespace QuillHarbor.Tests.Settings;

public sealed class LanguageServiceTests
{
    /// <summary>
    /// The position of a folder in the config decides its language number: English 0, German 1,
    /// French 2; the member names x, y and z play no part. German is listed without any text file,
    /// and Coins appears in two English files with different texts, which the fallback and
    /// duplicate tests depend on.
    /// </summary>
    private static MemoryResources Texts() => new MemoryResources()
        .Add("LocalizationConfig.json", """{"x":"English","y":"German","z":"French"}""")
        .Add("Localization/English/Common.json", """{"Play":"Play","Coins":"Coins"}""")
        .Add("Localization/English/Shop.json", """{"Coins":"Shop coins","Buy":"Buy"}""")
        .Add("Localization/French/Common.json", """{"Play":"Jouer"}""");

    [Fact]
    public void A_new_player_starts_in_english_and_it_is_stored()
    {
        var store = new MemoryPreferenceStore();
        var service = new LanguageService(Texts(), store);
        Assert.Equal(LanguageType.EN, service.CurrentLanguage);
        // The fallback of -1 tells a stored 0 (English) from a value that was not stored.
        Assert.Equal(0, store.GetInt("language", -1));
        Assert.Equal(["Common", "Shop"], service.Files);
        Assert.Equal("Play", service.GetStringByKey("Play", "?"));
    }

    [Fact]
    public void The_stored_language_is_applied_at_start()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("language", 2);
        var service = new LanguageService(Texts(), store);
        Assert.Equal(LanguageType.FR, service.CurrentLanguage);
        Assert.Equal("Jouer", service.GetStringByKey("Play", "?"));
    }

    [Fact]
    public void Changing_language_stores_reloads_and_raises_once_and_the_same_language_again_does_nothing()
    {
        var store = new MemoryPreferenceStore();
        var service = new LanguageService(Texts(), store);
        var raised = 0;
        service.ChangeLanguageEvent += () => raised++;

        service.CurrentLanguage = LanguageType.FR;
        // The handler was attached after construction, so the count of 1 comes from this change
        // alone.
        Assert.Equal((2, 1), (store.GetInt("language"), raised));
        Assert.Equal("Jouer", service.GetFromFile("Common", "Play", "?"));

        var texts = service.LanguageKeyValue;
        service.CurrentLanguage = LanguageType.FR;
        Assert.Equal(1, raised);
        // The same instance shows that the texts were not loaded again; equal content alone would
        // not prove that.
        Assert.Same(texts, service.LanguageKeyValue);
    }

    [Fact]
    public void Missing_keys_files_and_folders_fall_back_with_a_logged_reason()
    {
        var service = new LanguageService(Texts(), new MemoryPreferenceStore());
        // Capture starts after the constructor here, as the expected messages come from the
        // lookups and changes below.
        using var log = new LogCapture();

        Assert.Equal("Not Found", service.GetStringByKey("HalfPrice", "Not Found"));
        Assert.True(log.Has(LogLevel.Warning, "Localization Key Not Found English : HalfPrice "));
        Assert.Equal("fb", service.GetFromFile("Nope", "Play", "fb"));
        Assert.True(log.Has(LogLevel.Warning, "Localization File Not Found : Nope"));
        Assert.Equal("fb", service.GetFromFile("Common", "Nope", "fb"));
        Assert.True(log.Has(LogLevel.Warning, "Localization Key Not Found : Nope"));

        service.CurrentLanguage = LanguageType.DE;
        Assert.True(log.Has(LogLevel.Error, "Localization Files Not Found : German"));
        Assert.Equal("fb", service.GetStringByKey("Play", "fb"));

        // A language beyond the configured folders is the same case, not a crash.
        service.CurrentLanguage = LanguageType.RU;
        Assert.Equal("fb", service.GetStringByKey("Play", "fb"));
    }

    [Fact]
    public void A_key_twice_keeps_the_first_loaded_and_warns()
    {
        // Duplicates are reported while the texts load, so capture must be open before the service
        // is constructed.
        using var log = new LogCapture();
        var texts = Texts().Add("Localization/English/Tides.json", """{"Tide":"High","Tide":"Low"}""");
        var service = new LanguageService(texts, new MemoryPreferenceStore());
        Assert.Equal("Coins", service.GetStringByKey("Coins", "?"));
        Assert.Equal("Shop coins", service.GetFromFile("Shop", "Coins", "?"));
        Assert.True(log.Has(LogLevel.Warning, "Duplicate string : Shop : Coins"));
        // Here the repeat sits inside one file, so both lookups give the first value, High. For
        // Coins above, the lookups differ: the merged one keeps the text from Common, the per-file
        // one still finds Shop's own.
        Assert.Equal(("High", "High"), (service.GetStringByKey("Tide", "?"), service.GetFromFile("Tides", "Tide", "?")));
        Assert.True(log.Has(LogLevel.Warning, "Duplicate string : Tides : Tide"));
    }

    [Fact]
    public void A_damaged_stored_language_starts_in_english()
    {
        var store = new MemoryPreferenceStore();
        // 99 matches no language, so the start must fall back to English and still load its texts.
        store.SetInt("language", 99);
        var service = new LanguageService(Texts(), store);
        Assert.Equal(LanguageType.EN, service.CurrentLanguage);
        Assert.Equal("Play", service.GetStringByKey("Play", "?"));
    }

    /// <summary>
    /// The last two rows lie just outside the range of languages, one above and one below, and must
    /// give the English code rather than throw.
    /// </summary>
    [Theory]
    [InlineData(LanguageType.JP, "jp")]
    [InlineData(LanguageType.CS, "cs")]
    [InlineData(LanguageType.SE, "se")]
    [InlineData(LanguageType.RU, "ru")]
    [InlineData((LanguageType)16, "en")]
    [InlineData((LanguageType)(-1), "en")]
    public void Language_codes(LanguageType language, string code) => Assert.Equal(code, language.GetLanguageName());

    [Fact]
    public void A_label_follows_language_changes_in_upper_case_and_stops_when_destroyed()
    {
        var service = new LanguageService(Texts(), new MemoryPreferenceStore());
        var shown = "template";
        // The label reads and writes its text through the two delegates, so the local variable
        // plays the part of the on-screen text.
        var label = new LanguageText(() => shown, t => shown = t) { File = "Common", Key = "Play", isToUpper = true };
        label.Start(service);
        Assert.Equal("PLAY", shown);

        service.CurrentLanguage = LanguageType.FR;
        Assert.Equal("JOUER", shown);

        // German has no texts: the label keeps what it shows.
        service.CurrentLanguage = LanguageType.DE;
        Assert.Equal("JOUER", shown);

        label.OnDestroy();
        // A label still listening would show PLAY after this change, so the unchanged text proves
        // that it has let go of the service.
        service.CurrentLanguage = LanguageType.EN;
        Assert.Equal("JOUER", shown);
    }
}
