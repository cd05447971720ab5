using System.Text.Json.Serialization;

namespace QuillHarbor.Content.Chapters;

/// <summary>One series as the chapter file stores it.</summary>
public sealed record SeriesRecord(
    [property: JsonPropertyName("name")] string Name,
    [property: JsonPropertyName("bgimg")] string Bgimg,
    [property: JsonPropertyName("fill_color")] string FillColor,
    [property: JsonPropertyName("digit_color")] string DigitColor,
    [property: JsonPropertyName("levels")] int Levels);
