using QuillHarbor.Data;
using QuillHarbor.Flow;

namespace QuillHarbor.Settings;

/// <summary>The player's three switches: sound effects, music and reminders; all on for a new player.</summary>
public sealed class GameSetting : SingleInstance<GameSetting>
{
    public const string Sound = "Sound";
    public const string Music = "Music";
    public const string Notification = "Notification";

    public const string SoundSettingKey = "lantern_moss_sound_setting";
    public const string MusicSettingKey = "lantern_moss_music_setting";
    public const string NotificationSettingKey = "notification_setting";

    /// <summary>Raised after each write with the switch's change name and its new value.</summary>
    public event Action<string, bool>? SettingChange;

    public bool SoundOn
    {
        get => GUIPrefs.GetBool(SoundSettingKey, true);
        set => Write(SoundSettingKey, Sound, value);
    }

    public bool MusicOn
    {
        get => GUIPrefs.GetBool(MusicSettingKey, true);
        set => Write(MusicSettingKey, Music, value);
    }

    public bool NotificaitonOn
    {
        get => GUIPrefs.GetBool(NotificationSettingKey, true);
        set => Write(NotificationSettingKey, Notification, value);
    }

    private void Write(string key, string change, bool value)
    {
        GUIPrefs.SetBool(key, value);
        SettingChange?.Invoke(change, value);
    }
}
