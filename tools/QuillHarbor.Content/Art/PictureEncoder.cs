using SkiaSharp;

namespace QuillHarbor.Content.Art;

/// <summary>Renders a picture on the CPU and encodes it; the same bytes on every run.</summary>
public static class PictureEncoder
{
    /// <summary>The backgrounds are smooth gradients: 85 keeps them free of blocks at twice their size.</summary>
    public const int JpegQuality = 85;

    public static SKBitmap Render(PictureSpec spec)
    {
        var bitmap = new SKBitmap(new SKImageInfo(spec.Width, spec.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        spec.Paint(canvas, spec.Width, spec.Height);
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

    public static byte[] RenderAndEncode(PictureSpec spec)
    {
        using var bitmap = Render(spec);
        return Encode(bitmap, spec.Format);
    }
}
