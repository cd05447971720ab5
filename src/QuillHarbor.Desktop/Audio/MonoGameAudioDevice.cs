using Microsoft.Xna.Framework.Audio;
using QuillHarbor.Engine.Services.Audio;
using QuillHarbor.Engine.Services.Logging;
using QuillHarbor.Engine.Services.Resources;
using QuillHarbor.Engine.Timing;

namespace QuillHarbor.Desktop.Audio;

/// <summary>Sound through MonoGame. <see cref="Create"/> falls back to silence when the machine has no sound device.</summary>
public sealed class MonoGameAudioDevice : IAudioDevice
{
    private const int ProbeSampleRate = 22050;
    private const int ProbeBytes = 2;

    private readonly IResources _resources;
    private readonly Dictionary<string, MonoGameAudioClip?> _clips = new(StringComparer.Ordinal);

    private MonoGameAudioDevice(IResources resources) => _resources = resources;

    /// <summary>The sound device, or the silent one (said once in the log) when sound is off or unavailable.</summary>
    /// <param name="clock">Lets the silent device end a clip after its length, as a real one would.</param>
    public static IAudioDevice Create(IResources resources, bool disabled, IClock? clock = null)
    {
        if (disabled)
        {
            return new SilentAudioDevice(resources, clock, "sound turned off (--no-audio)");
        }

        try
        {
            // The first sound object is where a missing sound card shows itself.
            using var probe = new SoundEffect(new byte[ProbeBytes], ProbeSampleRate, AudioChannels.Mono);
            return new MonoGameAudioDevice(resources);
        }
        catch (Exception e) when (e is NoAudioHardwareException or TypeInitializationException or DllNotFoundException or InvalidOperationException)
        {
            return new SilentAudioDevice(resources, clock, $"no sound device ({e.GetType().Name})");
        }
    }

    public IAudioClip? LoadClip(string path)
    {
        if (_clips.TryGetValue(path, out var cached))
        {
            return cached;
        }

        MonoGameAudioClip? clip = null;
        var bytes = _resources.LoadBytes(path);
        if (bytes is not null)
        {
            try
            {
                using var stream = new MemoryStream(bytes, writable: false);
                clip = new MonoGameAudioClip(AudioClipName.FromPath(path), SoundEffect.FromStream(stream));
            }
            catch (Exception e) when (e is ArgumentException or InvalidOperationException or NotSupportedException or IOException or InvalidDataException)
            {
                Log.Warning($"Sound {path} could not be read: {e.Message}");
            }
        }

        _clips[path] = clip;
        return clip;
    }

    public IAudioPlayer CreatePlayer() => new MonoGameAudioPlayer();
}
