using System.Globalization;
using QuillHarbor.Engine.Services.Storage;

namespace QuillHarbor.Data;

/// <summary>Typed helpers over the player's store: booleans as 1/0, dates as US-style text.</summary>
public static class GUIPrefs
{
    /// <summary>The US general date and time form (month/day/year, 12-hour clock with AM or PM).</summary>
    public const string DateFormat = "M/d/yyyy h:mm:ss tt";

    private const int True = 1;
    private const int False = 0;

    private static IPreferenceStore? _store;

    /// <summary>The player's store; set by whoever opens it at start-up.</summary>
    public static IPreferenceStore Store
    {
        get => _store ?? throw new InvalidOperationException("The preference store has not been set.");
        set => _store = value;
    }

    public static void SetString(string key, string value) => Store.SetString(key, value);

    public static string GetString(string key, string value) => Store.GetString(key, value);

    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    public static int GetInt(string key, int value) => Store.GetInt(key, value);

    public static void SetBool(string key, bool v) => Store.SetInt(key, v ? True : False);

    public static bool GetBool(string key, bool v) => Store.GetInt(key, v ? True : False) == True;

    public static void SetDate(string key, DateTime value) =>
        Store.SetString(key, value.ToString(DateFormat, CultureInfo.InvariantCulture));

    public static DateTime GetDate(string key, DateTime defaultValue)
    {
        var text = Store.GetString(key, string.Empty);
        if (string.IsNullOrEmpty(text))
        {
            return defaultValue;
        }

        // A damaged date is treated like a missing one rather than stopping the caller.
        return DateTime.TryParseExact(text, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date)
            ? date
            : defaultValue;
    }

    public static bool HasKey(string key) => Store.HasKey(key);
}
