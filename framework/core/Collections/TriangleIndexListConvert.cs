/*
 * Flattens triangles into one index array, three consecutive entries each, in list order.
 */
using Varnholt.Geometry;

namespace Varnholt.Core;

public static class TriangleIndexListConvert
{
    public static int[] ToIntArray(this List<TriangleIndex> triangles)
    {
        var indices = new int[triangles.Count * 3];
        for (var k = 0; k < triangles.Count; k++)
        {
            // Triangle k owns slots 3k to 3k + 2, so triangle 2 fills 6, 7 and 8.
            indices[3 * k] = triangles[k].I1;
            indices[3 * k + 1] = triangles[k].I2;
            indices[3 * k + 2] = triangles[k].I3;
        }
        return indices;
    }
}
