using System.Security.Cryptography;
using System.Text;

namespace Varnholt.Core;

/// <summary>
/// Triple DES (CBC, PKCS #7) under the one key and IV installed at boot. The IV is fixed, so equal
/// texts give equal cipher texts: stored values stay comparable across runs.
/// </summary>
public static class TDES
{
    static readonly UTF8Encoding Utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);

    static byte[]? key;
    static byte[]? iv;

    static TDES() => FrameworkStatics.Track(() => key = iv = null);

    public static void Init(string strKey, string strIV)
    {
        key = Convert.FromBase64String(strKey);
        iv = Convert.FromBase64String(strIV);
    }

    public static string Encrypt(string? planeText) => Convert.ToBase64String(Encrypt(planeText, key!, iv!));

    public static byte[] Encrypt(string? planeText, byte[] key, byte[] IV)
    {
        using var tdes = TripleDES.Create();
        tdes.Key = key;
        tdes.IV = IV;
        using var encryptor = tdes.CreateEncryptor();
        using var buffer = new MemoryStream();
        using (var stream = new CryptoStream(buffer, encryptor, CryptoStreamMode.Write))
        using (var writer = new StreamWriter(stream, Utf8NoBom))
            writer.Write(planeText);
        return buffer.ToArray();
    }

    public static string Decrypt(string cipherText) => Decrypt(Convert.FromBase64String(cipherText), key!, iv!);

    public static string Decrypt(byte[] cipherText, byte[] key, byte[] IV)
    {
        using var tdes = TripleDES.Create();
        tdes.Key = key;
        tdes.IV = IV;
        // The platform would decipher no bytes to the empty text; a stored value is never blockless.
        if (cipherText.Length == 0)
            throw new CryptographicException("The cipher text holds no block.");
        using var decryptor = tdes.CreateDecryptor();
        using var buffer = new MemoryStream(cipherText);
        using var stream = new CryptoStream(buffer, decryptor, CryptoStreamMode.Read);
        // Only a UTF-8 mark is skipped: other marks must not switch the decoding.
        using var reader = new StreamReader(stream, Encoding.UTF8, detectEncodingFromByteOrderMarks: false);
        return reader.ReadToEnd();
    }
}
