/*
 * Holds one array of capitals per language and picks one by LanguageType. LetterLayout uses
 * GetLanguageChar as its default fill alphabet and draws a random index for each unused cell, so
 * an array's length and content set the odds of each letter: German has 26 + 3 = 29 entries, and
 * listing a letter twice would double its share.
 */
using QuillHarbor.Settings;

namespace QuillHarbor.Board;

/// <summary>The capitals each language fills the unused cells with.</summary>
public static class CharacterStore
{
    private const string Latin = "ABCDEFGHIJKLMNOPQRSTUVWXYZ";

    /// <summary>
    /// These arrays are handed out without copying, so writing to an element changes the alphabet
    /// for every later caller.
    /// </summary>
    public static readonly char[] English = Latin.ToCharArray();
    public static readonly char[] German = (Latin + "ÄÖÜ").ToCharArray();
    public static readonly char[] French = (Latin + "ÀÂÆÇÉÈÊËÎÏŒÔÛÙÜŸ").ToCharArray();
    public static readonly char[] Spain = (Latin + "ÁÉÍÑÓÚÜ").ToCharArray();
    public static readonly char[] Italy = Latin.ToCharArray();
    public static readonly char[] Holland = (Latin + "ÏÖÜËÈÉ").ToCharArray();
    public static readonly char[] Denmark = (Latin + "ÅÆØÉ").ToCharArray();
    public static readonly char[] Portuguesa = (Latin + "ÃÁÀÂÇÉÊÍÕÓÔÚÜ").ToCharArray();
    public static readonly char[] Poland = (Latin + "ŚĆĘĄŃŁŻÓŹ").ToCharArray();
    public static readonly char[] Sweden = (Latin + "ÅÖÄÉÜ").ToCharArray();
    public static readonly char[] Czech = (Latin + "ÁŮŽÍÝŘĚÉÚŇČÓŠŤĎÜ").ToCharArray();
    public static readonly char[] Hungary = (Latin + "ŐÉÁÜÓÖÍŰÚ").ToCharArray();
    public static readonly char[] Finland = (Latin + "ÄÖŠ").ToCharArray();
    public static readonly char[] Norway = (Latin + "ØÅÆÉÔ").ToCharArray();
    /// <summary>
    /// Built without the Latin base: 33 Cyrillic capitals, whose order has no effect on a random
    /// draw.
    /// </summary>
    public static readonly char[] Russia = "ДЕНЬГОЧАСЛИТЙМЯВКЖБЦЗЫУПРШХФЪЮЭЩЁ".ToCharArray();

    /// <summary>The alphabet of the current language.</summary>
    public static char[] GetLanguageChar() => GetLanguageChar(LanguageService.Instance.CurrentLanguage);

    /// <summary>
    /// A language without its own arm gets the English letters, so a new LanguageType value needs
    /// an entry here to show its accented capitals.
    /// </summary>
    public static char[] GetLanguageChar(LanguageType language) => language switch
    {
        LanguageType.DE => German,
        LanguageType.FR => French,
        LanguageType.ES => Spain,
        LanguageType.IT => Italy,
        LanguageType.NL => Holland,
        LanguageType.DA => Denmark,
        LanguageType.PT => Portuguesa,
        LanguageType.PL => Poland,
        LanguageType.SE => Sweden,
        LanguageType.CS => Czech,
        LanguageType.HU => Hungary,
        LanguageType.FI => Finland,
        LanguageType.NO => Norway,
        LanguageType.RU => Russia,
        _ => English,
    };
}
