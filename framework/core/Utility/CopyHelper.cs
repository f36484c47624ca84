using System.Reflection;
using Engine.Serialization;

namespace Varnholt.Core;

/// <summary>
/// Copies of object graphs driven by each type's instance fields: the public and non-public ones it declares and
/// the non-private ones it inherits. An object reached twice is copied twice; a graph that refers back to an
/// object being copied is refused.
/// </summary>
public static class CopyHelper
{
    const BindingFlags InstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public static T? DeepCopy<T>(T? src) => src is null ? default : (T)DeepCopyPreparation(src)!;

    /// <summary>Gives <paramref name="dst"/> deep copies of the values of <paramref name="src"/>'s fields with the same names.</summary>
    public static void DeepCopy<T>(T src, T dst)
    {
        ArgumentNullException.ThrowIfNull(src);
        ArgumentNullException.ThrowIfNull(dst);
        DataCopy(DeepCopyPreparation(src), dst);
    }

    public static object? DeepCopyPreparation(object? src) =>
        Copy(src, new HashSet<object>(ReferenceEqualityComparer.Instance));

    /// <summary>Each field of <paramref name="dst"/>'s type takes the value of the same-named fields of <paramref name="src"/>'s type, uncopied.</summary>
    public static void DataCopy<T>(T src, T dst)
    {
        ArgumentNullException.ThrowIfNull(src);
        ArgumentNullException.ThrowIfNull(dst);
        var sourceFields = src.GetType().GetFields(InstanceFields);
        foreach (var field in dst.GetType().GetFields(InstanceFields))
            foreach (var source in sourceFields)
                if (source.Name == field.Name)
                    field.SetValue(dst, source.GetValue(src));
    }

    /// <summary>
    /// A copy of <paramref name="source"/> for a type marked serialisable. The copy is made by the same field copier
    /// as <see cref="DeepCopy{T}(T)"/>, not by a serialiser: delegates are shared, not copied.
    /// </summary>
    public static T? BinaryCopy<T>(T? source)
    {
        if (!IsSerializable(typeof(T)))
            throw new ArgumentException();
        if (source is null)
            return default;
        return source is Delegate ? source : (T)DeepCopyPreparation(source)!;
    }

    static object? Copy(object? value, HashSet<object> path)
    {
        switch (value)
        {
            case null:
                return null;
            case string or Enum:
                return value;
            case Delegate:
                return BinaryCopy<object>(value);
        }
        var type = value.GetType();
        if (type.IsPrimitive)
            return value;
        if (!type.IsClass && !type.IsValueType)
            throw new ArgumentException($"{type.FullName} is unknown type");
        if (type.IsClass && !path.Add(value))
            throw new ArgumentException($"{type.FullName} refers back to an object that is being copied.");
        try
        {
            if (value is Array array)
            {
                var copy = ArrayCopy.CreateLike(array);
                ArrayCopy.CopyElements(array, copy, element => Copy(element, path));
                return copy;
            }
            var instance = Activator.CreateInstance(type)!;
            foreach (var field in type.GetFields(InstanceFields))
                if (field.GetValue(value) is { } fieldValue)
                    field.SetValue(instance, Copy(fieldValue, path));
            return instance;
        }
        finally
        {
            path.Remove(value);
        }
    }

    static bool IsSerializable(Type type) =>
        type.IsDefined(typeof(SerializableAttribute), inherit: false) || type.IsEnum || typeof(Delegate).IsAssignableFrom(type);
}
