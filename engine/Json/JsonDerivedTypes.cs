using System.Reflection;
using System.Text.Json.Serialization;

namespace Engine.Json;

/// <summary>
/// The derived classes a polymorphic class names with <see cref="JsonDerivedTypeAttribute"/>, by their text tag. Only
/// the classes named there are ever built from JSON, so a tag in a file cannot make the mapper build any other type.
/// </summary>
internal sealed class JsonDerivedTypes
{
    const string DefaultTagName = "$type";

    readonly Dictionary<string, JsonShape> byTag;
    readonly Dictionary<Type, string> tagOf;

    JsonDerivedTypes(string tagName, Dictionary<string, JsonShape> byTag, Dictionary<Type, string> tagOf)
    {
        TagName = tagName;
        this.byTag = byTag;
        this.tagOf = tagOf;
    }

    /// <summary>The member that carries the tag, written first.</summary>
    public string TagName { get; }

    public static JsonDerivedTypes Of(Type type)
    {
        var tagName = type.GetCustomAttribute<JsonPolymorphicAttribute>(inherit: false)?.TypeDiscriminatorPropertyName ?? DefaultTagName;
        var byTag = new Dictionary<string, JsonShape>(StringComparer.Ordinal);
        var tagOf = new Dictionary<Type, string>();
        foreach (var derived in type.GetCustomAttributes<JsonDerivedTypeAttribute>(inherit: false))
        {
            if (derived.TypeDiscriminator is not string tag)
                throw new NotSupportedException($"{type.Name} names {derived.DerivedType.Name} without a text tag.");
            if (!type.IsAssignableFrom(derived.DerivedType) || derived.DerivedType == type)
                throw new NotSupportedException($"{derived.DerivedType.Name} does not derive from {type.Name}.");
            var shape = JsonShape.Of(derived.DerivedType);
            if (shape.Kind != JsonKind.Record)
                throw new NotSupportedException($"{derived.DerivedType.Name}, named by {type.Name}, is not a record.");
            byTag.Add(tag, shape);
            tagOf.Add(derived.DerivedType, tag);
        }
        return new JsonDerivedTypes(tagName, byTag, tagOf);
    }

    public bool TryGetShape(string tag, out JsonShape shape) => byTag.TryGetValue(tag, out shape!);

    public bool TryGetTag(Type type, out string tag) => tagOf.TryGetValue(type, out tag!);

    public IEnumerable<string> Tags => byTag.Keys;
}
