using Desktop.Rendering;
using Engine;
using Engine.Physics;

namespace Desktop.Scenes;

/// <summary>
/// The gallery's keys: W wireframe, N normals, B back faces, C collider outlines; each toggles. A click, the right
/// arrow or space shows the next page, the left arrow the one before. The normals and outlines are laid over the shapes
/// at the first frame, once their creation-time builds have made the meshes; then only the first page stays shown.
/// </summary>
public sealed class GalleryKeys : Behaviour
{
    readonly List<GameObject> normals = [];
    readonly List<GameObject> colliders = [];

    public List<GameObject> Shapes { get; } = [];

    public List<GameObject> Pages { get; } = [];

    int page;

    protected internal override void Start()
    {
        foreach (var shape in Shapes)
        {
            if (shape.GetComponent<MeshFilter>()?.SharedMesh is not { } mesh)
                continue;
            normals.Add(Child(shape, GizmoLines.Normals(mesh, 0.08f, new Color(0.3f, 1f, 1f))));
            var outline = shape.GetComponent<Collider>() switch
            {
                BoxCollider box => GizmoLines.Box(box.Center, box.Size, new Color(1f, 0.9f, 0.2f)),
                MeshCollider { SharedMesh: { } shared } => GizmoLines.Edges(shared, new Color(0.3f, 1f, 0.4f)),
                _ => null,
            };
            if (outline is not null)
                colliders.Add(Child(shape, outline));
        }
        ShowPage(0);
    }

    protected internal override void Update()
    {
        if (Input.GetKeyDown(KeyCode.W))
            MeshPass.Wireframe = !MeshPass.Wireframe;
        if (Input.GetKeyDown(KeyCode.B))
            MeshPass.ShowBackFaces = !MeshPass.ShowBackFaces;
        if (Input.GetKeyDown(KeyCode.N))
            Toggle(normals);
        if (Input.GetKeyDown(KeyCode.C))
            Toggle(colliders);
        if (Input.GetMouseButtonDown(0) || Input.GetKeyDown(KeyCode.RightArrow) || Input.GetKeyDown(KeyCode.Space))
            ShowPage(page + 1);
        if (Input.GetKeyDown(KeyCode.LeftArrow))
            ShowPage(page - 1);
    }

    void ShowPage(int next)
    {
        if (Pages.Count == 0)
            return;
        page = (next % Pages.Count + Pages.Count) % Pages.Count;
        for (var i = 0; i < Pages.Count; i++)
            Pages[i].SetActive(i == page);
    }

    protected internal override void OnDestroy()
    {
        MeshPass.Wireframe = false;
        MeshPass.ShowBackFaces = false;
    }

    /// <summary>Lines that turn with their shape, hidden until their key shows them.</summary>
    static GameObject Child(GameObject parent, Mesh lines)
    {
        var go = new GameObject(lines.Name);
        go.Transform.SetParent(parent.Transform, worldPositionStays: false);
        go.AddComponent<MeshFilter>().SharedMesh = lines;
        go.AddComponent<MeshRenderer>().SharedMaterial = new Material(Shader.Find("Unlit")!);
        go.SetActive(false);
        return go;
    }

    static void Toggle(List<GameObject> shown)
    {
        var on = shown.Count > 0 && !shown[0].ActiveSelf;
        foreach (var go in shown)
            go.SetActive(on);
    }
}
