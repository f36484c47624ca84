using System.Collections;

namespace Engine;

/// <summary>
/// Base of scripted components. The engine calls the per-frame methods only on types that override them.
/// Disabling a behaviour keeps its routines running; deactivating its object stops them.
/// </summary>
public abstract class Behaviour : Component
{
    bool enabled = true;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            World.Objects.EnabledChanged(this);
        }
    }

    public bool IsActiveAndEnabled => Running;

    /// <summary>Runs <paramref name="routine"/> on this behaviour; its first step runs before this returns.</summary>
    public Coroutine StartCoroutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        if (IsDestroyed || DestroyQueued || !GameObject.ActiveInHierarchy || GameObject.IsTemplate)
            throw new InvalidOperationException($"A routine cannot start on '{Name}': its object is inactive, destroyed or part of a template.");
        return World.Routines.Start(this, routine);
    }

    public void StopCoroutine(Coroutine? routine)
    {
        if (routine is not null && routine.Owner == this)
            World.Routines.Stop(routine);
    }

    public void StopAllCoroutines() => World.Routines.StopAll(this);

    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void Start()
    {
    }

    /// <summary>A first-frame step that spans frames: run as a routine of this behaviour right after <see cref="Start"/>.</summary>
    protected internal virtual IEnumerator? StartRoutine() => null;

    protected internal virtual void FixedUpdate()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void LateUpdate()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    protected internal virtual void OnApplicationFocus(bool focused)
    {
    }

    /// <summary>
    /// The editor's validation hook, for after the component's values were edited. The engine never calls it by itself,
    /// in play or otherwise; tests and tools call it.
    /// </summary>
    protected internal virtual void OnValidate()
    {
    }

    /// <summary>The immediate-mode GUI's repaint (<c>Engine.UI.GUI</c>), once per frame after the frame's scripts.</summary>
    protected internal virtual void OnGUI()
    {
    }

    /// <summary>Guide graphics through <see cref="Gizmos"/>; called only while the debug overlay is shown.</summary>
    protected internal virtual void OnDrawGizmos()
    {
    }

    /// <summary>Between OnEnable and OnDisable.</summary>
    internal bool Running { get; set; }

    internal bool Started { get; set; }

    internal bool StartQueued { get; set; }

    /// <summary>Routines owned by this behaviour that have not finished.</summary>
    internal List<Coroutine>? Routines { get; set; }

    internal BehaviourType Kind => kind ??= BehaviourType.Of(GetType());

    BehaviourType? kind;
}
