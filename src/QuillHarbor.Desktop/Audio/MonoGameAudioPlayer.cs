/*
 * Plays one main clip through a SoundEffectInstance that is created on the first Play and kept for
 * later ones. Clip, Volume and Loop hold the wanted settings, and Play brings the voice into line
 * with them. One-shots bypass that voice, so IsPlaying, Stop and later volume changes do not touch
 * them.
 */
using Microsoft.Xna.Framework.Audio;
using QuillHarbor.Engine.Services.Audio;
using QuillHarbor.Engine.Services.Logging;

namespace QuillHarbor.Desktop.Audio;

/// <summary>One voice for a clip (music, a looping effect) plus fire-and-forget one-shots over it.</summary>
public sealed class MonoGameAudioPlayer : IAudioPlayer
{
    private IAudioClip? _clip;
    /// <summary>
    /// Either null or made from the current _clip, which is why the Clip setter drops it on a
    /// change.
    /// </summary>
    private SoundEffectInstance? _instance;
    private float _volume = 1f;
    private bool _loop;

    public IAudioClip? Clip
    {
        get => _clip;
        set
        {
            // Setting the same clip again leaves it playing without a break.
            if (ReferenceEquals(_clip, value))
            {
                return;
            }

            Stop();
            _instance?.Dispose();
            _instance = null;
            _clip = value;
        }
    }

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            if (_instance is not null)
            {
                _instance.Volume = _volume;
            }
        }
    }

    public bool Loop
    {
        get => _loop;
        set
        {
            _loop = value;

            // A playing voice cannot change its looping; it picks the new value up on its next Play.
            if (_instance is not null && _instance.State != SoundState.Playing)
            {
                _instance.IsLooped = value;
            }
        }
    }

    public bool IsPlaying => _instance is not null && _instance.State == SoundState.Playing;

    public void Play()
    {
        // Does nothing for null or for a clip from another device, which carries no SoundEffect.
        if (_clip is not MonoGameAudioClip clip)
        {
            return;
        }

        try
        {
            if (_instance is null || _instance.IsLooped != _loop)
            {
                _instance?.Dispose();
                _instance = clip.Effect.CreateInstance();
                _instance.IsLooped = _loop;
            }

            // Stopping first makes Play start over from the beginning, even when the voice is
            // already playing.
            _instance.Stop();
            _instance.Volume = _volume;
            _instance.Play();
        }
        catch (InstancePlayLimitException)
        {
            Log.Warning($"Too many sounds at once; {clip.Name} skipped");
        }
    }

    public void PlayOneShot(IAudioClip clip, float volumeScale = 1f)
    {
        if (clip is not MonoGameAudioClip monoGameClip)
        {
            return;
        }

        // Volume 0.5 with scale 0.8 plays at 0.4, and products above 1 are capped. Play returns
        // false when no voice is free.
        if (!monoGameClip.Effect.Play(Math.Clamp(_volume * volumeScale, 0f, 1f), 0f, 0f))
        {
            Log.Warning($"Too many sounds at once; {clip.Name} skipped");
        }
    }

    public void Stop() => _instance?.Stop();
}
