/*
 * Converts between float samples and the bytes of a mono 16-bit WAV file. Write lays out a fixed
 * 44-byte header followed by the samples, while Read walks the chunks in order and returns at the
 * first data chunk, so it also accepts files with extra chunks before it. Both scale by 32767, so
 * a written clip reads back to within rounding. SoundCommand uses Read on the bytes it has just
 * written, so its printed figures describe the stored audio.
 */
using System.Buffers.Binary;
using System.Text;

namespace QuillHarbor.Content.Sound;

/// <summary>Mono 16-bit PCM WAV files: written by the sound command, read back by its checks.</summary>
public static class WavFile
{
    private const int HeaderSize = 44;
    private const short PcmFormat = 1;
    private const short BitsPerSample = 16;

    public static byte[] Write(ReadOnlySpan<float> samples, int sampleRate)
    {
        var dataSize = samples.Length * 2;
        var bytes = new byte[HeaderSize + dataSize];
        var span = bytes.AsSpan();
        Encoding.ASCII.GetBytes("RIFF").CopyTo(span);
        // The RIFF size leaves out the first 8 bytes of the file: 3 samples make 6 data bytes, a
        // 50-byte file and a value of 42 here.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + dataSize);
        Encoding.ASCII.GetBytes("WAVEfmt ").CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], PcmFormat);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], sampleRate);
        // Bytes per second, at 2 bytes a sample: 22050 Hz gives 44100.
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], sampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], BitsPerSample);
        Encoding.ASCII.GetBytes("data").CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataSize);
        for (var i = 0; i < samples.Length; i++)
        {
            // Samples outside the range are clipped, since a plain cast could wrap to the opposite
            // sign. The lower bound is -32767, so that -1 and 1 are stored symmetrically.
            var value = (short)Math.Clamp(Math.Round(samples[i] * short.MaxValue), short.MinValue + 1, short.MaxValue);
            BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderSize + i * 2)..], value);
        }

        return bytes;
    }

    /// <summary>Reads a mono 16-bit PCM file; throws <see cref="InvalidDataException"/> on anything else.</summary>
    public static (int SampleRate, float[] Samples) Read(byte[] bytes)
    {
        var span = bytes.AsSpan();
        if (bytes.Length < 12 || Encoding.ASCII.GetString(bytes, 0, 4) != "RIFF" || Encoding.ASCII.GetString(bytes, 8, 4) != "WAVE")
        {
            throw new InvalidDataException("not a RIFF/WAVE file");
        }

        var sampleRate = 0;
        var offset = 12;
        while (offset + 8 <= bytes.Length)
        {
            var id = Encoding.ASCII.GetString(bytes, offset, 4);
            var size = BinaryPrimitives.ReadInt32LittleEndian(span[(offset + 4)..]);
            var body = offset + 8;
            // A negative size would also move the offset backwards, and -8 would repeat the same
            // chunk forever.
            if (size < 0 || body + size > bytes.Length)
            {
                throw new InvalidDataException($"chunk {id} runs past the end of the file");
            }

            if (id == "fmt ")
            {
                var format = BinaryPrimitives.ReadInt16LittleEndian(span[body..]);
                var channels = BinaryPrimitives.ReadInt16LittleEndian(span[(body + 2)..]);
                var bits = BinaryPrimitives.ReadInt16LittleEndian(span[(body + 14)..]);
                if (format != PcmFormat || channels != 1 || bits != BitsPerSample)
                {
                    throw new InvalidDataException("only mono 16-bit PCM is read");
                }

                sampleRate = BinaryPrimitives.ReadInt32LittleEndian(span[(body + 4)..]);
            }
            else if (id == "data")
            {
                // Zero marks that no format chunk has been seen; without one, the sample layout is
                // unchecked.
                if (sampleRate == 0)
                {
                    throw new InvalidDataException("data before format");
                }

                // Integer division ignores an odd last byte.
                var samples = new float[size / 2];
                for (var i = 0; i < samples.Length; i++)
                {
                    samples[i] = BinaryPrimitives.ReadInt16LittleEndian(span[(body + i * 2)..]) / (float)short.MaxValue;
                }

                return (sampleRate, samples);
            }

            // RIFF chunks are padded to an even length: a body of 5 bytes is followed by one
            // filler byte. Chunks with other ids are skipped by this same step.
            offset = body + size + (size & 1);
        }

        throw new InvalidDataException("no data chunk");
    }
}
