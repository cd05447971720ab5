/*
 * Exercises the audio device against real WAV files: loading, caching, playing, and the silent
 * device used when sound is off. The constructor writes one valid tone and three damaged files
 * into a temporary folder, and every test creates its device over the same FileResources. Wav
 * builds the tone byte by byte, so its length is known exactly and can be compared with what the
 * device reports. Dispose removes the folder.
 */
using System.Buffers.Binary;
using QuillHarbor.Desktop.Audio;
using QuillHarbor.Engine.Services.Audio;
using QuillHarbor.Engine.Services.Resources;

namespace QuillHarbor.Desktop.Tests;

/// <summary>Runs on the null sound driver test.sh selects (ALSOFT_DRIVERS=null), so no sound card is needed.</summary>
public sealed class AudioDeviceTests : IDisposable
{
    private const int SampleRate = 22050;
    private const float ToneSeconds = 0.5f;

    private readonly string _root = Directory.CreateTempSubdirectory("qh-audio-").FullName;
    private readonly FileResources _resources;

    public AudioDeviceTests()
    {
        Directory.CreateDirectory(Path.Combine(_root, "AudioClip"));
        // Half a second at 22050 Hz is 11025 samples.
        File.WriteAllBytes(Path.Combine(_root, "AudioClip", "tone.wav"), Wav((int)(SampleRate * ToneSeconds)));
        // The three damaged files fail at different depths: a RIFF/WAVE start followed by junk, a
        // header cut after four bytes, and no bytes at all.
        File.WriteAllBytes(Path.Combine(_root, "AudioClip", "broken.wav"), "RIFF????WAVEjunk"u8.ToArray());
        File.WriteAllBytes(Path.Combine(_root, "AudioClip", "stub.wav"), "RIFF"u8.ToArray());
        File.WriteAllBytes(Path.Combine(_root, "AudioClip", "empty.wav"), []);
        _resources = new FileResources(_root);
    }

    [Fact]
    public void Clips_load_by_path_and_players_play_loop_and_stop()
    {
        var device = MonoGameAudioDevice.Create(_resources, disabled: false);
        Assert.IsType<MonoGameAudioDevice>(device);
        var clip = device.LoadClip("AudioClip/tone");
        Assert.NotNull(clip);
        Assert.Equal(ToneSeconds, clip.LengthSeconds, 0.01f);
        // Loading the same path again must return the same clip object, not a second copy.
        Assert.Same(clip, device.LoadClip("AudioClip/tone"));
        Assert.Equal("tone", clip.Name);

        var player = device.CreatePlayer();
        player.Clip = clip;
        player.Loop = true;
        // A volume above the range is clamped: 2 is read back as 1.
        player.Volume = 2f;
        Assert.Equal(1f, player.Volume);
        player.Play();
        Assert.True(player.IsPlaying);
        player.PlayOneShot(clip, 0.5f);
        player.Stop();
        Assert.False(player.IsPlaying);
    }

    [Theory]
    [InlineData("AudioClip/missing")]
    [InlineData("AudioClip/broken")]
    [InlineData("AudioClip/stub")]
    [InlineData("AudioClip/empty")]
    [InlineData("../outside")]
    public void A_missing_or_unreadable_clip_is_null(string path)
    {
        var device = MonoGameAudioDevice.Create(_resources, disabled: false);
        Assert.Null(device.LoadClip(path));
        // A player without a clip must accept Play without throwing, since callers may hold a clip
        // that failed to load.
        device.CreatePlayer().Play();
    }

    [Fact]
    public void Sound_turned_off_gives_the_silent_device_which_still_knows_clip_lengths()
    {
        var device = MonoGameAudioDevice.Create(_resources, disabled: true);
        Assert.IsType<SilentAudioDevice>(device);
        Assert.Equal(ToneSeconds, device.LoadClip("AudioClip/tone")!.LengthSeconds, 0.01f);
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);

    /// <summary>A 16-bit mono WAV of a quiet square wave.</summary>
    private static byte[] Wav(int samples)
    {
        const int headerSize = 44;
        var bytes = new byte[headerSize + (samples * 2)];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out the eight bytes of the tag and of the size field itself.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], bytes.Length - 8);
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        // A format block of 16 bytes, followed by format 1 (plain PCM) and one channel.
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], SampleRate);
        // Bytes per second: 22050 samples of two bytes give 44100.
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], SampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], samples * 2);
        for (var i = 0; i < samples; i++)
        {
            // The sign flips every 50 samples, so one wave takes 100 samples, about 220 Hz at this
            // rate.
            BinaryPrimitives.WriteInt16LittleEndian(span[(headerSize + (i * 2))..], (short)((i / 50 % 2 == 0) ? 2000 : -2000));
        }

        return bytes;
    }
}
