using System.Security.Cryptography;
using Engine;
using Ranking.Rules;
using Varnholt.Core;

namespace Game.Online;

/// <summary>
/// The user id and name in the stored preferences, only ever Triple-DES-enciphered under their
/// digest keys. A value that is missing or does not decipher counts as none, and so does an id that is
/// not of the form the service issues.
/// </summary>
public static class VriskUser
{
    public static bool TryGetId(out string id)
    {
        if (TryGet(VriskDef.PP_KEY_USER_ID, out id) && UserIdForm.IsWellFormed(id))
            return true;
        id = "";
        return false;
    }

    public static bool TryGetName(out string name) => TryGet(VriskDef.PP_KEY_USER_NAME, out name);

    public static void StoreId(string id) => Store(VriskDef.PP_KEY_USER_ID, id);

    public static void StoreName(string name) => Store(VriskDef.PP_KEY_USER_NAME, name);

    static bool TryGet(string key, out string value)
    {
        value = "";
        if (!PlayerPrefs.HasKey(key))
            return false;
        try
        {
            value = TDES.Decrypt(PlayerPrefs.GetString(key));
        }
        catch (Exception e) when (e is CryptographicException or FormatException)
        {
            // A damaged value, or one enciphered under another key.
            return false;
        }

        return value.Length > 0;
    }

    // Saved at once: an id lost in a crash would leave the player's results with nobody.
    static void Store(string key, string value)
    {
        PlayerPrefs.SetString(key, TDES.Encrypt(value));
        PlayerPrefs.Save();
    }
}
