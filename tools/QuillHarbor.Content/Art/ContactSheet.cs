using SkiaSharp;

namespace QuillHarbor.Content.Art;

/// <summary>
/// One JPEG that shows every picture at a glance: the backgrounds, the screen and chapter pictures, the icons at
/// the 80 px they are seen at on white button discs, the icons at full size, and the props over a mid tone
/// (so the white tintable shapes show).
/// </summary>
public static class ContactSheet
{
    public const int Width = 1600;
    public const int JpegQuality = 74;

    private const int Gap = 12;
    private const int IconShown = 80;
    private const int ButtonDisc = 116;
    private const int PropMax = 180;

    private static readonly SKColor Page = new(0xF3, 0xEE, 0xE4);
    private static readonly SKColor ButtonBackdrop = new(0x3C, 0x4A, 0x8E);
    private static readonly SKColor PropBackdrop = new(0x8C, 0x98, 0xC8);

    public static byte[] Build(IReadOnlyDictionary<string, SKBitmap> rendered)
    {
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
                if (x + tile.Width + Gap > Width)
                {
                    x = Gap;
                    y += rowHeight + Gap;
                    rowHeight = 0;
                }

                items.Add((tile, SKRect.Create(x, y, tile.Width, tile.Height)));
                x += tile.Width + Gap;
                rowHeight = Math.Max(rowHeight, tile.Height);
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
                return new Tile(bitmap, width, height, false);
            }

            var scale = Math.Min(1f, PropMax / (float)Math.Max(bitmap.Width, bitmap.Height));
            return new Tile(bitmap, bitmap.Width * scale, bitmap.Height * scale, false);
        })];

    private sealed record Tile(SKBitmap Bitmap, float Width, float Height, bool OnButton);
}
