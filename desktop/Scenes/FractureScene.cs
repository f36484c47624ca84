using Engine;
using Engine.Physics;
using Varnholt.Core;
using Varnholt.Geometry.Fracture;
using Varnholt.Input;

namespace Desktop.Scenes;

/// <summary>
/// The fracture demo: a lit orange ball on a grey floor, seen from above and in front. A click on the ball shatters
/// it; the fragments fly apart, tumble and settle on the floor.
/// </summary>
public static class FractureScene
{
    public const string Name = "Fracture";

    public static readonly Color Background = new(20 / 255f, 24 / 255f, 40 / 255f);
    public static readonly Color Ball = new(1f, 0.55f, 0.1f);
    public static readonly Color Ground = new(0.45f, 0.45f, 0.45f);

    /// <summary>Where the ball's centre is, in world space.</summary>
    public static readonly Vector3 BallCentre = new(0f, 0.8f, 0f);

    public const float BallRadius = 0.8f;

    public static void Build()
    {
        SceneKit.Boot(SceneKit.Module<StashelBehaviour>("Stashel"), SceneKit.Module<SenraBehaviour>("Senra"));
        Eye();
        RenderSettings.AmbientLight = new Color(0.25f, 0.25f, 0.3f);
        var light = new GameObject("Light").AddComponent<Light>();
        light.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.6f, 0.9f, 0f);

        var lit = Shader.Find("Lit")!;
        SceneKit.Block("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(12f, 1f, 12f), new Material(lit) { Color = Ground });

        var ball = new GameObject("Ball");
        ball.Transform.Position = BallCentre;
        ball.AddComponent<MeshFilter>().SharedMesh = Varnholt.Geometry.IcoSphere.Create(BallRadius, Vector3.Zero, 3);
        ball.AddComponent<MeshRenderer>().SharedMaterial = new Material(lit) { Color = Ball };
        ball.AddComponent<SphereCollider>().Radius = BallRadius;

        // The demo subscribes to taps at its Ready step, so it comes alive once the input module runs.
        var demoObject = new GameObject("FractureDemo");
        demoObject.SetActive(false);
        var demo = demoObject.AddComponent<FractureDemoBehaviour>();
        demo.Domain.fractureData.trFracture = ball.Transform;
        demo.Domain.fractureData.sharedData = new FractureSharedData { maxNumFragments = 24, maxArea = 0.25f, forceExplosion = 250f, radiusExplosion = 3f };
        var starter = new GameObject("DemoStarter").AddComponent<ActivateWhen>();
        starter.Target = demoObject;
        starter.Condition = () => V.Domain<Senra>()?.HasGear<GSubscribeGesture>() == true;
    }

    /// <summary>The main camera, 8 units in front of the ball and 4 above it, looking at it.</summary>
    public static Camera Eye()
    {
        var go = new GameObject("Camera") { Tag = Camera.MainCameraTag };
        go.Transform.Position = new Vector3(0f, 4f, -8f);
        go.Transform.Rotation = Quaternion.LookRotation(BallCentre - go.Transform.Position, Vector3.UnitY);
        var camera = go.AddComponent<Camera>();
        camera.FieldOfView = 50f;
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = Background;
        return camera;
    }
}
