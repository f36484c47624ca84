/*
 * Builds the world that the screen and scene tests share, and gives short access to the module in
 * it. Host registers resources and scenes before the first scene is created; Booted goes on to
 * step until the "Boot" experience is in place. From there the module loads the registered scenes
 * by name and creates the curtains from the registered templates. Tests add or replace assets
 * through the register callback, while the remaining helpers build canvases and child objects for
 * their scenes.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.UI;
using Framework.Tests.Kernel;
using Framework.Tests.Scenes;
using Varnholt.Core;

namespace Framework.Tests.Screens;

/// <summary>
/// A first scene with the boot component and the screens module on a system canvas, the three curtains
/// ("Instant" 0, "Fade" 1, "Progress" 2) and experiences of fixture scenes: "Boot" = A, "Two" = B, C, "Empty".
/// </summary>
static class ScreensScene
{
    /// <summary>
    /// These indexes must match the order of PrArrTransition in RegisterAssets.
    /// </summary>
    public const int Instant = 0;
    public const int Fade = 1;
    public const int Progress = 2;

    public static TestHost Host(Action? register = null, params Func<GameObject>[] modules) => new("First", () =>
    {
        // Runs before the caller's callback, so a test can register "Boot" or another default name
        // again and have its own version used.
        RegisterAssets();
        register?.Invoke();
        SceneManager.Register("First", _ => KernelScene.With([SystemCanvas, .. modules])(_));
    });

    /// <summary>Stepped until the "Boot" switch is over.</summary>
    public static TestHost Booted(Action? register = null)
    {
        var host = Host(register);
        // Both conditions are needed: the state is already Ready in the first frames, before the
        // boot switch begins. A test that replaces "Boot" must keep that name, or the wait cannot
        // succeed.
        host.StepUntil(() => Module.CurrentExperience?.Name == "Boot" && Module.ExperienceState == ExperienceState.Ready, 30);
        return host;
    }

    /// <summary>
    /// Looked up through the hub on every use, so it needs a host whose first scene has been built.
    /// </summary>
    public static Vistra Module => V.Domain<Vistra>()!;

    /// <summary>
    /// The result is null while the module has not added the gear yet; the screen manager, for one,
    /// appears some frames after the start, so call this after Booted.
    /// </summary>
    public static T Gear<T>() where T : class, IGear => Module.Gear<T>()!;

    /// <summary>
    /// Requests find an experience by its Name, while the path decides which registration is
    /// replaced; using the name for both keeps them in step.
    /// </summary>
    public static void RegisterExperience(string name, params string[] scenes) =>
        Engine.Resources.Register("Kernel/Experiences/" + name, () => new Experience { Name = name, ScenePaths = scenes });

    /// <summary>A scene whose root carries the fixture scene component, warming up over <paramref name="warmUpFrames"/>.</summary>
    public static void RegisterScene(string name, int warmUpFrames = 0, bool sceneComponent = true) =>
        SceneManager.Register(name, _ =>
        {
            var root = new GameObject(name);
            // Without the component the scene is a bare object, which makes the switch go on with
            // nothing to wait for.
            if (sceneComponent)
                root.AddComponent<SceneFixtureBehaviour>().Domain.WarmUpFrames = warmUpFrames;
        });

    /// <summary>
    /// A canvas object with its view area, all parts stretched over their parents; the vertical part of a
    /// header or footer is a strip of 200 on the top or bottom edge instead.
    /// </summary>
    public static VCanvasBehaviour Canvas(GameObject parent, string name,
        ScreenInteriorLayout interior = ScreenInteriorLayout.Center, ScreenExteriorLayout exterior = ScreenExteriorLayout.Center)
    {
        var go = Child(parent, name);
        go.AddComponent<Canvas>();
        go.AddComponent<CanvasScaler>();
        // The result is the innermost object. These parts are not assigned to the domain here, so
        // keep their names and nesting as they are.
        var area = Child(Child(Child(go, "ViewArea"), "ViewArea_Vertical"), "ViewArea_Horizontal");
        // Anchors from 0 to 1 with no extra size make a part exactly as large as its parent. The
        // cast works because Child creates objects with a RectTransform.
        foreach (var part in new[] { area.Transform.Parent!.Parent!, area.Transform.Parent!, area.Transform }.Cast<RectTransform>())
            (part.AnchorMin, part.AnchorMax, part.SizeDelta) = (Vector2.Zero, Vector2.One, Vector2.Zero);
        var vertical = (RectTransform)area.Transform.Parent!;
        if (interior is ScreenInteriorLayout.Header or ScreenInteriorLayout.Footer)
        {
            // Both vertical anchors sit on one edge, so the height comes from SizeDelta alone;
            // with the pivot on that edge too, the strip of 200 grows inward.
            var edge = interior == ScreenInteriorLayout.Header ? 1f : 0f;
            (vertical.AnchorMin, vertical.AnchorMax, vertical.Pivot) = (new Vector2(0f, edge), new Vector2(1f, edge), new Vector2(0.5f, edge));
            vertical.SizeDelta = new Vector2(0f, 200f);
        }
        // Added last, when the canvas, the scaler and the view area already exist.
        var canvas = go.AddComponent<VCanvasBehaviour>();
        (canvas.Domain.InteriorLayoutOrigin, canvas.Domain.ExteriorLayoutOrigin) = (interior, exterior);
        return canvas;
    }

    /// <summary>A scene whose root carries the fixture scene component and the given canvases under it.</summary>
    public static void RegisterCanvasScene(string name, params (string Name, ScreenInteriorLayout Interior, ScreenExteriorLayout Exterior)[] canvases) =>
        SceneManager.Register(name, _ =>
        {
            var root = new GameObject(name);
            // The array keeps the order of the arguments, so the canvas given second is found at
            // index 1 in the domain.
            root.AddComponent<SceneFixtureBehaviour>().Domain.VCanvasBehaviourArr =
                [.. canvases.Select(c => Canvas(root, c.Name, c.Interior, c.Exterior))];
        });

    static void RegisterAssets()
    {
        Engine.Resources.Register(VistraStateAwake.SETTINGS_PATH, () => new VistraSettings
        {
            ReferenceResolutionPortrait = new Vector2(1080, 1920),
            ReferenceResolutionLandscape = new Vector2(1920, 1080),
            PrArrTransition = ["Curtains/Instant", "Curtains/Fade", "Curtains/Progress"],
            ScreenTypeOffsetsDefault = new ScreenOffsets
            {
                AndroidAllScreenDisplayPortrait = new ViewAreaOffset(80, 40, 0, 0),
                AndroidAllScreenDisplayLandscape = new ViewAreaOffset(0, 30, 60, 50),
            },
        });
        Engine.Resources.RegisterTemplate("Curtains/Instant", go => go.AddComponent<TransitionInstant>());
        Engine.Resources.RegisterTemplate("Curtains/Fade", go =>
        {
            var image = go.AddComponent<Image>();
            image.Material = new Material(Shader.Find("UI/Default")!);
            var fade = go.AddComponent<TransitionFade>();
            fade.ImageTransition = image;
            // 2.7 frames of 1/60 s, so the end falls between two frames and the tables show the
            // cutoff being held at 1.
            fade.Duration = 0.045f;
        });
        Engine.Resources.RegisterTemplate("Curtains/Progress", go =>
        {
            // Needs an explicit RectTransform, or the cast below would fail.
            var mask = new GameObject("Mask", typeof(RectTransform));
            mask.Transform.SetParent(go.Transform);
            var bar = go.AddComponent<TransitionProgress>();
            bar.RecTrMaskLoading = (RectTransform)mask.Transform;
            bar.MaxMaskWidth = 100f;
            // Six frames of 1/60 s for the first part and three for the second; the progress bar
            // tables count on both.
            bar.DurationFirst = 0.1f;
            bar.DurationSecond = 0.05f;
        });
        // The names are single letters because the per-frame tables list just the scenes whose
        // name has length 1.
        RegisterExperience("Boot", "A");
        RegisterExperience("Two", "B", "C");
        RegisterExperience("Empty");
        RegisterScene("A");
        RegisterScene("B");
        RegisterScene("C");
    }

    static GameObject SystemCanvas()
    {
        var go = new GameObject("Screens", typeof(RectTransform));
        go.AddComponent<Canvas>();
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.UIScaleMode = CanvasScaleMode.ScaleWithScreenSize;
        // Scaling follows the window's width, so a 540 x 960 window gives a factor of 0.5 and a
        // canvas of 1080 x 1920.
        scaler.ReferenceResolution = new Vector2(1080, 1920);
        // The references are filled in while the scene is still being built, before the module's
        // states make use of them in later frames.
        var screens = go.AddComponent<VistraBehaviour>().Domain;
        screens.RecTrSystemRoot = (RectTransform)go.Transform;
        screens.CanvasSystemRoot = go.GetComponent<Canvas>()!;
        screens.CanvasScalerSystemRoot = scaler;
        screens.CameraScreen = Child(go, "Camera").AddComponent<Camera>();
        screens.ImageSplash = Child(go, "Splash").AddComponent<Image>();
        screens.ImageSystemTouchBlocker = Child(go, "Blocker").AddComponent<Image>();
        // The urgent blocker is a child of the same transform that dialogs are placed under, so
        // their order among the siblings decides which lies in front.
        var urgent = Child(go, "Urgent");
        screens.TrUrgent = urgent.Transform;
        screens.ImageUrgentTouchBlocker = Child(urgent, "UrgentBlocker").AddComponent<Image>();
        var waiting = Child(go, "Waiting");
        var waitingFor = waiting.AddComponent<WaitingFor>();
        waitingFor.Canvas = waiting.AddComponent<Canvas>();
        waitingFor.TextWaitingFor = Child(waiting, "Text").AddComponent<Text>();
        screens.WaitingFor = waitingFor;
        return go;
    }

    /// <summary>
    /// Creates the object with a RectTransform from the start, which the casts in Canvas rely on.
    /// </summary>
    public static GameObject Child(GameObject parent, string name)
    {
        var go = new GameObject(name, typeof(RectTransform));
        go.Transform.SetParent(parent.Transform);
        return go;
    }
}
