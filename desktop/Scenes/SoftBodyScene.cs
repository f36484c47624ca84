using Engine;

namespace Desktop.Scenes;

/// <summary>A lit soft ball dropped on a grey floor: it squashes as it lands, its volume keeps it round, and it settles.</summary>
public static class SoftBodyScene
{
    public const string Name = "SoftBody";

    public static readonly Color Ball = new(0.35f, 0.75f, 0.95f);

    public static void Build()
    {
        var camera = FractureScene.Eye();
        camera.BackgroundColor = FractureScene.Background;
        RenderSettings.AmbientLight = new Color(0.25f, 0.25f, 0.3f);
        new GameObject("Light").AddComponent<Light>().Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.6f, 0.9f, 0f);
        var lit = Shader.Find("Lit")!;

        // The ball's own ground constraint holds it up, not the 3D physics.
        SceneKit.Block("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(12f, 1f, 12f), new Material(lit) { Color = FractureScene.Ground }, solid: false);

        var ball = new GameObject("SoftBall");
        ball.Transform.Position = new Vector3(-0.5f, 3f, 0f);
        ball.AddComponent<MeshFilter>();
        ball.AddComponent<MeshRenderer>().SharedMaterial = new Material(lit) { Color = Ball };
        ball.AddComponent<SoftBall>();
    }
}
