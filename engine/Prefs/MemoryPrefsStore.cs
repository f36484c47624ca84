namespace Engine;

/// <summary>Stored preferences held in memory only; what tests use, and the default until a host sets a file store.</summary>
public class MemoryPrefsStore : IPrefsStore
{
    protected Dictionary<string, PrefValue> Values { get; } = new(StringComparer.Ordinal);

    public bool TryGet(string key, out PrefValue value) => Values.TryGetValue(key, out value);

    public void Set(string key, PrefValue value) => Values[key] = value;

    public bool HasKey(string key) => Values.ContainsKey(key);

    public void DeleteKey(string key) => Values.Remove(key);

    public void DeleteAll() => Values.Clear();

    public virtual void Save()
    {
    }
}
