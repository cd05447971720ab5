using SkiaSharp;

namespace QuillHarbor.Content.Art;

/// <summary>One of the small pictures of the interface (coin, sun, gift box…), named as the game loads it from ui/.</summary>
public sealed record PropEntry(string Name, int Width, int Height, Action<SKCanvas, int, int> Paint);
