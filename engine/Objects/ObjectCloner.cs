using System.Collections;
using System.Reflection;
using Engine.Serialization;

namespace Engine;

/// <summary>
/// Copies an object tree with its components' serialised fields. References to objects and components inside the
/// copied tree point to their copies; references outside it stay. Arrays, lists and serialisable classes are copied.
/// </summary>
internal static class ObjectCloner
{
    const int MaxDepth = 10;

    public static T Instantiate<T>(T template, Transform? parent) where T : Object
    {
        ArgumentNullException.ThrowIfNull(template);
        if (template.IsDestroyed)
            throw new ArgumentException($"The template '{template.Name}' has been destroyed.", nameof(template));
        var sourceRoot = template as GameObject ?? (template as Component)?.GameObject
            ?? throw new ArgumentException($"{template.GetType().Name} cannot be instantiated.", nameof(template));

        var map = new Dictionary<Object, Object>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component Source, Component Copy)>();
        GameObject copyRoot;
        World.Objects.BeginBatch();
        try
        {
            copyRoot = CopyTree(sourceRoot, parent, map, pairs);
            foreach (var (source, copy) in pairs)
                CopyFields(source, copy, map);
            World.Objects.RefreshActive(copyRoot);
        }
        finally
        {
            World.Objects.EndBatch();
        }
        return (T)map[template];
    }

    static GameObject CopyTree(GameObject source, Transform? parent, Dictionary<Object, Object> map, List<(Component, Component)> pairs)
    {
        var sourceTransform = source.Transform;
        var transformType = sourceTransform.GetType() == typeof(Transform) ? null : sourceTransform.GetType();
        var copy = new GameObject(source.Name, transformType)
        {
            Layer = source.Layer,
            Tag = source.Tag,
        };
        copy.SetActiveSelfSilently(source.ActiveSelf);
        map[source] = copy;
        map[sourceTransform] = copy.Transform;
        pairs.Add((sourceTransform, copy.Transform));

        foreach (var component in source.components)
        {
            if (component is Transform)
                continue;
            var copied = copy.AddComponentUnawoken(component.GetType());
            World.Objects.ComponentAdded(copied);
            if (component is Behaviour behaviour)
                ((Behaviour)copied).Enabled = behaviour.Enabled;
            map[component] = copied;
            pairs.Add((component, copied));
        }

        if (parent is not null)
            copy.Transform.SetParent(parent, worldPositionStays: false);
        copy.Transform.LocalPosition = sourceTransform.LocalPosition;
        copy.Transform.LocalRotation = sourceTransform.LocalRotation;
        copy.Transform.LocalScale = sourceTransform.LocalScale;

        foreach (var child in sourceTransform.children)
            CopyTree(child.GameObject, copy.Transform, map, pairs);
        return copy;
    }

    static void CopyFields(object source, object copy, Dictionary<Object, Object> map)
    {
        foreach (var field in SerializedFields.Of(source.GetType()))
            field.SetValue(copy, CopyValue(field.GetValue(source), map, 0));
    }

    static object? CopyValue(object? value, Dictionary<Object, Object> map, int depth)
    {
        switch (value)
        {
            case null:
                return null;
            case Object obj:
                return map.TryGetValue(obj, out var mapped) ? mapped : obj;
            case string or ValueType or Delegate:
                return value;
        }
        if (depth >= MaxDepth)
            return value;
        var type = value.GetType();
        if (value is Array array)
        {
            var copy = Array.CreateInstance(type.GetElementType()!, array.Length);
            for (var i = 0; i < array.Length; i++)
                copy.SetValue(CopyValue(array.GetValue(i), map, depth + 1), i);
            return copy;
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var list = (IList)Activator.CreateInstance(type)!;
            foreach (var item in (IList)value)
                list.Add(CopyValue(item, map, depth + 1));
            return list;
        }
        if (type.IsDefined(typeof(SerializableAttribute), inherit: false) && type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) is { } constructor)
        {
            var copy = constructor.Invoke(null);
            foreach (var field in SerializedFields.Of(type))
                field.SetValue(copy, CopyValue(field.GetValue(value), map, depth + 1));
            return copy;
        }
        return value;
    }
}
