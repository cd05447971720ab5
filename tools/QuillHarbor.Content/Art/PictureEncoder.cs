using SkiaSharp;

namespace QuillHarbor.Content.Art;

/// <summary>Renders a picture on the CPU and encodes it; the same bytes on every run.</summary>
public static class PictureEncoder
{
    /// <summary>The backgrounds are smooth gradients: 85 keeps them free of blocks at twice their size.</summary>
    public const int JpegQuality = 85;

    public static SKBitmap Render(PictureEntry picture)
    {
        var bitmap = new SKBitmap(new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        picture.Paint(canvas, picture.Width, picture.Height);
        canvas.Flush();
        return bitmap;
    }

    public static byte[] Encode(SKBitmap bitmap, PictureFormat format, int jpegQuality = JpegQuality)
    {
        using var image = SKImage.FromBitmap(bitmap);
        using var data = format == PictureFormat.Jpeg
            ? image.Encode(SKEncodedImageFormat.Jpeg, jpegQuality)
            : image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    public static byte[] RenderAndEncode(PictureEntry picture)
    {
        using var bitmap = Render(picture);
        return Encode(bitmap, picture.Format);
    }
}
