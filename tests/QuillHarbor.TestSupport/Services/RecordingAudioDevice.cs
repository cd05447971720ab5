using QuillHarbor.Engine.Services.Audio;
using QuillHarbor.Engine.Services.Resources;

namespace QuillHarbor.TestSupport.Services;

/// <summary>
/// An audio device for game tests that remembers every sound started. Without resources every clip exists;
/// with them, a clip loads only when its resource does (as on the real device).
/// </summary>
public sealed class RecordingAudioDevice : IAudioDevice
{
    private const float DefaultClipSeconds = 1f;

    private readonly IResources? _resources;
    private readonly List<PlayedSound> _played = [];

    public RecordingAudioDevice(IResources? resources = null)
    {
        _resources = resources;
    }

    public IReadOnlyList<PlayedSound> Played => _played;

    public List<RecordingAudioPlayer> Players { get; } = [];

    public IAudioClip? LoadClip(string path)
    {
        if (_resources is null)
        {
            return new SilentAudioClip(AudioClipName.FromPath(path), DefaultClipSeconds);
        }

        var bytes = _resources.LoadBytes(path);
        return bytes is null ? null : new SilentAudioClip(AudioClipName.FromPath(path), WaveDuration.Seconds(bytes));
    }

    public IAudioPlayer CreatePlayer()
    {
        var player = new RecordingAudioPlayer(_played);
        Players.Add(player);
        return player;
    }

    public IEnumerable<string> PlayedNames => _played.Select(p => p.ClipName);

    public void Clear() => _played.Clear();
}
