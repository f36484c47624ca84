using System.Collections;
using Engine;
using Engine.Physics;

namespace Varnholt.Geometry.Fracture;

/// <summary>Ends a shatter by destroying the shattered object and, one frame later, blowing its fragments apart.</summary>
public class GShatterExplosion : GShatter
{
    public override IEnumerator PostProcessShatter()
    {
        var data = Domain.FractureData;
        var shared = data.sharedData ?? new FractureSharedData();
        var result = data.fractureResult!;
        var centre = data.trFracture!.Position;
        Engine.Object.Destroy(data.trFracture.GameObject);
        yield return null;
        foreach (var fragment in result.goFragments)
        {
            // A fragment may have gone with its scene while the routine waited.
            if (fragment.IsDestroyed)
                continue;
            fragment.Transform.LocalScale *= shared.resultScale;
            fragment.AddComponent<Rigidbody>().AddExplosionForce(shared.forceExplosion, centre, shared.radiusExplosion);
        }
    }
}
