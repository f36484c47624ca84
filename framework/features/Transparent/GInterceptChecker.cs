using Engine;
using Engine.Physics;
using Varnholt.Core;

namespace Varnholt.Feature.Transparent;

/// <summary>
/// Once a frame, when the owner calls <see cref="InterceptStep"/>: every object that turned see-through last frame
/// turns opaque, then every object a thin sphere swept from the subject towards the camera strikes turns see-through,
/// if it can. The sweep runs a fixed 100 units and does not stop at the camera.
/// </summary>
public class GInterceptChecker : Gear<ITransparentSrcDomain>
{
    const float SweepLength = 100f;

    readonly RaycastHit[] hits = new RaycastHit[TransparentDef.NUM_MAX_INTERCEPT_OBJECTS];
    readonly List<ObjectDomain> unitDomainList = [];

    /// <summary>The domains turned see-through by the last step, once per hit.</summary>
    public IReadOnlyList<ObjectDomain> UnitDomainList => unitDomainList;

    public void InterceptStep()
    {
        var dir = (Domain.CameraPos - Domain.StartPos).Normalized;
        var origin = Domain.StartPos + dir * TransparentDef.SPHERE_CAST_RADIUS * 1.1f;
        var count = Physics.SphereCastNonAlloc(origin, TransparentDef.SPHERE_CAST_RADIUS, dir, hits, SweepLength,
            Physics.AllLayers, QueryTriggerInteraction.Ignore);
        ToOpaque();
        for (var i = 0; i < count; i++)
        {
            var domain = hits[i].Transform?.GetComponentInParent<IDomainBehaviour>()?.GetDomain<ObjectDomain>();
            if (domain?.Gear<GTransparentSwitcher>() is not { } switcher)
                continue;
            switcher.ToTransparent();
            unitDomainList.Add(domain);
        }
    }

    protected override void ExitGear() => ToOpaque();

    void ToOpaque()
    {
        foreach (var domain in unitDomainList)
            domain.Gear<GTransparentSwitcher>()?.ToOpaque();
        unitDomainList.Clear();
    }
}
