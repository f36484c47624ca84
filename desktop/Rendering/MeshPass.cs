using System.Runtime.CompilerServices;
using Engine;
using Raylib_cs;
using Color = Engine.Color;

namespace Desktop.Rendering;

/// <summary>
/// Mesh renderers drawn as solids: depth-tested, lit, from GPU buffers sent again only when their mesh changes. The
/// engine's front faces run clockwise on screen, which under our matrices are the window library's back faces, so
/// the library's front faces are the ones culled. Line submeshes draw unlit through the batch, depth-tested as well.
/// </summary>
internal sealed class MeshPass(TextureCache textures, LitShader shader) : IDisposable
{
    const int CullFront = 0, CullBack = 1;
    const int SweepEveryFrames = 600;

    readonly ConditionalWeakTable<Engine.Mesh, GpuMesh> resident = [];
    readonly List<(WeakReference<Engine.Mesh> Source, GpuMesh Buffers)> uploads = [];
    int framesSinceSweep;

    /// <summary>Development view: triangles as their edges.</summary>
    public static bool Wireframe { get; set; }

    /// <summary>Development view: back faces drawn as well, as a solid with a hole shows them.</summary>
    public static bool ShowBackFaces { get; set; }

    public void Draw(MeshRenderer renderer)
    {
        if (renderer.Filter?.SharedMesh is not { } mesh || mesh.VertexCount == 0)
            return;
        var buffers = Resident(mesh);
        var materials = renderer.SharedMaterials;
        var world = renderer.Transform.LocalToWorldMatrix;
        // The window library takes column vectors; the engine's matrices take row vectors.
        var transform = Matrix4x4.Transpose(world);
        Begin();
        for (var sub = 0; sub < buffers.Triangles.Length; sub++)
        {
            var material = materials.Length == 0 ? null : materials[Math.Min(sub, materials.Length - 1)];
            var texture = textures.Id(material?.MainTexture ?? Engine.UI.Graphic.WhiteTexture);
            foreach (var chunk in buffers.Triangles[sub])
                Raylib.DrawMesh(chunk, shader.Use(material?.Color ?? Color.White, texture, LitShader.IsLit(material)), transform);
            if (buffers.Lines[sub].Length > 0)
                DrawLines(buffers, buffers.Lines[sub], world, material?.Color ?? Color.White);
        }
        End();
    }

    /// <summary>Once a frame: frees the buffers of collected meshes every so often.</summary>
    public void EndFrame()
    {
        if (++framesSinceSweep < SweepEveryFrames)
            return;
        framesSinceSweep = 0;
        for (var i = uploads.Count - 1; i >= 0; i--)
            if (!uploads[i].Source.TryGetTarget(out _))
            {
                uploads[i].Buffers.Dispose();
                uploads.RemoveAt(i);
            }
    }

    public void Dispose()
    {
        foreach (var (_, buffers) in uploads)
            buffers.Dispose();
        uploads.Clear();
        resident.Clear();
    }

    GpuMesh Resident(Engine.Mesh mesh)
    {
        if (resident.TryGetValue(mesh, out var buffers) && buffers.Revision == mesh.Revision)
            return buffers;
        if (buffers is not null)
        {
            buffers.Dispose();
            uploads.RemoveAll(u => ReferenceEquals(u.Buffers, buffers));
        }
        buffers = new GpuMesh(mesh);
        resident.AddOrUpdate(mesh, buffers);
        uploads.Add((new WeakReference<Engine.Mesh>(mesh), buffers));
        return buffers;
    }

    static void Begin()
    {
        // What the batch holds so far was drawn before this mesh and keeps its own state.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        if (!ShowBackFaces)
        {
            Rlgl.EnableBackfaceCulling();
            Rlgl.SetCullFace(CullFront);
        }
        if (Wireframe)
            Rlgl.EnableWireMode();
    }

    static void End()
    {
        Rlgl.DrawRenderBatchActive();
        if (Wireframe)
            Rlgl.DisableWireMode();
        Rlgl.SetCullFace(CullBack);
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
    }

    static void DrawLines(GpuMesh buffers, int[] indices, Matrix4x4 world, Color tint)
    {
        var positions = buffers.LinePositions;
        var colors = buffers.LineColors;
        Rlgl.Begin(DrawMode.Lines);
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        for (var i = 0; i + 1 < indices.Length; i += 2)
        {
            Rlgl.CheckRenderBatchLimit(2);
            for (var end = 0; end < 2; end++)
            {
                var v = indices[i + end];
                Color32 color = (colors.Length > 0 ? (Color)colors[v] : Color.White) * tint;
                var p = Vector3.Transform(positions[v], world);
                Rlgl.Color4ub(color.R, color.G, color.B, color.A);
                Rlgl.Vertex3f(p.X, p.Y, p.Z);
            }
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }
}
