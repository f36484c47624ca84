using Engine;

namespace Game.Scenes;

/// <summary>The one scene of the experience "Boot": the boot scene's root and a canvas with the product's name and a line saying it loads.</summary>
static class BootScene
{
    public const string NAME = "Boot";

    public static void Register() => SceneManager.Register(NAME, _ =>
    {
        var root = new GameObject(NAME);
        var domain = root.AddComponent<Boot.SceneBootBehaviour>().Domain;
        var (canvas, area) = Look.ScreenCanvas(root.Transform, 0);
        Look.Background(area);
        Look.Brand(area, SceneSelectScene.PRODUCT_NAME);
        Look.Label(area, "Loading", "よみこみちゅう", Look.CAPTION, Look.Muted, TextAnchor.MiddleCenter, Look.Centre,
            new System.Numerics.Vector2(0f, -300f), new System.Numerics.Vector2(800f, 60f));
        domain.VCanvasBehaviourArr = [canvas];
    });
}
