namespace QuillHarbor.Settings;

/// <summary>The two-letter code of each language: it prefixes per-language keys and names the data files.</summary>
public static class LanguageCodes
{
    private const string FallbackCode = "en";

    private static readonly string[] Codes =
        ["en", "de", "fr", "es", "it", "nl", "da", "pt", "pl", "se", "cs", "hu", "jp", "fi", "no", "ru"];

    /// <summary>The code of a language; a value outside the sixteen reads as English.</summary>
    public static string GetLanguageName(this LanguageType language)
    {
        var index = (int)language;
        return index >= 0 && index < Codes.Length ? Codes[index] : FallbackCode;
    }
}
