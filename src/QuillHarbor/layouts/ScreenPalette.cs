using QuillHarbor.Engine.Rendering;

namespace QuillHarbor.Layouts;

/// <summary>The few colours the screen roots use before their content is built.</summary>
public static class ScreenPalette
{
    public static readonly Color Ink = new(0.09f, 0.13f, 0.22f);
    public static readonly Color Paper = new(0.98f, 0.95f, 0.88f);
    public static readonly Color Gold = new(0.96f, 0.74f, 0.25f);
    public static readonly Color Teal = new(0.10f, 0.58f, 0.58f);
    public static readonly Color InkShadow = new(0.09f, 0.13f, 0.22f, 0.55f);
}
