namespace Engine;

/// <summary>
/// Stored preferences: int, float and string values by key. A get of a missing key, or of a key set
/// with another type, returns the given default. Values reach the disk on <see cref="Save"/>.
/// </summary>
public static class PlayerPrefs
{
    static IPrefsStore store = new MemoryPrefsStore();

    /// <summary>The host sets the file store at start; until then values live in memory.</summary>
    public static void UseStore(IPrefsStore prefsStore)
    {
        ArgumentNullException.ThrowIfNull(prefsStore);
        store = prefsStore;
    }

    public static void SetInt(string key, int value) => store.Set(key, PrefValue.Of(value));

    public static void SetFloat(string key, float value) => store.Set(key, PrefValue.Of(value));

    public static void SetString(string key, string value) => store.Set(key, PrefValue.Of(value));

    public static int GetInt(string key, int defaultValue = 0) =>
        store.TryGet(key, out var value) && value.Kind == PrefKind.Int ? value.IntValue : defaultValue;

    public static float GetFloat(string key, float defaultValue = 0f) =>
        store.TryGet(key, out var value) && value.Kind == PrefKind.Float ? value.FloatValue : defaultValue;

    public static string GetString(string key, string defaultValue = "") =>
        store.TryGet(key, out var value) && value.Kind == PrefKind.String ? value.StringValue : defaultValue;

    public static bool HasKey(string key) => store.HasKey(key);

    public static void DeleteKey(string key) => store.DeleteKey(key);

    public static void DeleteAll() => store.DeleteAll();

    public static void Save() => store.Save();

    internal static void Reset() => store = new MemoryPrefsStore();
}
