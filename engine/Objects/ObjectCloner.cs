using System.Collections;
using System.Reflection;
using Engine.Serialization;

namespace Engine;

/// <summary>
/// Copies an object tree with its components' serialised fields, so that two copies never share mutable state:
/// <list type="bullet">
/// <item>scene objects and components inside the copied tree are remapped to their copies;</item>
/// <item>assets (engine objects, meshes, materials, shaders, settings assets), objects outside the tree, delegates
/// and texts are shared;</item>
/// <item>every other class instance a component owns (a module's domain, plain data records, arrays of any rank and
/// lists of them) is deep-copied: into the instance the copy's own construction made when it is of the same class,
/// else into one built with its parameterless constructor, serialised fields only; a serialisable dictionary entry
/// by entry. Ids and runtime state that the
/// construction sets up therefore stay the copy's own. An instance reached twice is copied once.</item>
/// </list>
/// An instance the cloner can neither fill nor build (the copy made none of its class, and it has no parameterless
/// constructor) leaves the copy's own value in place, or is shared when the copy made none.
/// </summary>
internal static class ObjectCloner
{
    const BindingFlags AnyInstance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public static T Instantiate<T>(T template, Transform? parent) where T : Object
    {
        ArgumentNullException.ThrowIfNull(template);
        if (template.IsDestroyed)
            throw new ArgumentException($"The template '{template.Name}' has been destroyed.", nameof(template));
        var sourceRoot = template as GameObject ?? (template as Component)?.GameObject
            ?? throw new ArgumentException($"{template.GetType().Name} cannot be instantiated.", nameof(template));

        var copying = new Copying();
        var pairs = new List<(Component Source, Component Copy)>();
        GameObject copyRoot;
        World.Objects.BeginBatch();
        try
        {
            copyRoot = CopyTree(sourceRoot, parent, copying.Objects, pairs);
            foreach (var (source, copy) in pairs)
                CopyFields(source, copy, copying);
            World.Objects.RefreshActive(copyRoot);
        }
        finally
        {
            World.Objects.EndBatch();
        }
        return (T)copying.Objects[template];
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

    static void CopyFields(object source, object copy, Copying copying)
    {
        foreach (var field in SerializedFields.Of(source.GetType()))
            field.SetValue(copy, CopyValue(field.GetValue(source), field.GetValue(copy), copying));
    }

    /// <param name="own">What the copy's construction put where the value goes, if anything.</param>
    static object? CopyValue(object? value, object? own, Copying copying)
    {
        if (IsShared(value))
            return value;
        if (value is Object obj)
            return copying.Objects.TryGetValue(obj, out var mapped) ? mapped : obj;
        if (copying.Plain.TryGetValue(value, out var done))
            return done;
        var type = value.GetType();
        if (value is Array array)
            return CopyArray(array, copying);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var list = (IList)Activator.CreateInstance(type, ((IList)value).Count)!;
            copying.Plain[value] = list;
            foreach (var item in (IList)value)
                list.Add(CopyValue(item, null, copying));
            return list;
        }
        if (value is IDictionary entries && SerializableDictionaryType.Arguments(type) is not null && type.GetConstructor(Type.EmptyTypes) is { } make)
        {
            var dictionary = (IDictionary)make.Invoke(null);
            copying.Plain[value] = dictionary;
            foreach (DictionaryEntry entry in entries)
                dictionary.Add(CopyValue(entry.Key, null, copying)!, CopyValue(entry.Value, null, copying));
            return dictionary;
        }
        var target = own is not null && own.GetType() == type && !ReferenceEquals(own, value) && !copying.Targets.Contains(own)
            ? own
            : type.GetConstructor(AnyInstance, Type.EmptyTypes)?.Invoke(null);
        if (target is null)
            return own ?? value;
        copying.Plain[value] = target;
        copying.Targets.Add(target);
        CopyFields(value, target, copying);
        return target;
    }

    static bool IsShared([System.Diagnostics.CodeAnalysis.NotNullWhen(false)] object? value) =>
        value is null or string or ValueType or Delegate or ISharedAsset or SettingsAsset;

    static Array CopyArray(Array source, Copying copying)
    {
        var copy = ArrayCopy.CreateLike(source);
        copying.Plain[source] = copy;
        ArrayCopy.CopyElements(source, copy, element => CopyValue(element, null, copying));
        return copy;
    }

    sealed class Copying
    {
        public readonly Dictionary<Object, Object> Objects = new(ReferenceEqualityComparer.Instance);
        public readonly Dictionary<object, object> Plain = new(ReferenceEqualityComparer.Instance);
        public readonly HashSet<object> Targets = new(ReferenceEqualityComparer.Instance);
    }
}
