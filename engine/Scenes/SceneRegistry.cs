/*
 * Holds the state behind SceneManager: builders, loaded scenes and a queue of requests. LoadFirst
 * builds at once, while RequestLoad and RequestUnload only check and queue; ProcessRequests later
 * runs the queue and marks each operation done. Each scene with a builder goes through Create,
 * which lists it, then Build, which points `building` at it so that objects made by the builder
 * join it through SceneForNewObject. BuildTemplate uses the same field to send objects to the
 * template holder.
 */
namespace Engine;

/// <summary>Registered builders, loaded scenes and the load and unload requests waiting for the next begin phase.</summary>
internal sealed class SceneRegistry
{
    const string ImplicitSceneName = "Untitled";

    /// <summary>
    /// A builder's position here is its build index, which Build uses to find it again, so entries
    /// are only appended.
    /// </summary>
    readonly List<(string Name, Action<Scene> Builder)> registered = [];
    readonly List<Scene> loaded = [];
    readonly List<SceneRequest> requests = [];
    readonly Scene templates = new("Templates", -1) { HoldsTemplates = true };
    /// <summary>
    /// What new objects join while a builder runs; null otherwise. Nested builds save the outer
    /// value and put it back.
    /// </summary>
    Scene? building;
    Scene? active;
    /// <summary>
    /// RequestUnload refuses this scene, and Unload falls back to it when the active one goes.
    /// </summary>
    Scene? first;
    /// <summary>
    /// Made by the first KeepOnLoad and left out of `loaded`, which is why ReplaceAll passes over
    /// its objects and Find does not see it.
    /// </summary>
    Scene? kept;

    public event Action<Scene>? Loaded;

    public int LoadedCount => loaded.Count;

    /// <summary>
    /// Reading this with no active scene creates and lists an untitled one, so objects can be made
    /// before any scene is loaded.
    /// </summary>
    public Scene Active => active ??= LoadImplicit();

    public void Register(string name, Action<Scene> builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        if (registered.Any(r => r.Name == name))
            throw new ArgumentException($"A scene named '{name}' is already registered.", nameof(name));
        registered.Add((name, builder));
    }

    public Scene LoadFirst(string name)
    {
        if (first is not null)
            throw new InvalidOperationException($"The first scene '{first.Name}' is already loaded; load others with LoadSceneAsync.");
        var scene = Create(name);
        first = scene;
        active = scene;
        Build(scene, rethrow: true);
        return scene;
    }

    public AsyncOperation RequestLoad(string name, LoadSceneMode mode)
    {
        // Called only for its exception: an unknown name fails at the caller instead of later in
        // ProcessRequests.
        IndexOf(name);
        var request = new SceneRequest(name, null, mode, new AsyncOperation(tracked: false));
        requests.Add(request);
        return request.Operation;
    }

    public AsyncOperation RequestUnload(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        if (scene == first)
            throw new InvalidOperationException($"The first scene '{scene.Name}' is never unloaded.");
        // The kept scene has IsLoaded set although it is not in `loaded`, so it needs its own
        // test.
        if (!scene.IsLoaded || scene == kept)
            throw new ArgumentException($"The scene '{scene.Name}' is not loaded.", nameof(scene));
        if (scene.UnloadRequested)
            throw new InvalidOperationException($"The scene '{scene.Name}' is already being unloaded.");
        scene.UnloadRequested = true;
        var request = new SceneRequest(scene.Name, scene, LoadSceneMode.Additive, new AsyncOperation(tracked: false));
        requests.Add(request);
        return request.Operation;
    }

    /// <summary>Begin phase: carries out, in request order, every request made before this frame.</summary>
    public void ProcessRequests()
    {
        if (requests.Count == 0)
            return;
        // In frame 11 a request with StartFrame 10 is due and one with 11 stays queued. Due
        // requests leave the queue before any runs, because a builder may add new ones during the
        // loop.
        var due = requests.Where(r => r.Operation.StartFrame < Time.FrameCount).ToArray();
        requests.RemoveAll(r => r.Operation.StartFrame < Time.FrameCount);
        foreach (var request in due)
        {
            if (request.Unload is { } scene)
                Unload(scene);
            else if (request.Mode == LoadSceneMode.Single)
                ReplaceAll(request.Name);
            else
                Build(Create(request.Name), rethrow: false);
            request.Operation.MarkDone();
        }
    }

    public Scene SceneForNewObject() => building ?? Active;

