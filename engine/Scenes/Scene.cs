namespace Engine;

/// <summary>A loaded scene: its name, build index and root objects in sibling order.</summary>
public sealed class Scene
{
    internal readonly List<Transform> roots = [];

    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    public string Name { get; }

    /// <summary>The registration order of its builder; -1 for scenes not built from one.</summary>
    public int BuildIndex { get; }

    public bool IsLoaded { get; internal set; }

    public int RootCount => roots.Count;

    public GameObject[] GetRootGameObjects() => [.. roots.Select(t => t.GameObject)];

    internal bool UnloadRequested { get; set; }

    /// <summary>The holder of template trees: never loaded, never listed.</summary>
    internal bool HoldsTemplates { get; init; }

    internal void AddRoot(GameObject go) => roots.Add(go.Transform);

    internal void RemoveRoot(GameObject go) => roots.Remove(go.Transform);

    public override string ToString() => Name;
}
