/*
 * Runs a copy test and an attribute test on every shape record that reflection finds in the
 * primitives' assembly. The copy test makes a source and a target, changes the source with Spoil,
 * calls CopyFrom and compares field by field. Fields and IsNested decide for both Spoil and the
 * comparison what is visited and what is stepped into, so a change to either helper moves both
 * sides together.
 */
using System.Numerics;
using System.Reflection;
using Varnholt.Feature.Procedural.Primitive;

namespace Framework.Tests.Primitives;

/// <summary>Every shape record, found by reflection so that none is left out: its copy and its serialisable marks.</summary>
public sealed class RecordTests
{
    // The grid has one texture mapping whatever its flag says, and its copy leaves the flag out.
    static readonly HashSet<(Type, string)> NotCopied = [(typeof(PrimitivePropertyGrid), nameof(PrimitivePropertyGrid.textureWrapped))];

    /// <summary>
    /// A record found here needs a public parameterless constructor and a public CopyFrom that
    /// takes it, since the copy test calls both by reflection.
    /// </summary>
    public static TheoryData<Type> Records =>
    [
        .. typeof(PrimitivePropertyBase).Assembly.GetTypes().Where(t => t.IsSubclassOf(typeof(PrimitivePropertyBase))).OrderBy(t => t.Name),
    ];

    [Theory]
    [MemberData(nameof(Records))]
    public void A_copy_takes_every_value_into_the_records_own_nested_records(Type record)
    {
        var source = Activator.CreateInstance(record)!;
        var next = 1;
        Spoil(source, ref next);
        var target = Activator.CreateInstance(record)!;
        // Taken before the copy, so the later Assert.Same shows that CopyFrom writes into the
        // target's own nested objects and does not swap in the source's.
        var nested = Nested(target);

        record.GetMethod("CopyFrom", [record])!.Invoke(target, [source]);

        foreach (var field in Fields(record))
        {
            var (expected, actual) = (field.GetValue(source), field.GetValue(target));
            if (IsNested(field.FieldType))
            {
                Assert.Same(nested[field.Name], actual);
                foreach (var inner in Fields(field.FieldType))
                    Assert.Equal(inner.GetValue(expected), inner.GetValue(actual));
            }
            else if (NotCopied.Contains((record, field.Name)))
                Assert.NotEqual(expected, actual);
            else
                Assert.True(Equals(expected, actual), $"{record.Name}.{field.Name}: {actual} after the copy, {expected} in the source");
        }
    }

    [Theory]
    [MemberData(nameof(Records))]
    public void Shape_records_and_their_nested_records_are_serialisable_and_their_base_is_not(Type record)
    {
        static bool Marked(Type type) => type.IsDefined(typeof(SerializableAttribute), inherit: false);
        Assert.True(Marked(record), record.Name);
        Assert.All(record.GetNestedTypes().Where(t => t.IsClass), t => Assert.True(Marked(t), t.Name));
        Assert.False(Marked(typeof(PrimitivePropertyBase)));
    }

    /// <summary>
    /// Inherited public fields are included, so those a record takes from its base are checked with
    /// its own.
    /// </summary>
    static IEnumerable<FieldInfo> Fields(Type type) => type.GetFields(BindingFlags.Public | BindingFlags.Instance);

    /// <summary>
    /// A string is a class without a declaring type and a nested enum is no class, so both count as
    /// plain values.
    /// </summary>
    static bool IsNested(Type type) => type.IsClass && type.DeclaringType is not null;

    static Dictionary<string, object?> Nested(object record) =>
        Fields(record.GetType()).Where(f => IsNested(f.FieldType)).ToDictionary(f => f.Name, f => f.GetValue(record));

    /// <summary>Sets every field, nested ones too, to a value of its own that differs from the initial one.</summary>
    static void Spoil(object target, ref int next)
    {
        foreach (var field in Fields(target.GetType()))
        {
            var value = field.GetValue(target);
            if (IsNested(field.FieldType))
            {
                Spoil(value!, ref next);
                continue;
            }
            // The number goes up with each plain field, across nested records too, so numeric
            // fields that start equal end apart and a mixed-up assignment shows: two floats of 1
            // met first and second become 2.25 and 3.25. A bool can only flip.
            var n = next++;
            field.SetValue(target, value switch
            {
                float f => f + n + 0.25f,
                int i => i + n,
                bool b => !b,
                Vector2 v => v + new Vector2(n, n + 0.5f),
                Vector3 v => v + new Vector3(n, n + 0.5f, -n),
                Enum e => Enum.ToObject(field.FieldType, Convert.ToInt32(e) + 1),
                _ => throw new InvalidOperationException($"No other value for {field.FieldType.Name} {field.Name}."),
            });
        }
    }
}
