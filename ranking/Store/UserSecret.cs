using System.Security.Cryptography;
using System.Text;
using Ranking.Rules;

namespace Ranking.Store;

/// <summary>
/// The user id is the only credential a player holds, so the database keeps its digest, never the id.
/// Public ids shown to other players are separate random values.
/// </summary>
internal static class UserSecret
{
    /// <summary>An id of <see cref="UserIdForm"/>: a guessable id would be a weak credential.</summary>
    public static string NewId() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(UserIdForm.Length / 2));

    public static byte[] Digest(string userId) => SHA256.HashData(Encoding.UTF8.GetBytes(userId));
}
