namespace Varnholt.Core;

/// <summary>A unit of behaviour attached to a domain of class T; created only by the domain's AddGear.</summary>
public abstract class Gear<T> : IGear where T : class, IBaseDomain
{
    readonly Type mainKey;

    protected Gear() => mainKey = GetType();

    public T Domain { get; private set; } = null!;

    public virtual IReadOnlyList<Type> Keys => GearKeys.Of(mainKey);

    /// <summary>A domain of another class is an invalid-cast error.</summary>
    public virtual void Enter(IBaseDomain domain)
    {
        Domain = (T)domain;
        EnterGear();
    }

    public virtual void Exit() => ExitGear();

    protected virtual void EnterGear()
    {
    }

    protected virtual void ExitGear()
    {
    }
}
