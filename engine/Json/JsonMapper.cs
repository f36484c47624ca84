using System.Text;
using System.Text.Json;

namespace Engine.Json;

/// <summary>
/// JSON mapping of plain records. A record is written as an object of its serialised fields
/// (public instance fields and those marked <see cref="SerializeFieldAttribute"/>; properties are
/// ignored), base-class fields first, each class's in declaration order, names case-sensitive.
/// Integers are written as integers, floats in shortest round-trip form, both culture-invariant;
/// enums as their integer value; non-ASCII text as raw UTF-8; a <see cref="SerializableDictionary{TKey, TValue}"/>
/// with text keys as an object of its entries. An absent text is written as "", an absent array or list as [] and
/// an absent dictionary as {}. When reading, unknown members are ignored and missing ones keep the
/// defaults the record's parameterless constructor sets; an empty or white-space text gives null.
/// A class that names its derived classes with <c>JsonDerivedType</c> (text tags) holds any of them: each is written
/// with its tag first, under "$type" unless <c>JsonPolymorphic</c> names another member, and read back by it.
/// Malformed JSON, or JSON that does not fit the record, throws <see cref="FormatException"/>.
/// </summary>
public static class JsonMapper
{
    public static string ToJson(object value)
    {
        ArgumentNullException.ThrowIfNull(value);
        var text = new StringBuilder();
        JsonWriting.Write(text, value, SupportedShape(value.GetType()), depth: 0);
        return text.ToString();
    }

    /// <summary>The JSON text as UTF-8 bytes, without a byte-order mark.</summary>
    public static byte[] ToJsonBytes(object value) => Encoding.UTF8.GetBytes(ToJson(value));

    public static T? FromJson<T>(string? json) => FromJson(json, typeof(T)) is T value ? value : default;

    public static object? FromJson(string? json, Type type) =>
        FromJson(Encoding.UTF8.GetBytes(json ?? ""), type);

    public static T? FromJson<T>(ReadOnlySpan<byte> utf8Json) =>
        FromJson(utf8Json, typeof(T)) is T value ? value : default;

    public static object? FromJson(ReadOnlySpan<byte> utf8Json, Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        var shape = SupportedShape(type);
        var body = WithoutByteOrderMark(utf8Json);
        if (IsBlank(body))
            return null;

        JsonDocument document;
        try
        {
            var reader = new Utf8JsonReader(body);
            document = JsonDocument.ParseValue(ref reader);
            // Anything after the first value is an error too.
            reader.Read();
        }
        catch (JsonException e)
        {
            throw new FormatException($"Malformed JSON for {type.Name}: {e.Message}", e);
        }

        using (document)
        {
            try
            {
                return JsonReading.Read(document.RootElement, shape, type.Name);
            }
            catch (InvalidOperationException e)
            {
                // The reader parses a lone surrogate escape but cannot turn it into text.
                throw new FormatException($"Unreadable JSON for {type.Name}: {e.Message}", e);
            }
        }
    }

    static JsonShape SupportedShape(Type type)
    {
        var shape = JsonShape.Of(type);
        return shape.Kind == JsonKind.Unsupported
            ? throw new NotSupportedException($"{type} has no JSON mapping.")
            : shape;
    }

    static ReadOnlySpan<byte> WithoutByteOrderMark(ReadOnlySpan<byte> utf8) =>
        utf8.StartsWith("\uFEFF"u8) ? utf8[3..] : utf8;

    static bool IsBlank(ReadOnlySpan<byte> utf8) => utf8.IndexOfAnyExcept(" \t\r\n"u8) < 0;
}
