using System.Collections;
using Engine.Physics;

namespace Varnholt.Core;

/// <summary>
/// Owns one domain and maps the lifecycle to the module hooks. The domain's public fields are scene
/// data of the component. Contacts of the object's colliders go to the domain's collision and trigger gears.
/// </summary>
public abstract class DomainBehaviour<TD> : BaseBehaviour, IDomainBehaviour, ICollisionReceiver, ITriggerReceiver
    where TD : ObjectDomain, new()
{
    public TD Domain = new();

    public virtual T? GetDomain<T>() where T : class => Domain as T;

    protected abstract void AwakeDomain();

    protected abstract IEnumerator WarmUpDomain();

    protected abstract void ReadyDomain();

    protected abstract void StartDomain();

    protected abstract void OnDestroyDomain();

    protected override void AwakeInternal()
    {
        Domain.GoSelf = GameObject;
        AwakeDomain();
    }

    protected override IEnumerator WarmUpInternal()
    {
        yield return WarmUpDomain();
    }

    protected override void ReadyInternal() => ReadyDomain();

    protected override void StartInternal() => StartDomain();

    protected override void OnDestroyInternal()
    {
        // A change requested this frame would make the immediate Destroy switch fail and leave the
        // domain registered with its subscriptions alive; destruction wins.
        Domain.DropNextState();
        OnDestroyDomain();
    }

    void ICollisionReceiver.OnCollisionEnter(Collision collision) => Domain.Gear<IGCollision>()?.Enter(collision);

    void ICollisionReceiver.OnCollisionStay(Collision collision) => Domain.Gear<IGCollision>()?.Stay(collision);

    void ICollisionReceiver.OnCollisionExit(Collision collision) => Domain.Gear<IGCollision>()?.Exit(collision);

    void ITriggerReceiver.OnTriggerEnter(Collider other) => Domain.Gear<IGTrigger>()?.Enter(other);

    void ITriggerReceiver.OnTriggerStay(Collider other) => Domain.Gear<IGTrigger>()?.Stay(other);

    void ITriggerReceiver.OnTriggerExit(Collider other) => Domain.Gear<IGTrigger>()?.Exit(other);
}
