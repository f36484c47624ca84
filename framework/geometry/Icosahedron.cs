using System.Numerics;

namespace Varnholt.Geometry;

/// <summary>The icosahedron both icospheres start from: twelve corners, not yet on the sphere, and twenty faces.</summary>
static class Icosahedron
{
    /// <summary>The golden ratio (1 + √5) / 2 as the float the corners are built from.</summary>
    const float T = 1.618034f;

    public static readonly Vector3[] Corners =
    [
        new(-1f, T, 0f), new(1f, T, 0f), new(-1f, -T, 0f), new(1f, -T, 0f),
        new(0f, -1f, T), new(0f, 1f, T), new(0f, -1f, -T), new(0f, 1f, -T),
        new(T, 0f, -1f), new(T, 0f, 1f), new(-T, 0f, -1f), new(-T, 0f, 1f),
    ];

    public static readonly (int V1, int V2, int V3)[] Faces =
    [
        (0, 11, 5), (0, 5, 1), (0, 1, 7), (0, 7, 10), (0, 10, 11),
        (1, 5, 9), (5, 11, 4), (11, 10, 2), (10, 7, 6), (7, 1, 8),
        (3, 9, 4), (3, 4, 2), (3, 2, 6), (3, 6, 8), (3, 8, 9),
        (4, 9, 5), (2, 4, 11), (6, 2, 10), (8, 6, 7), (9, 8, 1),
    ];
}
