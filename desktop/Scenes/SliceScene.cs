using Engine;
using Engine.Physics;
using Varnholt.Feature.Procedural.Primitive;

namespace Desktop.Scenes;

/// <summary>
/// The plane slicer in a perspective view: a lit UV sphere of 128 segments (cut on the thread pool), a hollow
/// cylinder standing in for a torus, and a box, over a floor. A mouse drag cuts every shape it crosses by the plane
/// through the camera and the dragged line; the halves part, show their caps in the cut-surface colour, and fall on
/// their cut colliders to rest on what lies below.
/// </summary>
public static class SliceScene
{
    public const string Name = "Slice";

    public static readonly Color Background = new(24 / 255f, 26 / 255f, 34 / 255f);
    public static readonly Color Cap = new(1f, 0.45f, 0.1f);

    /// <summary>Where the sphere's centre sits in the world; the window test drags across it.</summary>
    public static readonly Vector3 SphereCentre = new(0f, 2.6f, 0f);

    /// <summary>The height of the floor's top.</summary>
    public const float FloorTop = -4.6f;

    public static void Build()
    {
        var camera = SceneKit.Camera(Background);
        (camera.Orthographic, camera.FieldOfView, camera.NearClipPlane, camera.FarClipPlane) = (false, 60f, 0.3f, 100f);
        RenderSettings.AmbientLight = new Color(0.18f, 0.18f, 0.2f);
        new GameObject("Light").AddComponent<Light>().Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.5f, 0.7f, 0f);
        var section = new Material(Shader.Find("Unlit")!) { Color = Cap };

        var ground = Lit(0.35f, 0.35f, 0.38f);
        SceneKit.Block("Floor", new Vector3(0f, FloorTop - 0.5f, 2f), new Vector3(14f, 1f, 10f), ground);
        // A low rim at the front keeps halves that roll towards the camera in view.
        SceneKit.Block("Rim", new Vector3(0f, FloorTop + 0.3f, -2.3f), new Vector3(14f, 0.6f, 0.4f), ground);

        var sphere = Shape("Sphere", SphereCentre, Lit(0.85f, 0.8f, 0.7f), section, asynchronously: true);
        sphere.AddComponent<MeshFilter>().SharedMesh = UvSphere.Build(128, 1.4f);
        sphere.AddComponent<SphereCollider>().Radius = 1.4f;

        var ring = Shape("Ring", new Vector3(0f, -0.2f, 0f), Lit(0.45f, 0.7f, 0.9f), section);
        ring.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0f, 1.1f, 0f);
        var cylinder = ring.AddComponent<PrimitiveCylinder>().properties;
        (cylinder.radius, cylinder.topRadius, cylinder.height, cylinder.sides) = (1.2f, 1.2f, 0.7f, 48);
        (cylinder.option, cylinder.hollow.thickness, cylinder.hollow.height) = (PrimitivePropertyCylinder.Options.Hollow, 0.45f, 0.7f);
        cylinder.controlCollider = true;

        var box = Shape("Box", new Vector3(0f, -3f, 0f), Lit(0.6f, 0.85f, 0.5f), section);
        box.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.6f, 0.4f, 0.2f);
        var column = box.AddComponent<PrimitiveColumn>().properties;
        (column.sides, column.width, column.depth, column.height) = (4, 1.6f, 1.6f, 1.6f);
        column.controlCollider = true;

        new GameObject("Cutter").AddComponent<SliceDrag>().Camera = camera;
    }

    static Material Lit(float r, float g, float b) => new(Shader.Find("Lit")!) { Color = new Color(r, g, b) };

    /// <summary>A shape's object with its renderer set up before its mesh arrives, so a primitive keeps the material.</summary>
    static GameObject Shape(string name, Vector3 position, Material body, Material section, bool asynchronously = false)
    {
        var go = new GameObject(name) { Tag = SlicePiece.SliceTag };
        go.Transform.Position = position;
        go.AddComponent<MeshRenderer>().SharedMaterial = body;
        var piece = go.AddComponent<SlicePiece>();
        (piece.MaterialSection, piece.Asynchronously) = (section, asynchronously);
        return go;
    }
}
