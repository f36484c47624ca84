/*
 * Callers register an instance under its id, then look it up until Remove or the tracked clear
 * drops it.
 */
namespace Varnholt.Core;

/// <summary>Instances by id, one dictionary per type argument.</summary>
public static class CacheDictionary<T>
{
    static readonly Dictionary<int, T> dictCache = [];

    static CacheDictionary() => FrameworkStatics.Track(dictCache.Clear);

    /// <summary>
    /// A duplicate id throws, so an entry must be removed before it is replaced.
    /// </summary>
    public static void Add(int id, T instance) => dictCache.Add(id, instance);

    public static void Remove(int id) => dictCache.Remove(id);

    /// <summary>
    /// Throws on an unknown id; ask Has first.
    /// </summary>
    public static T Get(int id) => dictCache[id];

    public static bool Has(int id) => dictCache.ContainsKey(id);
}
