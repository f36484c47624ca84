/*
 * Checks TDES against ciphertexts made by an independent tool, both through the key installed by
 * Init and through the overloads that take key and IV as bytes. Init keeps its key in static
 * state, so each test that uses the installed key calls it first and does not rely on test order.
 * The remaining tests fix how absent text, a leading UTF-8 mark, damaged ciphertext and unusable
 * keys are handled.
 */
using System.Security.Cryptography;
using Varnholt.Core;

namespace Framework.Tests.Cipher;

// Expected cipher texts come from `openssl enc -des-ede3-cbc -K <hex> -iv <hex> -base64 -A`;
// the 16-byte key rows were made with the key's first half appended as the third key.
public class TDESTests
{
    /// <summary>
    /// Key and IV texts are base64: they decode to 24 and 16 bytes for the keys and 8 bytes, one
    /// cipher block, for the IV.
    /// </summary>
    const string Key24 = "2unILS2DFV8bN66NzqY+sjAKdkMaXd9m";
    const string Key16 = "ezcohPlU5tS5PVPL60FEEQ==";
    const string IV = "oVA9M104KNg=";

    /// <summary>
    /// The lengths probe the padding, which always adds 1 to 8 bytes: 7 bytes fill one block, while
    /// 8 bytes need a second, giving 16. The 16-byte text likewise gives 24.
    /// </summary>
    public static TheoryData<string, string, string> Vectors => new()
    {
        { Key24, "", "burQqSFZzJo=" },
        { Key24, "1234567", "qVCSUFI8cH0=" },
        { Key24, "12345678", "wAOlb+0YoQZbXCUR2fn39g==" },
        { Key24, "ユーザー名テスト", "gtO/9/Dn/GmAN2KBLPHgkKcpMhpyoioFK5fe3hEbXXs=" },
        { Key24, "vrisk_user_id", "cYtAiyh9r9VzRdJA29aqbA==" },
        { Key16, "", "4bak91IaHpU=" },
        { Key16, "1234567", "gufLb6AMVTI=" },
        { Key16, "hello world, 16b", "/tk6Wqv4X6dsTzF8rYOwBg1FHWl/worr" },
    };

    [Theory]
    [MemberData(nameof(Vectors))]
    public void InstalledKeyMatchesIndependentCipherBothWays(string key, string plain, string cipher)
    {
        TDES.Init(key, IV);

        Assert.Equal(cipher, TDES.Encrypt(plain));
        // Chaining has to restart from the IV on each call; carried on from the first, it would
        // give a different text.
        Assert.Equal(cipher, TDES.Encrypt(plain));
        Assert.Equal(plain, TDES.Decrypt(cipher));
    }

    [Theory]
    [MemberData(nameof(Vectors))]
    public void ExplicitKeyOverloadsMatchIndependentCipher(string key, string plain, string cipher)
    {
        var keyBytes = Convert.FromBase64String(key);
        var ivBytes = Convert.FromBase64String(IV);

        // This overload returns raw bytes, so the expected base64 is decoded before comparing.
        var bytes = TDES.Encrypt(plain, keyBytes, ivBytes);

        Assert.Equal(Convert.FromBase64String(cipher), bytes);
        Assert.Equal(plain, TDES.Decrypt(bytes, keyBytes, ivBytes));
    }

    /// <summary>
    /// Null gives the same ciphertext as the empty row for this key, so decrypting cannot tell the
    /// two apart.
    /// </summary>
    [Fact]
    public void AbsentTextEnciphersAsEmptyText()
    {
        TDES.Init(Key24, IV);

        Assert.Equal("burQqSFZzJo=", TDES.Encrypt(null));
    }

    [Fact]
    public void LeadingUtf8MarkIsNotPartOfTheText()
    {
        var key = Convert.FromBase64String(Key24);
        var iv = Convert.FromBase64String(IV);
        // openssl of the bytes EF BB BF 61 ("a" after a UTF-8 mark).
        var cipher = Convert.FromBase64String("JqXFWz30cqA=");

        // Four bytes were enciphered but one character comes back, because decoding drops the
        // mark.
        Assert.Equal("a", TDES.Decrypt(cipher, key, iv));
    }

    /// <summary>
    /// The errors come from different stages: text that is not base64 fails in decoding, while
    /// "qVCSUFI8" decodes to 6 bytes, which is not a whole number of 8-byte blocks.
    /// </summary>
    public static TheoryData<string, Type> BadCipherTexts => new()
    {
        { "", typeof(CryptographicException) },
        { "not base64!", typeof(FormatException) },
        { "qVCSUFI8", typeof(CryptographicException) },
        // "1234567" under the 16-byte key: its padding does not survive the other key.
        { "gufLb6AMVTI=", typeof(CryptographicException) },
    };

    [Theory]
    [MemberData(nameof(BadCipherTexts))]
    public void DamagedOrForeignCipherTextFails(string cipher, Type error)
    {
        TDES.Init(Key24, IV);

        // Assert.Throws accepts only the exact type, so a derived exception would fail too.
        Assert.Throws(error, () => TDES.Decrypt(cipher));
    }

    public static TheoryData<byte[]?, byte[]?, Type> BadKeys => new()
    {
        { new byte[8], Convert.FromBase64String(IV), typeof(ArgumentException) },
        { Convert.FromBase64String(Key24), new byte[7], typeof(CryptographicException) },
        // Keys 1 and 2 equal: the platform refuses it as weak.
        { Convert.FromHexString("0123456789abcdef0123456789abcdef"), Convert.FromBase64String(IV), typeof(CryptographicException) },
        { null, null, typeof(ArgumentNullException) },
    };

    [Theory]
    [MemberData(nameof(BadKeys))]
    public void RefusedKeyOrIVFailsEveryCall(byte[]? key, byte[]? iv, Type error)
    {
        Assert.Throws(error, () => TDES.Encrypt("x", key!, iv!));
        // Repeated to show that a refused key is refused again and the first failure leaves
        // nothing usable behind.
        Assert.Throws(error, () => TDES.Encrypt("x", key!, iv!));
        // The input is one whole block, so its length is no reason for the failure.
        Assert.Throws(error, () => TDES.Decrypt(new byte[8], key!, iv!));
    }

    [Fact]
    public void InitRejectsAbsentAndMalformedTexts()
    {
        Assert.Throws<ArgumentNullException>(() => TDES.Init(null!, IV));
        // Init decodes its texts itself, so a malformed IV fails here and not at the first
        // Encrypt.
        Assert.Throws<FormatException>(() => TDES.Init(Key24, "*"));
    }
}
