/*
 * Walks the chunks of an in-memory RIFF/WAVE buffer up to the first data chunk and divides that
 * chunk's byte count by the byte rate read from the fmt chunk before it. Input without the
 * RIFF/WAVE header, or with no data chunk, gives 0.
 */
using System.Buffers.Binary;

namespace QuillHarbor.Desktop.Audio;

/// <summary>Reads how long a WAV file plays from its header, without decoding it.</summary>
public static class WavLength
{
    private const int RiffHeaderSize = 12;
    private const int ChunkHeaderSize = 8;
    private const int ByteRateOffset = 8;

    public static float Seconds(ReadOnlySpan<byte> wav)
    {
        if (wav.Length < RiffHeaderSize || !wav[..4].SequenceEqual("RIFF"u8) || !wav[8..12].SequenceEqual("WAVE"u8))
        {
            return 0f;
        }

        var byteRate = 0u;
        var position = RiffHeaderSize;
        while (position + ChunkHeaderSize <= wav.Length)
        {
            var id = wav.Slice(position, 4);
            var size = BinaryPrimitives.ReadUInt32LittleEndian(wav.Slice(position + 4, 4));
            var body = position + ChunkHeaderSize;
            if (id.SequenceEqual("fmt "u8) && body + ByteRateOffset + 4 <= wav.Length)
            {
                byteRate = BinaryPrimitives.ReadUInt32LittleEndian(wav.Slice(body + ByteRateOffset, 4));
            }
            else if (id.SequenceEqual("data"u8))
            {
                // A declared size that runs past the buffer counts only the bytes present: 176400
                // bytes at 88200 bytes a second give 2 seconds.
                var available = Math.Min(size, (uint)(wav.Length - body));
                // The rate is still 0 when no fmt chunk came before the data.
                return byteRate == 0 ? 0f : available / (float)byteRate;
            }

            // Chunks are padded to an even size.
            position = body + (int)Math.Min(size + (size & 1), int.MaxValue - body);
        }

        return 0f;
    }
}
