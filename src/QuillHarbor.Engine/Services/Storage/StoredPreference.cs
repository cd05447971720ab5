namespace QuillHarbor.Engine.Services.Storage;

/// <summary>One preference value with the type it was written as; a struct so the read cache boxes nothing.</summary>
internal readonly record struct StoredPreference(PreferenceKind Kind, int Int, float Float, string? Text)
{
    public static StoredPreference FromInt(int value) => new(PreferenceKind.Int, value, 0f, null);

    public static StoredPreference FromFloat(float value) => new(PreferenceKind.Float, 0, value, null);

    public static StoredPreference FromText(string value) => new(PreferenceKind.Text, 0, 0f, value);
}
