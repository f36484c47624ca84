using Engine;

namespace Desktop.Scenes;

/// <summary>
/// Turns the line-of-sight object slowly and shows its fan from above through a child: the fan's triangles face
/// down under the engine's winding rule, so each frame the child gets them again with their winding reversed.
/// </summary>
public sealed class ActorsSentry : Behaviour
{
    const float DegreesPerSecond = 20f;

    public MeshFilter? fan;
    readonly Mesh upward = new() { Name = "LOS Vision upward" };

    protected internal override void Start()
    {
        if (fan is not null)
            fan.SharedMesh = upward;
    }

    protected internal override void Update() => Transform.Rotate(0f, DegreesPerSecond * Time.DeltaTime, 0f, Space.World);

    /// <summary>After the fan was rebuilt in this frame's update.</summary>
    protected internal override void LateUpdate()
    {
        if (GetComponent<MeshFilter>()?.SharedMesh is not { } source)
            return;
        var triangles = source.Triangles;
        for (var i = 0; i + 2 < triangles.Length; i += 3)
            (triangles[i + 1], triangles[i + 2]) = (triangles[i + 2], triangles[i + 1]);
        upward.Clear();
        upward.Vertices = source.Vertices;
        upward.Triangles = triangles;
        upward.RecalculateNormals();
    }
}
