namespace Engine.Tests.Frame;

/// <summary>A behaviour whose per-frame calls land in the frame trace; hooks let a test act inside a phase.</summary>
public class Probe : Behaviour
{
    public Action<Probe>? OnAwake;
    public Action<Probe>? OnStart;
    public Action<Probe>? OnUpdate;
    public Action<Probe>? OnLateUpdate;

    protected internal override void Awake() => OnAwake?.Invoke(this);

    protected internal override void Start() => OnStart?.Invoke(this);

    protected internal override void FixedUpdate() => FrameTrace.Record(Name, nameof(FixedUpdate));

    protected internal override void Update()
    {
        FrameTrace.Record(Name, nameof(Update));
        OnUpdate?.Invoke(this);
    }

    protected internal override void LateUpdate()
    {
        FrameTrace.Record(Name, nameof(LateUpdate));
        OnLateUpdate?.Invoke(this);
    }

    protected internal override void OnApplicationFocus(bool focused) => FrameTrace.Record(Name, $"Focus {focused}");

    protected internal override void OnValidate() => FrameTrace.Record(Name, nameof(OnValidate));

    /// <summary>Adds an object named <paramref name="name"/> carrying a probe of type T.</summary>
    public static T Create<T>(string name, Transform? parent = null) where T : Probe
    {
        var go = new GameObject(name);
        if (parent is not null)
            go.Transform.SetParent(parent, worldPositionStays: false);
        return go.AddComponent<T>();
    }

    public static Probe Create(string name, Transform? parent = null) => Create<Probe>(name, parent);
}

[ExecutionOrder(-10)]
public sealed class EarlyProbe : Probe;
