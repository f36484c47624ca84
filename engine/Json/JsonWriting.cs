/*
 * Turns a value into JSON by walking it together with a JsonShape that says how each part is
 * written. Write picks the form from the shape's kind; the sequence, dictionary and record writers
 * call it back for their children with the depth raised by one. All of them append to the one
 * StringBuilder as they go, so an exception leaves the text written so far in it. Numbers are
 * formatted with the invariant culture, since a decimal comma from the machine's locale would
 * break the JSON.
 */
using System.Collections;
using System.Globalization;
using System.Text;

namespace Engine.Json;

/// <summary>Writes values as compact JSON text, non-ASCII kept as raw characters.</summary>
internal static class JsonWriting
{
    /// <summary>
    /// Containers at depths 0 to 63 are written; one that would open at depth 64 throws.
    /// </summary>
    const int MaxDepth = 64;

    /// <summary>
    /// Depth is the number of containers around the value. Strings and containers may be null, but
    /// a null for a bool, number or enum throws, because there is nothing to unbox.
    /// </summary>
    public static void Write(StringBuilder text, object? value, JsonShape shape, int depth)
    {
        switch (shape.Kind)
        {
            case JsonKind.Bool:
                text.Append((bool)value! ? "true" : "false");
                break;
            case JsonKind.Integer:
                text.Append(((IFormattable)value!).ToString(null, CultureInfo.InvariantCulture));
                break;
            case JsonKind.Enum:
                // Formatting the enum itself would give its name, so it is first converted to its
                // underlying integer: a member with the value 2 goes out as 2.
                var number = Convert.ChangeType(value!, Enum.GetUnderlyingType(shape.Type), CultureInfo.InvariantCulture);
                text.Append(((IFormattable)number).ToString(null, CultureInfo.InvariantCulture));
                break;
            case JsonKind.Single:
                // Unboxing needs the exact type: a boxed double under a Single shape throws
                // instead of being narrowed.
                WriteFloat(text, (float)value!);
                break;
            case JsonKind.Double:
                WriteFloat(text, (double)value!);
                break;
            case JsonKind.String:
                // An absent text goes out as "", as the online service expects.
                WriteString(text, (string?)value ?? "");
                break;
            case JsonKind.Array:
            case JsonKind.List:
                // Arrays and List<T> both implement the non-generic IList, so one writer serves
                // both kinds.
                WriteSequence(text, (IList?)value, shape.Element!, depth);
                break;
            case JsonKind.Dictionary:
                WriteDictionary(text, (IDictionary?)value, shape.Element!, depth);
                break;
            case JsonKind.Record:
                WriteRecord(text, value, shape, depth, tag: null);
                break;
            case JsonKind.Polymorphic:
                WriteTagged(text, value, shape, depth);
                break;
            default:
                throw new NotSupportedException($"{shape.Type} cannot be written as JSON.");
        }
    }

    static void WriteSequence(StringBuilder text, IList? items, JsonShape element, int depth)
    {
        // Checked before the bracket is appended, so a container that is too deep adds nothing of
        // its own to the text.
        CheckDepth(depth);
        text.Append('[');
        // An absent list goes out as an empty one.
        if (items is not null)
        {
            for (var i = 0; i < items.Count; i++)
            {
                if (i > 0)
                    text.Append(',');
                Write(text, items[i], element, depth + 1);
            }
        }
        text.Append(']');
    }

    /// <summary>
    /// Entries go out in the dictionary's own enumeration order. Keys must be strings, as JSON
    /// names are; a key of another type fails the cast.
    /// </summary>
    static void WriteDictionary(StringBuilder text, IDictionary? entries, JsonShape value, int depth)
    {
        CheckDepth(depth);
        text.Append('{');
        // An absent dictionary goes out as an empty one, as a list does.
        if (entries is not null)
        {
            var first = true;
            foreach (DictionaryEntry entry in entries)
            {
                if (!first)
                    text.Append(',');
                first = false;
                WriteString(text, (string)entry.Key);
                text.Append(':');
                Write(text, entry.Value, value, depth + 1);
            }
        }
        text.Append('}');
    }

