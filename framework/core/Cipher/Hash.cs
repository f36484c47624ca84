/*
 * Each named method creates its algorithm, hands it to ComputeHash and disposes it on return.
 * ComputeHash writes two digits for each digest byte, which gives 32 characters for MD5 and 64 for
 * SHA-256. A change of encoding or letter case would no longer match digests saved earlier.
 */
using System.Security.Cryptography;
using System.Text;

namespace Varnholt.Core;

/// <summary>Lower-case hexadecimal digests of UTF-8 texts; the MD5 form keys hashed stored preferences.</summary>
public static class Hash
{
    public static string ComputeMD5(string str)
    {
        using var algorithm = MD5.Create();
        return ComputeHash(str, algorithm);
    }

    public static string ComputeSHA1(string str)
    {
        using var algorithm = SHA1.Create();
        return ComputeHash(str, algorithm);
    }

    public static string ComputeSHA256(string str)
    {
        using var algorithm = SHA256.Create();
        return ComputeHash(str, algorithm);
    }

    public static string ComputeSHA384(string str)
    {
        using var algorithm = SHA384.Create();
        return ComputeHash(str, algorithm);
    }

    public static string ComputeSHA512(string str)
    {
        using var algorithm = SHA512.Create();
        return ComputeHash(str, algorithm);
    }

    /// <summary>
    /// The caller keeps ownership of the algorithm, which is not disposed here. A null text throws,
    /// while an empty one is hashed as zero bytes.
    /// </summary>
    public static string ComputeHash(string str, HashAlgorithm hashAlgorithm)
    {
        ArgumentNullException.ThrowIfNull(str);
        return Convert.ToHexStringLower(hashAlgorithm.ComputeHash(Encoding.UTF8.GetBytes(str)));
    }
}
