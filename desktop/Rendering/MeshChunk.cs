using Engine;

namespace Desktop.Rendering;

/// <summary>Triangles of one submesh with the vertices they use, few enough for 16-bit indices.</summary>
internal sealed record MeshChunk(Vector3[] Positions, Vector3[] Normals, Color32[] Colors, Vector2[] Uvs, ushort[] Indices);
