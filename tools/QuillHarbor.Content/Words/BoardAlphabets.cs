using QuillHarbor.Board;
using QuillHarbor.Settings;

namespace QuillHarbor.Content.Words;

/// <summary>
/// The letters each language's board can show (the board generator's fill alphabets), so a word made of
/// anything else could never be traced and has no place in that language's lists.
/// </summary>
public static class BoardAlphabets
{
    /// <summary>The sixteen language codes in the game's language order.</summary>
    public static readonly IReadOnlyList<string> Codes =
        ["en", "de", "fr", "es", "it", "nl", "da", "pt", "pl", "se", "cs", "hu", "jp", "fi", "no", "ru"];

    /// <summary>Each language's board letters, taken from the game's own fill alphabets.</summary>
    private static readonly Dictionary<string, string> Letters = Codes
        .Select((code, index) => (code, new string(CharacterStore.GetLanguageChar((LanguageType)index))))
        .ToDictionary(p => p.code, p => p.Item2, StringComparer.Ordinal);

    /// <summary>The board letters of a language, in board order.</summary>
    public static string Of(string code) =>
        Letters.TryGetValue(code, out var letters) ? letters : throw new ArgumentException($"unknown language code: {code}", nameof(code));

    /// <summary>True when every character of the word is a board letter of the language.</summary>
    public static bool Holds(string code, string word)
    {
        var letters = Of(code);
        foreach (var c in word)
        {
            if (!letters.Contains(c, StringComparison.Ordinal))
            {
                return false;
            }
        }

        return word.Length > 0;
    }
}
