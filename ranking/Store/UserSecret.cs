using System.Security.Cryptography;
using System.Text;

namespace Ranking.Store;

/// <summary>
/// The user id is the only credential a player holds, so the database keeps its digest, never the id.
/// Public ids shown to other players are separate random values.
/// </summary>
internal static class UserSecret
{
    private const int IdBytes = 16;

    public static string NewId() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(IdBytes));

    /// <summary>Whether the id has the form <see cref="NewId"/> gives: a guessable id would be a weak credential.</summary>
    public static bool IsWellFormed(string userId) =>
        userId.Length == IdBytes * 2 && userId.All(digit => char.IsAsciiDigit(digit) || digit is >= 'a' and <= 'f');

    public static byte[] Digest(string userId) => SHA256.HashData(Encoding.UTF8.GetBytes(userId));
}
