using Engine;
using Engine.UI;
using Varnholt.Core;

namespace Game.Scenes;

/// <summary>
/// The screens module's object: the system canvas above every experience (curtains, blockers, urgent
/// dialogs, waiting overlay), the screen camera, and the splash on a canvas of its own beneath the experiences.
/// </summary>
static class SystemCanvas
{
    public const int SYSTEM_SORTING_ORDER = 100;
    public const int SPLASH_SORTING_ORDER = -100;

    /// <summary>Fills the module's start-up template: its root holds the module, the system canvas a child of it.</summary>
    public static void Build(GameObject root)
    {
        var go = new GameObject("SystemCanvas", typeof(RectTransform));
        go.Transform.SetParent(root.Transform, false);
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = SYSTEM_SORTING_ORDER;
        go.AddComponent<GraphicRaycaster>();
        var scaler = SceneObjects.Scaler(go, GameAssets.ReferenceResolution);
        var screens = root.AddComponent<VistraBehaviour>().Domain;
        screens.RecTrSystemRoot = (RectTransform)go.Transform;
        screens.CanvasSystemRoot = canvas;
        screens.CanvasScalerSystemRoot = scaler;

        // Beside the canvas, not in it: the canvases it draws stand in front of it, so it must not move with them.
        // It draws only those canvases, over whatever the game cameras drew below it.
        var camera = new GameObject("CameraScreen");
        camera.Transform.SetParent(root.Transform, false);
        screens.CameraScreen = camera.AddComponent<Camera>();
        screens.CameraScreen.Orthographic = true;
        screens.CameraScreen.ClearFlags = CameraClearFlags.Depth;
        screens.CameraScreen.CullingMask = 0;

        screens.ImageSystemTouchBlocker = SceneObjects.Panel(go, "SystemTouchBlocker", Color.Clear, raycastTarget: true);
        var urgent = SceneObjects.Stretched(go, "Urgent");
        screens.TrUrgent = urgent.Transform;
        screens.ImageUrgentTouchBlocker = SceneObjects.Panel(urgent, "UrgentTouchBlocker", new Color(0f, 0f, 0f, 0.5f), raycastTarget: true);
        screens.WaitingFor = WaitingOverlay(go);
        screens.ImageSplash = Splash(root);
    }

    static WaitingFor WaitingOverlay(GameObject parent)
    {
        var go = SceneObjects.Stretched(parent, "WaitingFor");
        var waiting = go.AddComponent<WaitingFor>();
        waiting.Canvas = go.AddComponent<Canvas>();
        SceneObjects.Panel(go, "Shade", new Color(0f, 0f, 0f, 0.6f), raycastTarget: true);
        waiting.TextWaitingFor = SceneObjects.Label(go, "TextWaitingFor", "", 48, Color.White);
        return waiting;
    }

    // A root canvas of its own, so the splash draws beneath the experiences while the curtains draw above them.
    static Image Splash(GameObject root)
    {
        var go = new GameObject("SplashCanvas", typeof(RectTransform));
        go.Transform.SetParent(root.Transform, false);
        go.AddComponent<Canvas>().SortingOrder = SPLASH_SORTING_ORDER;
        SceneObjects.Scaler(go, GameAssets.ReferenceResolution);
        var image = SceneObjects.Panel(go, "ImageSplash", Look.Ground, raycastTarget: false);
        var rect = image.RectTransform;
        (rect.AnchorMin, rect.AnchorMax) = (new System.Numerics.Vector2(0.5f), new System.Numerics.Vector2(0.5f));
        Look.Brand(rect, SceneSelectScene.PRODUCT_NAME);
        return image;
    }
}
