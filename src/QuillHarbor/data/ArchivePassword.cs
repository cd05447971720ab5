using System.Text.Json;
using QuillHarbor.Engine.Services.Logging;
using QuillHarbor.Engine.Services.Resources;

namespace QuillHarbor.Data;

/// <summary>Reads the data archives' password from the build settings, so no copy of it lives in code.</summary>
public static class ArchivePassword
{
    public const string SettingsResource = "Settings/build.json";
    public const string SettingName = "ArchivePassword";

    /// <summary>The password, or the empty text (and an error in the log) when the setting is missing.</summary>
    public static string Read(IResources resources) => Parse(resources.LoadText(SettingsResource));

    public static string Parse(string? settingsJson)
    {
        if (settingsJson is not null)
        {
            try
            {
                using var document = JsonDocument.Parse(settingsJson);
                if (document.RootElement.ValueKind == JsonValueKind.Object
                    && document.RootElement.TryGetProperty(SettingName, out var value)
                    && value.ValueKind == JsonValueKind.String)
                {
                    return value.GetString() ?? string.Empty;
                }
            }
            catch (JsonException e)
            {
                Log.Error("Build settings unreadable: " + e.Message);
                return string.Empty;
            }
        }

        Log.Error($"Build setting {SettingName} not found in {SettingsResource}");
        return string.Empty;
    }
}
