/*
 * Lists the sphere cases for both ways of meshing, the subdivided icosahedron and the grid of
 * rings and segments. UvSphere first fixes the number of rings, then lists the profile from top to
 * bottom, sums the bands between neighbouring entries and adds the counts of a slice's cut faces.
 * Its ring count and angles have to match the shape's own, since both volume and counts rest on
 * them.
 */
using System.Numerics;
using Varnholt.Feature.Procedural.Primitive;
using MeshGenMethod = Varnholt.Feature.Procedural.Primitive.PrimitivePropertySphere.MeshGenMethod;

namespace Framework.Tests.Primitives;

internal static partial class ShapeTable
{
    static Dictionary<string, ShapeCase> Spheres() => new()
    {
        ["icosahedron"] = Icosphere(0, 0.5f),
        ["icosphere 1"] = Icosphere(1, 1f),
        ["icosphere initial"] = Icosphere(2, 0.5f),
        ["icosphere 3, radius 2"] = Icosphere(3, 2f),
        ["uv sphere initial"] = UvSphere(16, 0.5f),
        ["uv sphere 5, radius 2"] = UvSphere(5, 2f),
        ["uv sphere 3"] = UvSphere(3, 1f),
        ["uv sphere, slice 0-90"] = UvSphere(12, 1f, slice: (0f, 90f)),
        ["uv sphere, slice 300-60"] = UvSphere(16, 0.5f, slice: (300f, 60f)),
        ["uv sphere 2, slice 45-315"] = UvSphere(2, 1f, slice: (45f, 315f)),
        ["uv sphere, slice, no texture"] = UvSphere(8, 1f, slice: (10f, 200f), uv: false),
        ["cut sphere 0.5"] = UvSphere(16, 0.5f, hemisphere: 0.5f),
        ["cut sphere 0.2"] = UvSphere(10, 1f, hemisphere: 0.2f),
        ["cut sphere 0.9, one ring"] = UvSphere(10, 1f, hemisphere: 0.9f),
        ["cut sphere 0.5, slice 0-180"] = UvSphere(16, 0.5f, hemisphere: 0.5f, slice: (0f, 180f)),
        ["cut sphere 0.3, slice 200-100"] = UvSphere(9, 1.5f, hemisphere: 0.3f, slice: (200f, 100f)),
        ["cut sphere 0.9, one ring, slice"] = UvSphere(10, 1f, hemisphere: 0.9f, slice: (0f, 120f)),
    };

    /// <summary>
    /// The bare icosahedron's volume from its circumradius; a subdivided one has no closed form and is checked for
    /// closure alone.
    /// </summary>
    static ShapeCase Icosphere(int subdivisions, float radius)
    {
        // Each subdivision splits a triangle into four, which is a shift by two bits: 20, 80, 320,
        // 1280.
        var faces = 20 << (2 * subdivisions);
        double? volume = null;
        if (subdivisions == 0)
        {
            // The circumradius is the edge times sin 72°, so a radius of 0.5 gives an edge of
            // about 0.526.
            var edge = radius / System.Math.Sin(2.0 * System.Math.PI / 5.0);
            volume = 5.0 * (3.0 + System.Math.Sqrt(5.0)) / 12.0 * edge * edge * edge;
        }
        // By Euler's formula a closed triangle mesh with shared vertices has F / 2 + 2 of them: 20
        // faces give 12, 320 give 162.
        return new ShapeCase(
            () => Shapes.Create<PrimitiveSphere>(s => (s.properties.radius, s.properties.icosphere.subdivisions) = (radius, subdivisions)),
            faces / 2 + 2, faces, volume, new Vector2(-0.5f, 0f), new Vector2(0.5f, 1f), Closed: true);
    }

    /// <summary>
    /// Between two rings every quad is a flat trapezoid, so each band is a frustum of the n-sided sector and the volume
    /// is their sum, down the profile from the top (the pole, or the lid's centre) to the south pole.
    /// </summary>
    static ShapeCase UvSphere(int n, float radius, float hemisphere = 0f, (float From, float To)? slice = null, bool uv = true)
    {
        // The cast drops the fraction: 9 segments cut at 0.3 give 6.3, so 6 rings.
        var rings = hemisphere > 0f ? (int)((1f - hemisphere) * n) : n - 1;
        var profile = new List<(double Y, double R)>();
        if (hemisphere > 0f)
        {
            var theta0 = hemisphere * System.Math.PI;
            // The rings start one step below the cut angle. 16 segments cut at 0.5 give 8 rings,
            // 10° apart from 100° to 170°.
            var thetas = Enumerable.Range(1, rings).Select(k => theta0 + (System.Math.PI - theta0) * k / (rings + 1)).ToList();
            // The lid's centre lies at the height of the first ring, so the band between them is
            // flat and adds no volume.
            profile.Add((radius * System.Math.Cos(thetas[0]), 0.0));
            profile.AddRange(thetas.Select(t => (radius * System.Math.Cos(t), radius * System.Math.Sin(t))));
        }
        else
            profile.AddRange(Enumerable.Range(0, n).Select(i => (radius * System.Math.Cos(i * System.Math.PI / n), radius * System.Math.Sin(i * System.Math.PI / n))));
        profile.Add((-radius, 0.0));
        var k = Sector(n, slice);
        var volume = profile.Zip(profile.Skip(1)).Sum(pair => Frustum(k, pair.First.Y - pair.Second.Y, pair.First.R, pair.Second.R));
        // A cut shell has a row each for the lid's centre, the lid's rim, every ring and the pole,
        // and n + 1 vertices a row: 11 × 17 = 187 for 16 segments cut at 0.5.
        var shell = hemisphere > 0f ? ((rings + 3) * (n + 1), 2 * n * rings) : ((n + 1) * (n + 1), 2 * n * (n - 1));
        var caps = slice is null ? (0, 0) : (4 * rings + 4, 4 * rings);
        return new ShapeCase(
            () => Shapes.Create<PrimitiveSphere>(s =>
            {
                var p = s.properties;
                (p.radius, p.meshGenMethod, p.genTextureCoords) = (radius, MeshGenMethod.UVSphere, uv);
                (p.uvSphere.segments, p.uvSphere.hemisphere) = (n, hemisphere);
                // The pattern matches only a slice that is not null, so without one the record
                // keeps its initial slice settings.
                if (slice is var (from, to))
                    (p.uvSphere.sliceOn, p.uvSphere.sliceFrom, p.uvSphere.sliceTo) = (true, from, to);
            }),
            shell.Item1 + caps.Item1, shell.Item2 + caps.Item2, volume, Vector2.Zero, new Vector2(1f + 0.5f / n, 1f), uv);
    }
}
