using System.Buffers.Binary;

namespace Ranking.Store;

/// <summary>The 32 bytes of a user id's digest as a value, so the user directory holds them without an array or text each.</summary>
internal readonly record struct UserDigest(ulong A, ulong B, ulong C, ulong D)
{
    public static UserDigest Of(ReadOnlySpan<byte> digest) => new(
        BinaryPrimitives.ReadUInt64LittleEndian(digest),
        BinaryPrimitives.ReadUInt64LittleEndian(digest[8..]),
        BinaryPrimitives.ReadUInt64LittleEndian(digest[16..]),
        BinaryPrimitives.ReadUInt64LittleEndian(digest[24..]));

    // A digest's bits are already evenly spread.
    public override int GetHashCode() => (int)A;
}
