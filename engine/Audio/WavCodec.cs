/*
 * Turns the bytes of a WAV file into interleaved float samples and back. Decode walks the chunks
 * behind the 12-byte header, remembers what the format chunk says and, at the first data chunk,
 * hands its bytes to Samples, which picks one reader for the sample layout and runs it over each
 * value. Encode16 goes the other way with a fixed 44-byte header and 16-bit samples, whatever
 * depth the values came from. No state is kept between calls.
 */
using System.Buffers.Binary;
using System.Text;

namespace Engine;

/// <summary>RIFF WAVE reading (integer PCM and 32-bit float) and 16-bit PCM writing.</summary>
internal static class WavCodec
{
    const ushort PcmFormat = 1;
    const ushort FloatFormat = 3;
    const ushort ExtensibleFormat = 0xFFFE;

    public static (float[] Samples, int Channels, int Frequency) Decode(ReadOnlySpan<byte> wav)
    {
        if (wav.Length < 12 || !wav[..4].SequenceEqual("RIFF"u8) || !wav[8..12].SequenceEqual("WAVE"u8))
            throw new FormatException("Not a WAV file: the RIFF/WAVE header is missing.");

        ushort format = 0, channels = 0, bits = 0;
        var frequency = 0;
        var haveFormat = false;
        var position = 12;
        // A chunk needs 8 bytes for its id and size; a shorter tail ends the walk and leads to the
        // exception below the loop.
        while (position + 8 <= wav.Length)
        {
            var id = wav.Slice(position, 4);
            var size = BinaryPrimitives.ReadUInt32LittleEndian(wav[(position + 4)..]);
            var body = position + 8;
            // A writer that never came back to fix the size leaves it too large; the file's end bounds it.
            var length = (int)Math.Min(size, (uint)(wav.Length - body));
            if (id.SequenceEqual("fmt "u8))
            {
                // The fields read below end at byte 16, so this keeps their slices in range.
                if (length < 16)
                    throw new FormatException("WAV format chunk is too short.");
                var fmt = wav.Slice(body, length);
                format = BinaryPrimitives.ReadUInt16LittleEndian(fmt);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt[2..]);
                frequency = BinaryPrimitives.ReadInt32LittleEndian(fmt[4..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(fmt[14..]);
                // The extensible layout holds the real format code in the first two bytes of its
                // sub-format, at offset 24; a chunk too short for that keeps 0xFFFE, which Samples
                // rejects.
                if (format == ExtensibleFormat && length >= 26)
                    format = BinaryPrimitives.ReadUInt16LittleEndian(fmt[24..]);
                haveFormat = true;
            }
            else if (id.SequenceEqual("data"u8))
            {
                if (!haveFormat)
                    throw new FormatException("WAV data chunk comes before its format chunk.");
                return (Samples(wav.Slice(body, length), format, channels, bits, frequency), channels, frequency);
            }
            // Chunks are padded to an even size.
            position = body + length + (length & 1);
        }
        throw new FormatException(haveFormat ? "WAV file has no data chunk." : "WAV file has no format chunk.");
    }

    static float[] Samples(ReadOnlySpan<byte> data, ushort format, int channels, int bits, int frequency)
    {
        if (channels <= 0 || frequency <= 0)
            throw new FormatException($"WAV file has {channels} channels at {frequency} Hz.");
        // Integer readers divide by half their range: 16-bit -32768 gives -1 and 32767 just under
        // 1. 8-bit values are unsigned around 128. The 24-bit reader fills the top three bytes of
        // an int, so that shifting back down extends the sign. Floats pass unclamped.
        Func<ReadOnlySpan<byte>, float> read = (format, bits) switch
        {
            (PcmFormat, 8) => b => (b[0] - 128) / 128f,
            (PcmFormat, 16) => b => BinaryPrimitives.ReadInt16LittleEndian(b) / 32768f,
            (PcmFormat, 24) => b => ((b[2] << 24 | b[1] << 16 | b[0] << 8) >> 8) / 8388608f,
            (PcmFormat, 32) => b => (float)(BinaryPrimitives.ReadInt32LittleEndian(b) / 2147483648d),
            (FloatFormat, 32) => b => BinaryPrimitives.ReadSingleLittleEndian(b),
            _ => throw new FormatException($"WAV sample format {format} with {bits} bits is not supported."),
        };
        // At least 1, since the switch threw for other depths. With 10 bytes of 16-bit stereo, 10
        // / 4 * 2 keeps 4 values and drops 2 bytes.
        var width = bits / 8;
        // A trailing part frame is dropped so that every channel has the same number of samples.
        var count = data.Length / (width * channels) * channels;
        var samples = new float[count];
        for (var i = 0; i < count; i++)
            samples[i] = read(data.Slice(i * width, width));
        return samples;
    }

    public static byte[] Encode16(ReadOnlySpan<float> samples, int channels, int frequency)
    {
        var dataSize = samples.Length * 2;
        var wav = new byte[44 + dataSize];
        var span = wav.AsSpan();
        Encoding.ASCII.GetBytes("RIFF", span);
        // The RIFF size leaves out its own first 8 bytes: 44 - 8 = 36, plus the samples.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + dataSize);
        Encoding.ASCII.GetBytes("WAVEfmt ", span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteUInt16LittleEndian(span[20..], PcmFormat);
        BinaryPrimitives.WriteUInt16LittleEndian(span[22..], (ushort)channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], frequency);
        // Bytes per second, then bytes per frame: 44100 Hz stereo gives 176400 and 4.
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], frequency * channels * 2);
        BinaryPrimitives.WriteUInt16LittleEndian(span[32..], (ushort)(channels * 2));
        BinaryPrimitives.WriteUInt16LittleEndian(span[34..], 16);
        Encoding.ASCII.GetBytes("data", span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataSize);
        // ToInt16 clamps, so 1.0 scales to 32768 and is stored as 32767; NaN becomes silence.
        for (var i = 0; i < samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(span[(44 + i * 2)..], ToInt16(samples[i]));
        return wav;
    }

    // Scaling by 32768 makes a decoded 16-bit file encode back to the same values.
    static short ToInt16(float sample) =>
        float.IsNaN(sample) ? (short)0 : (short)Math.Clamp(MathF.Round(sample * 32768f), short.MinValue, short.MaxValue);
}
