using Engine;

namespace Desktop.Scenes;

/// <summary>
/// Turns a left-button drag into a cut: the plane through the camera and the dragged line, handed to every slice
/// demo shape. While the button is held the dragged line shows just in front of the camera.
/// </summary>
public sealed class SliceDrag : Behaviour
{
    const float MinimumDrag = 4f;
    const float LineDepth = 1f;

    Vector3 start;
    bool dragging;
    MeshFilter? line;

    public Camera? Camera { get; set; }

    protected internal override void Start()
    {
        var go = new GameObject("Drag line");
        line = go.AddComponent<MeshFilter>();
        go.AddComponent<MeshRenderer>().SharedMaterial = new Material(Shader.Find("Unlit")!) { Color = Color.White };
    }

    protected internal override void Update()
    {
        if (Camera is null)
            return;
        if (Input.GetMouseButtonDown(0))
            (start, dragging) = (Input.MousePosition, true);
        if (dragging)
            ShowLine(start, Input.MousePosition);
        if (!dragging || !Input.GetMouseButtonUp(0))
            return;
        dragging = false;
        ShowLine(start, start);
        var end = Input.MousePosition;
        if (Vector3.Distance(start, end) < MinimumDrag)
            return;
        var eye = Camera.Transform.Position;
        var a = Camera.ScreenPointToRay(start).Direction;
        var b = Camera.ScreenPointToRay(end).Direction;
        var plane = new Engine.Plane(Vector3.Cross(a, b), eye);
        foreach (var shape in GameObject.FindGameObjectsWithTag(SlicePiece.SliceTag))
            shape.GetComponent<SlicePiece>()?.Slice(plane, null);
    }

    void ShowLine(Vector3 from, Vector3 to)
    {
        var mesh = new Mesh { Vertices = [Near(from), Near(to)] };
        mesh.SetIndices(new[] { 0, 1 }, MeshTopology.Lines, 0);
        line!.SharedMesh = mesh;
    }

    Vector3 Near(Vector3 screen)
    {
        var ray = Camera!.ScreenPointToRay(screen);
        return ray.Origin + ray.Direction * LineDepth;
    }
}
