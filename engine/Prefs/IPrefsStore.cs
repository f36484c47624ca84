namespace Engine;

/// <summary>Where <see cref="PlayerPrefs"/> keeps its values. Keys are case-sensitive.</summary>
public interface IPrefsStore
{
    bool TryGet(string key, out PrefValue value);

    void Set(string key, PrefValue value);

    bool HasKey(string key);

    void DeleteKey(string key);

    void DeleteAll();

    /// <summary>Makes every value set so far survive a restart.</summary>
    void Save();
}
