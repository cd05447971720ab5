using QuillHarbor.Engine.Services.Audio;

namespace QuillHarbor.Desktop.Audio;

/// <summary>Keeps the settings it is given so the game reads back what it set; never reports playing.</summary>
public sealed class SilentAudioPlayer : IAudioPlayer
{
    public IAudioClip? Clip { get; set; }

    public float Volume { get; set; } = 1f;

    public bool Loop { get; set; }

    public bool IsPlaying => false;

    public void Play()
    {
    }

    public void PlayOneShot(IAudioClip clip, float volumeScale = 1f)
    {
    }

    public void Stop()
    {
    }
}
