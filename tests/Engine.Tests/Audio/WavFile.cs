/*
 * Lays out a RIFF file in memory from the values given, without checking them, so a test can ask
 * for a header that no reader should accept. The format, optional extra and data chunks are built
 * one at a time and then wrapped in an outer chunk.
 */
using System.Buffers.Binary;
using System.Text;

namespace Engine.Tests.Audio;

/// <summary>Builds WAV files by hand, chunk by chunk, so tests can shape odd ones.</summary>
public static class WavFile
{
    public static byte[] Build(ushort format, int channels, int frequency, int bits, byte[] data, bool extensible = false, byte[]? extraChunk = null)
    {
        var fmt = new byte[extensible ? 40 : 16];
        // The extensible header holds the marker 0xFFFE here, and the real format moves to offset
        // 24.
        BinaryPrimitives.WriteUInt16LittleEndian(fmt, extensible ? (ushort)0xFFFE : format);
        BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(2), (ushort)channels);
        BinaryPrimitives.WriteInt32LittleEndian(fmt.AsSpan(4), frequency);
        // Bytes per second: 44100 Hz, 2 channels and 16 bits give 176400.
        BinaryPrimitives.WriteInt32LittleEndian(fmt.AsSpan(8), frequency * channels * bits / 8);
        BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(12), (ushort)(channels * bits / 8));
        BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(14), (ushort)bits);
        if (extensible)
        {
            BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(16), 22);
            BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(24), format);
        }
        var body = new List<byte>("WAVE"u8.ToArray());
        // Placed ahead of the format chunk, so a reader must skip it to find the format.
        if (extraChunk is not null)
            body.AddRange(Chunk("LIST", extraChunk));
        body.AddRange(Chunk("fmt ", fmt));
        body.AddRange(Chunk("data", data));
        return [.. Chunk("RIFF", [.. body])];
    }

    static byte[] Chunk(string id, byte[] body)
    {
        // RIFF chunks are padded to an even size, but the length field leaves the padding out: a
        // 3-byte body takes 12 bytes and records 3.
        var chunk = new byte[8 + body.Length + (body.Length & 1)];
        Encoding.ASCII.GetBytes(id, chunk);
        BinaryPrimitives.WriteInt32LittleEndian(chunk.AsSpan(4), body.Length);
        body.CopyTo(chunk, 8);
        return chunk;
    }
}
