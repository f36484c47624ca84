using Engine;
using Varnholt.Geometry;

namespace Desktop.Scenes;

/// <summary>A shape the slice demo cuts: once cut, each half glides away from the plane.</summary>
public sealed class SlicePiece : SliceableObject
{
    public const string SliceTag = "Sliceable";

    const float Separation = 0.35f;

    protected override void OnSliceFinished(SlicedResult result) =>
        Glide.Start(GameObject, (GameObject == result.GoLeft ? -Plane.Normal : Plane.Normal) * Separation);
}
