/*
 * Compares the Hash helpers with digests made by separate tools, so an error in encoding or
 * formatting cannot hide in both sides. Rows of algorithm, text and digest go through Compute,
 * which picks the helper by name. Further tests cover a hash object supplied by the caller and
 * absent text.
 */
using System.Security.Cryptography;
using Varnholt.Core;

namespace Framework.Tests.Cipher;

// Expected digests come from md5sum, sha1sum, sha256sum, sha384sum and sha512sum of the UTF-8 text.
public class HashTests
{
    /// <summary>
    /// Digests are lowercase hex without separators. The Japanese text takes three UTF-8 bytes per
    /// character, so a different encoding would change its digest.
    /// </summary>
    public static TheoryData<string, string, string> Digests => new()
    {
        { "MD5", "", "d41d8cd98f00b204e9800998ecf8427e" },
        { "MD5", "vrisk_user_id", "7bef441edc5feac998536d15ca194fc6" },
        { "MD5", "first_open_date", "df973c0ce721a1ad36faa96707b8f158" },
        { "MD5", "ユーザー", "59762205682c09426b8bf1916162f582" },
        { "SHA1", "", "da39a3ee5e6b4b0d3255bfef95601890afd80709" },
        { "SHA1", "ユーザー", "e6073ae328e64a477da823da64e3bc139c440783" },
        { "SHA256", "", "e3b0c44298fc1c149afbf4c8996fb92427ae41e4649b934ca495991b7852b855" },
        { "SHA256", "vrisk_user_id", "bb330397754b3a90dc99083028e1a7408dbfc0bb62e66c561201235107b22a16" },
        { "SHA256", "ユーザー", "11f06de567b84713f38d64853155354126b3e454760e98351bf19269423c4014" },
        { "SHA384", "vrisk_user_id", "a9df4550019cfa8100a44b081fa6f82db3cf97378f0f93ab112deecfac485f31b2bf3a1591fd23a5f50a3f6df87ca563" },
        { "SHA512", "first_open_date", "953ee383f7c27374bdc19ebc357e2551194057375c93b6b23d887af7649a7a7881b41c9810b922929e7ffb22a33c0090a6a1eb98c24645718e8ca529a28b530e" },
    };

    /// <summary>
    /// An unknown name throws, so a mistyped row fails instead of passing unchecked.
    /// </summary>
    static string Compute(string algorithm, string text) => algorithm switch
    {
        "MD5" => Hash.ComputeMD5(text),
        "SHA1" => Hash.ComputeSHA1(text),
        "SHA256" => Hash.ComputeSHA256(text),
        "SHA384" => Hash.ComputeSHA384(text),
        "SHA512" => Hash.ComputeSHA512(text),
        _ => throw new ArgumentOutOfRangeException(nameof(algorithm)),
    };

    [Theory]
    [MemberData(nameof(Digests))]
    public void MatchesIndependentDigest(string algorithm, string text, string expected)
    {
        Assert.Equal(expected, Compute(algorithm, text));
        // The second call would differ if the first left data behind in a reused hash object.
        Assert.Equal(expected, Compute(algorithm, text));
    }

    [Fact]
    public void GivenAlgorithmIsUsed()
    {
        using var sha256 = SHA256.Create();

        // The same digest as the SHA256 row for this text, so both routes have to agree on
        // encoding and format.
        Assert.Equal("bb330397754b3a90dc99083028e1a7408dbfc0bb62e66c561201235107b22a16", Hash.ComputeHash("vrisk_user_id", sha256));
    }

    [Fact]
    public void AbsentTextIsAnArgumentError()
    {
        // Null is refused, while empty text is valid input with a digest of its own.
        Assert.Throws<ArgumentNullException>(() => Hash.ComputeMD5(null!));
    }
}
