using Engine;

namespace Game.Scenes;

/// <summary>The one scene of the experience "Boot": the boot scene's root and a canvas with the title, fitted to the screen like every screen's canvas.</summary>
static class BootScene
{
    public const string NAME = "Boot";

    public static void Register() => SceneManager.Register(NAME, _ =>
    {
        var root = new GameObject(NAME);
        var domain = root.AddComponent<Boot.SceneBootBehaviour>().Domain;
        var (canvas, area) = SceneObjects.ScreenCanvas(root.Transform);
        SceneObjects.Panel(area, "Background", new Color(0.96f, 0.75f, 0.2f));
        SceneObjects.Label(area, "Title", "Varnholt", 120, new Color(0.11f, 0.14f, 0.22f));
        SceneObjects.Label(area, "Loading", "よみこみちゅう", 48, new Color(0.11f, 0.14f, 0.22f)).RectTransform.AnchoredPosition = new System.Numerics.Vector2(0f, -240f);
        domain.VCanvasBehaviourArr = [canvas];
    });
}
