namespace QuillHarbor.Engine.Services.Audio;

/// <summary>Plays sound clips. With no sound device it is silent and says so once in the log.</summary>
public interface IAudioDevice
{
    /// <summary>Loads a clip by resource path ("AudioClip/click"); null (and a warning) when it is missing.</summary>
    IAudioClip? LoadClip(string path);

    IAudioPlayer CreatePlayer();
}

public interface IAudioClip
{
    string Name { get; }

    float LengthSeconds { get; }
}

public interface IAudioPlayer
{
    IAudioClip? Clip { get; set; }

    float Volume { get; set; }

    bool Loop { get; set; }

    bool IsPlaying { get; }

    void Play();

    /// <summary>Plays a clip once over whatever this player is playing.</summary>
    void PlayOneShot(IAudioClip clip, float volumeScale = 1f);

    void Stop();
}
