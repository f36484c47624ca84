using Engine;
using Engine.Physics;
using Varnholt.Geometry;

namespace Desktop.Scenes;

/// <summary>
/// A shape the slice demo cuts, colliders and all: once cut, each half glides away from the plane and then falls as
/// a body on its convex half of the shape's collider, to rest on what lies below.
/// </summary>
public sealed class SlicePiece : SliceableObject
{
    public const string SliceTag = "Sliceable";

    const float Separation = 0.35f;

    public override void Slice(Engine.Plane plane, Action<SlicedResult>? callBack)
    {
        ComponentManager = new StaticComponentManager(GameObject, plane, GetComponentsInChildren<Collider>());
        base.Slice(plane, callBack);
    }

    protected override void OnSliceFinished(SlicedResult result) =>
        Glide.Start(GameObject, (GameObject == result.GoLeft ? -Plane.Normal : Plane.Normal) * Separation, Fall);

    void Fall()
    {
        if (GetComponent<Rigidbody>() is null)
            GameObject.AddComponent<Rigidbody>();
    }
}
