/*
 * Builds .NET values from parsed JSON, led by a JsonShape. Read picks a reader by the shape's
 * kind, and the readers of records, lists, arrays and dictionaries call Read again for what they
 * hold, so the target type steers the recursion and the JSON only has to fit it. ReadTagged first
 * swaps the shape for the derived class the tag names. Input of the wrong kind or range ends in a
 * FormatException that names the nearest member, passed down as where.
 */
using System.Collections;
using System.Text.Json;

namespace Engine.Json;

/// <summary>Maps a parsed JSON value onto the shape of a type.</summary>
internal static class JsonReading
{
    /// <summary>
    /// At the root, where is the type's name; below it, a field name or dictionary key.
    /// Enum.ToObject does not check that a member is defined, so any number that fits the
    /// underlying type is accepted.
    /// </summary>
    public static object? Read(JsonElement element, JsonShape shape, string where) => shape.Kind switch
    {
        JsonKind.Bool => ReadBool(element, where),
        JsonKind.Integer => ReadInteger(element, shape.Type, where),
        JsonKind.Enum => Enum.ToObject(shape.Type, ReadInteger(element, Enum.GetUnderlyingType(shape.Type), where)),
        JsonKind.Single => ReadSingle(element, where),
        JsonKind.Double => ReadDouble(element, where),
        JsonKind.String => ReadString(element, where),
        JsonKind.Array => ReadArray(element, shape, where),
        JsonKind.List => ReadList(element, shape, where),
        JsonKind.Dictionary => ReadDictionary(element, shape, where),
        JsonKind.Record => ReadRecord(element, shape, where),
        JsonKind.Polymorphic => ReadTagged(element, shape, where),
        _ => throw new NotSupportedException($"{shape.Type} cannot be read from JSON."),
    };

    static object? ReadRecord(JsonElement element, JsonShape shape, string where)
    {
        if (element.ValueKind == JsonValueKind.Null)
            return null;
        Expect(element, JsonValueKind.Object, "an object", where);

        // Kept as object on purpose: a struct record is boxed here, and SetValue writes into that
        // box. Through a typed local, each write would go to a copy.
        var record = shape.CreateRecord();
        foreach (var property in element.EnumerateObject())
        {
            if (!shape.TryGetMember(property.Name, out var member))
                continue;
            // A null for a number or flag says nothing: the field keeps its default.
            if (property.Value.ValueKind == JsonValueKind.Null && member.Field.FieldType.IsValueType)
                continue;
            // A null does reach fields of reference types and replaces the constructor's default.
            // When a name is repeated, the later value overwrites the earlier one.
            member.Field.SetValue(record, Read(property.Value, member.Shape, member.Name));
        }
        return record;
    }

    static object? ReadTagged(JsonElement element, JsonShape shape, string where)
    {
        if (element.ValueKind == JsonValueKind.Null)
            return null;
        Expect(element, JsonValueKind.Object, "an object", where);

        var derived = shape.Derived;
        // The tag is looked up by name, so it need not come first. Without it the object is read
        // as the class itself, which an abstract class cannot offer.
        if (!element.TryGetProperty(derived.TagName, out var tag))
            return shape.CanCreate
                ? ReadRecord(element, shape, where)
                : throw new FormatException($"JSON member \"{where}\": {shape.Type.Name} needs \"{derived.TagName}\", one of {string.Join(", ", derived.Tags)}.");
        // The kind is tested first because GetString throws on a number or an object. Tags match
        // by exact case.
        if (tag.ValueKind != JsonValueKind.String || !derived.TryGetShape(tag.GetString()!, out var concrete))
            throw new FormatException($"JSON member \"{where}\": {tag.GetRawText()} is not a kind of {shape.Type.Name} (one of {string.Join(", ", derived.Tags)}).");
        // JsonDerivedTypes admits only Record shapes, so ReadRecord fits here. It meets the tag
        // again as an ordinary member and skips it unless the class has a field of that name.
        return ReadRecord(element, concrete, where);
    }

    static object? ReadList(JsonElement element, JsonShape shape, string where)
    {
        if (element.ValueKind == JsonValueKind.Null)
            return null;
        Expect(element, JsonValueKind.Array, "an array", where);

        // The length goes to the List constructor as its capacity: the list starts empty and need
        // not grow while it fills.
        var list = (IList)Activator.CreateInstance(shape.Type, element.GetArrayLength())!;
        // Items pass on the list's own where, so an error names the list and not the item's index.
        foreach (var item in element.EnumerateArray())
            list.Add(Read(item, shape.Element!, where));
        return list;
    }

