namespace Engine;

/// <summary>How a submesh's indices make primitives.</summary>
public enum MeshTopology
{
    Triangles,
    Quads,
    Lines,
    LineStrip,
    Points,
}
