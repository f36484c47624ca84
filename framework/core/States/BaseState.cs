namespace Varnholt.Core;

public abstract class BaseState<T> : IBaseState where T : BaseDomain
{
    public T Domain { get; private set; } = null!;

    /// <summary>A domain of another class is an invalid-cast error.</summary>
    public virtual void SetDomain(BaseDomain domain) => Domain = (T)domain;

    public abstract void Enter();

    public abstract void Exit();
}