    static void WriteTagged(StringBuilder text, object? value, JsonShape shape, int depth)
    {
        // A value of exactly the declared type needs no tag, and null has no runtime type to look
        // up; WriteRecord turns it into the literal null.
        if (value is null || value.GetType() == shape.Type)
        {
            WriteRecord(text, value, shape, depth, tag: null);
            return;
        }
        var derived = shape.Derived;
        if (!derived.TryGetTag(value.GetType(), out var tag))
            throw new NotSupportedException($"{value.GetType().Name} is not one of the kinds {shape.Type.Name} names.");
        // The shape comes from the runtime type, not the declared one, so that the members of the
        // derived type are written too.
        WriteRecord(text, value, JsonShape.Of(value.GetType()), depth, (derived.TagName, tag));
    }

    /// <summary>
    /// A missing record becomes null, unlike a missing string, list or dictionary, which goes out
    /// empty. This is settled before the depth check, so a null reference at the limit does not
    /// throw.
    /// </summary>
    static void WriteRecord(StringBuilder text, object? record, JsonShape shape, int depth, (string Name, string Value)? tag)
    {
        if (record is null)
        {
            text.Append("null");
            return;
        }
        CheckDepth(depth);
        text.Append('{');
        var first = true;
        // Matches only when a tag was passed. The tag is written ahead of the members and clears
        // the first flag, so the next member gets its comma, as in {"kind":"a","x":1}.
        if (tag is var (name, value))
        {
            WriteString(text, name);
            text.Append(':');
            WriteString(text, value);
            first = false;
        }
        foreach (var member in shape.Members)
        {
            if (!first)
                text.Append(',');
            first = false;
            WriteString(text, member.Name);
            text.Append(':');
            Write(text, member.Field.GetValue(record), member.Shape, depth + 1);
        }
        text.Append('}');
    }

    static void CheckDepth(int depth)
    {
        // Without this limit a record that reaches itself would recurse until the stack
        // overflowed, which ends the process and cannot be caught.
        if (depth >= MaxDepth)
            throw new InvalidOperationException($"JSON nesting deeper than {MaxDepth} levels; does a record refer to itself?");
    }

    // JSON has no literal for these, so they travel as the strings the reader accepts back.
    static void WriteFloat(StringBuilder text, double value)
    {
        // "R" gives text that parses back to the same number. It may use an exponent, as in 1E+20,
        // which JSON allows.
        if (double.IsFinite(value))
            text.Append(value.ToString("R", CultureInfo.InvariantCulture));
        else
            text.Append('"').Append(NonFiniteName(value)).Append('"');
    }

    /// <summary>
    /// Kept apart from the double overload because widening first would expose the float's
    /// rounding: 0.1f is written as 0.1 here, but as 0.10000000149011612 after widening.
    /// </summary>
    static void WriteFloat(StringBuilder text, float value)
    {
        if (float.IsFinite(value))
            text.Append(value.ToString("R", CultureInfo.InvariantCulture));
        else
            text.Append('"').Append(NonFiniteName(value)).Append('"');
    }

    /// <summary>
    /// NaN is tested first because it fails every comparison and would otherwise come out as
    /// "-Infinity".
    /// </summary>
    static string NonFiniteName(double value) =>
        double.IsNaN(value) ? "NaN" : value > 0 ? "Infinity" : "-Infinity";

    /// <summary>Escapes only what JSON requires, plus unpaired surrogates, which UTF-8 cannot carry.</summary>
    static void WriteString(StringBuilder text, string value)
    {
        text.Append('"');
        for (var i = 0; i < value.Length; i++)
        {
            var c = value[i];
            switch (c)
            {
                case '"': text.Append("\\\""); break;
                case '\\': text.Append("\\\\"); break;
                case '\b': text.Append("\\b"); break;
                case '\f': text.Append("\\f"); break;
                case '\n': text.Append("\\n"); break;
                case '\r': text.Append("\\r"); break;
                case '\t': text.Append("\\t"); break;
                default:
                    // Order matters here: a complete surrogate pair is copied raw and the index
                    // moves past its second half, so only a half without its partner reaches the
                    // later surrogate test and is escaped.
                    if (c < ' ')
                        AppendEscape(text, c);
                    else if (char.IsHighSurrogate(c) && i + 1 < value.Length && char.IsLowSurrogate(value[i + 1]))
                        text.Append(c).Append(value[++i]);
                    else if (char.IsSurrogate(c))
                        AppendEscape(text, c);
                    else
                        text.Append(c);
                    break;
            }
        }
        text.Append('"');
    }

    static void AppendEscape(StringBuilder text, char c) =>
        text.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
}
