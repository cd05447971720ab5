using QuillHarbor.Engine.Services.Logging;
using QuillHarbor.Engine.Services.Storage;
using QuillHarbor.Settings;

namespace QuillHarbor.Desktop.Hosting;

/// <summary>
/// --language picks the language the game starts in, exactly as choosing it in the language dialog would: the
/// choice is stored where the game keeps the player's language.
/// </summary>
public static class LanguageOption
{
    /// <summary>Stores the language of a two-letter code ("de"); false (logged) for a code the game does not have.</summary>
    public static bool Apply(IPreferenceStore store, string code)
    {
        foreach (var language in Enum.GetValues<LanguageType>())
        {
            if (string.Equals(language.GetLanguageName(), code, StringComparison.OrdinalIgnoreCase))
            {
                store.SetInt(LanguageService.LanguageKey, (int)language);
                return true;
            }
        }

        Log.Warning($"Unknown language {code}; the game starts in the language it had");
        return false;
    }
}
