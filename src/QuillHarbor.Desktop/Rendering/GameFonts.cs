using FontStashSharp;
using QuillHarbor.Engine.Services.Logging;

namespace QuillHarbor.Desktop.Rendering;

/// <summary>
/// The game's two text faces. Each face lists both font files, its own first, so a character missing from
/// one file is drawn from the other.
/// </summary>
public sealed class GameFonts : IDisposable
{
    public const string RegularFile = "fonts/MPLUSRounded1c_500Medium.ttf";
    public const string BoldFile = "fonts/MPLUSRounded1c_800ExtraBold.ttf";

    /// <summary>Large enough that a screen of kanji at big sizes fits on one atlas page.</summary>
    private const int AtlasSize = 2048;

    /// <summary>Starting capacity of the atlas packer's skyline; it grows as needed.</summary>
    private const int AtlasNodes = 256;

    private GameFonts(FontSystem regular, FontSystem bold)
    {
        Regular = regular;
        Bold = bold;
    }

    public FontSystem Regular { get; }

    public FontSystem Bold { get; }

    /// <summary>Loads the faces from the assets folder; null (logged) when a font file is missing.</summary>
    public static GameFonts? Load(string assetsRoot)
    {
        var regularBytes = Read(Path.Combine(assetsRoot, RegularFile));
        var boldBytes = Read(Path.Combine(assetsRoot, BoldFile));
        if (regularBytes is null || boldBytes is null)
        {
            return null;
        }

        var regular = Create(regularBytes, boldBytes);
        var bold = Create(boldBytes, regularBytes);

        // Both faces put their glyphs on one atlas page, so alternating weights do not switch textures.
        var shared = new FontAtlas(AtlasSize, AtlasSize, AtlasNodes, null);
        regular.SetFontAtlas(shared);
        bold.SetFontAtlas(shared);
        return new GameFonts(regular, bold);
    }

    /// <summary>
    /// Moves both faces' glyphs onto the shape page, beside the shapes, so text and shapes drawn in turn stay in
    /// one batch. Glyphs already placed are placed again on first use. When the page fills up the faces go on
    /// to pages of their own.
    /// </summary>
    public void SharePage(Microsoft.Xna.Framework.Graphics.Texture2D page, Microsoft.Xna.Framework.Rectangle taken)
    {
        var atlas = new FontAtlas(page.Width, page.Height, AtlasNodes, page);
        int x = 0, y = 0;
        if (!atlas.AddRect(taken.Right, taken.Bottom, ref x, ref y) || x != 0 || y != 0)
        {
            Log.Warning("The shape page could not be shared with the glyphs; text keeps its own page");
            return;
        }

        Regular.Reset();
        Bold.Reset();
        Regular.SetFontAtlas(atlas);
        Bold.SetFontAtlas(atlas);
    }

    public DynamicSpriteFont Face(bool bold, float pixelSize) => (bold ? Bold : Regular).GetFont(pixelSize);

    public void Dispose()
    {
        Regular.Dispose();
        Bold.Dispose();
    }

    private static FontSystem Create(byte[] first, byte[] fallback)
    {
        var system = new FontSystem(new FontSystemSettings { TextureWidth = AtlasSize, TextureHeight = AtlasSize });
        system.AddFont(first);
        system.AddFont(fallback);
        return system;
    }

    private static byte[]? Read(string path)
    {
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Font {path} could not be read, text will not be drawn: {e.Message}");
            return null;
        }
    }
}
