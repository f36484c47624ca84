using System.Numerics;
using Engine;
using Engine.Physics;
using Varnholt.Core;
using Varnholt.Input;

namespace Varnholt.Geometry.Fracture;

/// <summary>Shatters the demo's object when a tap's ray through the main camera hits its own collider.</summary>
public class GTapInWork : Gear<FractureDemo>, IGTap
{
    public void Tap(GestureEventArgs args)
    {
        if (Camera.Main is not { } camera)
        {
            Deb.LogWarning("No main camera to cast the tap's ray from.");
            return;
        }
        var ray = camera.ScreenPointToRay(new Vector3(args.Pointers[0].ScreenPosition, 0f));
        if (!Physics.Raycast(ray, out var hit, float.PositiveInfinity, Physics.DefaultRaycastLayers))
            return;
        if (hit.Collider!.Transform == Domain.fractureData.trFracture)
            Domain.Gear<IGShatter>()!.Shatter();
    }
}
