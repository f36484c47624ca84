/*
 * Checks what collider components hold when they are added, set and copied, without running a
 * physics step. Each test builds its own objects on the host held by the class and reads the
 * properties straight back. Disposing the test disposes that host.
 */
using Engine.Hosting;
using Engine.Physics;

namespace Engine.Tests.PhysicsWorld;

public sealed class ColliderTests : IDisposable
{
    readonly TestHost host = new(_ => { });

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_new_box_collider_fits_the_bounds_of_its_objects_mesh_and_a_unit_box_without_one()
    {
        // The bounds run from (-1, 0, 2) to (3, 5, 4), so the centre is (1, 2.5, 3) and the size
        // (4, 5, 2).
        var mesh = new Mesh { Vertices = [new(-1f, 0f, 2f), new(3f, 1f, 2f), new(1f, 5f, 4f)], Triangles = [0, 1, 2] };
        var shaped = new GameObject("shaped");
        shaped.AddComponent<MeshFilter>().SharedMesh = mesh;
        // The mesh must be on the filter before this call, because the fitted values are read
        // directly after it.
        var fitted = shaped.AddComponent<BoxCollider>();

        Assert.Equal(new Vector3(1f, 2.5f, 3f), fitted.Center);
        Assert.Equal(new Vector3(4f, 5f, 2f), fitted.Size);

        var plain = new GameObject("plain").AddComponent<BoxCollider>();
        Assert.Equal(Vector3.Zero, plain.Center);
        Assert.Equal(Vector3.One, plain.Size);
    }

    [Fact]
    public void The_first_collider_of_any_kind_is_the_first_in_component_order()
    {
        var go = new GameObject("colliders");
        var sphere = go.AddComponent<SphereCollider>();
        go.AddComponent<BoxCollider>();

        // Asking for the base type has to return the sphere, which was added before the box.
        Assert.Same(sphere, go.GetComponent<Collider>());
        Assert.Equal(2, go.GetComponents<Collider>().Length);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    public void A_capsule_axis_is_0_1_or_2(int direction)
    {
        var capsule = new GameObject("capsule").AddComponent<CapsuleCollider>();
        Assert.Equal(1, capsule.Direction);
        // Differs from the initial 1, so the last assertion can tell a value kept after the throw
        // from one reset to its default.
        capsule.Direction = 2;

        Assert.Throws<ArgumentOutOfRangeException>(() => capsule.Direction = direction);
        Assert.Equal(2, capsule.Direction);
    }

    [Fact]
    public void A_copy_keeps_its_colliders_data_and_shares_their_mesh_and_material()
    {
        var material = new PhysicMaterial("ice") { DynamicFriction = 0.05f, Bounciness = 0.2f };
        var mesh = new Mesh { Vertices = [Vector3.Zero, Vector3.UnitY, Vector3.UnitX], Triangles = [0, 1, 2] };
        var go = new GameObject("template");
        var box = go.AddComponent<BoxCollider>();
        (box.Center, box.Size, box.Enabled, box.IsTrigger, box.SharedMaterial) = (Vector3.One, new Vector3(2f), false, true, material);
        var capsule = go.AddComponent<CapsuleCollider>();
        (capsule.Radius, capsule.Height, capsule.Direction) = (0.25f, 3f, 0);
        var meshCollider = go.AddComponent<MeshCollider>();
        (meshCollider.SharedMesh, meshCollider.Convex) = (mesh, true);

        // The data is compared by value, but mesh and material by reference: the copy must point
        // at the same two assets.
        var copy = Object.Instantiate(go);

        var copiedBox = copy.GetComponent<BoxCollider>()!;
        Assert.Equal((Vector3.One, new Vector3(2f), false, true), (copiedBox.Center, copiedBox.Size, copiedBox.Enabled, copiedBox.IsTrigger));
        Assert.Same(material, copiedBox.SharedMaterial);
        var copiedCapsule = copy.GetComponent<CapsuleCollider>()!;
        Assert.Equal((0.25f, 3f, 0), (copiedCapsule.Radius, copiedCapsule.Height, copiedCapsule.Direction));
        Assert.Same(mesh, copy.GetComponent<MeshCollider>()!.SharedMesh);
        Assert.True(copy.GetComponent<MeshCollider>()!.Convex);
    }
}
