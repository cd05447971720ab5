/*
 * Checks two static entry points: GameData, which reads key names and prices through its shared
 * Instance, and GUIPrefs, which goes through its shared Store. Each test assigns the static before
 * using it. The class joins the single-instance collection because other tests may replace the
 * same statics.
 */
using QuillHarbor.Data;
using QuillHarbor.Engine.Services.Storage;
using QuillHarbor.Engine.Timing;
using QuillHarbor.Settings;

namespace QuillHarbor.Tests.Data;

[Collection(SingleInstanceCollection.Name)]
public sealed class SharedAccessTests
{
    [Fact]
    public void Key_names_and_prices_read_the_shared_player_state()
    {
        var fixture = new CatalogueFixture();
        var language = fixture.Language();
        GameData.Instance = new GameData(fixture.Store, language, new TestConfig(), new ManualClock(DateTime.UnixEpoch), () => []);
        // In English the layout key has no prefix while the others start with en_; in French the
        // layout key gains fr_ as well.
        Assert.Equal(("CurrentLevelLetterLayout", "en_save_hint_word", "en_save_fan_word"), (GameData.SaveLayoutStr, GameData.HintWordSaveKey, GameData.FanWordSaveKey));
        Assert.Equal(("en_Level_Word_Hash", "en_Rotate_State", "en_Word_Color_Index"), (GameData.LevelWordHash, GameData.RotateSaveKey, GameData.WordColorSaveKey));
        Assert.Equal((50f, 40f), (GameData.priceForHint, GameData.priceForFan));
        language.CurrentLanguage = LanguageType.FR;
        Assert.Equal(("fr_CurrentLevelLetterLayout", "fr_Rotate_State"), (GameData.SaveLayoutStr, GameData.RotateSaveKey));
    }

    [Fact]
    public void Booleans_are_one_or_zero_and_dates_are_us_style_text()
    {
        var store = new MemoryPreferenceStore();
        GUIPrefs.Store = store;
        GUIPrefs.SetBool("flag", true);
        Assert.Equal(1, store.GetInt("flag"));
        store.SetInt("flag", 2);
        // A stored 2 reads as false although the default passed is true: the default answers for
        // an absent key.
        Assert.False(GUIPrefs.GetBool("flag", true));
        Assert.True(GUIPrefs.GetBool("absent", true));

        var date = new DateTime(2027, 1, 4, 17, 5, 9);
        GUIPrefs.SetDate("day", date);
        Assert.Equal("1/4/2027 5:05:09 PM", store.GetString("day"));
        Assert.Equal(date, GUIPrefs.GetDate("day", DateTime.MinValue));
        Assert.Equal(DateTime.MinValue, GUIPrefs.GetDate("absent", DateTime.MinValue));
        // Text that does not parse gives the caller's default instead of throwing.
        store.SetString("day", "garbage");
        Assert.Equal(DateTime.MinValue, GUIPrefs.GetDate("day", DateTime.MinValue));
    }
}
