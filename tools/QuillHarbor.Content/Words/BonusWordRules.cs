namespace QuillHarbor.Content.Words;

/// <summary>How one language's source spellings become bonus words.</summary>
/// <param name="Code">The game's language code.</param>
/// <param name="Source">The raw list read for it (Japanese boards spell English words, so "jp" reads "en").</param>
/// <param name="MaxLength">The longest bonus word kept. Long words rarely fit a board (levels use at most 8
/// letters a word), while a language's inflected forms multiply with length: the caps keep all data archives
/// within their size budget, shortest where the forms are most numerous.</param>
/// <param name="ConfirmCapitalised">Capitalised entries are nouns only when the noun source lists them (German).</param>
/// <param name="SharpSAsDoubleS">ß has no board letter: spelled SS, as German capitals do.</param>
/// <param name="FoldAccents">Accented letters the board lacks fold to their base letter (Italian boards are A–Z).</param>
/// <param name="Variants">Letter spellings that are accepted both ways (Œ and OE, Ё and Е).</param>
/// <param name="DropEnglishAbbreviations">The English lists' lower-case abbreviations and Roman numerals are left out.</param>
public sealed record BonusWordRules(
    string Code,
    string Source,
    int MaxLength,
    bool ConfirmCapitalised = false,
    bool SharpSAsDoubleS = false,
    bool FoldAccents = false,
    IReadOnlyList<(string Letter, string Alternative)>? Variants = null,
    bool DropEnglishAbbreviations = false)
{
    /// <summary>Words shorter than this are never targets nor bonus words.</summary>
    public const int MinLength = 3;

    private const int DefaultMax = 12;
    private const int LongFormsMax = 11;
    private const int InflectedMax = 10;
    private const int PolishMax = 9;
    private const int HungarianMax = 8;

    /// <summary>Every language's rules, in the game's language order.</summary>
    public static readonly IReadOnlyList<BonusWordRules> All =
    [
        new("en", "en", DefaultMax, DropEnglishAbbreviations: true),
        new("de", "de", DefaultMax, ConfirmCapitalised: true, SharpSAsDoubleS: true),
        new("fr", "fr", LongFormsMax, Variants: [("Œ", "OE"), ("Æ", "AE")]),
        new("es", "es", LongFormsMax),
        new("it", "it", InflectedMax, FoldAccents: true),
        new("nl", "nl", DefaultMax),
        new("da", "da", DefaultMax),
        new("pt", "pt", DefaultMax),
        new("pl", "pl", PolishMax),
        new("se", "se", LongFormsMax),
        new("cs", "cs", InflectedMax),
        new("hu", "hu", HungarianMax),
        new("jp", "en", DefaultMax, DropEnglishAbbreviations: true),
        new("fi", "fi", InflectedMax),
        new("no", "no", LongFormsMax),
        new("ru", "ru", InflectedMax, Variants: [("Ё", "Е")]),
    ];

    /// <summary>The rules of one language.</summary>
    public static BonusWordRules For(string code) =>
        All.FirstOrDefault(r => r.Code == code) ?? throw new ArgumentException($"unknown language code: {code}", nameof(code));
}
