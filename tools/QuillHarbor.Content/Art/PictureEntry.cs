using SkiaSharp;

namespace QuillHarbor.Content.Art;

/// <summary>One picture the game loads: its resource path (no extension), size, file format, the group it is
/// listed under, and the code that paints it.</summary>
public sealed record PictureEntry(string Path, int Width, int Height, PictureFormat Format, string Group, Action<SKCanvas, int, int> Paint)
{
    public string FileName => Path + (Format == PictureFormat.Jpeg ? ".jpg" : ".png");
}
