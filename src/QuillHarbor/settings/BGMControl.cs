/*
 * Drives one audio player for the music clip and ties it to the player's music switch. The first
 * enable takes or creates the player, starts it if the switch is on and subscribes to setting
 * changes. A music change then restarts or stops it, and destruction unsubscribes and stops it.
 */
using QuillHarbor.Engine.Scene;
using QuillHarbor.Engine.Services.Audio;

namespace QuillHarbor.Settings;

/// <summary>The background music: plays while the music switch is on, from the start each time it is turned on.</summary>
public sealed class BGMControl : Component
{
    public const string MusicClip = "background_music";

    private bool _started;
    private GameSetting? _settings;

    public IAudioPlayer? audioSource { get; set; }

    /// <summary>The music object's own setting: the music repeats.</summary>
    public bool loop { get; set; } = true;

    protected override void OnEnable()
    {
        if (_started)
        {
            return;
        }

        // This setup runs once, so the sound manager and its audio device must be in place before
        // the first enable.
        _started = true;
        audioSource ??= SoundManager.Instance?.audio?.CreatePlayer();
        if (audioSource is not null)
        {
            audioSource.Loop = loop;
        }

        // Kept in a field so that OnDestroy unsubscribes from the same object that was subscribed
        // to here.
        _settings = GameSetting.Instance;
        // With no settings object the music counts as on.
        if (_settings?.MusicOn ?? true)
        {
            PlayFromStart();
        }

        if (_settings is not null)
        {
            _settings.SettingChange += OnSettingChange;
        }
    }

    protected override void OnDestroy()
    {
        if (_settings is not null)
        {
            _settings.SettingChange -= OnSettingChange;
        }

        audioSource?.Stop();
    }

    private void OnSettingChange(string change, bool on)
    {
        if (change != GameSetting.Music)
        {
            return;
        }

        if (on)
        {
            PlayFromStart();
        }
        else if (audioSource is { IsPlaying: true })
        {
            audioSource.Stop();
        }
    }

    private void PlayFromStart()
    {
        if (audioSource is null || SoundManager.Instance?.clipForName(MusicClip) is not { } clip)
        {
            return;
        }

        audioSource.Stop();
        audioSource.Clip = clip;
        audioSource.Play();
    }
}
