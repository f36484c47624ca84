using Engine;

namespace Desktop.Scenes;

/// <summary>What the frame-time bench of meshes draws (--scene Sphere --bench N): a lit UV sphere of 32,512 triangles turning.</summary>
public static class SphereScene
{
    public const string Name = "Sphere";

    public static void Build()
    {
        SceneKit.Camera(SolidsScene.Background);
        var sphere = new GameObject("Sphere");
        sphere.AddComponent<MeshFilter>().SharedMesh = UvSphere.Build(128, 2.5f);
        sphere.AddComponent<MeshRenderer>().SharedMaterial = new Material(Shader.Find("Lit")!) { Color = new Color(0.9f, 0.75f, 0.5f) };
        sphere.AddComponent<Turntable>().Tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.4f);
        new GameObject("Light").AddComponent<Light>().Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.8f, 0.6f, 0f);
    }
}
