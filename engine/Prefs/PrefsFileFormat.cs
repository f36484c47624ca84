/*
 * Converts typed preference values to UTF-8 JSON bytes and back, holding no state of its own.
 * JsonFilePrefsStore calls Write when saving and Read when loading, so the two must agree on the
 * member names "int", "float" and "string". Read is all or nothing: a single bad entry rejects the
 * whole file with InvalidDataException, on which the store sets the file aside and starts empty.
 */
using System.Text.Json;

namespace Engine;

/// <summary>
/// The stored-preferences file: one JSON object from key to a one-member object naming the value's
/// type, e.g. {"lives":{"int":3},"volume":{"float":0.5},"name":{"string":"ゆう"}}.
/// </summary>
internal static class PrefsFileFormat
{
    public static byte[] Write(IReadOnlyDictionary<string, PrefValue> values)
    {
        using var buffer = new MemoryStream();
        // Disposing the writer flushes its last bytes into buffer, so ToArray has to stay outside
        // this block.
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in values)
            {
                writer.WriteStartObject(key);
                switch (value.Kind)
                {
                    case PrefKind.Int:
                        writer.WriteNumber("int", value.IntValue);
                        break;
                    case PrefKind.Float when float.IsFinite(value.FloatValue):
                        writer.WriteNumber("float", value.FloatValue);
                        break;
                    case PrefKind.Float:
                        // JSON has no literal for NaN or the infinities.
                        writer.WriteString("float", value.FloatValue.ToString(System.Globalization.CultureInfo.InvariantCulture));
                        break;
                    default:
                        writer.WriteString("string", value.StringValue);
                        break;
                }
                writer.WriteEndObject();
            }
            writer.WriteEndObject();
        }
        return buffer.ToArray();
    }

    /// <summary>Reads the file's bytes; anything but the written form is <see cref="InvalidDataException"/>.</summary>
    public static Dictionary<string, PrefValue> Read(byte[] bytes)
    {
        try
        {
            using var document = JsonDocument.Parse(bytes);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new InvalidDataException("the file is not a JSON object");

            var values = new Dictionary<string, PrefValue>(StringComparer.Ordinal);
            // A key that occurs twice keeps its last value.
            foreach (var entry in document.RootElement.EnumerateObject())
                values[entry.Name] = ReadValue(entry);
            return values;
        }
        catch (JsonException e)
        {
            // JsonFilePrefsStore catches only InvalidDataException when loading, so a syntax error
            // has to arrive as one.
            throw new InvalidDataException(e.Message, e);
        }
    }

    static PrefValue ReadValue(JsonProperty entry)
    {
        if (entry.Value.ValueKind != JsonValueKind.Object)
            throw Damaged(entry);
        using var members = entry.Value.EnumerateObject();
        if (!members.MoveNext())
            throw Damaged(entry);
        // Taken before the second MoveNext, which must find nothing: {"int":3,"float":1} is
        // refused.
        var typed = members.Current;
        if (members.MoveNext())
            throw Damaged(entry);

        var value = typed.Value;
        // Name and JSON kind must agree and an int must fit: {"int":3.5} and {"int":3000000000}
        // both fall through to Damaged.
        return typed.Name switch
        {
            "int" when value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var i) => PrefValue.Of(i),
            "float" when value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out var f) => PrefValue.Of(f),
            "float" when value.ValueKind == JsonValueKind.String && IsNonFinite(value.GetString(), out var f) => PrefValue.Of(f),
            "string" when value.ValueKind == JsonValueKind.String => PrefValue.Of(value.GetString()!),
            _ => throw Damaged(entry),
        };
    }

    /// <summary>
    /// Lets in "NaN" or "-Infinity" as text but refuses "0.5", since Write puts finite values down
    /// as numbers.
    /// </summary>
    static bool IsNonFinite(string? text, out float value) =>
        float.TryParse(text, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out value)
        && !float.IsFinite(value);

    /// <summary>
    /// Names the key, because the store passes this message on to the error channel.
    /// </summary>
    static InvalidDataException Damaged(JsonProperty entry) =>
        new($"the value of \"{entry.Name}\" is not one typed value");
}
