namespace QuillHarbor.Engine.Visuals;

/// <summary>
/// Where a wrapping label may start a new line. Scripts written with spaces break after the spaces only;
/// Japanese and Chinese, written without them, may break between any two of their characters, except
/// before closing punctuation, the long-vowel mark and small kana (a line never starts with them) and after
/// opening brackets (a line never ends with one).
/// </summary>
internal static class LineBreaks
{
    // A line never starts with these: the ideographic space, closing brackets and quotes, commas and stops,
    // marks that lean on the character before them (long vowel, iteration marks) and the small kana that
    // belong to the syllable before.
    private const string NoBreakBefore =
        "\u3000、。，．・：；？！‼⁇‥…〜゠ー々〻ゝゞヽヾ"
        + "」』）】〕〉》〙〗〛｝］〟’”"
        + "ぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶ"
        + "｡｣､･ｰｧｨｩｪｫｯｬｭｮ"
        + ".,:;!?)]}%";

    // A line never ends with these: opening brackets and quotes.
    private const string NoBreakAfter = "「『（【〔〈《〘〖〚｛［〝‘“｢([{";

    /// <summary>
    /// The end of the unit that starts at <paramref name="start"/>: the index of the next place a line may
    /// break, so spaces after a word stay with it. Always past at least one character.
    /// </summary>
    public static int NextBreak(string text, int start)
    {
        var end = start + 1;
        while (end < text.Length && !CanBreakBetween(text[end - 1], text[end]))
        {
            end++;
        }

        return Math.Min(end, text.Length);
    }

    /// <summary>Whether a line may end after <paramref name="before"/> and the next begin with <paramref name="after"/>.</summary>
    public static bool CanBreakBetween(char before, char after)
    {
        if (after == ' ')
        {
            return false;
        }

        if (before == ' ')
        {
            return true;
        }

        if (!IsBreakAnywhere(before) && !IsBreakAnywhere(after))
        {
            return false;
        }

        return !NoBreakBefore.Contains(after, StringComparison.Ordinal) && !NoBreakAfter.Contains(before, StringComparison.Ordinal);
    }

    /// <summary>
    /// Characters of scripts written without spaces: kana, kanji and their punctuation, full-width and
    /// half-width forms. Characters outside the basic plane (rare kanji) come as surrogate pairs and are left
    /// whole, so a pair is never split.
    /// </summary>
    public static bool IsBreakAnywhere(char c) => c switch
    {
        >= '\u3000' and <= '\u303F' => true, // ideographic space, punctuation and brackets
        >= '\u3040' and <= '\u30FF' => true, // hiragana, katakana
        >= '\u31F0' and <= '\u31FF' => true, // small katakana for Ainu
        >= '\u3400' and <= '\u4DBF' => true, // kanji, extension A
        >= '\u4E00' and <= '\u9FFF' => true, // kanji
        >= '\uF900' and <= '\uFAFF' => true, // compatibility kanji
        >= '\uFF00' and <= '\uFFEF' => true, // full-width and half-width forms
        _ => false,
    };
}
