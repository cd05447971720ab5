using QuillHarbor.Engine.Services.Logging;
using QuillHarbor.Engine.Services.Resources;
using QuillHarbor.Engine.Timing;

namespace QuillHarbor.Engine.Services.Audio;

/// <summary>
/// The audio device when there is no sound card (or sound is unavailable): clips still load by name when their
/// resource exists, so a missing sound is reported the same way as with sound, and players keep their state.
/// </summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    private readonly IResources _resources;
    private readonly IClock? _clock;
    private readonly Dictionary<string, SilentAudioClip> _clips = new(StringComparer.Ordinal);

    public SilentAudioDevice(IResources resources, IClock? clock = null, string reason = "no sound device")
    {
        _resources = resources;
        _clock = clock;
        Log.Info($"Audio is silent: {reason}");
    }

    public IAudioClip? LoadClip(string path)
    {
        if (_clips.TryGetValue(path, out var known))
        {
            return known;
        }

        var bytes = _resources.LoadBytes(path);
        if (bytes is null)
        {
            return null;
        }

        var clip = new SilentAudioClip(AudioClipName.FromPath(path), WaveDuration.Seconds(bytes));
        _clips[path] = clip;
        return clip;
    }

    public IAudioPlayer CreatePlayer() => new SilentAudioPlayer(_clock);
}
