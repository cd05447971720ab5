using QuillHarbor.Engine.Services.Audio;
using QuillHarbor.Engine.Services.Resources;

namespace QuillHarbor.Desktop.Audio;

/// <summary>Stands in for the sound card when there is none (or sound is turned off): clips load, nothing plays.</summary>
public sealed class SilentAudioDevice(IResources resources) : IAudioDevice
{
    public IAudioClip? LoadClip(string path)
    {
        var bytes = resources.LoadBytes(path);
        return bytes is null ? null : new SilentAudioClip(path, WavLength.Seconds(bytes));
    }

    public IAudioPlayer CreatePlayer() => new SilentAudioPlayer();
}
