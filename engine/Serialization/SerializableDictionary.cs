namespace Engine;

/// <summary>A dictionary the engine's JSON mapping stores as an object, one member per key; only text keys map.</summary>
public class SerializableDictionary<TKey, TValue> : Dictionary<TKey, TValue> where TKey : notnull
{
}
