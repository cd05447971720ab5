using QuillHarbor.Engine.Timing;

namespace QuillHarbor.Engine.Services.Audio;

/// <summary>
/// A player that keeps the state a real one would — clip, volume, loop, playing — without making a sound.
/// With a game clock a clip that does not loop stops playing after its length (a clip of unknown length plays
/// until stopped); without one, playing lasts until <see cref="Stop"/>.
/// </summary>
public sealed class SilentAudioPlayer : IAudioPlayer
{
    private readonly IClock? _clock;
    private float _volume = 1f;
    private bool _playing;
    private double _startedAt;

    public SilentAudioPlayer(IClock? clock = null)
    {
        _clock = clock;
    }

    public IAudioClip? Clip { get; set; }

    public float Volume
    {
        get => _volume;
        set => _volume = Math.Clamp(value, 0f, 1f);
    }

    public bool Loop { get; set; }

    public bool IsPlaying
    {
        get
        {
            if (!_playing || Clip is null)
            {
                return false;
            }

            if (Loop || _clock is null || Clip.LengthSeconds <= 0f)
            {
                return true;
            }

            return _clock.Time - _startedAt < Clip.LengthSeconds;
        }
    }

    public void Play()
    {
        _playing = Clip is not null;
        _startedAt = _clock?.Time ?? 0d;
    }

    // A one-shot is layered over the player's own clip and does not change what IsPlaying reports about it.
    public void PlayOneShot(IAudioClip clip, float volumeScale = 1f)
    {
    }

    public void Stop() => _playing = false;
}
