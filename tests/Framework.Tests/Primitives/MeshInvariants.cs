/*
 * Checks a generated mesh against the expectations in a ShapeCase and returns the failures as
 * text. Check works in stages: array sizes first, then single values, then one pass over the
 * triangles that tests winding and gathers the sums for the closure and volume tests at the end.
 * The per-element loops stop at their first failure to keep the report short. Triangle arithmetic
 * runs in the nested Vector3d, while the mesh itself holds floats.
 */
using System.Numerics;
using Engine;

namespace Framework.Tests.Primitives;

/// <summary>What every generated mesh must satisfy, checked in one place for every shape's table of records.</summary>
internal static class MeshInvariants
{
    /// <summary>
    /// A cosine of 0.9999 allows about 0.8 degrees between a flat face and its normal.
    /// </summary>
    const double FlatCosine = 0.9999;
    const double UnitTolerance = 1e-5;
    /// <summary>
    /// Bounds a ratio of areas, so it does not depend on the size of the shape.
    /// </summary>
    const double ClosureTolerance = 1e-6;
    const double VolumeTolerance = 1e-5;
    // Twice the area below which a triangle counts as having none (shapes collapsed onto a line or a point).
    const double DegenerateArea = 1e-12;

    /// <summary>Every failed invariant, with the first triangle or vertex that shows it; empty when all hold.</summary>
    public static List<string> Check(Mesh mesh, ShapeCase expected)
    {
        var failures = new List<string>();
        var positions = mesh.Vertices;
        var normals = mesh.Normals;
        var uvs = mesh.UV;
        var indices = mesh.Triangles;

        if (positions.Length != expected.Vertices || indices.Length != 3 * expected.Faces)
            failures.Add($"counts: {positions.Length} vertices and {indices.Length / 3} faces, formula {expected.Vertices} and {expected.Faces}");
        if (normals.Length != positions.Length)
            failures.Add($"{normals.Length} normals for {positions.Length} vertices");
        var uvCount = expected.TextureCoords ? positions.Length : 0;
        if (uvs.Length != uvCount)
            failures.Add($"{uvs.Length} texture coordinates, expected {uvCount}");
        if (indices.FirstOrDefault(i => i < 0 || i >= positions.Length, -1) is var outside and >= 0)
            failures.Add($"index {outside} outside the {positions.Length} vertices");
        // The loops below use one index across positions and normals and read triangles in threes,
        // so mismatched counts must end the check here.
        if (failures.Count > 0)
            return failures;

        if (positions.Any(p => !float.IsFinite(p.X) || !float.IsFinite(p.Y) || !float.IsFinite(p.Z)))
            failures.Add("a position is NaN or infinite");
        if (uvs.Any(t => !float.IsFinite(t.X) || !float.IsFinite(t.Y)))
            failures.Add("a texture coordinate is NaN or infinite");
        // The comparison is negated so that a NaN length, for which <= is false, counts as a
        // failure.
        for (var i = 0; i < normals.Length; i++)
            if (!(System.Math.Abs(normals[i].Length() - 1.0) <= UnitTolerance) && !(expected.ZeroNormals && normals[i] == Vector3.Zero))
            {
                failures.Add($"normal {i} {normals[i]} is not of unit length");
                break;
            }
        for (var i = 0; i < uvs.Length; i++)
            if (uvs[i].X < expected.UvMin.X - 1e-6f || uvs[i].Y < expected.UvMin.Y - 1e-6f || uvs[i].X > expected.UvMax.X + 1e-6f || uvs[i].Y > expected.UvMax.Y + 1e-6f)
            {
                failures.Add($"texture coordinate {i} {uvs[i]} outside {expected.UvMin} to {expected.UvMax}");
                break;
            }

        // Over a closed surface the area vectors cancel to zero. Each cross product is twice the
        // triangle's area, a factor that drops out of the closure ratio.
        var areaSum = new Vector3d();
        var areaTotal = 0.0;
        var volume = 0.0;
        var windingReported = false;
        for (var t = 0; t < indices.Length; t += 3)
        {
            int i1 = indices[t], i2 = indices[t + 1], i3 = indices[t + 2];
            Vector3d a = new(positions[i1]), b = new(positions[i2]), c = new(positions[i3]);
            var cross = (b - a).Cross(c - a);
            var length = cross.Length;
            areaSum += cross;
            areaTotal += length;
            // Adds the signed volume of the tetrahedron from the origin to this triangle. Corners
            // (1,0,0), (0,1,0), (0,0,1) give +1/6; swapping two of them gives -1/6.
            volume += a.Dot(b.Cross(c)) / 6.0;
            // Sits after the sums, so skipped triangles still count towards closure and volume.
            if (length <= DegenerateArea || windingReported)
                continue;
            var unit = cross / length;
            var sum = new Vector3d(normals[i1]) + new Vector3d(normals[i2]) + new Vector3d(normals[i3]);
            var flat = normals[i1] == normals[i2] && normals[i2] == normals[i3];
            var loose = expected.LooseNormals?.Invoke(normals[i1]) == true;
            // Three equal normals mark a flat face, which must match its normal closely; smooth or
            // loose faces need only lie on the same side as the sum of their normals. Three zero
            // normals fail either way on a face that has area.
            var wrong = flat && !loose ? unit.Dot(new Vector3d(normals[i1])) <= FlatCosine : unit.Dot(sum) <= 0.0;
            if (wrong)
            {
                failures.Add($"face {t / 3} ({i1}, {i2}, {i3}) faces {unit}, its normals {normals[i1]} {normals[i2]} {normals[i3]}");
                windingReported = true;
            }
        }
        if (expected.Volume is not null || expected.Closed)
        {
            // A shape collapsed to no area at all counts as closed, which avoids dividing by zero.
            var closure = areaTotal > 0.0 ? areaSum.Length / areaTotal : 0.0;
            if (!(closure < ClosureTolerance))
                failures.Add($"not closed: |sum of area vectors| / sum of areas = {closure:E2}");
        }
        if (expected.Volume is { } exact)
        {
            // The tolerance is relative, with a floor for tiny volumes: an exact volume of 8
            // allows an error of 8e-5, and a volume of 0 allows 1e-8.
            var scale = System.Math.Max(System.Math.Abs(exact), 1e-3);
            if (!(System.Math.Abs(volume - exact) <= VolumeTolerance * scale))
                failures.Add($"signed volume {volume:R}, exact {exact:R}");
        }
        else if (expected.Closed && !(volume > 0.0))
            failures.Add($"signed volume {volume:R} of a closed shape is not positive");
        return failures;
    }

    /// <summary>Double precision, so the sums over thousands of faces keep their meaning.</summary>
    readonly record struct Vector3d(double X, double Y, double Z)
    {
        public Vector3d(Vector3 v) : this(v.X, v.Y, v.Z) { }

        public double Length => System.Math.Sqrt(X * X + Y * Y + Z * Z);

        public double Dot(Vector3d o) => X * o.X + Y * o.Y + Z * o.Z;

        public Vector3d Cross(Vector3d o) => new(Y * o.Z - Z * o.Y, Z * o.X - X * o.Z, X * o.Y - Y * o.X);

        public static Vector3d operator +(Vector3d a, Vector3d b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);

        public static Vector3d operator -(Vector3d a, Vector3d b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z);

        public static Vector3d operator /(Vector3d a, double s) => new(a.X / s, a.Y / s, a.Z / s);

        public override string ToString() => $"({X:F4}, {Y:F4}, {Z:F4})";
    }
}
