/*
 * Renders the art book one picture at a time, encoding and writing each file as it goes, then
 * writes the manifest and the contact sheet. The rendered bitmaps stay in memory until the end
 * because the contact sheet is built from them, and they are released even when a step fails.
 * Files already written by then remain on disk.
 */
using System.Text.Json;
using SkiaSharp;

namespace QuillHarbor.Content.Art;

/// <summary>
/// The "art" command: paints every picture of the game into assets/ (bg/, chapterbg/, ui/), writes the picture
/// manifest ui/manifest.json and the contact sheet docs/screenshots/contact-sheet.jpg.
/// Usage: art [--out ASSETS_DIR] [--sheet FILE].
/// </summary>
public static class ArtCommand
{
    public const string ManifestPath = "ui/manifest.json";

    public static int Run(string[] args)
    {
        var assets = AssetFolder.Resolve(args);
        var sheetAt = Array.IndexOf(args, "--sheet");
        // When --sheet is the last argument and has no value after it, the default path is used.
        var sheetPath = sheetAt >= 0 && sheetAt + 1 < args.Length
            ? Path.GetFullPath(args[sheetAt + 1])
            : Path.Combine(AssetFolder.RepositoryRoot(), "docs", "screenshots", "contact-sheet.jpg");

        var rendered = new Dictionary<string, SKBitmap>(StringComparer.Ordinal);
        long total = 0;
        try
        {
            foreach (var picture in ArtBook.All)
            {
                var bitmap = PictureEncoder.Render(picture);
                // Stored before encoding, so the finally block also disposes this bitmap if
                // encoding or writing throws.
                rendered[picture.Path] = bitmap;
                var bytes = PictureEncoder.Encode(bitmap, picture.Format);
                var file = Path.Combine(assets, picture.FileName);
                Directory.CreateDirectory(Path.GetDirectoryName(file)!);
                File.WriteAllBytes(file, bytes);
                total += bytes.Length;
            }

            var manifest = Manifest();
            // No folder is created for the manifest, so ui/ must already exist by now, which is
            // why the pictures are written first.
            File.WriteAllBytes(Path.Combine(assets, ManifestPath), manifest);
            var sheet = ContactSheet.Build(rendered);
            Directory.CreateDirectory(Path.GetDirectoryName(sheetPath)!);
            File.WriteAllBytes(sheetPath, sheet);
            // Integer division rounds down: 2047 bytes are reported as 1 KiB.
            Console.WriteLine($"{ArtBook.All.Count} pictures, {total / 1024} KiB in {assets}");
            Console.WriteLine($"contact sheet {sheet.Length / 1024} KiB: {sheetPath}");
        }
        finally
        {
            foreach (var bitmap in rendered.Values)
            {
                bitmap.Dispose();
            }
        }

        return 0;
    }

    /// <summary>Every picture with its file and size, for the game's loader and the content checks.</summary>
    public static byte[] Manifest()
    {
        using var stream = new MemoryStream();
        // The fixed newline gives the same bytes on every platform. The inner block ends before
        // the final newline is added, because disposing the writer flushes its buffered JSON into
        // the stream; otherwise the newline could land ahead of it.
        using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true, NewLine = "\n" }))
        {
            json.WriteStartObject();
            json.WriteStartArray("pictures");
            foreach (var picture in ArtBook.All)
            {
                json.WriteStartObject();
                json.WriteString("path", picture.Path);
                json.WriteString("file", picture.FileName);
                json.WriteNumber("width", picture.Width);
                json.WriteNumber("height", picture.Height);
                json.WriteString("group", picture.Group);
                json.WriteEndObject();
            }

            json.WriteEndArray();
            json.WriteEndObject();
        }

        stream.WriteByte((byte)'\n');
        return stream.ToArray();
    }
}
