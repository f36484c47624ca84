using Engine.Hosting;
using Engine.Physics;

namespace Engine.Tests.PhysicsWorld;

/// <summary>Small scene pieces for the physics tests.</summary>
static class Solids
{
    public static BoxCollider Box(string name, Vector3 position, Vector3 size, bool body = false)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        if (body)
            go.AddComponent<Rigidbody>();
        return box;
    }

    public static SphereCollider Sphere(string name, Vector3 position, float radius, bool body = false)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        var sphere = go.AddComponent<SphereCollider>();
        sphere.Radius = radius;
        if (body)
            go.AddComponent<Rigidbody>();
        return sphere;
    }

    /// <summary>A floor 20 × 20 whose top is at height 0.</summary>
    public static BoxCollider Floor() => Box("floor", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));

    /// <summary>Runs frames of one fixed step each until <paramref name="steps"/> fixed steps have run (a first frame runs none).</summary>
    public static void FixedSteps(this TestHost host, int steps)
    {
        host.FrameStep = Time.FixedDeltaTime;
        host.Step(host.FramesRun == 0 ? steps + 1 : steps);
    }
}
