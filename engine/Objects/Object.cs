namespace Engine;

/// <summary>Base of scene objects and components: a name, a creation index and destruction.</summary>
public abstract class Object
{
    string name = "";

    private protected Object() => CreationIndex = World.Objects.NextCreationIndex();

    public virtual string Name
    {
        get => name;
        set => name = value ?? "";
    }

    /// <summary>True once the object's destruction took effect; a destroyed object must not be used.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Destroy was called; the destruction takes effect at the end of the frame.</summary>
    internal bool DestroyQueued { get; set; }

    /// <summary>Global creation order; orders callbacks and routines of equal rank.</summary>
    internal long CreationIndex { get; }

    /// <summary>Copies an object tree (or the tree of a component's object) under <paramref name="parent"/>, creation steps included.</summary>
    public static T Instantiate<T>(T template, Transform? parent = null) where T : Object =>
        ObjectCloner.Instantiate(template, parent);

    /// <summary>Destroys at the end of the frame (children first, <c>OnDestroy</c> each); the owner's routines stop now.</summary>
    public static void Destroy(Object obj) => World.Objects.QueueDestroy(obj);

    public static void DestroyImmediate(Object obj) => World.Objects.DestroyNow(obj);

    /// <summary>Moves a root object out of its scene so that unloading the scene keeps it.</summary>
    public static void DontDestroyOnLoad(Object obj) => World.Scenes.KeepOnLoad(obj);

    /// <summary>The first component of type T on an active object, in creation order.</summary>
    public static T? FindObjectOfType<T>() where T : class => World.Objects.FindFirst<T>();

    public override string ToString() => $"{Name} ({GetType().Name})";
}
