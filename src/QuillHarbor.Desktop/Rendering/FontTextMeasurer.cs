using System.Numerics;
using QuillHarbor.Engine.Rendering;

namespace QuillHarbor.Desktop.Rendering;

/// <summary>Measures text with the same fonts the renderer draws it with, in canvas units.</summary>
public sealed class FontTextMeasurer(GameFonts? fonts) : ITextMeasurer
{
    /// <summary>Without fonts, a rough width keeps layouts usable (the missing fonts are already in the log).</summary>
    private const float FallbackAdvance = 0.6f;
    private const float FallbackLineHeight = 1.2f;

    public Vector2 Measure(string text, float fontSize, bool bold)
    {
        if (fontSize <= 0f || string.IsNullOrEmpty(text))
        {
            return Vector2.Zero;
        }

        if (fonts is null)
        {
            return new Vector2(text.Length * fontSize * FallbackAdvance, fontSize * FallbackLineHeight);
        }

        var face = fonts.Face(bold, fontSize);
        var size = face.MeasureString(text);
        return new Vector2(size.X, face.LineHeight);
    }
}
