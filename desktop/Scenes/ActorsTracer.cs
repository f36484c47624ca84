using Engine.Physics;
using Varnholt.Core;
using Varnholt.Wayrel.Waypoint;

namespace Desktop.Scenes;

/// <summary>A ball rolling along a waypoint path: one trace step each physics step.</summary>
public sealed class ActorsTracer : ActorsHost<ActorsTracerDomain>
{
    public Waypoint? path;

    protected override void AwakeDomain()
    {
        Domain.trSelf = Transform;
        Domain.rbSelf = GetComponent<Rigidbody>()!;
        Domain.waypoint = path!;
        Domain.AddGear<GTrace>();
    }

    protected override void OnDestroyDomain() => Domain.RemoveGear<GTrace>();

    protected internal override void FixedUpdate() => Domain.Gear<GTrace>()!.TraceStep();
}
