using System.Text.Json.Serialization;

namespace QuillHarbor.Content.Chapters;

/// <summary>One chapter as the chapter file stores it.</summary>
public sealed record ChapterRecord(
    [property: JsonPropertyName("package_name")] string PackageName,
    [property: JsonPropertyName("chapters")] IReadOnlyList<SeriesRecord> Chapters);
