using System.Numerics;
using QuillHarbor.Engine.Rendering;

namespace QuillHarbor.TestSupport;

/// <summary>A font-free measure for tests: every character is 0.6 × size wide, a line is 1 × size high.</summary>
public sealed class FixedTextMeasurer : ITextMeasurer
{
    public const float CharacterWidth = 0.6f;

    public Vector2 Measure(string text, float fontSize, bool bold) => new(text.Length * CharacterWidth * fontSize, fontSize);
}
