/*
 * Makes a graphic of a chosen size and pivot, fills a vertex helper from it directly, and compares
 * the resulting corners, so that tests can check a mesh without running a canvas.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Framework.Tests.UI;

/// <summary>Builds a graphic's mesh as the canvas would, for reading its corners and triangles.</summary>
static class MeshProbe
{
    public static T Graphic<T>(Vector2 size, Vector2 pivot) where T : Graphic
    {
        // The cast relies on RectTransform being asked for here.
        var rect = (RectTransform)new GameObject(typeof(T).Name, typeof(RectTransform)).Transform;
        (rect.SizeDelta, rect.Pivot) = (size, pivot);
        return rect.GameObject.AddComponent<T>();
    }

    public static (UIVertex[] Vertices, int[] Indices) Build(Graphic graphic)
    {
        var vh = new VertexHelper();
        graphic.PopulateMesh(vh);
        return (vh.Vertices.ToArray(), vh.Indices.ToArray());
    }

    public static Vector2[] Positions(UIVertex[] vertices) => [.. vertices.Select(v => new Vector2(v.Position.X, v.Position.Y))];

    public static void Near(Vector2[] expected, Vector2[] actual, float tolerance = 1e-3f)
    {
        // Lengths come first, because a longer actual array would otherwise pass with its extra
        // corners unread.
        Assert.Equal(expected.Length, actual.Length);
        for (var i = 0; i < expected.Length; i++)
            Assert.True(Vector2.Distance(expected[i], actual[i]) < tolerance, $"corner {i}: expected {expected[i]}, got {actual[i]}");
    }
}
