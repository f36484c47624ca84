/*
 * Runs each row of ShapeTable through two theories: a fresh build must satisfy
 * MeshInvariants.Check, and repeated rebuilds must reproduce that build. The theories receive row
 * names and look the expected record up in ShapeTable.Cases, which also creates the shape. Both
 * compare the shape's own lists with the mesh, since the two are filled separately.
 */
using Engine.Hosting;

namespace Framework.Tests.Primitives;

public sealed class MeshInvariantTests : IDisposable
{
    readonly TestHost host = new(_ => { });

    public void Dispose() => host.Dispose();

    public static TheoryData<string> Names => ShapeTable.Names;

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_shape_builds_a_whole_consistent_outward_facing_mesh(string name)
    {
        var expected = ShapeTable.Cases[name];
        var shape = expected.Create();

        var failures = MeshInvariants.Check(Shapes.MeshOf(shape), expected);

        Assert.True(failures.Count == 0, string.Join("\n", failures));
        Assert.Equal(shape.vertices.Count, Shapes.MeshOf(shape).VertexCount);
        Assert.Equal(shape.faces.Count, expected.Faces);
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void A_rebuild_gives_the_same_mesh_again_in_the_same_mesh_object(string name)
    {
        var expected = ShapeTable.Cases[name];
        var shape = expected.Create();
        var mesh = Shapes.MeshOf(shape);
        var (vertices, normals, uvs, triangles) = (mesh.Vertices, mesh.Normals, mesh.UV, mesh.Triangles);
        // An unchanged capacity shows that a rebuild refills the list without growing it.
        // Rebuilding twice also exposes data left over from the previous pass, which would raise
        // the counts.
        var capacity = shape.vertices.Capacity;

        shape.RebuildGeometry();
        shape.RebuildGeometry();

        Assert.Same(mesh, Shapes.MeshOf(shape));
        Assert.Equal(vertices, mesh.Vertices);
        Assert.Equal(normals, mesh.Normals);
        Assert.Equal(uvs, mesh.UV);
        Assert.Equal(triangles, mesh.Triangles);
        Assert.Equal((expected.Vertices, expected.Faces, capacity), (shape.vertices.Count, shape.faces.Count, shape.vertices.Capacity));
        Assert.Empty(MeshInvariants.Check(mesh, expected));
    }
}
