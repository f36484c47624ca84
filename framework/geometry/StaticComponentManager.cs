using Engine;
using Engine.Physics;

namespace Varnholt.Geometry;

/// <summary>
/// Cuts an object's colliders along with its meshes: each box, sphere, capsule or mesh collider becomes a proxy mesh
/// cut by its own dissector, and each half gets a convex mesh collider made from its part of the proxy. A collider
/// lying wholly on one side is removed from the other half. Built on the main thread for the object's colliders and
/// the request's plane.
/// </summary>
public class StaticComponentManager : IComponentManager
{
    const int CapsuleSegments = 12;
    const int CapsuleRings = 4;

    protected GameObject _originalObject;
    protected Engine.Plane _plane;
    protected SlicedCollider[]? _colliderResults;

    /// <summary>A collider kind other than box, sphere, capsule or mesh is a not-supported error.</summary>
    public StaticComponentManager(GameObject go, Engine.Plane plane, Collider[] colliders)
    {
        _originalObject = go;
        _plane = plane;
        _colliderResults = SliceColliders(plane, colliders);
    }

    /// <summary>False for a manager given no colliders; its steps then have nothing to do.</summary>
    public virtual bool Success => _colliderResults is not null;

    /// <summary>The proxy of each collider in its own space, prepared for the cut; none for an empty list.</summary>
    public static SlicedCollider[]? SliceColliders(Engine.Plane plane, Collider[] colliders)
    {
        var results = new SlicedCollider[colliders.Length];
        for (var i = 0; i < colliders.Length; i++)
        {
            var proxy = colliders[i] switch
            {
                BoxCollider box => Cube.Create(box.Size, box.Center),
                SphereCollider sphere => IcoSphere.Create(sphere.Radius, sphere.Center, 1),
                CapsuleCollider capsule => Capsule.Create(capsule.Radius, capsule.Height, capsule.Direction, capsule.Center, CapsuleSegments, CapsuleRings),
                MeshCollider mesh => mesh.SharedMesh is { } shared ? new Mesh(shared) : new Mesh(),
                var other => throw new NotSupportedException("Not supported collider type '" + other.GetType().Name + "'"),
            };
            results[i] = PrepareSliceCollider(colliders[i], proxy, plane);
        }
        return colliders.Length > 0 ? results : null;
    }

    /// <summary>The collider's dissector over its proxy, with no materials; the proxy is copied now.</summary>
    public static SlicedCollider PrepareSliceCollider(Collider collider, Mesh mesh, Engine.Plane plane) => new()
    {
        collider = collider,
        side = MeshSlicer.Side.OnLine,
        meshDissector = new MeshDissector(mesh, plane, null, new ColliderSliceAdaptor(mesh.Vertices, collider.GameObject)),
    };

    /// <summary>Cuts every proxy not yet cut, with the manager's own plane; the renderers' items are not used.</summary>
    public virtual void OnSlicedWorkerThread(SlicedRenderer?[] items)
    {
        if (_colliderResults is null)
            return;
        foreach (var sliced in _colliderResults)
            if (sliced.side == MeshSlicer.Side.OnLine)
                sliced.side = sliced.meshDissector.Slice();
    }

    public virtual void OnSlicedMainThread(GameObject resultObjNeg, GameObject resultObjPos, Renderer[] renderersNeg, Renderer[] renderersPos) =>
        RepairColliders(resultObjNeg, resultObjPos);

    /// <summary>Gives each half its part of every cut collider, and takes a collider lying wholly on one side off the other half.</summary>
    public void RepairColliders(GameObject resultNeg, GameObject resultPos)
    {
        if (_colliderResults is null)
            return;
        foreach (var sliced in _colliderResults)
        {
            var cNeg = MeshSlicerDef.DuplicateSameComponent(sliced.collider, _originalObject, resultNeg);
            var cPos = MeshSlicerDef.DuplicateSameComponent(sliced.collider, _originalObject, resultPos);
            switch (sliced.side)
            {
                case MeshSlicer.Side.OnLine:
                    var negative = sliced.meshDissector.SliceResultNeg.GenerateMesh();
                    var positive = sliced.meshDissector.SliceResultPos.GenerateMesh();
                    var material = sliced.collider.SharedMaterial;
                    AddCollider(new MeshColliderConf(negative, material), cNeg.GameObject, cNeg);
                    AddCollider(new MeshColliderConf(positive, material), cPos.GameObject, cPos);
                    break;
                case MeshSlicer.Side.Right:
                    Engine.Object.Destroy(cNeg);
                    break;
                case MeshSlicer.Side.Left:
                    Engine.Object.Destroy(cPos);
                    break;
            }
        }
    }

    /// <summary>Replaces the cut collider on one half by a convex mesh collider of that half's part.</summary>
    public void AddCollider(MeshColliderConf colliderConf, GameObject go, Collider originalCollider)
    {
        Engine.Object.Destroy(originalCollider);
        var collider = go.AddComponent<MeshCollider>();
        collider.SharedMaterial = colliderConf.Material;
        collider.SharedMesh = colliderConf.Mesh;
        collider.Convex = true;
    }

    public class MeshColliderConf(Mesh mesh, PhysicMaterial? material)
    {
        public Mesh Mesh = mesh;
        public PhysicMaterial? Material = material;
    }
}
