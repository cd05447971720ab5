namespace QuillHarbor.Engine.Visuals;

/// <summary>
/// Splits label text at "&lt;size=N&gt;" … "&lt;/size&gt;" tags (nestable) and line breaks into pieces of one size.
/// Anything that is not a well-formed size tag stays as text, so a stray "&lt;" shows as typed.
/// </summary>
internal static class RichTextSplitter
{
    private const string OpenTag = "<size=";
    private const string CloseTag = "</size>";

    public static void Split(string text, float baseSize, bool richText, List<(string Text, float Size, bool LineBreak)> pieces)
    {
        pieces.Clear();

        // Most texts are plain (a number, a word, a title): the text itself is the one piece, so a label whose
        // text keeps changing (a counter, a timer) lays out without copying it.
        if (text.IndexOf('\n') < 0 && (!richText || text.IndexOf('<') < 0))
        {
            if (text.Length > 0)
            {
                pieces.Add((text, baseSize, false));
            }

            return;
        }

        var sizes = new Stack<float>();
        var current = baseSize;
        var builder = new System.Text.StringBuilder();
        var i = 0;
        while (i < text.Length)
        {
            var c = text[i];
            if (c == '\n')
            {
                Flush(builder, current, pieces);
                pieces.Add(("", current, true));
                i++;
                continue;
            }

            if (richText && c == '<')
            {
                if (TryOpen(text, i, out var size, out var length))
                {
                    Flush(builder, current, pieces);
                    sizes.Push(current);
                    current = size;
                    i += length;
                    continue;
                }

                if (sizes.Count > 0 && string.CompareOrdinal(text, i, CloseTag, 0, CloseTag.Length) == 0)
                {
                    Flush(builder, current, pieces);
                    current = sizes.Pop();
                    i += CloseTag.Length;
                    continue;
                }
            }

            builder.Append(c);
            i++;
        }

        Flush(builder, current, pieces);
    }

    private static bool TryOpen(string text, int start, out float size, out int length)
    {
        size = 0f;
        length = 0;
        if (string.CompareOrdinal(text, start, OpenTag, 0, OpenTag.Length) != 0)
        {
            return false;
        }

        var close = text.IndexOf('>', start + OpenTag.Length);
        if (close < 0)
        {
            return false;
        }

        var number = text.AsSpan(start + OpenTag.Length, close - start - OpenTag.Length);
        if (!float.TryParse(number, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out size) || size <= 0f)
        {
            return false;
        }

        length = close - start + 1;
        return true;
    }

    private static void Flush(System.Text.StringBuilder builder, float size, List<(string, float, bool)> pieces)
    {
        if (builder.Length == 0)
        {
            return;
        }

        pieces.Add((builder.ToString(), size, false));
        builder.Clear();
    }
}
