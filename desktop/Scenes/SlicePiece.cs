using Engine;
using Varnholt.Geometry;

namespace Desktop.Scenes;

/// <summary>A shape the slice demo cuts: once cut, each half glides away from the plane for a few frames.</summary>
public sealed class SlicePiece : SliceableObject
{
    public const string SliceTag = "Sliceable";

    const int GlideFrames = 12;
    const float Separation = 0.35f;

    Vector3 step;
    int framesLeft;

    protected override void OnSliceFinished(SlicedResult result)
    {
        var away = GameObject == result.GoLeft ? -Plane.Normal : Plane.Normal;
        step = away * (Separation / GlideFrames);
        framesLeft = GlideFrames;
    }

    protected internal override void LateUpdate()
    {
        if (framesLeft <= 0)
            return;
        Transform.Position += step;
        framesLeft--;
    }
}
