/*
 * Records sounds instead of playing them: Play and PlayOneShot append to a list handed in by the
 * device, so its players share one record in the order of starting.
 */
using QuillHarbor.Engine.Services.Audio;

namespace QuillHarbor.TestSupport.Services;

/// <summary>A player that writes each sound it starts into its device's record; playing lasts until stopped.</summary>
public sealed class RecordingAudioPlayer : IAudioPlayer
{
    private readonly List<PlayedSound> _played;
    private float _volume = 1f;

    internal RecordingAudioPlayer(List<PlayedSound> played)
    {
        _played = played;
    }

    public IAudioClip? Clip { get; set; }

    public float Volume
    {
        get => _volume;
        set => _volume = Math.Clamp(value, 0f, 1f);
    }

    public bool Loop { get; set; }

    public bool IsPlaying { get; private set; }

    public void Play()
    {
        // Without a clip nothing is recorded and IsPlaying keeps its value.
        if (Clip is null)
        {
            return;
        }

        IsPlaying = true;
        _played.Add(new PlayedSound(Clip.Name, _volume, Loop, OneShot: false));
    }

    /// <summary>
    /// Leaves Clip and IsPlaying alone. The product is not clamped: volume 0.5 with scale 3 is
    /// recorded as 1.5.
    /// </summary>
    public void PlayOneShot(IAudioClip clip, float volumeScale = 1f) =>
        _played.Add(new PlayedSound(clip.Name, _volume * volumeScale, Loop: false, OneShot: true));

    public void Stop() => IsPlaying = false;
}
