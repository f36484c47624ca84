using Engine;
using Varnholt.Core;

namespace Varnholt.Analytics;

/// <summary>Counters stored under the digest of a readable name; they are kept, not sent.</summary>
static class StoredCounter
{
    public static void Increment(string readableName)
    {
        var key = Hash.ComputeMD5(readableName);
        if (!PlayerPrefs.HasKey(key))
        {
            PlayerPrefs.SetInt(key, 0);
            PlayerPrefs.Save();
        }
        PlayerPrefs.SetInt(key, PlayerPrefs.GetInt(key) + 1);
        PlayerPrefs.Save();
    }
}
