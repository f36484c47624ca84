/*
 * Checks ComputeOverallBounds, which turns local bounds into an axis-aligned box in world space.
 * One test passes a unit cube through small parent and child trees; the other starts from a
 * MeshFilter and a SpriteRenderer, whose own bounds are taken as the input. Expected values are
 * worked out by hand and compared within a small distance.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Varnholt.Core;

namespace Framework.Tests.Rendering;

public class BoundsHelperTests
{
    static readonly Bounds UnitCube = new(Vector3.Zero, Vector3.One);

    static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    public static TheoryData<string, Vector3, Vector3> Trees => new()
    {
        { "identity", Vector3.Zero, Vector3.One },
        { "turned 45 about y", Vector3.Zero, new Vector3(MathF.Sqrt(2f), 1f, MathF.Sqrt(2f)) },
        { "scaled parent, turned child", new Vector3(2f, 0f, 0f), new Vector3(3f, 2f, 1f) },
    };

    [Theory]
    [MemberData(nameof(Trees))]
    public void LocalBoundsGoThroughPositionRotationAndLossyScale(string tree, Vector3 center, Vector3 size)
    {
        using var host = new TestHost(_ => { });
        var parent = new GameObject("parent").Transform;
        var child = new GameObject("child").Transform;
        child.SetParent(parent, worldPositionStays: false);
        // The identity case has no branch: both transforms keep their defaults.
        switch (tree)
        {
            case "turned 45 about y":
                parent.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f);
                break;
            case "scaled parent, turned child":
                parent.LocalScale = new Vector3(2f, 1f, 1f);
                child.LocalPosition = new Vector3(1f, 0f, 0f);
                child.LocalScale = new Vector3(1f, 3f, 1f);
                child.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
                break;
        }

        var bounds = child.ComputeOverallBounds(UnitCube);

        Near(center, bounds.Center);
        Near(size, bounds.Size);
    }

    [Fact]
    public void AMeshFiltersBoundsComeFromItsMeshAndASpriteRenderersAreTransformedTwice()
    {
        using var host = new TestHost(_ => { });
        var meshObject = new GameObject("mesh");
        meshObject.Transform.Position = new Vector3(0f, 5f, 0f);
        var filter = meshObject.AddComponent<MeshFilter>();
        filter.SharedMesh = new Mesh { Bounds = new Bounds(new Vector3(1f, 0f, 0f), new Vector3(2f, 2f, 2f)) };
        var spriteObject = new GameObject("sprite");
        spriteObject.Transform.Position = new Vector3(5f, 0f, 0f);
        var sprite = spriteObject.AddComponent<SpriteRenderer>();
        // A texture of 100 by 200 pixels gives a sprite of 1 by 2 units with no depth.
        sprite.Sprite = Sprite.Create(new Texture2D(100, 200));

        var meshBounds = filter.ComputeOverallBounds();
        var spriteBounds = sprite.ComputeOverallBounds();

        Near(new Vector3(1f, 5f, 0f), meshBounds.Center);
        Near(new Vector3(2f, 2f, 2f), meshBounds.Size);
        // The renderer's own bounds already include the object's position.
        Near(new Vector3(5f, 0f, 0f), sprite.Bounds.Center);
        // The position is applied to those world bounds once more, so x is 5 + 5. The mesh above
        // starts from local bounds and gets its position once.
        Near(new Vector3(10f, 0f, 0f), spriteBounds.Center);
        Near(new Vector3(1f, 2f, 0f), spriteBounds.Size);
    }
}
