using QuillHarbor.Engine.Services.Audio;
using QuillHarbor.Flow;

namespace QuillHarbor.Settings;

/// <summary>
/// The game's sound effects: one effect player (a new effect replaces the one playing) and one interface
/// player for clicks, so a click never cuts an effect short. Every sound checks the sound switch first.
/// </summary>
public sealed class SoundManager : SingleInstance<SoundManager>
{
    public const string ClipFolder = "AudioClip/";
    public const string ClickSound = "click";
    public const string PlaySound = "play";
    public const float EffectVolume = 0.6f;
    public const float InterfaceVolume = 1f;

    private readonly Dictionary<string, IAudioClip?> _soundDictionary = new(StringComparer.Ordinal);
    private IAudioPlayer? _audioSourceEffect;
    private IAudioPlayer? _uiAudioSource;

    public IAudioDevice? audio { get; set; }

    /// <summary>Kept for the players other parts may hang here; nothing fills it.</summary>
    public IAudioPlayer[] audioSources { get; } = [];

    public IAudioPlayer? audioSourceEffect => _audioSourceEffect ??= NewPlayer(EffectVolume);

    private static bool SoundOn => GameSetting.Instance?.SoundOn ?? true;

    public IAudioClip? clipForName(string name)
    {
        if (!_soundDictionary.TryGetValue(name, out var clip))
        {
            // A missing clip is remembered too, so its warning is logged once and not on every play.
            clip = audio?.LoadClip(ClipFolder + name);
            _soundDictionary[name] = clip;
        }

        return clip;
    }

    public void PlayAudioEffect(string audioEffectName, bool loop)
    {
        if (!SoundOn || audioSourceEffect is not { } player || clipForName(audioEffectName) is not { } clip)
        {
            return;
        }

        player.Stop();
        player.Clip = clip;
        player.Loop = loop;
        player.Play();
    }

    public void StopAudioEffect() => _audioSourceEffect?.Stop();

    public void PlayUIAudio(string name)
    {
        if (!SoundOn || clipForName(name) is not { } clip)
        {
            return;
        }

        _uiAudioSource ??= NewPlayer(InterfaceVolume);
        if (_uiAudioSource is null)
        {
            return;
        }

        _uiAudioSource.Loop = false;
        _uiAudioSource.Clip = clip;
        _uiAudioSource.Play();
    }

    public void PlayUISoundEffect(UIAFX afxType)
    {
        if (!SoundOn)
        {
            return;
        }

        PlayUIAudio(afxType is UIAFX.play_click or UIAFX.next_click ? PlaySound : ClickSound);
    }

    private IAudioPlayer? NewPlayer(float volume)
    {
        if (audio is null)
        {
            return null;
        }

        var player = audio.CreatePlayer();
        player.Volume = volume;
        return player;
    }
}
