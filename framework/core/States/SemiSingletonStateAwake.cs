namespace Varnholt.Core;

/// <summary>The Awake state of a module of which one instance runs: registers the domain with the hub.</summary>
public abstract class SemiSingletonStateAwake<T> : DomainStateAwake<T> where T : ObjectDomain
{
    protected override void EnterDomain()
    {
        V.AddDomain(Domain);
        EnterSemiSingleton();
    }

    protected override void ExitDomain() => ExitSemiSingleton();

    protected abstract void EnterSemiSingleton();

    protected abstract void ExitSemiSingleton();
}
