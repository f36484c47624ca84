using Engine;

namespace Desktop.Scenes;

/// <summary>
/// What shows that meshes draw as solids, each in its own band of the screen (100 pixels per unit, origin at the
/// middle): at the top a turned cube whose far faces are red, listed after its near ones, so that only culling and
/// depth keep the red out; in the middle one mesh of two quads, the nearer blue one listed first, overlapping in the
/// middle; below a white UV sphere of 128 segments lit from the left.
/// </summary>
public static class SolidsScene
{
    public const string Name = "Solids";

    public static readonly Color Background = new(30 / 255f, 30 / 255f, 30 / 255f);
    public static readonly Color Near = new(0f, 0.8f, 0f);
    public static readonly Color Far = new(1f, 0f, 0f);
    public static readonly Color Nearer = new(0f, 0f, 1f);
    public static readonly Color Farther = new(1f, 1f, 0f);

    public static void Build()
    {
        SceneKit.Camera(Background);
        var unlit = Shader.Find("Unlit")!;

        Solid("Cube", Cube(), new Material(unlit), new Vector3(0f, 3f, 0f), Quaternion.CreateFromYawPitchRoll(-0.6f, 0.5f, 0f));
        Solid("Overlap", Overlap(), new Material(unlit), new Vector3(0f, 0.5f, 0f), Quaternion.Identity);
        Solid("Sphere", UvSphere.Build(128, 1.5f), new Material(Shader.Find("Lit")!), new Vector3(0f, -2.5f, 0f), Quaternion.Identity);

        RenderSettings.AmbientLight = new Color(0.1f, 0.1f, 0.1f);
        var light = new GameObject("Light").AddComponent<Light>();
        // Travelling right and away from the camera: the sphere's left side faces it.
        light.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(MathF.PI / 3f, 0f, 0f);
    }

    static void Solid(string name, Mesh mesh, Material material, Vector3 position, Quaternion rotation)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        go.Transform.Rotation = rotation;
        go.AddComponent<MeshFilter>().SharedMesh = mesh;
        go.AddComponent<MeshRenderer>().SharedMaterial = material;
    }

    /// <summary>A unit cube of six faces of their own vertices, the three toward −x, −y and −z first.</summary>
    static Mesh Cube()
    {
        var positions = new List<Vector3>();
        var colors = new List<Color32>();
        var triangles = new List<int>();
        void Face(Vector3 normal, Vector3 right, Vector3 up, Color color)
        {
            var first = positions.Count;
            var centre = normal * 0.5f;
            // Seen from outside, corners go lower left, upper left, upper right, lower right: clockwise.
            positions.AddRange([centre - right * 0.5f - up * 0.5f, centre - right * 0.5f + up * 0.5f, centre + right * 0.5f + up * 0.5f, centre + right * 0.5f - up * 0.5f]);
            colors.AddRange(Enumerable.Repeat((Color32)color, 4));
            triangles.AddRange([first, first + 1, first + 2, first + 2, first + 3, first]);
        }
        Face(-Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY, Near);
        Face(-Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY, Near);
        Face(-Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ, Near);
        Face(Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY, Far);
        Face(Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY, Far);
        Face(Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ, Far);
        var mesh = new Mesh { Name = "Cube", Vertices = [.. positions] };
        mesh.Colors32 = [.. colors];
        mesh.SetTriangles(triangles, 0);
        return mesh;
    }

    /// <summary>Two squares facing the camera, the blue one in front and listed first, overlapping between x −0.2 and 0.2.</summary>
    static Mesh Overlap()
    {
        Vector3[] Square(float x, float z) =>
            [new(x - 0.6f, -0.6f, z), new(x - 0.6f, 0.6f, z), new(x + 0.6f, 0.6f, z), new(x + 0.6f, -0.6f, z)];
        var mesh = new Mesh { Name = "Overlap", Vertices = [.. Square(-0.4f, -0.5f), .. Square(0.4f, 0.5f)] };
        mesh.Colors32 = [.. Enumerable.Repeat((Color32)Nearer, 4), .. Enumerable.Repeat((Color32)Farther, 4)];
        mesh.SetTriangles(new[] { 0, 1, 2, 2, 3, 0, 4, 5, 6, 6, 7, 4 }, 0);
        return mesh;
    }
}
