using System.Numerics;
using Engine;
using Engine.Physics;

namespace Framework.Tests.Characters;

/// <summary>Pieces of the character course: a wide floor whose top is at height 0, blocks and ramps rising along +z.</summary>
static class Course
{
    public static void Floor() => Block(new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f), Quaternion.Identity);

    public static void Block(Vector3 centre, Vector3 size, Quaternion rotation)
    {
        var go = new GameObject("block");
        go.Transform.Position = centre;
        go.Transform.Rotation = rotation;
        go.AddComponent<BoxCollider>().Size = size;
    }

    /// <summary>A ramp 2 wide and 6 long whose foot lies across z = 1 on the floor; returns the unit vector up along it.</summary>
    public static Vector3 RampUp(float degrees)
    {
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -degrees * MathF.PI / 180f);
        var normal = Vector3.Transform(Vector3.UnitY, rotation);
        var along = Vector3.Transform(Vector3.UnitZ, rotation);
        Block(new Vector3(0f, 0f, 1f) - normal * 0.1f + along * 3f, new Vector3(2f, 0.2f, 6f), rotation);
        return along;
    }
}
