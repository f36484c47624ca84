using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Serialization;

/// <summary>
/// The fields of a type that the engine serialises: public instance fields and those marked
/// <see cref="SerializeFieldAttribute"/>, minus read-only and <see cref="NonSerializedAttribute"/> ones.
/// Base-class fields come first, each class's in declaration order.
/// </summary>
public static class SerializedFields
{
    const BindingFlags DeclaredInstance =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly ConcurrentDictionary<Type, FieldInfo[]> cache = new();

    public static IReadOnlyList<FieldInfo> Of(Type type) => cache.GetOrAdd(type, Collect);

    static FieldInfo[] Collect(Type type)
    {
        var chain = new Stack<Type>();
        for (var t = type; t is not null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType)
            chain.Push(t);

        var fields = new List<FieldInfo>();
        foreach (var level in chain)
            fields.AddRange(level.GetFields(DeclaredInstance)
                .Where(IsSerialised)
                .OrderBy(f => f.MetadataToken));
        return [.. fields];
    }

    static bool IsSerialised(FieldInfo field) =>
        !field.IsInitOnly
        && !field.IsDefined(typeof(NonSerializedAttribute), inherit: false)
        && (field.IsPublic || field.IsDefined(typeof(SerializeFieldAttribute), inherit: false));
}
