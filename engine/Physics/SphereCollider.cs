using Engine.Serialization;

namespace Engine.Physics;

/// <summary>A sphere in the object's space; it stays round under any scale, its radius growing with the largest axis scale.</summary>
public sealed class SphereCollider : Collider
{
    [SerializeField] Vector3 center;
    [SerializeField] float radius = 0.5f;

    public Vector3 Center { get => center; set => Set(ref center, value); }

    public float Radius { get => radius; set => Set(ref radius, value); }

    public override Bounds Bounds
    {
        get
        {
            var scales = AxisScales();
            var worldRadius = MathF.Abs(radius) * MathF.Max(scales.X, MathF.Max(scales.Y, scales.Z));
            return new Bounds(Transform.TransformPoint(center), new Vector3(worldRadius * 2f));
        }
    }
}
