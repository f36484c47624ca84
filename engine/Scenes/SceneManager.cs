namespace Engine;

/// <summary>Scenes by name: builders registered at start, the first scene loaded at once, others loaded and unloaded in later frames.</summary>
public static class SceneManager
{
    /// <summary>Raised after a scene's objects were created and their creation steps ran.</summary>
    public static event Action<Scene>? SceneLoaded
    {
        add => World.Scenes.Loaded += value;
        remove => World.Scenes.Loaded -= value;
    }

    public static int SceneCount => World.Scenes.LoadedCount;

    /// <summary>Registers the builder of scene <paramref name="name"/>; its build index is the registration order.</summary>
    public static void Register(string name, Action<Scene> builder) => World.Scenes.Register(name, builder);

    /// <summary>Loads the first scene now: its objects are created before the first frame. It is never unloaded.</summary>
    public static Scene LoadScene(string name) => World.Scenes.LoadFirst(name);

    /// <summary>Loads a scene beside the others, or in place of them; it is built in the begin phase of the next frame.</summary>
    public static AsyncOperation LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Additive) =>
        World.Scenes.RequestLoad(name, mode);

    /// <summary>Loads the scene registered at <paramref name="sceneBuildIndex"/> in the begin phase of the next frame.</summary>
    public static void LoadScene(int sceneBuildIndex, LoadSceneMode mode) =>
        World.Scenes.RequestLoad(World.Scenes.NameAt(sceneBuildIndex), mode);

    /// <summary>Unloads a loaded scene in the begin phase of the next frame, destroying its objects.</summary>
    public static AsyncOperation UnloadSceneAsync(string name) =>
        World.Scenes.RequestUnload(GetSceneByName(name) ?? throw new ArgumentException($"No loaded scene is named '{name}'.", nameof(name)));

    public static AsyncOperation UnloadSceneAsync(Scene scene) => World.Scenes.RequestUnload(scene);

    /// <summary>The first loaded scene of that name, or null.</summary>
    public static Scene? GetSceneByName(string name) => World.Scenes.Find(name);

    public static Scene GetSceneAt(int index) => World.Scenes.At(index);

    /// <summary>The scene new objects join when no scene is being built.</summary>
    public static Scene GetActiveScene() => World.Scenes.Active;

    public static void SetActiveScene(Scene scene) => World.Scenes.SetActive(scene);
}
