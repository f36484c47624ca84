using Engine;
using Varnholt.Core;

namespace Game.Scenes;

/// <summary>The one scene of the experience "Boot": a canvas with the title, fitted to the screen like every screen's canvas.</summary>
static class BootScene
{
    public const string NAME = "Boot";

    public static void Register() => SceneManager.Register(NAME, _ =>
    {
        var root = new GameObject(NAME);
        root.AddComponent<Boot.SplashRelease>();
        var go = new GameObject("Canvas", typeof(Engine.UI.RectTransform));
        go.Transform.SetParent(root.Transform, false);
        go.AddComponent<Engine.UI.Canvas>();
        SceneObjects.Scaler(go, GameAssets.ReferenceResolution);
        var area = SceneObjects.Stretched(SceneObjects.Stretched(SceneObjects.Stretched(go, "ViewArea"), "ViewArea_Vertical"), "ViewArea_Horizontal");
        SceneObjects.Panel(area, "Background", new Color(0.96f, 0.75f, 0.2f));
        SceneObjects.Label(area, "Title", "Varnholt", 120, new Color(0.11f, 0.14f, 0.22f));
        SceneObjects.Label(area, "Loading", "よみこみちゅう", 48, new Color(0.11f, 0.14f, 0.22f)).RectTransform.AnchoredPosition = new System.Numerics.Vector2(0f, -240f);
        go.AddComponent<VCanvasBehaviour>();
    });
}
