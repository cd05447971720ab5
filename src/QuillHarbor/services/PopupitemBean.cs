/*
 * Holds one prompt text per language and picks the one to show. The properties are filled from the
 * configuration by exact key name, and FillMissing then turns nulls into empty texts. The lookup
 * uses the current language, or English when no language service exists yet.
 */
using QuillHarbor.Settings;

namespace QuillHarbor.Services;

/// <summary>One text of the update prompt in each of the sixteen languages, keyed the way the server writes them.</summary>
public sealed class PopupitemBean
{
    public string US { get; set; } = string.Empty;

    public string DE { get; set; } = string.Empty;

    public string FR { get; set; } = string.Empty;

    public string IT { get; set; } = string.Empty;

    public string ES { get; set; } = string.Empty;

    public string DK { get; set; } = string.Empty;

    public string NL { get; set; } = string.Empty;

    public string PT { get; set; } = string.Empty;

    public string PL { get; set; } = string.Empty;

    public string SE { get; set; } = string.Empty;

    public string HU { get; set; } = string.Empty;

    public string CZ { get; set; } = string.Empty;

    public string NO { get; set; } = string.Empty;

    public string FI { get; set; } = string.Empty;

    public string RU { get; set; } = string.Empty;

    public string JP { get; set; } = string.Empty;

    /// <summary>
    /// An explicit null in the JSON overwrites the empty default. Without this step a lookup could
    /// return null, and GetUpdateStr would throw when it puts the title in upper case.
    /// </summary>
    internal void FillMissing()
    {
        US ??= string.Empty;
        DE ??= string.Empty;
        FR ??= string.Empty;
        IT ??= string.Empty;
        ES ??= string.Empty;
        DK ??= string.Empty;
        NL ??= string.Empty;
        PT ??= string.Empty;
        PL ??= string.Empty;
        SE ??= string.Empty;
        HU ??= string.Empty;
        CZ ??= string.Empty;
        NO ??= string.Empty;
        FI ??= string.Empty;
        RU ??= string.Empty;
        JP ??= string.Empty;
    }

    /// <summary>The text for the current language; English for any language without its own key.</summary>
    public string getValue() =>
        getValue(LanguageService.HasInstance ? LanguageService.Instance.CurrentLanguage : LanguageType.EN);

    /// <summary>
    /// Some keys differ from the enum names: DA reads DK, CS reads CZ, and EN has no case of its
    /// own, so it reaches US through the default. A listed language whose text is empty returns
    /// that empty text; it does not fall back to English. A new language needs both a property and
    /// a case here, or it shows the US text.
    /// </summary>
    public string getValue(LanguageType language) => language switch
    {
        LanguageType.DE => DE,
        LanguageType.FR => FR,
        LanguageType.ES => ES,
        LanguageType.IT => IT,
        LanguageType.NL => NL,
        LanguageType.DA => DK,
        LanguageType.RU => RU,
        LanguageType.PT => PT,
        LanguageType.PL => PL,
        LanguageType.SE => SE,
        LanguageType.CS => CZ,
        LanguageType.HU => HU,
        LanguageType.JP => JP,
        LanguageType.FI => FI,
        LanguageType.NO => NO,
        _ => US,
    };
}
