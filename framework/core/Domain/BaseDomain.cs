namespace Varnholt.Core;

/// <summary>
/// A small state machine with attachable gears. At most one state change per frame: a request is
/// applied after the frame by the domain's own <see cref="GLateUpdate"/>.
/// </summary>
public abstract class BaseDomain : IBaseDomain
{
    readonly Dictionary<Type, IGear> gearDict = [];

    protected BaseDomain()
    {
        UniqueDomainId = V.GenerateUniqueDomainId();
        AddGear<GLateUpdate>();
    }

    public int UniqueDomainId { get; }

    public IBaseState? CurrentState { get; internal set; }

    public IBaseState? NextState { get; internal set; }

    /// <summary>The current state, published after each switch.</summary>
    public ReactiveProperty<IBaseState?> ReactiveState { get; } = new(null);

    public virtual void RequestNextState<T>() where T : IBaseState, new()
    {
        if (EqualsNextState<T>())
            return;
        if (NextState is not null)
            throw StateRequestError.Create(NextState, typeof(T));
        if (EqualsCurrentState<T>())
            return;
        Prepare<T>();
    }

    /// <summary>Switches at once; fails while any change is pending, even one to T itself.</summary>
    public void RequestNextStateImmediate<T>() where T : IBaseState, new()
    {
        if (NextState is not null)
            throw StateRequestError.Create(NextState, typeof(T));
        if (EqualsCurrentState<T>())
            return;
        Prepare<T>();
        Gear<IGLateUpdate>()!.LateUpdate();
    }

    void Prepare<T>() where T : IBaseState, new()
    {
        NextState = new T();
        NextState.SetDomain(this);
    }

    /// <summary>Drops a pending change; only the destruction path does this, before its immediate switch.</summary>
    internal void DropNextState() => NextState = null;

    public virtual bool EqualsCurrentState<T>() where T : IBaseState => CurrentState?.GetType() == typeof(T);

    public virtual bool EqualsNextState<T>() where T : IBaseState => NextState?.GetType() == typeof(T);

    public virtual T? Gear<T>() where T : class, IGear =>
        gearDict.TryGetValue(typeof(T), out var gear) ? (T)gear : null;

    public virtual void AddGear<T>() where T : IGear, new()
    {
        var gear = new T();
        gear.Enter(this);
        foreach (var key in gear.Keys)
        {
            if (!gearDict.TryAdd(key, gear))
                throw new InvalidOperationException($"[{key.Name}] は既に存在します.");
        }
    }

    public virtual void RemoveGear<T>() where T : class, IGear
    {
        var gear = gearDict[typeof(T)];
        gear.Exit();
        // Only the keys held by this gear: after a duplicate-gear error another gear holds the rest.
        foreach (var key in gear.Keys)
        {
            if (gearDict.TryGetValue(key, out var held) && held == gear)
                gearDict.Remove(key);
        }
    }

    public virtual bool HasGear<T>() where T : class, IGear => gearDict.ContainsKey(typeof(T));
}
