/*
 * Checks that LanguageOption.Apply writes a known language code to the preference store, whatever
 * its case, and reports an unknown one without writing.
 */
using QuillHarbor.Desktop.Hosting;
using QuillHarbor.Engine.Services.Storage;
using QuillHarbor.Settings;

namespace QuillHarbor.Desktop.Tests;

public sealed class LanguageOptionTests
{
    [Theory]
    [InlineData("en", LanguageType.EN)]
    [InlineData("de", LanguageType.DE)]
    [InlineData("JP", LanguageType.JP)]
    [InlineData("ru", LanguageType.RU)]
    public void A_known_code_is_stored_as_the_players_language(string code, LanguageType expected)
    {
        var store = new MemoryPreferenceStore();
        Assert.True(LanguageOption.Apply(store, code));
        // The -1 fallback comes back when nothing was stored, so a missing write cannot be
        // mistaken for language 0.
        Assert.Equal((int)expected, store.GetInt(LanguageService.LanguageKey, -1));
    }

    [Theory]
    [InlineData("xx")]
    [InlineData("")]
    [InlineData("english")]
    public void An_unknown_code_leaves_the_stored_language_alone(string code)
    {
        var store = new MemoryPreferenceStore();
        // A language is stored first, so that an unwanted overwrite or reset would show.
        store.SetInt(LanguageService.LanguageKey, (int)LanguageType.FR);
        Assert.False(LanguageOption.Apply(store, code));
        Assert.Equal((int)LanguageType.FR, store.GetInt(LanguageService.LanguageKey, -1));
    }
}
