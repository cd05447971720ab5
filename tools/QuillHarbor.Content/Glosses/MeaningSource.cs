namespace QuillHarbor.Content.Glosses;

/// <summary>Where one language's meanings come from: a pinned Debian package and the dictionary files inside it.</summary>
/// <param name="Code">The game's language code, which names the meanings file.</param>
/// <param name="Package">The Debian package, fetched at this exact version.</param>
/// <param name="Version">The pinned package version.</param>
/// <param name="Licence">The licence of the dictionary data, as the package's copyright file states it.</param>
/// <param name="Dictionary">The dictd name inside the package (freedict-deu-eng); empty for WordNet.</param>
/// <param name="FoldAccents">The board has no accented letters, so headwords are matched with accents folded.</param>
public sealed record MeaningSource(string Code, string Package, string Version, string Licence, string Dictionary, bool FoldAccents = false)
{
    /// <summary>English, and the languages whose boards spell English words, read WordNet.</summary>
    public static readonly MeaningSource WordNet = new("en", "wordnet-base", "1:3.0-37", "WordNet 3.0 licence (permissive, notice kept)", string.Empty);

    /// <summary>Boards that spell English words and so share English meanings.</summary>
    public static readonly IReadOnlyList<string> EnglishBoards = ["en", "jp"];

    private const string FreeDictVersion = "2022.04.21-1";
    private const string WikDictVersion = "2022.12.07-2";

    /// <summary>The languages that have a translating dictionary into English, in the game's language order.</summary>
    public static readonly IReadOnlyList<MeaningSource> Translating =
    [
        new("de", "dict-freedict-deu-eng", FreeDictVersion, "GPL-3+ (Ding data GPL-2+)", "freedict-deu-eng"),
        new("fr", "dict-freedict-fra-eng", FreeDictVersion, "GPL-2+", "freedict-fra-eng"),
        new("es", "dict-freedict-spa-eng", FreeDictVersion, "GPL-2+", "freedict-spa-eng"),
        new("it", "dict-freedict-ita-eng", FreeDictVersion, "GPL-2+", "freedict-ita-eng", FoldAccents: true),
        new("nl", "dict-freedict-nld-eng", FreeDictVersion, "GPL-2+", "freedict-nld-eng"),
        new("da", "dict-freedict-dan-eng", FreeDictVersion, "GPL-3+", "freedict-dan-eng"),
        new("pt", "dict-freedict-por-eng", FreeDictVersion, "GPL-2+", "freedict-por-eng"),
        new("pl", "dict-freedict-pol-eng", WikDictVersion, "CC-BY-SA-3.0 (WikDict, from Wiktionary)", "freedict-pol-eng"),
        new("se", "dict-freedict-swe-eng", FreeDictVersion, "GPL-2+", "freedict-swe-eng"),
        new("cs", "dict-freedict-ces-eng", FreeDictVersion, "GPL-2+", "freedict-ces-eng"),
        new("hu", "dict-freedict-hun-eng", FreeDictVersion, "GPL-2", "freedict-hun-eng"),
        new("fi", "dict-freedict-fin-eng", WikDictVersion, "CC-BY-SA-3.0 (WikDict, from Wiktionary)", "freedict-fin-eng"),
    ];
}
