using System.Text;

namespace QuillHarbor.Engine.Services.Resources;

/// <summary>Text resources are UTF-8; a byte-order mark some editors add is dropped so a JSON parser never sees it.</summary>
public static class ResourceText
{
    private static readonly byte[] Utf8Bom = [0xEF, 0xBB, 0xBF];

    public static string Decode(ReadOnlySpan<byte> bytes) =>
        Encoding.UTF8.GetString(bytes.StartsWith(Utf8Bom) ? bytes[Utf8Bom.Length..] : bytes);
}
