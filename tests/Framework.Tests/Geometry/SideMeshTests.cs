/*
 * Checks how a mesh is divided at a plane at three depths: single triangles through DivideByPlane,
 * single cut vertices through GetIndexFor, and whole meshes through MeshDissector. A DetailMesh
 * holds one side's channels, and an AssistDetailMesh wraps it with a plane and an adaptor, adding
 * cut vertices behind the source ones. Most tests use the same unit square and the plane x = 0.25,
 * so expected ratios can be worked out by hand. A dissector must have sliced before its side
 * results and caps are read.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Varnholt.Geometry;
using TestSupport;
using Plane = Engine.Plane;

namespace Framework.Tests.Geometry;

public sealed class SideMeshTests : IDisposable
{
    readonly TestHost host = new(_ => { });

    public void Dispose() => host.Dispose();

    /// <summary>Two triangles (0, 1, 2) and (0, 2, 3) of a unit square in the x-y plane, sharing the diagonal 0-2.</summary>
    static Mesh Square(Action<Mesh>? channels = null)
    {
        var mesh = new Mesh { Vertices = [new(0, 0, 0), new(1, 0, 0), new(1, 1, 0), new(0, 1, 0)] };
        // The channel callback runs once the four vertices are set, so per-vertex arrays should
        // have four entries.
        channels?.Invoke(mesh);
        mesh.SetTriangles(new[] { 0, 1, 2, 0, 2, 3 }, 0);
        return mesh;
    }

    /// <summary>
    /// The square's transform is left untouched, so plane coordinates and mesh coordinates agree.
    /// </summary>
    static MeshFilterSliceAdaptor Adaptor(Mesh mesh) => new(mesh.Vertices, new GameObject("square"));

    /// <summary>
    /// The signed distance is x - 0.25, so vertices 0 and 3 of the square are negative and vertices
    /// 1 and 2 positive.
    /// </summary>
    static readonly Plane AtQuarter = new(Vector3.UnitX, -0.25f);

    [Fact]
    public void Triangles_sharing_a_crossed_edge_share_its_cut_vertex_on_each_side()
    {
        var mesh = Square();
        var adaptor = Adaptor(mesh);
        var (negMesh, posMesh) = (new DetailMesh(mesh, null), new DetailMesh(mesh, null));
        var neg = new AssistDetailMesh(negMesh, AtQuarter, adaptor);
        var pos = new AssistDetailMesh(posMesh, AtQuarter.Flipped, adaptor);
        var (negList, posList) = (new List<TriangleIndex>(), new List<TriangleIndex>());

        // The three flags say, corner by corner, whether the vertex is on the positive side: only
        // 1 and 2 are, hence false, true, true here and false, true, false for the second
        // triangle.
        new TriangleIndex(0, 1, 2).DivideByPlane(neg, pos, negList, posList, false, true, true);
        new TriangleIndex(0, 2, 3).DivideByPlane(neg, pos, negList, posList, false, true, false);

        // The diagonal from 0 to 2 is cut once per side: vertex 4 is its cut on both sides' meshes.
        Assert.Equal([new TriangleIndex(0, 4, 5), new TriangleIndex(0, 5, 3), new TriangleIndex(3, 5, 6)], negList);
        // Four source vertices plus three cuts. The negative side numbers the cuts of 0-1, 0-2 and
        // 2-3 as 4, 5 and 6; without sharing, the diagonal would be cut twice and there would be
        // eight.
        Assert.Equal(7, negMesh.Vertices.Count);
        Assert.Equal([new TriangleIndex(2, 4, 1), new TriangleIndex(1, 4, 5), new TriangleIndex(2, 6, 4)], posList);
        // Each side numbers cuts in the order it asks for them, so the diagonal's cut is 5 on the
        // negative side but 4 on the positive one. The positions must still agree, or the halves
        // would not meet.
        Assert.True(Vector3.Distance(negMesh.Vertices[5], posMesh.Vertices[4]) < 1e-6f);
        Assert.Equal(neg.CalcGetRatio(0, 2), pos.CalcGetRatio(0, 2));
        // The two cap edges join at vertex 5, the diagonal's cut, which makes them one continuous
        // run across the square.
        Assert.Equal([new LineSegmentIndex(4, 5, false), new LineSegmentIndex(5, 6, false)], neg.CapEdges);
    }

    [Fact]
    public void A_cut_vertex_interpolates_every_channel_and_truncates_byte_colours()
    {
        var mesh = Square(m =>
        {
            m.UV = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)];
            m.Normals = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitY, Vector3.UnitX];
            m.Colors32 = [new Color32(0, 0, 0, 0), new Color32(255, 10, 3, 255), default, default];
            m.Tangents = [Vector4.Zero, new Vector4(4), Vector4.Zero, Vector4.Zero];
        });
        var meshData = new DetailMesh(mesh, null);
        var editor = new AssistDetailMesh(meshData, AtQuarter, Adaptor(mesh));

        // The edge runs from x = 0 to x = 1, so the ratio is 0.25 and each channel below is a
        // quarter of the way from vertex 0 to vertex 1.
        var index = editor.GetIndexFor(0, 1);

        Assert.Equal(4, index);
        // Asking again for the same edge must return the vertex already made, not append another.
        Assert.Equal(index, editor.GetIndexFor(0, 1));
        Assert.Equal(new Vector2(0.25f, 0f), meshData.UV![index]);
        Assert.Equal(new Vector3(0.25f, 0f, 0f), meshData.Vertices[index]);
        // The normals are 90 degrees apart and the result is turned by a quarter of that, 22.5
        // degrees. Normalising a linear blend (0.75, 0.25) would give about 18.4 degrees and fail.
        Assert.True(Vector3.Distance(new Vector3(MathF.Cos(MathF.PI / 8), MathF.Sin(MathF.PI / 8), 0), meshData.Normals![index]) < 1e-6f);
        // 63.75, 2.5 and 0.75 truncated.
        Assert.Equal(new Color32(63, 2, 0, 63), meshData.Colors32![index]);
        // Only byte colours were set, yet the float channel is filled too. It is blended without
        // truncation: 63 / 255 would be about 0.247, not 0.25.
        Assert.Equal(0.25f, meshData.Colors![index].R, 6);
        Assert.Equal(new Vector4(1), meshData.Tangents![index]);
        Assert.Null(meshData.UV2);
    }

    /// <summary>
    /// Slots not given are bone 0 with weight 0, so comparing whole values also checks that unused
    /// slots are cleared.
    /// </summary>
    static BoneWeight Bones(params (int Bone, float Weight)[] slots)
    {
        var w = new BoneWeight();
        (w.BoneIndex0, w.Weight0) = slots.Length > 0 ? slots[0] : (0, 0f);
        (w.BoneIndex1, w.Weight1) = slots.Length > 1 ? slots[1] : (0, 0f);
        (w.BoneIndex2, w.Weight2) = slots.Length > 2 ? slots[2] : (0, 0f);
        (w.BoneIndex3, w.Weight3) = slots.Length > 3 ? slots[3] : (0, 0f);
        return w;
    }

    [Fact]
    public void Bone_weights_blend_by_the_ratio_keep_the_four_first_named_and_renormalise()
    {
        var mesh = Square(m =>
        {
            m.BoneWeights = [Bones((3, 1f)), Bones((5, 1f)), Bones((1, 0.5f), (2, 0.3f), (3, 0.2f)), Bones((4, 0.6f), (5, 0.3f), (6, 0.1f))];
            m.Bindposes = [Matrix4x4.Identity];
        });
        var meshData = new DetailMesh(mesh, null);
        var editor = new AssistDetailMesh(meshData, AtQuarter, Adaptor(mesh));

        var quarter = meshData.BoneWeights![editor.GetIndexFor(0, 1)];
        Assert.Equal(Bones((3, 0.75f), (5, 0.25f)), quarter);

        // From vertex 2 (x = 1) to vertex 3 (x = 0) the plane lies three quarters along: the six bones weigh
        // 1: .125, 2: .075, 3: .05, 4: .45, 5: .225, 6: .075; the first four named are kept, heaviest first.
        var six = meshData.BoneWeights[editor.GetIndexFor(2, 3)];
        // The kept weights add up to 0.7, so bone 4 becomes 0.45 / 0.7, about 0.643. Bone 5 is
        // dropped although its 0.225 outweighs bones 1 to 3, because the first four named are
        // chosen before sorting.
        var sum = 0.125f + 0.075f + 0.05f + 0.45f;
        Assert.Equal((4, 1, 2, 3), (six.BoneIndex0, six.BoneIndex1, six.BoneIndex2, six.BoneIndex3));
        Assert.Equal(0.45f / sum, six.Weight0, 5);
        Assert.Equal(0.125f / sum, six.Weight1, 5);
        Assert.Equal(1f, six.Weight0 + six.Weight1 + six.Weight2 + six.Weight3, 5);
    }

    [Fact]
    public void Compaction_keeps_the_used_vertices_in_order_and_drops_empty_submeshes_with_their_materials()
    {
        var materials = new[] { new Material(Shader.Find("A")!), new Material(Shader.Find("B")!) };
        var mesh = new Mesh { Vertices = [.. Enumerable.Range(0, 6).Select(i => new Vector3(i, 0, 0))] };
        mesh.UV = [.. Enumerable.Range(0, 6).Select(i => new Vector2(i, 0))];
        mesh.SubMeshCount = 2;
        // The first submesh is empty and the second uses vertices 0, 2 and 5, leaving 1, 3 and 4
        // to be removed.
        var meshData = new DetailMesh(mesh, materials) { SubMeshes = [[], [0, 2, 5]] };
        var editor = new AssistDetailMesh(meshData, AtQuarter, Adaptor(mesh));

        editor.DeleteUnusedVertices();

        Assert.Equal([new(0, 0, 0), new(2, 0, 0), new(5, 0, 0)], meshData.Vertices);
        Assert.Equal([new(0, 0), new(2, 0), new(5, 0)], meshData.UV!);
        // Indices are renumbered to the compacted list: 0, 2, 5 become 0, 1, 2.
        Assert.Equal([[0, 1, 2]], meshData.SubMeshes);
        Assert.Same(materials[1], Assert.Single(meshData.Materials!));
        // The shorter material list must be a new array, as the caller's still has both entries.
        Assert.Equal(2, materials.Length);
    }

    [Fact]
    public void A_material_list_of_the_wrong_length_is_fitted_on_a_copy()
    {
        var mesh = Square();
        // Three submeshes against one material: the list is padded with nulls. The reverse case
        // below, three materials for one submesh, is cut down to one.
        mesh.SubMeshCount = 3;
        var one = new[] { new Material(Shader.Find("A")!) };
        var fitted = new DetailMesh(mesh, one).Materials!;
        Assert.Equal(3, fitted.Length);
        Assert.Same(one[0], fitted[0]);
        Assert.Null(fitted[2]);
        Assert.Single(one);
        Assert.Single(new DetailMesh(Square(), [one[0], one[0], one[0]]).Materials!);
        // When the length already fits, no copy is made and the caller's own array is held.
        Assert.Same(one, new DetailMesh(Square(), one).Materials);
    }

    [Fact]
    public void Caps_take_plain_vertices_in_a_mesh_with_more_channels_and_the_cut_surface_material_last()
    {
        var cube = Solids.Cube();
        cube.Colors = [.. Enumerable.Repeat(Color.Red, cube.VertexCount)];
        cube.UV2 = cube.UV;
        cube.Tangents = [.. Enumerable.Repeat(Vector4.One, cube.VertexCount)];
        var section = new Material(Shader.Find("Section")!);
        var body = new Material(Shader.Find("Body")!);
        var dissector = new MeshDissector(cube, new Plane(Vector3.UnitY, 0f), [body], Adaptor(cube)) { MaterialSection = section };

        Assert.Equal(MeshSlicer.Side.OnLine, dissector.Slice());

        var neg = dissector.SliceResultNeg;
        Assert.Equal([body, section], neg.Materials!);
        // Cap vertices are taken to form one block at the end of the vertex list, so the smallest
        // index in the cap submesh marks where it starts.
        var capStart = neg.SubMeshes[1].Min();
        for (var i = capStart; i < neg.Vertices.Count; i++)
        {
            Assert.Equal(default, neg.Colors![i]);
            Assert.Equal(default, neg.UV2![i]);
            Assert.Equal(default, neg.Tangents![i]);
            // The negative half lies below the plane, so its cap faces up, along the plane normal.
            Assert.Equal(Vector3.UnitY, neg.Normals![i]);
        }
        // A body vertex keeps its red, which shows that the defaults above belong to the cap and
        // not to a lost channel.
        Assert.Equal(Color.Red, neg.Colors![0]);
        Assert.Empty(Assert.Single(dissector.SlicedMeshLefts).BoneWeights);
        // A dissector can be used once; a second Slice throws.
        Assert.Equal("Object already sliced", Assert.Throws<InvalidOperationException>(() => dissector.Slice()).Message);
    }

    [Fact]
    public void A_vertex_on_the_plane_is_negative()
    {
        // Triangle (0, 1, 2) of the square with vertex 0 on the plane x = 0: the rest are positive, so it is split
        // and the negative side keeps only a sliver on the plane, which counts as nothing.
        var mesh = Square();
        var dissector = new MeshDissector(mesh, new Plane(Vector3.UnitX, 0f), null, Adaptor(mesh));
        Assert.Equal(MeshSlicer.Side.Right, dissector.Slice());

        // With the plane facing the other way vertex 0 and 3 lie on it among negative vertices: nothing is split.
        var flipped = new MeshDissector(mesh, new Plane(-Vector3.UnitX, 0f), null, Adaptor(mesh));
        Assert.Equal(MeshSlicer.Side.Left, flipped.Slice());
        // Just the four source vertices: no cut vertex was added.
        Assert.Equal(4, flipped.SliceResultNeg.Vertices.Count);
    }

    [Fact]
    public void A_straight_cut_across_a_grid_keeps_only_the_ends_of_the_run()
    {
        var grid = Solids.Grid(20);
        var plane = new Plane(Vector3.UnitX, -0.05f);
        var dissector = new MeshDissector(grid, plane, null, Adaptor(grid));
        Assert.Equal(MeshSlicer.Side.OnLine, dissector.Slice());

        foreach (var side in new[] { dissector.SliceResultNeg, dissector.SliceResultPos })
        {
            // Vertices along the cut line between its two ends must have been merged away, leaving
            // two on each side.
            var onPlane = side.Vertices.Count(v => MathF.Abs(v.X - 0.05f) < 1e-6f);
            Assert.Equal(2, onPlane);
            var area = 0f;
            var t = side.SubMeshes[0];
            for (var i = 0; i < t.Length; i += 3)
                area += Vector3.Cross(side.Vertices[t[i + 1]] - side.Vertices[t[i]], side.Vertices[t[i + 2]] - side.Vertices[t[i]]).Length() / 2f;
            // The sheet has area 4 and is cut at x = 0.05, giving strips 1.05 and 0.95 wide and 2
            // long. Matching areas show that merging neither lost nor doubled surface.
            Assert.Equal(side == dissector.SliceResultNeg ? 2f * 1.05f : 2f * 0.95f, area, 4);
        }
        // The sheet is open, so the cut encloses no area and there is no cap.
        Assert.Empty(dissector.SlicedMeshLefts);
    }
}
