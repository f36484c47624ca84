namespace Engine.Serialization;

internal static class SerializableDictionaryType
{
    /// <summary>The key and value types when <paramref name="type"/> is a serialisable dictionary, else none.</summary>
    public static Type[]? Arguments(Type type)
    {
        for (var t = type; t is not null; t = t.BaseType)
        {
            if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(SerializableDictionary<,>))
                return t.GetGenericArguments();
        }
        return null;
    }
}