    /// <summary>Runs a template builder on a fresh root; every object made meanwhile belongs to the template holder.</summary>
    public GameObject BuildTemplate(string name, Action<GameObject> build)
    {
        // Saved rather than assumed null, since a template can be built from inside a scene's
        // builder or another template's.
        var outer = building;
        building = templates;
        GameObject? root = null;
        try
        {
            root = new GameObject(name);
            build(root);
            return root;
        }
        catch
        {
            // A half-built template is never handed out.
            if (root is not null)
                World.Objects.DestroyNow(root);
            throw;
        }
        finally
        {
            building = outer;
        }
    }

    public Scene? Find(string name) => loaded.FirstOrDefault(s => s.Name == name);

    public string NameAt(int buildIndex) =>
        buildIndex >= 0 && buildIndex < registered.Count
            ? registered[buildIndex].Name
            : throw new ArgumentOutOfRangeException(nameof(buildIndex), buildIndex, $"No scene is registered at build index {buildIndex}.");

    public Scene At(int index) => loaded[index];

    public void SetActive(Scene scene)
    {
        if (!scene.IsLoaded)
            throw new ArgumentException($"The scene '{scene.Name}' is not loaded.", nameof(scene));
        active = scene;
    }

    public void KeepOnLoad(Object obj)
    {
        // Works on the root of the tree, so keeping a child keeps its parents and siblings as
        // well.
        var root = (obj as GameObject ?? ((Component)obj).GameObject).Transform.Root;
        kept ??= new Scene("DontDestroyOnLoad", -1) { IsLoaded = true };
        if (root.GameObject.Scene == kept)
            return;
        // GameObject.Scene is read here to find the old root list, so this step precedes
        // MoveToScene.
        root.GameObject.Scene.RemoveRoot(root.GameObject);
        kept.AddRoot(root.GameObject);
        root.MoveToScene(kept);
    }

    Scene Create(string name)
    {
        // IndexOf throws for an unknown name before anything is listed. The scene counts as loaded
        // before its builder runs, so the builder can already find it by name.
        var scene = new Scene(name, IndexOf(name)) { IsLoaded = true };
        loaded.Add(scene);
        return scene;
    }

    /// <summary>Runs the builder with creation steps deferred, so every object exists before the first Awake.</summary>
    void Build(Scene scene, bool rethrow)
    {
        var outer = building;
        building = scene;
        World.Objects.BeginBatch();
        try
        {
            registered[scene.BuildIndex].Builder(scene);
        }
        catch (Exception ex) when (!rethrow)
        {
            // The scene stays listed with whatever was built before the exception; Loaded is still
            // raised and the request still completes. With rethrow, the exception leaves Build
            // before Loaded is raised.
            ErrorChannel.Report(ex, $"building scene '{scene.Name}'");
        }
        finally
        {
            // Restored before EndBatch, so an object created during EndBatch joins the outer or
            // active scene, not this one.
            building = outer;
            World.Objects.EndBatch();
        }
        var handlers = Loaded;
        if (handlers is null)
            return;
        try
        {
            handlers(scene);
        }
        catch (Exception ex)
        {
            ErrorChannel.Report(ex, "SceneManager.SceneLoaded");
        }
    }

    /// <summary>Unloads every loaded scene, the first one too, and builds <paramref name="name"/> as the new first scene.</summary>
    void ReplaceAll(string name)
    {
        // Iterates over a copy because Unload removes from `loaded`.
        foreach (var scene in loaded.ToArray())
            Unload(scene);
        var replacement = Create(name);
        first = replacement;
        active = replacement;
        Build(replacement, rethrow: false);
    }

    void Unload(Scene scene)
    {
        foreach (var root in scene.roots.ToArray())
            World.Objects.DestroyNow(root.GameObject);
        scene.IsLoaded = false;
        loaded.Remove(scene);
        // If `first` is null, as when only the untitled scene existed, the next read of Active
        // makes a new one. ReplaceAll sets both fields itself after its unloads.
        if (active == scene)
            active = first;
    }

    int IndexOf(string name)
    {
        var index = registered.FindIndex(r => r.Name == name);
        return index >= 0
            ? index
            : throw new ArgumentException($"No scene named '{name}' is registered; register its builder with SceneManager.Register first.", nameof(name));
    }

    /// <summary>
    /// Leaves `first` alone, so LoadFirst can still run afterwards and this scene can be unloaded.
    /// It has no builder, hence index -1.
    /// </summary>
    Scene LoadImplicit()
    {
        var scene = new Scene(ImplicitSceneName, -1) { IsLoaded = true };
        loaded.Add(scene);
        return scene;
    }

    /// <summary>
    /// A non-null Unload makes this an unload and Mode is then ignored; otherwise Name and Mode
    /// describe a load.
    /// </summary>
    readonly record struct SceneRequest(string Name, Scene? Unload, LoadSceneMode Mode, AsyncOperation Operation);
}
