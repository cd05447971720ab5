using SkiaSharp;

namespace QuillHarbor.Content.Art;

/// <summary>
/// One JPEG that shows every picture at a glance: the backgrounds, the screen and chapter pictures, the icons at
/// the 80 px they are seen at on white button discs, the icons at full size, and the props over a mid tone
/// (so the white tintable shapes show). Each picture carries its name underneath, in the game's own font, so a
/// picture on the sheet can be found in assets/ at once.
/// </summary>
public static class ContactSheet
{
    public const int Width = 1600;
    public const int JpegQuality = 70;

    private const int Gap = 12;
    private const int IconShown = 80;
    private const int ButtonDisc = 116;
    private const int PropMax = 180;
    private const float LabelSize = 13;

    /// <summary>Room under a tile for its name: the text's line plus a little air above it.</summary>
    private const float LabelHeight = 19;
    private const float LabelGap = 3;

    private const string LabelFont = "MPLUSRounded1c_500Medium.ttf";

    private static readonly SKColor Page = new(0xF3, 0xEE, 0xE4);
    private static readonly SKColor ButtonBackdrop = new(0x3C, 0x4A, 0x8E);
    private static readonly SKColor PropBackdrop = new(0x8C, 0x98, 0xC8);

    public static byte[] Build(IReadOnlyDictionary<string, SKBitmap> rendered)
    {
        var fontFile = Path.Combine(AssetFolder.RepositoryRoot(), "assets", "fonts", LabelFont);
        using var typeface = SKTypeface.FromFile(fontFile) ?? throw new FileNotFoundException("the contact sheet's label font is missing", fontFile);
        using var font = new SKFont(typeface, LabelSize) { Subpixel = true, Edging = SKFontEdging.Antialias };
        var sections = new List<(SKColor Backdrop, List<Tile> Tiles)>
        {
            (Page, Tiles(rendered, ArtBook.BackgroundGroup, 150, 267)),
            (Page, [.. Tiles(rendered, ArtBook.ScreenGroup, 150, 267), .. Tiles(rendered, ArtBook.ChapterGroup, 360, 150)]),
            (ButtonBackdrop, [.. Tiles(rendered, ArtBook.IconGroup, ButtonDisc, ButtonDisc).Select(t => t with { OnButton = true })]),
            (Page, Tiles(rendered, ArtBook.IconGroup, ArtBook.IconSize, ArtBook.IconSize)),
            (PropBackdrop, Tiles(rendered, ArtBook.PropGroup, 0, 0)),
        };

        var placed = new List<(SKColor Backdrop, float Top, float Bottom, List<(Tile Tile, SKRect At)> Items)>();
        float y = 0;
        foreach (var (backdrop, tiles) in sections)
        {
            var top = y;
            var items = new List<(Tile, SKRect)>();
            float x = Gap;
            float rowHeight = 0;
            y += Gap;
            foreach (var tile in tiles)
            {
                // A name wider than its picture widens the slot, so neighbouring names never run together.
                var slot = Math.Max(tile.Width, font.MeasureText(tile.Name));
                if (x + slot + Gap > Width)
                {
                    x = Gap;
                    y += rowHeight + Gap;
                    rowHeight = 0;
                }

                items.Add((tile, SKRect.Create(x + (slot - tile.Width) / 2, y, tile.Width, tile.Height)));
                x += slot + Gap;
                rowHeight = Math.Max(rowHeight, tile.Height + LabelHeight);
            }

            y += rowHeight + Gap;
            placed.Add((backdrop, top, y, items));
        }

        using var sheet = new SKBitmap(new SKImageInfo(Width, (int)Math.Ceiling(y), SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(sheet);
        using var sampling = new SKPaint { IsAntialias = true };
        var quality = new SKSamplingOptions(SKCubicResampler.Mitchell);
        foreach (var (backdrop, top, bottom, items) in placed)
        {
            using var band = new SKPaint { Color = backdrop };
            canvas.DrawRect(0, top, Width, bottom - top, band);
            using var label = new SKPaint { IsAntialias = true, Color = LabelColor(backdrop) };
            foreach (var (tile, at) in items)
            {
                using var image = SKImage.FromBitmap(tile.Bitmap);
                if (tile.OnButton)
                {
                    using var disc = new SKPaint { IsAntialias = true, Color = ArtPalette.White };
                    using var shadow = new SKPaint { IsAntialias = true, Color = ArtPalette.Shadow };
                    canvas.DrawCircle(at.MidX, at.MidY + 4, at.Width / 2, shadow);
                    canvas.DrawCircle(at.MidX, at.MidY, at.Width / 2, disc);
                    var icon = SKRect.Create(at.MidX - IconShown / 2f, at.MidY - IconShown / 2f, IconShown, IconShown);
                    canvas.DrawImage(image, icon, quality, sampling);
                }
                else
                {
                    canvas.DrawImage(image, at, quality, sampling);
                }

                canvas.DrawText(tile.Name, at.MidX, at.Bottom + LabelGap + LabelSize, SKTextAlign.Center, font, label);
            }
        }

        canvas.Flush();
        return PictureEncoder.Encode(sheet, PictureFormat.Jpeg, JpegQuality);
    }

    private static List<Tile> Tiles(IReadOnlyDictionary<string, SKBitmap> rendered, string group, int width, int height) =>
        [.. ArtBook.All.Where(s => s.Group == group).Select(s =>
        {
            var bitmap = rendered[s.Path];
            if (width > 0)
            {
                return new Tile(bitmap, Name(s.Path), width, height, false);
            }

            var scale = Math.Min(1f, PropMax / (float)Math.Max(bitmap.Width, bitmap.Height));
            return new Tile(bitmap, Name(s.Path), bitmap.Width * scale, bitmap.Height * scale, false);
        })];

    /// <summary>The file name without its folder, as the game's loader and the asset folders know it.</summary>
    private static string Name(string path) => path[(path.LastIndexOf('/') + 1)..];

    /// <summary>Ink on the light bands, white on the dark button band: the darker of the two reads better.</summary>
    private static SKColor LabelColor(SKColor backdrop) =>
        ArtPalette.ContrastRatio(ArtPalette.Ink, backdrop) >= ArtPalette.ContrastRatio(ArtPalette.White, backdrop) ? ArtPalette.Ink : ArtPalette.White;

    private sealed record Tile(SKBitmap Bitmap, string Name, float Width, float Height, bool OnButton);
}
