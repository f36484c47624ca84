/*
 * Reads the numbers of one font table at offsets counted from the start of its view. Reads and
 * sub-views alike pass through Slice, whose bounds check lets parsers such as CharacterMap follow
 * offsets found in the data.
 */
using System.Buffers.Binary;

namespace Engine;

/// <summary>Big-endian reads inside one table of a font file; every read past the table's end is a format error.</summary>
internal readonly ref struct FontDataReader(ReadOnlySpan<byte> data, string table)
{
    readonly ReadOnlySpan<byte> data = data;

    public int Length => data.Length;

    public ushort UInt16(int offset) => BinaryPrimitives.ReadUInt16BigEndian(Slice(offset, 2));

    public short Int16(int offset) => BinaryPrimitives.ReadInt16BigEndian(Slice(offset, 2));

    public uint UInt32(int offset) => BinaryPrimitives.ReadUInt32BigEndian(Slice(offset, 4));

    public FontDataReader Sub(int offset, int length, string name) => new(Slice(offset, length), name);

    /// <summary>
    /// Clamping to 0 leaves an offset past the end for Slice to reject; an offset exactly at the
    /// end gives an empty view.
    /// </summary>
    public FontDataReader From(int offset) => new(Slice(offset, Math.Max(0, data.Length - offset)), table);

    ReadOnlySpan<byte> Slice(int offset, int length)
    {
        // Added as long, because an offset near int.MaxValue would wrap to a negative sum and pass
        // the test.
        if (offset < 0 || length < 0 || (long)offset + length > data.Length)
            throw new FormatException($"Font data is damaged: table '{table}' ends before byte {(long)offset + length}.");
        return data.Slice(offset, length);
    }
}
