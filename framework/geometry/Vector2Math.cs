/*
 * Stateless signed-area arithmetic on plane vectors.
 */
using System.Numerics;

namespace Varnholt.Geometry;

public static class Vector2Math
{
    /// <summary>
    /// Sign follows order: (1,0), (0,1) gives 1, swapped -1; parallel gives 0.
    /// </summary>
    public static float Cross2D(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
