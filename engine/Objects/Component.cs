namespace Engine;

/// <summary>A part of a scene object. Its name is its object's name.</summary>
public abstract class Component : Object
{
    GameObject? gameObject;

    public GameObject GameObject
    {
        get => gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");
        internal set => gameObject = value;
    }

    public Transform Transform => GameObject.Transform;

    public override string Name
    {
        get => gameObject?.Name ?? "";
        set => GameObject.Name = value;
    }

    public string Tag
    {
        get => GameObject.Tag;
        set => GameObject.Tag = value;
    }

    public bool CompareTag(string tag) => GameObject.CompareTag(tag);

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public Component? GetComponent(Type type) => GameObject.GetComponent(type);

    public bool TryGetComponent<T>(out T component) where T : class => GameObject.TryGetComponent(out component);

    public T[] GetComponents<T>() where T : class => GameObject.GetComponents<T>();

    public Component[] GetComponents(Type type) => GameObject.GetComponents(type);

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);

    public Component? GetComponentInChildren(Type type, bool includeInactive = false) =>
        GameObject.GetComponentInChildren(type, includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInParent<T>(includeInactive);

    public Component? GetComponentInParent(Type type, bool includeInactive = false) =>
        GameObject.GetComponentInParent(type, includeInactive);

    /// <summary>
    /// Runs once when a script or scene adds the component, before its creation steps: where a new component takes
    /// its first values from its object. Copies made by Instantiate keep their template's values instead.
    /// </summary>
    internal virtual void OnAdded()
    {
    }

    /// <summary>
    /// Runs once, when the component first comes alive on an active object (right before a behaviour's Awake):
    /// where a system that keeps its own view of the scene learns of the component. Templates never get it.
    /// </summary>
    internal virtual void OnAwoken()
    {
    }

    /// <summary>Set from the moment the component waits in a creation batch until its creation steps ran.</summary>
    internal bool AwaitingBatch { get; set; }

    internal bool Awoken { get; set; }
}
