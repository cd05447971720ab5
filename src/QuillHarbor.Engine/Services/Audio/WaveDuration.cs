using System.Buffers.Binary;

namespace QuillHarbor.Engine.Services.Audio;

/// <summary>Reads a clip's length from a RIFF/WAVE header, so a player without a device still knows how long it plays.</summary>
public static class WaveDuration
{
    private const int RiffHeaderBytes = 12;
    private const int ChunkHeaderBytes = 8;
    private const int ByteRateOffset = 8;

    /// <summary>Seconds of sound in a WAV file; 0 when the bytes are not a WAV file this can read.</summary>
    public static float Seconds(ReadOnlySpan<byte> wav)
    {
        if (wav.Length < RiffHeaderBytes || !wav[..4].SequenceEqual("RIFF"u8) || !wav[8..12].SequenceEqual("WAVE"u8))
        {
            return 0f;
        }

        var byteRate = 0u;
        var position = RiffHeaderBytes;
        while (position + ChunkHeaderBytes <= wav.Length)
        {
            var id = wav.Slice(position, 4);
            var size = BinaryPrimitives.ReadUInt32LittleEndian(wav.Slice(position + 4, 4));
            var body = position + ChunkHeaderBytes;
            if (id.SequenceEqual("fmt "u8) && body + ByteRateOffset + 4 <= wav.Length)
            {
                byteRate = BinaryPrimitives.ReadUInt32LittleEndian(wav.Slice(body + ByteRateOffset, 4));
            }
            else if (id.SequenceEqual("data"u8))
            {
                // A writer that streamed the file may leave the size too large; only the bytes present play.
                var dataBytes = Math.Min(size, (uint)(wav.Length - body));
                return byteRate == 0 ? 0f : (float)((double)dataBytes / byteRate);
            }

            // Chunks are padded to an even length.
            position = (int)Math.Min((long)body + size + (size & 1), int.MaxValue);
        }

        return 0f;
    }
}
