namespace QuillHarbor.Content.Words;

/// <summary>
/// The letters each language's board can show (the fill alphabets of the board generator), so a word
/// made of anything else could never be traced and has no place in that language's lists.
/// </summary>
public static class BoardAlphabets
{
    private const string Latin = "ABCDEFGHIJKLMNOPQRSTUVWXYZ";

    /// <summary>The sixteen language codes in the game's language order.</summary>
    public static readonly IReadOnlyList<string> Codes =
        ["en", "de", "fr", "es", "it", "nl", "da", "pt", "pl", "se", "cs", "hu", "jp", "fi", "no", "ru"];

    private static readonly Dictionary<string, string> Letters = new()
    {
        ["en"] = Latin,
        ["de"] = Latin + "ÄÖÜ",
        ["fr"] = Latin + "ÀÂÆÇÉÈÊËÎÏŒÔÛÙÜŸ",
        ["es"] = Latin + "ÁÉÍÑÓÚÜ",
        ["it"] = Latin,
        ["nl"] = Latin + "ÏÖÜËÈÉ",
        ["da"] = Latin + "ÅÆØÉ",
        ["pt"] = Latin + "ÃÁÀÂÇÉÊÍÕÓÔÚÜ",
        ["pl"] = Latin + "ŚĆĘĄŃŁŻÓŹ",
        ["se"] = Latin + "ÅÖÄÉÜ",
        ["cs"] = Latin + "ÁŮŽÍÝŘĚÉÚŇČÓŠŤĎÜ",
        ["hu"] = Latin + "ŐÉÁÜÓÖÍŰÚ",
        ["jp"] = Latin,
        ["fi"] = Latin + "ÄÖŠ",
        ["no"] = Latin + "ØÅÆÉÔ",
        ["ru"] = "ДЕНЬГОЧАСЛИТЙМЯВКЖБЦЗЫУПРШХФЪЮЭЩЁ",
    };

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
