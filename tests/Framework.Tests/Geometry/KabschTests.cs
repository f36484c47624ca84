/*
 * Tests the solver that finds the rotation, scale and offset which best carry one point set onto
 * another. Each test makes a seeded random cloud, maps it with a known transform into a weighted
 * reference set, and compares what the solver finds with that transform. The solver keeps its
 * rotation and scale between calls, so some tests reuse one instance to check what is carried over
 * or left alone.
 */
using System.Numerics;
using Engine;
using Varnholt.Geometry;

namespace Framework.Tests.Geometry;

public class KabschTests
{
    /// <summary>
    /// Points fill a box of 4 by 2 by 3 around the origin. Its unequal sides give the cloud a
    /// distinct shape, and the seed makes it repeatable.
    /// </summary>
    static Vector3[] Cloud(int count, int seed)
    {
        var random = new System.Random(seed);
        var points = new Vector3[count];
        for (var i = 0; i < count; i++)
            points[i] = new Vector3(random.NextSingle() * 4f - 2f, random.NextSingle() * 2f - 1f, random.NextSingle() * 3f - 1.5f);
        return points;
    }

    /// <summary>
    /// The first three components hold the mapped point and the fourth its weight. The array is
    /// built at once, so map runs once per point, in order, and a map that draws random numbers
    /// gives fixed values.
    /// </summary>
    static Vector4[] Reference(Vector3[] points, Func<Vector3, Vector3> map, float weight = 1f) =>
        [.. points.Select(p => { var q = map(p); return new Vector4(q, weight); })];

    [Theory]
    [InlineData(0f, 1f, 0f, 30f, 1f)]
    [InlineData(1f, 1f, 0f, 90f, 1.5f)]
    [InlineData(0.2f, -1f, 0.7f, 75f, 0.5f)]
    [InlineData(0f, 0f, 1f, 5f, 2f)]
    public void A_rotated_scaled_and_jittered_cloud_gives_back_its_rotation_and_scale(float ax, float ay, float az, float degrees, float scale)
    {
        var rotation = Quaternion.AngleAxis(degrees, Vector3.Normalize(new Vector3(ax, ay, az)));
        var offset = new Vector3(3f, -1f, 2f);
        var jitter = new System.Random(7);
        var points = Cloud(200, 3);
        // The jitter is at most 0.005 per axis, so a point moves by no more than about 0.0087.
        var reference = Reference(points, p => Vector3.Transform(p * scale, rotation) + offset
            + new Vector3(jitter.NextSingle() - 0.5f, jitter.NextSingle() - 0.5f, jitter.NextSingle() - 0.5f) * 0.01f);
        var solver = new Kabsch();

        var result = solver.Compute(points, reference, solveRotation: true, solveScale: true);

        // The angle between two rotations from their dot product, in radians.
        var dot = MathF.Min(MathF.Abs(Quaternion.Dot(solver.OptimalRotation, rotation)), 1f);
        // The dot product is made absolute because a quaternion and its negative are the same
        // rotation, and capped at 1 because a rounding error above it would make Acos return NaN.
        Assert.True(2f * MathF.Acos(dot) < 1e-3f, $"off by {2f * MathF.Acos(dot)} rad");
        Assert.Equal(scale, solver.scaleRatio, 1e-2f);
        var mapped = Vector3.Transform(points[0], result);
        // The tolerance leaves room for the jitter of this one point plus the small error of the
        // fit.
        Assert.True(Vector3.Distance(mapped, new Vector3(reference[0].X, reference[0].Y, reference[0].Z)) < 0.02f);
    }

    [Fact]
    public void Identical_sets_map_onto_themselves_and_the_loop_stops_at_once()
    {
        var points = Cloud(20, 1);
        var solver = new Kabsch();

        // Equal weights of 2 must give the same result as weights of 1, since only their
        // proportions matter.
        var result = solver.Compute(points, Reference(points, p => p, 2f));

        // Compared without tolerance: for matching sets not even a tiny correcting turn may be
        // applied.
        Assert.Equal(Quaternion.Identity, solver.OptimalRotation);
        foreach (var p in points)
            Assert.True(Vector3.Distance(p, Vector3.Transform(p, result)) < 1e-5f);
    }

    [Fact]
    public void A_set_scaled_by_2_about_its_centroid_gives_a_scale_of_2()
    {
        var points = Cloud(30, 2);
        var centroid = points.Aggregate(Vector3.Zero, (a, b) => a + b) / points.Length;
        var solver = new Kabsch();

        // Scaling about the centroid leaves the centroid in place, so only the spread changes and
        // the expected ratio is exactly 2.
        solver.Compute(points, Reference(points, p => centroid + (p - centroid) * 2f), solveRotation: false, solveScale: true);

        Assert.Equal(2f, solver.scaleRatio, 1e-5f);
    }

    [Fact]
    public void A_call_without_solving_the_rotation_uses_the_one_found_before()
    {
        var rotation = Quaternion.AngleAxis(40f, Vector3.UnitY);
        var points = Cloud(50, 4);
        var solver = new Kabsch();
        // Repeated calls on one instance let the rotation settle near 40 degrees before it is
        // frozen.
        for (var i = 0; i < 5; i++)
            solver.Compute(points, Reference(points, p => Vector3.Transform(p, rotation)));
        var found = solver.OptimalRotation;

        // This reference is only shifted, so a fresh solve would turn the rotation back towards
        // the identity. With solveRotation off it has to stay.
        var result = solver.Compute(points, Reference(points, p => p + Vector3.UnitX), solveRotation: false);

        Assert.Equal(found, solver.OptimalRotation);
        var centroid = points.Aggregate(Vector3.Zero, (a, b) => a + b) / points.Length;
        // The rotation turns about the centroid, so the centroid lands on the reference's centroid
        // whatever the angle; this checks the offset alone.
        Assert.True(Vector3.Distance(Vector3.Transform(centroid, result), centroid + Vector3.UnitX) < 1e-4f);
    }

    [Fact]
    public void Mismatched_lengths_zero_weights_and_a_set_without_spread_give_the_identity_and_keep_the_state()
    {
        var points = Cloud(10, 5);
        // Starts from values that differ from a new solver's, so that a reset would be noticed as
        // well as an update.
        var solver = new Kabsch { OptimalRotation = Quaternion.AngleAxis(10f, Vector3.UnitX), scaleRatio = 3f };
        var kept = (solver.OptimalRotation, solver.scaleRatio);
        var turned = Reference(points, p => Vector3.Transform(p, Quaternion.AngleAxis(60f, Vector3.UnitZ)));
        // Ten copies of one point have no spread about their centroid, so neither a direction nor
        // a scale can be derived from them.
        var same = Enumerable.Repeat(new Vector3(1f, 2f, 3f), 10).ToArray();

        Assert.Equal(Matrix4x4.Identity, solver.Compute(points, turned[..9], solveScale: true));
        Assert.Equal(Matrix4x4.Identity, solver.Compute(points, Reference(points, p => p * 2f, weight: 0f), solveScale: true));
        Assert.Equal(Matrix4x4.Identity, solver.Compute(same, turned, solveScale: true));
        // The three calls share one solver, and each must give up before it writes its rotation or
        // scale.
        Assert.Equal(kept, (solver.OptimalRotation, solver.scaleRatio));
    }
}
