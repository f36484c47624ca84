/*
 * Tracks a mouse swipe in world coordinates and rebuilds one line mesh per frame. A press stores
 * the start point; the release hands both ends to the slicer, and each resulting piece is sent off
 * towards the side of the swipe its vertices lie on. Nothing runs until a camera is assigned, and
 * drawing fills the mesh filter that Start creates.
 */
using Engine;
using Engine.Physics2D;
using Varnholt.Geometry;

namespace Desktop.Scenes;

/// <summary>
/// Turns a left-button swipe into a 2D cut of every flat shape it crosses completely, nudges each new piece away
/// from the swipe, and draws the swipe and every piece's collider paths as lines each frame.
/// </summary>
public sealed class SwipeCutter : Behaviour
{
    const float Nudge = 0.25f;

    Vector2 start;
    bool swiping;
    MeshFilter? lines;

    public Camera? Camera { get; set; }

    protected internal override void Start()
    {
        var go = new GameObject("Lines");
        go.Transform.Position = new Vector3(0f, 0f, -1f);
        lines = go.AddComponent<MeshFilter>();
        go.AddComponent<MeshRenderer>().SharedMaterial = new Material(Shader.Find("Unlit")!);
    }

    protected internal override void Update()
    {
        if (Camera is null)
            return;
        var at = World(Input.MousePosition);
        if (Input.GetMouseButtonDown(0))
            (start, swiping) = (at, true);
        // The press is tested first, so a press and release seen in one frame still end the swipe.
        if (swiping && Input.GetMouseButtonUp(0))
        {
            swiping = false;
            Cut(start, at);
        }
        DrawLines(at);
    }

    static void Cut(Vector2 from, Vector2 to)
    {
        var results = MeshSlicer2D.Slice(from, to);
        if (results is null)
            return;
        // The swipe turned a quarter counterclockwise, at unit length. From (0, 0) to (2, 0) it is
        // (0, 1); a piece centred at (1, 0.5) gives a dot product of 0.5, sign 1, and an offset of
        // (0, 0.25).
        var across = Vector2.Normalize(new Vector2(from.Y - to.Y, to.X - from.X));
        foreach (var piece in results.SelectMany(r => r.GoChildren))
        {
            var centre = Centre(piece);
            var side = MathF.Sign(Vector2.Dot(centre - from, across));
            Glide.Start(piece, new Vector3(across * side * Nudge, 0f));
        }
    }

    static Vector2 Centre(GameObject piece)
    {
        var vertices = piece.GetComponent<MeshFilter>()!.SharedMesh!.Vertices;
        // The mean of the vertices, not the area's centroid, which is enough to pick a side. The
        // divisor of at least 1 keeps an empty mesh from dividing by zero.
        var sum = vertices.Aggregate(Vector3.Zero, (s, v) => s + v) / Math.Max(vertices.Length, 1);
        var world = piece.Transform.TransformPoint(sum);
        return new Vector2(world.X, world.Y);
    }

    void DrawLines(Vector2 mouse)
    {
        var positions = new List<Vector3>();
        var colors = new List<Color>();
        void Segment(Vector2 a, Vector2 b, Color color)
        {
            positions.AddRange([new Vector3(a, 0f), new Vector3(b, 0f)]);
            colors.AddRange([color, color]);
        }
        if (swiping)
            Segment(start, mouse, Color.White);
        foreach (var shape in GameObject.FindGameObjectsWithTag(FlatPiece.PieceTag))
        {
            if (shape.GetComponent<PolygonCollider2D>() is not { } collider)
                continue;
            for (var p = 0; p < collider.PathCount; p++)
            {
                var path = collider.GetPath(p);
                // The modulo closes the outline: with four points the last edge runs from 3 to 0.
                for (var i = 0; i < path.Length; i++)
                    Segment(Flat(shape.Transform.TransformPoint(new Vector3(path[i], 0f))), Flat(shape.Transform.TransformPoint(new Vector3(path[(i + 1) % path.Length], 0f))), Color.Yellow);
            }
        }
        var mesh = new Mesh { Vertices = [.. positions] };
        // With no segments the empty mesh is still assigned, which clears the previous frame's
        // lines.
        if (positions.Count > 0)
        {
            mesh.Colors = [.. colors];
            mesh.SetIndices(Enumerable.Range(0, positions.Count).ToArray(), MeshTopology.Lines, 0);
        }
        lines!.SharedMesh = mesh;
    }

    Vector2 World(Vector3 screen)
    {
        var world = Camera!.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, 10f));
        return new Vector2(world.X, world.Y);
    }

    static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
