using Engine;

namespace Varnholt.HyperCasual;

/// <summary>The module's stored counters: each store is saved at once.</summary>
static class StoredInt
{
    public static void Save(string key, int value)
    {
        PlayerPrefs.SetInt(key, value);
        PlayerPrefs.Save();
    }

    /// <summary>A counter never stored starts at 0, stored.</summary>
    public static int LoadOrStart(string key)
    {
        if (!PlayerPrefs.HasKey(key))
            Save(key, 0);
        return PlayerPrefs.GetInt(key);
    }
}
