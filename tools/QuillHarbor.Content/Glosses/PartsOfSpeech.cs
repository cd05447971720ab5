namespace QuillHarbor.Content.Glosses;

/// <summary>The part-of-speech names the dictionary page shows, in the order it lists them.</summary>
public static class PartsOfSpeech
{
    public const string Noun = "noun";
    public const string Verb = "verb";
    public const string Adjective = "adjective";
    public const string Adverb = "adverb";

    /// <summary>Used where the source dictionary gives no word class: the page shows the meaning without guessing one.</summary>
    public const string Unstated = "";

    public static readonly IReadOnlyList<string> Order = [Noun, Verb, Adjective, Adverb, Unstated];

    /// <summary>Place of a part of speech in the page order; unknown names go last.</summary>
    public static int Rank(string part)
    {
        var index = -1;
        for (var i = 0; i < Order.Count; i++)
        {
            if (string.Equals(Order[i], part, StringComparison.Ordinal))
            {
                index = i;
            }
        }

        return index < 0 ? Order.Count : index;
    }
}
