using Engine;
using Engine.Physics2D;
using Varnholt.Geometry.Rope2D;

namespace Desktop.Scenes;

/// <summary>
/// Two chains of hinged links in an orthographic view, one hanging straight and one let go from an angle with a
/// weight at its end. A swipe across a link cuts its hinge and the chain below it falls away.
/// </summary>
public static class Rope2DScene
{
    public const string Name = "Rope2D";

    public static readonly Color LinkA = new(0.95f, 0.75f, 0.3f);
    public static readonly Color LinkB = new(0.8f, 0.5f, 0.2f);

    /// <summary>Where the straight chain hangs from, and how far it reaches.</summary>
    public static readonly Vector3 StraightTop = new(-1.2f, 4f, 0f);

    public const float StraightLength = 6f;

    const float LinkWidth = 0.14f;
    const float LinkLength = 0.5f;

    public static void Build()
    {
        var camera = SceneKit.Camera(SliceScene.Background);
        Chain("Straight", StraightTop, StraightTop - new Vector3(0f, StraightLength, 0f), null);
        Chain("Swinging", new Vector3(1.2f, 4f, 0f), new Vector3(3.6f, 1.2f, 0f), 0.35f);
        new GameObject("Cutter").AddComponent<SwipeCutter>().Camera = camera;
    }

    /// <summary>
    /// A rope's values and the chain laid along its two nodes: links end to end, each hinged at its top to the one
    /// above, the first to the world, and a round weight under the last when <paramref name="weight"/> is given.
    /// </summary>
    static void Chain(string name, Vector3 top, Vector3 bottom, float? weight)
    {
        var root = new GameObject(name);
        var rope = root.AddComponent<Rope2DMesh>();
        (rope.nodes, rope.firstJointMode, rope.mass) = ([top, bottom], JointMode.Hinge, 3f);
        var along = bottom - top;
        var count = (int)MathF.Round(along.Length() / LinkLength);
        var angle = MathF.Atan2(along.Y, along.X) + MathF.PI / 2f;
        var unlit = Shader.Find("Unlit")!;
        Materials(unlit, out var first, out var second);
        Rigidbody2D? above = null;
        for (var i = 0; i < count; i++)
        {
            var link = new GameObject($"{name} link {i}");
            link.Transform.SetParent(root.Transform);
            link.Transform.Position = top + along * ((i + 0.5f) / count);
            link.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
            link.AddComponent<MeshFilter>().SharedMesh = Quad(LinkWidth, along.Length() / count);
            link.AddComponent<MeshRenderer>().SharedMaterial = i % 2 == 0 ? first : second;
            link.AddComponent<BoxCollider2D>().Size = new Vector2(LinkWidth, along.Length() / count);
            var body = link.AddComponent<Rigidbody2D>();
            body.Mass = rope.mass / count;
            var hinge = link.AddComponent<HingeJoint2D>();
            (hinge.Anchor, hinge.ConnectedBody) = (new Vector2(0f, along.Length() / count / 2f), above);
            link.AddComponent<RopeLink>();
            above = body;
        }
        if (weight is not { } radius || above is null)
            return;
        var bob = new GameObject($"{name} weight");
        bob.Transform.SetParent(root.Transform);
        bob.Transform.Position = bottom - Vector3.Normalize(along) * radius;
        bob.AddComponent<MeshFilter>().SharedMesh = Disc(radius, 24);
        bob.AddComponent<MeshRenderer>().SharedMaterial = second;
        bob.AddComponent<CircleCollider2D>().Radius = radius;
        bob.AddComponent<Rigidbody2D>().Mass = 2f;
        var pin = bob.AddComponent<HingeJoint2D>();
        (pin.Anchor, pin.ConnectedBody) = (Vector2.Zero with { Y = radius }, above);
        bob.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
    }

    static void Materials(Shader unlit, out Material first, out Material second)
    {
        first = new Material(unlit) { Color = LinkA };
        second = new Material(unlit) { Color = LinkB };
    }

    /// <summary>A rectangle about the origin facing the camera.</summary>
    static Mesh Quad(float width, float height)
    {
        var (x, y) = (width / 2f, height / 2f);
        var mesh = new Mesh { Vertices = [new(-x, -y, 0f), new(-x, y, 0f), new(x, y, 0f), new(x, -y, 0f)] };
        mesh.SetTriangles(new[] { 0, 1, 2, 2, 3, 0 }, 0);
        return mesh;
    }

    static Mesh Disc(float radius, int sides)
    {
        var vertices = new List<Vector3> { Vector3.Zero };
        var triangles = new List<int>();
        for (var i = 0; i < sides; i++)
        {
            var a = -2f * MathF.PI * i / sides;
            vertices.Add(new Vector3(MathF.Cos(a), MathF.Sin(a), 0f) * radius);
            triangles.AddRange([0, 1 + i, 1 + (i + 1) % sides]);
        }
        var mesh = new Mesh { Vertices = [.. vertices] };
        mesh.SetTriangles(triangles, 0);
        return mesh;
    }
}
