using Engine;

namespace Desktop.Scenes;

/// <summary>Point-set alignment: a jittered cloud thrown off its reference snaps back onto it, again and again.</summary>
public static class KabschScene
{
    public const string Name = "Kabsch";

    public static void Build()
    {
        var camera = SceneKit.Camera(SliceScene.Background);
        (camera.Orthographic, camera.FieldOfView) = (false, 40f);
        var unlit = Shader.Find("Unlit")!;
        var cloud = new GameObject("Clouds").AddComponent<KabschCloud>();
        cloud.ReferenceMaterial = new Material(unlit) { Color = Color.White };
        cloud.InputMaterial = new Material(unlit) { Color = FractureScene.Ball };
    }
}
