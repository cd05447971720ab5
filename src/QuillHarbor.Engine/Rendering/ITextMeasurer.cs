using System.Numerics;

namespace QuillHarbor.Engine.Rendering;

/// <summary>Measures text the way the renderer will draw it. The desktop uses its fonts; tests use a fixed measure.</summary>
public interface ITextMeasurer
{
    /// <summary>Width and height of one line of text at a font size in canvas units.</summary>
    Vector2 Measure(string text, float fontSize, bool bold);
}
