using Desktop.Rendering;
using Engine;

namespace Desktop.Scenes;

/// <summary>The gallery's keys: W wireframe, N normals, B back faces, C collider outlines; each toggles.</summary>
public sealed class GalleryKeys : Behaviour
{
    public List<GameObject> Normals { get; } = [];

    public List<GameObject> Colliders { get; } = [];

    protected internal override void Update()
    {
        if (Input.GetKeyDown(KeyCode.W))
            MeshPass.Wireframe = !MeshPass.Wireframe;
        if (Input.GetKeyDown(KeyCode.B))
            MeshPass.ShowBackFaces = !MeshPass.ShowBackFaces;
        if (Input.GetKeyDown(KeyCode.N))
            Toggle(Normals);
        if (Input.GetKeyDown(KeyCode.C))
            Toggle(Colliders);
    }

    protected internal override void OnDestroy()
    {
        MeshPass.Wireframe = false;
        MeshPass.ShowBackFaces = false;
    }

    static void Toggle(List<GameObject> shown)
    {
        var on = shown.Count > 0 && !shown[0].ActiveSelf;
        foreach (var go in shown)
            go.SetActive(on);
    }
}
