using Engine;
using Engine.Characters;
using Engine.Physics;
using Varnholt.Features;

namespace Desktop.Scenes;

/// <summary>
/// The character course (--scene Characters): a floor, a 30° ramp that holds, a 60° ramp that slides, three steps,
/// a low platform with a ledge at its far end and a low ceiling. A kinematic capsule walks on W A S D, jumps on space
/// and crouches while C is held; a rigidbody capsule beside it walks on the arrow keys. The orbit camera follows the
/// kinematic capsule: a right-button drag turns and lifts it, the wheel zooms.
/// </summary>
public static class CharactersScene
{
    public const string Name = "Characters";

    static readonly Color Ground = new(0.55f, 0.55f, 0.5f);
    static readonly Color Ramp = new(0.45f, 0.6f, 0.8f);
    static readonly Color Steep = new(0.85f, 0.45f, 0.35f);
    static readonly Color Ceiling = new(0.7f, 0.6f, 0.3f);
    static readonly Color Stair = new(0.6f, 0.5f, 0.75f);

    public static void Build()
    {
        // The orbit camera is a domain behaviour, which needs the kernel alive.
        SceneKit.Boot();
        RenderSettings.AmbientLight = new Color(0.3f, 0.3f, 0.3f);
        new GameObject("Light").AddComponent<Light>().Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.5f, 0.9f, 0f);

        var lit = Shader.Find("Lit")!;
        Block("Floor", new Vector3(0f, -0.5f, 4f), new Vector3(24f, 1f, 24f), Quaternion.Identity, Ground, lit);
        RampUp("Ramp30", new Vector3(-4.4f, 0f, 2f), 30f, Ramp, lit);
        RampUp("Ramp60", new Vector3(-2.2f, 0f, 2f), 60f, Steep, lit);
        for (var i = 1; i <= 3; i++)
            Block($"Step{i}", new Vector3(0f, 0.1f * i, 2f + 0.8f * i + 1.2f), new Vector3(1.8f, 0.2f * i, 0.8f * (4 - i) + 0.01f), Quaternion.Identity, Stair, lit);
        Block("Ledge", new Vector3(2.2f, 0.125f, 4.5f), new Vector3(1.8f, 0.25f, 3f), Quaternion.Identity, Ramp, lit);
        Block("Ceiling", new Vector3(4.4f, 1.5f, 4.5f), new Vector3(1.8f, 0.2f, 3f), Quaternion.Identity, Ceiling, lit);

        Camera(KinematicCharacter(lit));
        RigidbodyCharacter(lit);
    }

    /// <summary>The orbit camera behind and above the subject, following it; both characters walk relative to it.</summary>
    static void Camera(Transform subject)
    {
        var camera = SceneKit.Camera(SolidsScene.Background);
        camera.Orthographic = false;
        camera.FieldOfView = 50f;
        camera.Transform.Position = subject.Position + new Vector3(0f, 12f, -13f);
        var holder = camera.GameObject.AddComponent<ActorsCamera>();
        holder.trSubject = subject;
        holder.settings = new CameraWorkSettings { degLiftMin = 10f, degLiftMax = 80f, distanceZoomMin = 4f, distanceZoomMax = 30f };
    }

    static void Block(string name, Vector3 centre, Vector3 size, Quaternion rotation, Color color, Shader lit)
    {
        var go = new GameObject(name);
        go.Transform.Position = centre;
        go.Transform.Rotation = rotation;
        go.AddComponent<BoxCollider>().Size = size;
        var look = new GameObject(name + "Mesh");
        look.Transform.SetParent(go.Transform, worldPositionStays: false);
        look.Transform.LocalScale = size;
        look.AddComponent<MeshFilter>().SharedMesh = LitBox.Unit;
        look.AddComponent<MeshRenderer>().SharedMaterial = new Material(lit) { Color = color };
    }

    /// <summary>A ramp 1.8 wide and 6 long rising along +z from <paramref name="foot"/>.</summary>
    static void RampUp(string name, Vector3 foot, float degrees, Color color, Shader lit)
    {
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -degrees * Mathf.Deg2Rad);
        var normal = Vector3.Transform(Vector3.UnitY, rotation);
        var along = Vector3.Transform(Vector3.UnitZ, rotation);
        Block(name, foot - normal * 0.1f + along * 3f, new Vector3(1.8f, 0.2f, 6f), rotation, color, lit);
    }

    static Transform KinematicCharacter(Shader lit)
    {
        var go = new GameObject("KinematicCharacter");
        go.AddComponent<KinematicMotor>();
        var root = new GameObject("Root").Transform;
        root.SetParent(go.Transform, worldPositionStays: false);
        Body(root, new Color(0.3f, 0.8f, 0.4f), lit);
        go.AddComponent<KinematicCourseDriver>().Root = root;
        return go.Transform;
    }

    static void RigidbodyCharacter(Shader lit)
    {
        var go = new GameObject("RigidbodyCharacter");
        go.Transform.Position = new Vector3(1.2f, 0.01f, 0f);
        var capsule = go.AddComponent<CapsuleCollider>();
        capsule.Center = new Vector3(0f, 1f, 0f);
        go.AddComponent<Rigidbody>();
        go.AddComponent<CharacterMovement>();
        Body(go.Transform, new Color(0.8f, 0.7f, 0.3f), lit);
        go.AddComponent<RigidbodyCourseDriver>();
    }

    /// <summary>A capsule-like body 1 wide and 2 tall standing on the parent's origin.</summary>
    static void Body(Transform parent, Color color, Shader lit)
    {
        var body = new GameObject("Body");
        body.Transform.SetParent(parent, worldPositionStays: false);
        body.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        body.Transform.LocalScale = new Vector3(1f, 2f, 1f);
        body.AddComponent<MeshFilter>().SharedMesh = UvSphere.Build(24, 0.5f);
        body.AddComponent<MeshRenderer>().SharedMaterial = new Material(lit) { Color = color };
    }
}
