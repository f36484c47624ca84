using Engine;
using Varnholt.Core;

namespace Varnholt.Geometry.Fracture;

/// <summary>Takes the renderer and mesh filter of the object to shatter, and brings the shatter gear with it.</summary>
public class GFracture : Gear<IFracture>
{
    protected override void EnterGear()
    {
        var data = Domain.FractureData;
        data.reFracture = data.trFracture?.GetComponent<Renderer>();
        data.mfFracture = data.trFracture?.GetComponent<MeshFilter>();
        Domain.AddGear<GShatterExplosion>();
    }

    protected override void ExitGear() => Domain.RemoveGear<IGShatter>();
}
