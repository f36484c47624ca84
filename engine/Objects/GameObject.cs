namespace Engine;

/// <summary>A scene object: a transform, components in the order added, an active flag, layer and tag.</summary>
public sealed class GameObject : Object
{
    internal readonly List<Component> components = [];
    bool activeSelf = true;

    public GameObject(string name = "GameObject") : this(name, null)
    {
    }

    /// <summary>Creates the object with a transform of the given type (a rectangle transform for UI objects).</summary>
    public GameObject(string name, Type? transformType)
    {
        if (transformType is not null && !typeof(Transform).IsAssignableFrom(transformType))
            throw new ArgumentException($"{transformType.Name} is not a transform type.", nameof(transformType));
        Name = name;
        Transform = transformType is null ? new Transform() : (Transform)CreateComponent(transformType);
        Attach(Transform);
        Scene = World.Scenes.SceneForNewObject();
        Scene.AddRoot(this);
        World.Objects.Register(this);
    }

    public Transform Transform { get; }

    /// <summary>Part of a registered template: outside every scene, never awake, only copied.</summary>
    internal bool IsTemplate => Scene.HoldsTemplates;

    /// <summary>The scene this object belongs to: the scene of its root.</summary>
    public Scene Scene { get; internal set; }

    public int Layer { get; set; }

    public string Tag { get; set; } = "Untagged";

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy { get; internal set; } = true;

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>The active scene objects carrying <paramref name="tag"/>, in creation order; empty when there are none.</summary>
    public static GameObject[] FindGameObjectsWithTag(string tag) => World.Objects.FindWithTag(tag);

    /// <summary>Activates or deactivates the object; enable and disable callbacks follow at once through its tree.</summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value)
            return;
        activeSelf = value;
        World.Objects.RefreshActive(this);
    }

    public T AddComponent<T>() where T : Component => (T)AddComponent(typeof(T));

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.Name} is not a concrete component type.", nameof(type));
        if (typeof(Transform).IsAssignableFrom(type))
            throw new ArgumentException($"{Name} already has its transform; a second one cannot be added.", nameof(type));
        ThrowIfDestroyed();
        var component = CreateComponent(type);
        Attach(component);
        component.OnAdded();
        World.Objects.ComponentAdded(component);
        return component;
    }

    /// <summary>Adds a freshly constructed component without creation steps; the caller runs them.</summary>
    internal Component AddComponentUnawoken(Type type)
    {
        var component = CreateComponent(type);
        Attach(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in components)
            if (component is T match)
                return match;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var component in components)
            if (type.IsInstanceOfType(component))
                return component;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var found = new List<T>();
        foreach (var component in components)
            if (component is T match)
                found.Add(match);
        return [.. found];
    }

    public Component[] GetComponents(Type type) => [.. components.Where(type.IsInstanceOfType)];

    /// <summary>This object's component, else the first in its descendants depth-first in sibling order.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        foreach (var go in Transform.SelfAndDescendants())
            if ((includeInactive || go.ActiveInHierarchy) && go.GetComponent<T>() is { } match)
                return match;
        return null;
    }

    public Component? GetComponentInChildren(Type type, bool includeInactive = false)
    {
        foreach (var go in Transform.SelfAndDescendants())
            if ((includeInactive || go.ActiveInHierarchy) && go.GetComponent(type) is { } match)
                return match;
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        foreach (var go in Transform.SelfAndDescendants())
            if (includeInactive || go.ActiveInHierarchy)
                foreach (var component in go.components)
                    if (component is T match)
                        found.Add(match);
        return [.. found];
    }

    /// <summary>This object's component, else the nearest ancestor's.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
            if ((includeInactive || t.GameObject.ActiveInHierarchy) && t.GameObject.GetComponent<T>() is { } match)
                return match;
        return null;
    }

    public Component? GetComponentInParent(Type type, bool includeInactive = false)
    {
        for (var t = Transform; t is not null; t = t.Parent)
            if ((includeInactive || t.GameObject.ActiveInHierarchy) && t.GameObject.GetComponent(type) is { } match)
                return match;
        return null;
    }

    /// <summary>Sets the flag without callbacks; for copies made before their creation steps.</summary>
    internal void SetActiveSelfSilently(bool value) => activeSelf = value;

    void Attach(Component component)
    {
        component.GameObject = this;
        components.Add(component);
    }

    void ThrowIfDestroyed()
    {
        if (IsDestroyed)
            throw new InvalidOperationException($"The object '{Name}' has been destroyed.");
    }

    static Component CreateComponent(Type type) =>
        (Component)(Activator.CreateInstance(type, nonPublic: true)
            ?? throw new ArgumentException($"{type.Name} could not be constructed.", nameof(type)));
}
