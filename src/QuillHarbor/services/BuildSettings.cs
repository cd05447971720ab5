using System.Text.Json;
using QuillHarbor.Engine.Services.Logging;
using QuillHarbor.Engine.Services.Resources;

namespace QuillHarbor.Services;

/// <summary>
/// The server addresses of this build, from the build settings file. Each is a full base address (so https
/// can be used); an empty one means that request is never made.
/// </summary>
public sealed class BuildSettings
{
    public const string SettingsResource = "Settings/build.json";

    public string ConfigServerUrl { get; init; } = string.Empty;

    public string GeolocationUrl { get; init; } = string.Empty;

    public string AnalyticsCollectorUrl { get; init; } = string.Empty;

    public static BuildSettings Read(IResources resources) => Parse(resources.LoadText(SettingsResource));

    public static BuildSettings Parse(string? json)
    {
        if (string.IsNullOrWhiteSpace(json))
        {
            Log.Error("Build settings missing: " + SettingsResource);
            return new BuildSettings();
        }

        try
        {
            using var document = JsonDocument.Parse(json);
            var root = document.RootElement;
            return new BuildSettings
            {
                ConfigServerUrl = Text(root, nameof(ConfigServerUrl)),
                GeolocationUrl = Text(root, nameof(GeolocationUrl)),
                AnalyticsCollectorUrl = Text(root, nameof(AnalyticsCollectorUrl)),
            };
        }
        catch (JsonException e)
        {
            Log.Error("Build settings unreadable: " + e.Message);
            return new BuildSettings();
        }
    }

    /// <summary>A base address and a path joined with exactly one slash between them.</summary>
    public static string Join(string baseUrl, string path) => baseUrl.TrimEnd('/') + "/" + path.TrimStart('/');

    private static string Text(JsonElement root, string name) =>
        root.ValueKind == JsonValueKind.Object && root.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String
            ? v.GetString()?.Trim() ?? string.Empty
            : string.Empty;
}
