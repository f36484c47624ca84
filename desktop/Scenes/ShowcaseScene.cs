using Engine;
using Engine.UI;

namespace Desktop.Scenes;

/// <summary>
/// One of each kind of drawing, each in its own place so a screenshot can be checked pixel by pixel: in the world
/// (100 pixels per unit, origin at the screen's middle) a sprite, a trail, a custom mesh, world text and a particle;
/// on the canvas a plain, a sliced, a half-filled and a faded image, a masked image, a second camera's render
/// texture, and text in Latin and Japanese; and an image on a canvas drawn through the camera.
/// </summary>
public static class ShowcaseScene
{
    public const string Name = "Showcase";

    public static readonly Color Background = new(30 / 255f, 30 / 255f, 30 / 255f);

    /// <summary>The layer only the render texture's camera sees.</summary>
    const int OffscreenLayer = 8;

    public static void Build()
    {
        var camera = SceneKit.Camera(Background);
        camera.CullingMask = ~(1 << OffscreenLayer);
        BuildWorld();
        BuildCanvas(BuildOffscreen());
        BuildCameraCanvas(camera);
    }

    /// <summary>A canvas drawn through the main camera, as the game's screens are.</summary>
    static void BuildCameraCanvas(Camera camera)
    {
        var canvas = SceneKit.Canvas("Camera canvas");
        canvas.RenderMode = RenderMode.ScreenSpaceCamera;
        canvas.WorldCamera = camera;
        canvas.PlaneDistance = 5f;
        SceneKit.Image("Through the camera", canvas.Transform, new Vector2(500f, 40f), new Vector2(60f, 40f), new Color(1f, 0.5f, 0.5f));
    }

    /// <summary>A second camera drawing one sprite of its own layer into a render texture, away from the main view.</summary>
    static RenderTexture BuildOffscreen()
    {
        var target = new RenderTexture(64, 64);
        var camera = SceneKit.Camera(new Color(60 / 255f, 0f, 0f));
        camera.GameObject.Tag = "Untagged";
        camera.Transform.Position = new Vector3(10f, 0f, -10f);
        camera.OrthographicSize = 0.32f;
        camera.CullingMask = 1 << OffscreenLayer;
        camera.TargetTexture = target;
        var sprite = new GameObject("Offscreen sprite") { Layer = OffscreenLayer }.AddComponent<SpriteRenderer>();
        sprite.Sprite = Sprite.Create(SceneKit.Flat(32, 32, Color.White));
        sprite.Color = new Color(0.5f, 0f, 1f);
        sprite.Transform.Position = new Vector3(10f, 0f, 0f);
        return target;
    }

