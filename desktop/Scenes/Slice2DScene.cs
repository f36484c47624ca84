using Engine;
using Engine.Physics2D;
using Varnholt.Geometry;

namespace Desktop.Scenes;

/// <summary>
/// The 2D slicer in an orthographic view: a panel with holes, a star and two islands in one mesh, each with its
/// collider paths drawn as lines. A swipe across a shape cuts it into pieces that drift apart.
/// </summary>
public static class Slice2DScene
{
    public const string Name = "Slice2D";

    public static void Build()
    {
        var camera = SceneKit.Camera(SliceScene.Background);
        Shape("Panel", FlatShapes.Panel(6, 4, 0.5f, (1, 1), (4, 2)), new Vector3(0f, 2.6f, 0f), new Color(0.45f, 0.7f, 0.9f));
        Shape("Star", FlatShapes.Star(5, 1.3f, 0.55f), new Vector3(0f, 0f, 0f), new Color(0.95f, 0.8f, 0.3f));
        Shape("Islands", FlatShapes.Islands(1f, 0.6f), new Vector3(0f, -2.6f, 0f), new Color(0.6f, 0.85f, 0.5f));
        new GameObject("Cutter").AddComponent<SwipeCutter>().Camera = camera;
    }

    static void Shape(string name, Mesh mesh, Vector3 position, Color color)
    {
        var go = new GameObject(name) { Tag = FlatPiece.PieceTag };
        go.Transform.Position = position;
        go.AddComponent<MeshFilter>().SharedMesh = mesh;
        go.AddComponent<MeshRenderer>().SharedMaterial = new Material(Shader.Find("Unlit")!) { Color = color };
        var collider = go.AddComponent<PolygonCollider2D>();
        var outlines = MeshConvert.ToPolygon2DList(mesh);
        collider.PathCount = outlines.Count;
        for (var i = 0; i < outlines.Count; i++)
            collider.SetPath(i, outlines[i].Vertices);
        go.AddComponent<FlatPiece>();
    }
}
