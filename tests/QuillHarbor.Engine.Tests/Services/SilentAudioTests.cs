/*
 * Checks an audio device that makes no sound yet still loads clips, reports their length and
 * tracks whether a player is playing. `Wave` builds WAV bytes by hand, `MemoryResources` serves
 * them to the device, and `StepClock` lets a test jump through time without waiting. The remaining
 * tests call `WaveDuration` directly with bytes that are cut short or misstate their size.
 */
using System.Buffers.Binary;
using QuillHarbor.Engine.Services.Audio;
using QuillHarbor.Engine.Services.Logging;
using QuillHarbor.Engine.Timing;
using QuillHarbor.TestSupport.Services;

namespace QuillHarbor.Engine.Tests.Services;

public sealed class SilentAudioTests
{
    private const int SampleRate = 8000;

    [Fact]
    public void ClipsLoadByNameWhenTheirResourceExistsAndSayOnceThatAudioIsSilent()
    {
        using var log = new RecordingLogSink();
        // A unique reason lets the final check count this device's own message, which must appear
        // once despite several loads.
        var reason = $"no device {Guid.NewGuid():N}";
        var resources = new MemoryResources()
            .Add("AudioClip/word_right.wav", Wave(seconds: 0.5, extraChunk: true))
            .Add("AudioClip/click.ogg", "not a wave"u8.ToArray());
        var device = new SilentAudioDevice(resources, clock: null, reason);

        var wordRight = device.LoadClip("AudioClip/word_right");
        var click = device.LoadClip("AudioClip/click");
        var missing = device.LoadClip("AudioClip/word_wrong");

        Assert.Equal("word_right", wordRight!.Name);
        Assert.Equal(0.5f, wordRight.LengthSeconds, 3);
        Assert.Same(wordRight, device.LoadClip("AudioClip/word_right"));
        // Content that is not a WAV still gives a usable clip, only with length zero; a missing
        // resource gives null and a warning.
        Assert.Equal("click", click!.Name);
        Assert.Equal(0f, click.LengthSeconds);
        Assert.Null(missing);
        Assert.True(log.Contains(LogLevel.Warning, "AudioClip/word_wrong"));
        Assert.Single(log.Entries, e => e.Message.Contains(reason, StringComparison.Ordinal));
    }

    [Fact]
    public void PlayersKeepTheirStateAndAClipStopsAfterItsLengthOnTheGameClock()
    {
        var clock = new StepClock();
        var device = new SilentAudioDevice(new MemoryResources().Add("AudioClip/win.wav", Wave(seconds: 1)), clock);
        var player = device.CreatePlayer();

        // Without a clip, `Play` leaves the player stopped.
        player.Play();
        Assert.False(player.IsPlaying);

        player.Clip = device.LoadClip("AudioClip/win");
        // Volume is clamped, so 1.7 reads back as 1.
        player.Volume = 1.7f;
        Assert.Equal(1f, player.Volume);
        player.Volume = 0.6f;
        player.Play();
        // The clip lasts 1 second from time 0: at 0.9 it still plays, and at 1.1 it has ended
        // without any call to `Stop`.
        clock.Time = 0.9;
        Assert.True(player.IsPlaying);
        clock.Time = 1.1;
        Assert.False(player.IsPlaying);

        player.Loop = true;
        player.Play();
        // Almost 49 seconds after the restart, a looping one-second clip still counts as playing
        // until `Stop` is called.
        clock.Time = 50;
        Assert.True(player.IsPlaying);
        player.Stop();
        Assert.False(player.IsPlaying);
        Assert.Equal(0.6f, player.Volume);
    }

    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { (byte)'R', (byte)'I', (byte)'F', (byte)'F', 0, 0, 0, 0, (byte)'W', (byte)'A', (byte)'V', (byte)'E' })]
    public void BytesThatAreNotAReadableWaveHaveNoLength(byte[] bytes) => Assert.Equal(0f, WaveDuration.Seconds(bytes));

    [Fact]
    public void AWaveWhoseDataSizeOverstatesTheFileCountsOnlyTheBytesPresent()
    {
        var wave = Wave(seconds: 0.25);
        // Offset 40 holds the data size only because no extra chunk was asked for: 12 bytes of
        // RIFF header, 24 of format chunk, 4 of "data". The length must come from the 2,000 bytes
        // present, which is 0.25 s.
        BinaryPrimitives.WriteUInt32LittleEndian(wave.AsSpan(40, 4), uint.MaxValue);
        Assert.Equal(0.25f, WaveDuration.Seconds(wave), 3);
    }

    /// <summary>A mono 8-bit PCM WAV of silence; optionally with a chunk before "data" that readers must skip.</summary>
    private static byte[] Wave(double seconds, bool extraChunk = false)
    {
        // One byte per sample and one channel, so the sample rate is also the number of bytes per
        // second: 0.5 s gives 4,000 bytes.
        var dataBytes = (int)(SampleRate * seconds);
        // The chunk declares 3 bytes, but RIFF pads odd chunks to an even length, hence the
        // fourth. A reader that skips only 3 would miss the start of "data".
        var extra = extraChunk ? new byte[] { (byte)'L', (byte)'I', (byte)'S', (byte)'T', 3, 0, 0, 0, 1, 2, 3, 0 } : [];
        var wave = new byte[12 + 24 + extra.Length + 8 + dataBytes];
        var span = wave.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out the first 8 bytes, the tag and the size field itself.
        BinaryPrimitives.WriteUInt32LittleEndian(span[4..], (uint)(wave.Length - 8));
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteUInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteUInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteUInt16LittleEndian(span[22..], 1);
        BinaryPrimitives.WriteUInt32LittleEndian(span[24..], SampleRate);
        BinaryPrimitives.WriteUInt32LittleEndian(span[28..], SampleRate);
        BinaryPrimitives.WriteUInt16LittleEndian(span[32..], 1);
        BinaryPrimitives.WriteUInt16LittleEndian(span[34..], 8);
        extra.CopyTo(span[36..]);
        var data = 36 + extra.Length;
        "data"u8.CopyTo(span[data..]);
        BinaryPrimitives.WriteUInt32LittleEndian(span[(data + 4)..], (uint)dataBytes);
        return wave;
    }

    /// <summary>
    /// Time moves only when a test sets it; the other members are fixed.
    /// </summary>
    private sealed class StepClock : IClock
    {
        public double Time { get; set; }

        public float DeltaTime => 0f;

        public long FrameCount => 0;

        public DateTime Now => DateTime.UnixEpoch;
    }
}
