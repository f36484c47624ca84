/*
 * Checks the flat shapes, plane and circle, for their vertex order, normals, texture coordinates,
 * facing directions and box colliders. Tests build a shape from a changed record and then compare
 * its mesh with literal arrays or with the mesh of a second shape. The direction tests treat
 * opposite directions as mirror images when single-sided and as the same shape when double-sided.
 * Two small subclasses open the generator's texture coordinate list, so that it can be told apart
 * from what reaches the mesh.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Physics;
using Varnholt.Feature.Procedural.Primitive;
using CircleDirection = Varnholt.Feature.Procedural.Primitive.PrimitivePropertyCircle.FaceDirection;
using PlaneDirection = Varnholt.Feature.Procedural.Primitive.PrimitivePropertyPlane.FaceDirection;

namespace Framework.Tests.Primitives;

public sealed class FlatShapeTests : IDisposable
{
    readonly TestHost host = new(_ => { });

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_initial_plane_is_a_unit_square_facing_up()
    {
        var mesh = Shapes.MeshOf(Shapes.Create<PrimitivePlane>(_ => { }));

        // The grid runs along X first and then along Z, and both triangles start from the quad's
        // far edge and share the diagonal from 0 to 3.
        Assert.Equal([new(-0.5f, 0f, -0.5f), new(0.5f, 0f, -0.5f), new(-0.5f, 0f, 0.5f), new(0.5f, 0f, 0.5f)], mesh.Vertices);
        Assert.All(mesh.Normals, n => Assert.Equal(Vector3.UnitY, n));
        Assert.Equal([new(0f, 0f), new(1f, 0f), new(0f, 1f), new(1f, 1f)], mesh.UV);
        Assert.Equal([(1, 0, 3), (3, 0, 2)], Geometry.Faces(mesh));
    }

    [Fact]
    public void A_plane_facing_back_faces_plus_z_and_a_double_sided_one_repeats_the_grid_facing_the_other_way()
    {
        var back = Shapes.MeshOf(Shapes.Create<PrimitivePlane>(s => s.properties.direction = PlaneDirection.Back));
        // X runs from plus to minus here, which keeps the triangles' winding in step with a normal
        // of +Z.
        Assert.Equal([new(0.5f, -0.5f, 0f), new(-0.5f, -0.5f, 0f), new(0.5f, 0.5f, 0f), new(-0.5f, 0.5f, 0f)], back.Vertices);
        Assert.All(back.Normals, n => Assert.Equal(Vector3.UnitZ, n));

        var both = Shapes.MeshOf(Shapes.Create<PrimitivePlane>(s => (s.properties.doubleSided, s.properties.direction) = (true, PlaneDirection.Right)));
        Assert.Equal(8, both.VertexCount);
        Assert.Equal([-Vector3.UnitX, -Vector3.UnitX, -Vector3.UnitX, -Vector3.UnitX, Vector3.UnitX, Vector3.UnitX, Vector3.UnitX, Vector3.UnitX], both.Normals);
        // The second side is a full copy with its own vertices, since its normals differ; its
        // faces are the first two shifted by 4.
        Assert.Equal([(1, 0, 3), (3, 0, 2), (5, 4, 7), (7, 4, 6)], Geometry.Faces(both));
    }

    [Fact]
    public void The_initial_circle_is_an_eight_segment_fan_turning_from_plus_x_toward_plus_z()
    {
        var circle = Shapes.Create<PrimitiveCircle>(_ => { });
        var mesh = Shapes.MeshOf(circle);
        var (v, uv) = (mesh.Vertices, mesh.UV);

        Assert.Equal(9, v.Length);
        Assert.Equal(Vector3.Zero, v[0]);
        Geometry.Near(new Vector3(1f, 0f, 0f), v[1]);
        // Eight segments step by 45 degrees, so the third vertex is the second step, at 90 degrees
        // on +Z.
        Geometry.Near(new Vector3(0f, 0f, 1f), v[3]);
        Assert.All(mesh.Normals, n => Assert.Equal(Vector3.UnitY, n));
        Assert.Equal(new Vector2(0.5f), uv[0]);
        Geometry.Near(new Vector2(1f, 0.5f), uv[1]);
        Geometry.Near(new Vector2(0.5f, 1f), uv[3]);
        // The rim has no duplicate closing vertex. The modulo wraps the last triangle back to
        // vertex 1: k = 7 gives (8, 0, 1).
        Assert.Equal([.. Enumerable.Range(0, 8).Select(k => (k + 1, 0, (k + 1) % 8 + 1))], Geometry.Faces(mesh));
    }

    [Fact]
    public void A_double_sided_circle_adds_a_second_fan_round_its_own_centre()
    {
        var mesh = Shapes.MeshOf(Shapes.Create<PrimitiveCircle>(s =>
            (s.properties.segments, s.properties.doubleSided, s.properties.direction) = (4, true, CircleDirection.Left)));

        Assert.Equal(10, mesh.VertexCount);
        // Each fan has a centre and four rim vertices, so the second starts at index 5 and wraps
        // to 6.
        Assert.Equal([(1, 0, 2), (2, 0, 3), (3, 0, 4), (4, 0, 1), (6, 5, 7), (7, 5, 8), (8, 5, 9), (9, 5, 6)], Geometry.Faces(mesh));
        Assert.Equal(-Vector3.UnitX, mesh.Normals[0]);
        Assert.Equal(Vector3.UnitX, mesh.Normals[5]);
    }

    /// <summary>
    /// Zero and negative segment counts still produce a mesh, holding one centre per side and no
    /// triangles.
    /// </summary>
    [Theory]
    [InlineData(0, false, 1)]
    [InlineData(-3, false, 1)]
    [InlineData(0, true, 2)]
    public void A_circle_of_no_segments_is_its_centre_alone(int segments, bool doubleSided, int vertices)
    {
        var mesh = Shapes.MeshOf(Shapes.Create<PrimitiveCircle>(s => (s.properties.segments, s.properties.doubleSided) = (segments, doubleSided)));

        Assert.Equal(vertices, mesh.VertexCount);
        Assert.All(mesh.Vertices, p => Assert.Equal(Vector3.Zero, p));
        Assert.Empty(mesh.Triangles);
    }

    [Fact]
    public void A_circle_fills_its_texture_coordinates_even_when_the_mesh_gets_none_and_a_plane_does_not()
    {
        var circle = Shapes.Create<ListedCircle>(s => s.properties.genTextureCoords = false);
        var plane = Shapes.Create<ListedPlane>(s => s.properties.genTextureCoords = false);

        // With texture coordinates switched off, the circle's list still grows to nine entries, in
        // step with its vertices, while the mesh's array stays empty. The plane skips the list as
        // well, so code reading uvs cannot expect the same from both shapes.
        Assert.Equal(9, circle.vertices.Count);
        Assert.Equal(9, circle.Uvs.Count);
        Assert.Empty(Shapes.MeshOf(circle).UV);
        Assert.Empty(plane.Uvs);
        Assert.Empty(Shapes.MeshOf(plane).UV);
    }

    // Each pair mirrors one in-plane coordinate, as the shapes' layout tables give it.
    [Theory]
    [InlineData(PlaneDirection.Left, PlaneDirection.Right, 2)]
    [InlineData(PlaneDirection.Up, PlaneDirection.Down, 2)]
    [InlineData(PlaneDirection.Back, PlaneDirection.Forward, 0)]
    public void Plane_directions_of_one_axis_are_mirror_images(PlaneDirection a, PlaneDirection b, int mirrored)
    {
        // Three by two segments and a width of 2 make the grid's axes unequal, so swapped axes
        // would not pass as a mirror image.
        var first = Shapes.MeshOf(Shapes.Create<PrimitivePlane>(s => (s.properties.direction, s.properties.widthSegments, s.properties.heightSegments, s.properties.width) = (a, 3, 2, 2f)));
        var second = Shapes.MeshOf(Shapes.Create<PrimitivePlane>(s => (s.properties.direction, s.properties.widthSegments, s.properties.heightSegments, s.properties.width) = (b, 3, 2, 2f)));

        Assert.True(Geometry.SameTriangles(first, second, p => Mirror(p, mirrored)));
        // Compared index by index: a vertex and its counterpart must have opposite normals.
        Assert.Equal(first.Normals.Select(n => -n), second.Normals);
    }

    [Theory]
    [InlineData(CircleDirection.Left, CircleDirection.Right, 1)]
    [InlineData(CircleDirection.Up, CircleDirection.Down, 2)]
    [InlineData(CircleDirection.Back, CircleDirection.Forward, 1)]
    public void Circle_directions_of_one_axis_are_mirror_images(CircleDirection a, CircleDirection b, int mirrored)
    {
        // An odd number of corners has no half-turn symmetry, so mirroring the wrong in-plane
        // coordinate cannot give the same triangles. With eight segments it could.
        var first = Shapes.MeshOf(Shapes.Create<PrimitiveCircle>(s => (s.properties.direction, s.properties.segments) = (a, 7)));
        var second = Shapes.MeshOf(Shapes.Create<PrimitiveCircle>(s => (s.properties.direction, s.properties.segments) = (b, 7)));

        Assert.True(Geometry.SameTriangles(first, second, p => Mirror(p, mirrored)));
        Assert.Equal(first.Normals.Select(n => -n), second.Normals);
    }

    /// <summary>
    /// The first three numbers are the plane's box and the last three the circle's. The plane's
    /// width 2 runs along Z for Left and Right and along X otherwise; its height 0.5 takes the
    /// remaining in-plane axis. The circle's radius of 1.5 gives 3 both ways.
    /// </summary>
    [Theory]
    [InlineData(PlaneDirection.Left, 0.001f, 0.5f, 2f, 0.001f, 3f, 3f)]
    [InlineData(PlaneDirection.Right, 0.001f, 0.5f, 2f, 0.001f, 3f, 3f)]
    [InlineData(PlaneDirection.Up, 2f, 0.001f, 0.5f, 3f, 0.001f, 3f)]
    [InlineData(PlaneDirection.Down, 2f, 0.001f, 0.5f, 3f, 0.001f, 3f)]
    [InlineData(PlaneDirection.Back, 2f, 0.5f, 0.001f, 3f, 3f, 0.001f)]
    [InlineData(PlaneDirection.Forward, 2f, 0.5f, 0.001f, 3f, 3f, 0.001f)]
    public void The_box_collider_is_the_shapes_extent_and_0_001_across_it(
        PlaneDirection direction, float px, float py, float pz, float cx, float cy, float cz)
    {
        // Makes one direction of two axes double-sided, to show that a second side does not change
        // the box.
        var doubleSided = direction is PlaneDirection.Right or PlaneDirection.Back;
        var plane = Shapes.Create<PrimitivePlane>(s =>
            (s.properties.direction, s.properties.width, s.properties.height, s.properties.controlCollider, s.properties.doubleSided) = (direction, 2f, 0.5f, true, doubleSided));
        // The cast goes by numeric value, so the test needs both direction enums to number their
        // axes alike.
        var circle = Shapes.Create<PrimitiveCircle>(s =>
            (s.properties.direction, s.properties.radius, s.properties.controlCollider) = ((CircleDirection)direction, 1.5f, true));

        Assert.Equal(new Vector3(px, py, pz), plane.GetComponent<BoxCollider>()!.Size);
        Assert.Equal(new Vector3(cx, cy, cz), circle.GetComponent<BoxCollider>()!.Size);
    }

    [Theory]
    [InlineData(PlaneDirection.Left, PlaneDirection.Right)]
    [InlineData(PlaneDirection.Down, PlaneDirection.Up)]
    [InlineData(PlaneDirection.Forward, PlaneDirection.Back)]
    public void In_a_double_sided_shape_the_direction_only_picks_the_axis(PlaneDirection a, PlaneDirection b)
    {
        // Both local functions take the plane's enum, so one row of data serves both shapes.
        static Engine.Mesh Plane(PlaneDirection d) => Shapes.MeshOf(Shapes.Create<PrimitivePlane>(s => (s.properties.direction, s.properties.doubleSided) = (d, true)));
        static Engine.Mesh Circle(PlaneDirection d) => Shapes.MeshOf(Shapes.Create<PrimitiveCircle>(s => (s.properties.direction, s.properties.doubleSided) = ((CircleDirection)d, true)));

        Assert.Equal(Plane(a).Vertices, Plane(b).Vertices);
        Assert.Equal(Circle(a).Vertices, Circle(b).Vertices);
        Assert.Equal(Circle(a).Triangles, Circle(b).Triangles);
    }

    /// <summary>
    /// Negates one coordinate of a copy: 0 is X, 1 is Y and any other number is Z.
    /// </summary>
    static Vector3 Mirror(Vector3 p, int axis) => axis switch
    {
        0 => p with { X = -p.X },
        1 => p with { Y = -p.Y },
        _ => p with { Z = -p.Z },
    };

    /// <summary>
    /// Inherits the circle's generator unchanged and exposes uvs, which the test reads through this
    /// property.
    /// </summary>
    sealed class ListedCircle : PrimitiveCircle
    {
        public List<Vector2> Uvs => uvs;
    }

    sealed class ListedPlane : PrimitivePlane
    {
        public List<Vector2> Uvs => uvs;
    }
}