    static object? ReadDictionary(JsonElement element, JsonShape shape, string where)
    {
        if (element.ValueKind == JsonValueKind.Null)
            return null;
        Expect(element, JsonValueKind.Object, "an object", where);

        // Needs a public parameterless constructor, which JsonShape checks before it classes a
        // type as Dictionary.
        var dictionary = (IDictionary)Activator.CreateInstance(shape.Type)!;
        // Setting through the indexer lets a repeated key replace the earlier entry, where Add
        // would throw. The key becomes where for errors in its value.
        foreach (var property in element.EnumerateObject())
            dictionary[property.Name] = Read(property.Value, shape.Element!, property.Name);
        return dictionary;
    }

    static object? ReadArray(JsonElement element, JsonShape shape, string where)
    {
        if (element.ValueKind == JsonValueKind.Null)
            return null;
        Expect(element, JsonValueKind.Array, "an array", where);

        // The array has its final length from the start, and SetValue unboxes each item into it,
        // so Read must return the element's exact type or one that converts to it.
        var array = Array.CreateInstance(shape.Element!.Type, element.GetArrayLength());
        var i = 0;
        foreach (var item in element.EnumerateArray())
            array.SetValue(Read(item, shape.Element, where), i++);
        return array;
    }

    /// <summary>
    /// A null is a mismatch here. ReadRecord skips nulls for such fields earlier, so this concerns
    /// list items, dictionary values and the root.
    /// </summary>
    static bool ReadBool(JsonElement element, string where) => element.ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => throw Mismatch(element, "true or false", where),
    };

    static string? ReadString(JsonElement element, string where) => element.ValueKind switch
    {
        JsonValueKind.String => element.GetString(),
        JsonValueKind.Null => null,
        _ => throw Mismatch(element, "a string", where),
    };

    static object ReadInteger(JsonElement element, Type type, string where)
    {
        Expect(element, JsonValueKind.Number, "an integer", where);
        // Each arm boxes its own type, so a byte field gets a boxed byte. A number that is too
        // large or has a fraction leaves null: 300 or 1.5 for a byte ends in OutOfRange.
        object? value = Type.GetTypeCode(type) switch
        {
            TypeCode.SByte => element.TryGetSByte(out var v) ? v : null,
            TypeCode.Byte => element.TryGetByte(out var v) ? v : null,
            TypeCode.Int16 => element.TryGetInt16(out var v) ? v : null,
            TypeCode.UInt16 => element.TryGetUInt16(out var v) ? v : null,
            TypeCode.Int32 => element.TryGetInt32(out var v) ? v : null,
            TypeCode.UInt32 => element.TryGetUInt32(out var v) ? v : null,
            TypeCode.Int64 => element.TryGetInt64(out var v) ? v : null,
            TypeCode.UInt64 => element.TryGetUInt64(out var v) ? v : null,
            _ => null,
        };
        return value ?? throw OutOfRange(element, type.Name, where);
    }

    static float ReadSingle(JsonElement element, string where)
    {
        // The finite test is needed because parsing can succeed with infinity: 1e39 exceeds the
        // float range and is refused, though it fits a double.
        if (element.ValueKind == JsonValueKind.Number)
            return element.TryGetSingle(out var value) && float.IsFinite(value)
                ? value
                : throw OutOfRange(element, "float", where);
        return (float)ReadNonFinite(element, where);
    }

    static double ReadDouble(JsonElement element, string where)
    {
        if (element.ValueKind == JsonValueKind.Number)
            return element.TryGetDouble(out var value) && double.IsFinite(value)
                ? value
                : throw OutOfRange(element, "double", where);
        return ReadNonFinite(element, where);
    }

    // The writer sends NaN and the infinities as strings, JSON having no literal for them.
    static double ReadNonFinite(JsonElement element, string where) =>
        (element.ValueKind == JsonValueKind.String ? element.GetString() : null) switch
        {
            "NaN" => double.NaN,
            "Infinity" => double.PositiveInfinity,
            "-Infinity" => double.NegativeInfinity,
            _ => throw Mismatch(element, "a number", where),
        };

    /// <summary>
    /// Callers that accept null must handle it before this call, since Null is a kind of its own
    /// and would be refused.
    /// </summary>
    static void Expect(JsonElement element, JsonValueKind kind, string expected, string where)
    {
        if (element.ValueKind != kind)
            throw Mismatch(element, expected, where);
    }

    static FormatException OutOfRange(JsonElement element, string type, string where) =>
        new($"JSON member \"{where}\": {element.GetRawText()} does not fit {type}.");

    static FormatException Mismatch(JsonElement element, string expected, string where) =>
        new($"JSON member \"{where}\": expected {expected}, found {element.ValueKind}.");
}
