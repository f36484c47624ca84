/*
 * Maps scene names to their build methods in one table and registers every entry with
 * SceneManager. Adding a scene to the table both registers it and lists it in Names.
 */
using Engine;

namespace Desktop.Scenes;

/// <summary>Scenes for developing the player itself, started with --scene NAME (--bench starts the bench scene).</summary>
public static class DevScenes
{
    /// <summary>
    /// Builders without a parameter are wrapped in a lambda that drops the Scene; those of Ads,
    /// Gallery and Actors take it and are passed directly.
    /// </summary>
    static readonly (string Name, Action<Scene> Build)[] All =
    [
        (ProbeScene.Name, _ => ProbeScene.Build()),
        (ShowcaseScene.Name, _ => ShowcaseScene.Build()),
        (BenchScene.Name, _ => BenchScene.Build()),
        (EchoScene.Name, _ => EchoScene.Build()),
        (FaultScene.Name, _ => FaultScene.Build()),
        (WidgetsScene.Name, _ => WidgetsScene.Build()),
        (AdsScene.Name, AdsScene.Build),
        (SolidsScene.Name, _ => SolidsScene.Build()),
        (SphereScene.Name, _ => SphereScene.Build()),
        (PrimitivesScene.Name, _ => PrimitivesScene.Build()),
        (GalleryScene.Name, GalleryScene.Build),
        (CaptureScene.Name, _ => CaptureScene.Build()),
        (CharactersScene.Name, _ => CharactersScene.Build()),
        (SliceScene.Name, _ => SliceScene.Build()),
        (Slice2DScene.Name, _ => Slice2DScene.Build()),
        (FractureScene.Name, _ => FractureScene.Build()),
        (Rope2DScene.Name, _ => Rope2DScene.Build()),
        (SoftBodyScene.Name, _ => SoftBodyScene.Build()),
        (KabschScene.Name, _ => KabschScene.Build()),
        (ActorsScene.Name, ActorsScene.Build),
    ];

    public static IEnumerable<string> Names => All.Select(scene => scene.Name);

    public static void Register()
    {
        foreach (var (name, build) in All)
            SceneManager.Register(name, build);
        // The gallery's first scene switches to a second one, which is registered here and so is
        // absent from Names.
        GalleryScene.RegisterPage();
    }
}