    static void BuildWorld()
    {
        var sprite = new GameObject("Sprite").AddComponent<SpriteRenderer>();
        sprite.Sprite = Sprite.Create(SceneKit.Flat(64, 64, Color.White));
        sprite.Color = new Color(0f, 0.8f, 0f);
        sprite.Transform.Position = new Vector3(-1.7f, 3f, 0f);

        var trail = new GameObject("Trail").AddComponent<TrailRenderer>();
        trail.Emitting = false;
        trail.Time = 1e6f;
        trail.WidthMultiplier = 0.3f;
        trail.StartColor = trail.EndColor = new Color(1f, 0f, 1f);
        trail.AddPosition(new Vector3(0.5f, 3f, 0f));
        trail.AddPosition(new Vector3(2.2f, 3f, 0f));

        // Two submeshes: an orange quad by its vertex colours, and beside it a quad showing its material's texture.
        var mesh = new Mesh
        {
            Vertices =
            [
                new(-0.5f, -0.5f, 0f), new(-0.5f, 0.5f, 0f), new(0.5f, 0.5f, 0f), new(0.5f, -0.5f, 0f),
                new(0.6f, -0.5f, 0f), new(0.6f, 0.5f, 0f), new(1f, 0.5f, 0f), new(1f, -0.5f, 0f),
            ],
        };
        mesh.Colors32 = [.. Enumerable.Repeat(new Color32(255, 128, 0, 255), 4), .. Enumerable.Repeat(new Color32(255, 255, 255, 255), 4)];
        mesh.UV = [.. Enumerable.Repeat(new Vector2(0.5f), 8)];
        mesh.SubMeshCount = 2;
        mesh.SetTriangles(new[] { 0, 1, 2, 2, 3, 0 }, 0);
        mesh.SetTriangles(new[] { 4, 5, 6, 6, 7, 4 }, 1);
        var shape = new GameObject("Mesh");
        shape.Transform.Position = new Vector3(-1.7f, 1.5f, 0f);
        shape.AddComponent<MeshFilter>().SharedMesh = mesh;
        var unlit = Shader.Find("Unlit")!;
        shape.AddComponent<MeshRenderer>().SharedMaterials =
            [new Material(unlit), new Material(unlit) { MainTexture = SceneKit.Flat(2, 2, new Color(0f, 1f, 1f)) }];

        var words = new GameObject("World text").AddComponent<TextMesh>();
        words.Transform.Position = new Vector3(1.2f, 1.5f, 0f);
        words.Font = Resources.Load<Font>(SceneKit.FontPath);
        words.FontSize = 40;
        words.CharacterSize = 0.1f;
        words.Anchor = TextAnchor.MiddleCenter;
        words.Text = "Mesh";

        var sparks = new GameObject("Particles").AddComponent<ParticleSystem>();
        sparks.Transform.Position = new Vector3(1.2f, 0.2f, 0f);
        sparks.RateOverTime = 0f;
        (sparks.ShapeRadius, sparks.StartSpeed, sparks.StartLifetime, sparks.StartSize) = (0f, 0f, 1e6f, 0.4f);
        sparks.StartColor = new Color(0.3f, 0.6f, 1f);
        sparks.Emit(1);
    }

    static void BuildCanvas(RenderTexture offscreen)
    {
        var canvas = SceneKit.Canvas("Canvas").Transform;
        SceneKit.Box("Offscreen", canvas, new Vector2(270f, 250f), new Vector2(80f, 80f)).GameObject.AddComponent<RawImage>().Texture = offscreen;
        SceneKit.Image("Plain", canvas, new Vector2(100f, 380f), new Vector2(120f, 80f), new Color(220 / 255f, 30 / 255f, 30 / 255f));

        var sliced = SceneKit.Image("Sliced", canvas, new Vector2(300f, 380f), new Vector2(160f, 100f), Color.White);
        sliced.Sprite = SceneKit.Framed(32, 8, new Color(0f, 0f, 1f));
        sliced.Type = ImageType.Sliced;

        var filled = SceneKit.Image("Filled", canvas, new Vector2(100f, 250f), new Vector2(160f, 60f), new Color(1f, 1f, 0f));
        filled.Type = ImageType.Filled;
        filled.FillMethod = FillMethod.Horizontal;
        filled.FillAmount = 0.5f;

        var faded = SceneKit.Image("Faded", canvas, new Vector2(470f, 380f), new Vector2(60f, 80f), Color.White);
        faded.Material = new Material(Shader.Find("UI/Curtain")!);
        faded.Material.SetFloat("_Cutoff", 0.5f);

        var mask = SceneKit.Image("Mask", canvas, new Vector2(420f, 250f), new Vector2(100f, 100f), Color.White);
        mask.GameObject.AddComponent<Mask>().ShowMaskGraphic = false;
        SceneKit.Image("Masked", mask.Transform, new Vector2(50f, 50f), new Vector2(300f, 300f), new Color(0f, 160 / 255f, 160 / 255f));

        var font = Resources.Load<Font>(SceneKit.FontPath);
        Label(canvas, "Latin", new Vector2(150f, 130f), "Hello", font);
        Label(canvas, "Japanese", new Vector2(400f, 130f), "日本語", font);
    }

    static void Label(Transform canvas, string name, Vector2 centre, string value, Font? font)
    {
        var text = SceneKit.Box(name, canvas, centre, new Vector2(200f, 60f)).GameObject.AddComponent<Text>();
        text.Font = font;
        text.FontSize = 40;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Value = value;
    }
}
