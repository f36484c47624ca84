using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json.Serialization;
using Engine.Serialization;

namespace Engine.Json;

/// <summary>What the mapper knows about one type, worked out once and cached.</summary>
internal sealed class JsonShape
{
    static readonly ConcurrentDictionary<Type, JsonShape> cache = new();

    readonly Lazy<JsonMember[]> members;
    readonly Lazy<Dictionary<string, JsonMember>> membersByName;
    readonly Func<object>? create;
    readonly Lazy<JsonDerivedTypes>? derived;

    public Type Type { get; }

    public JsonKind Kind { get; }

    /// <summary>The element type of an array or list, the value type of a dictionary.</summary>
    public JsonShape? Element { get; }

    /// <summary>Fields of a record in writing order: base class first, declaration order.</summary>
    public JsonMember[] Members => members.Value;

    /// <summary>The tagged derived classes of a polymorphic type, and the member name that carries the tag.</summary>
    public JsonDerivedTypes Derived => derived!.Value;

    public static JsonShape Of(Type type) => cache.GetOrAdd(type, static t => new JsonShape(t));

    JsonShape(Type type)
    {
        Type = type;
        (Kind, Element) = Classify(type);
        if (Kind == JsonKind.Polymorphic)
            derived = new Lazy<JsonDerivedTypes>(() => JsonDerivedTypes.Of(type));
        // Members are resolved lazily so that a record may hold fields of its own type.
        members = new Lazy<JsonMember[]>(() => CollectMembers(type));
        membersByName = new Lazy<Dictionary<string, JsonMember>>(
            () => Members.ToDictionary(m => m.Name, StringComparer.Ordinal));
        if (Kind == JsonKind.Record || (Kind == JsonKind.Polymorphic && !type.IsAbstract))
            create = Creator(type);
    }

    public bool TryGetMember(string name, out JsonMember member) =>
        membersByName.Value.TryGetValue(name, out member!);

    /// <summary>A new record with the defaults its parameterless constructor sets, if it has one.</summary>
    public object CreateRecord() => create!();

    /// <summary>Whether an untagged object may be read as the polymorphic class itself.</summary>
    public bool CanCreate => create is not null;

    static (JsonKind, JsonShape?) Classify(Type type)
    {
        if (type == typeof(bool))
            return (JsonKind.Bool, null);
        if (type == typeof(float))
            return (JsonKind.Single, null);
        if (type == typeof(double))
            return (JsonKind.Double, null);
        if (type == typeof(string))
            return (JsonKind.String, null);
        if (type.IsEnum)
            return (JsonKind.Enum, null);
        if (IsInteger(type))
            return (JsonKind.Integer, null);
        if (type.IsSZArray)
            return Sequence(JsonKind.Array, type.GetElementType()!);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            return Sequence(JsonKind.List, type.GetGenericArguments()[0]);
        if (TextKeyedValueType(type) is { } valueType)
            return Sequence(JsonKind.Dictionary, valueType);
        if (type.IsClass && type.IsDefined(typeof(JsonDerivedTypeAttribute), inherit: false))
            return (JsonKind.Polymorphic, null);
        return IsRecord(type) ? (JsonKind.Record, null) : (JsonKind.Unsupported, null);
    }

    static (JsonKind, JsonShape?) Sequence(JsonKind kind, Type elementType)
    {
        var element = Of(elementType);
        return element.Kind == JsonKind.Unsupported ? (JsonKind.Unsupported, null) : (kind, element);
    }

    /// <summary>The value type of a serialisable dictionary with text keys that can be made empty, if the type is one.</summary>
    static Type? TextKeyedValueType(Type type)
    {
        if (type.IsAbstract || type.GetConstructor(Type.EmptyTypes) is null)
            return null;
        return SerializableDictionaryType.Arguments(type) is [var key, var value] && key == typeof(string) ? value : null;
    }

    static bool IsInteger(Type type) => Type.GetTypeCode(type) is
        TypeCode.SByte or TypeCode.Byte or TypeCode.Int16 or TypeCode.UInt16 or
        TypeCode.Int32 or TypeCode.UInt32 or TypeCode.Int64 or TypeCode.UInt64;

    static bool IsRecord(Type type) =>
        type != typeof(object)
        && !type.IsPrimitive
        && !type.IsAbstract
        && !type.IsInterface
        && !type.IsArray
        && !type.IsPointer
        && !type.IsByRef
        && !type.IsByRefLike
        && !type.ContainsGenericParameters
        && type != typeof(decimal)
        && Nullable.GetUnderlyingType(type) is null
        && !typeof(Delegate).IsAssignableFrom(type)
        // Collections other than arrays and lists have no mapping; they are not records.
        && !typeof(System.Collections.IEnumerable).IsAssignableFrom(type);

    static JsonMember[] CollectMembers(Type type) =>
        [.. SerializedFields.Of(type)
            .Select(f => new JsonMember(f, Of(f.FieldType)))
            .Where(m => m.Shape.Kind != JsonKind.Unsupported)];

    static Func<object> Creator(Type type)
    {
        if (type.IsValueType)
            return () => Activator.CreateInstance(type)!;
        var constructor = type.GetConstructor(
            BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        if (constructor is not null)
            return () => constructor.Invoke(null);
        // Without a parameterless constructor there are no defaults to keep but zeros.
        return () => RuntimeHelpers.GetUninitializedObject(type);
    }
}
