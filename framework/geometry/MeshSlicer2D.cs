using System.Numerics;
using Engine;
using Engine.Physics2D;
using Varnholt.Core;

namespace Varnholt.Geometry;

public static class MeshSlicer2D
{
    /// <summary>
    /// Asks every object whose collider the segment enters and leaves (hit from both ends, holding neither end) to
    /// slice itself, in the order of the forward ray cast. Absent when the two casts disagree on the number of hits;
    /// a segment of no length cuts nothing.
    /// </summary>
    public static List<SliceResult2D>? Slice(Vector2 startPos, Vector2 endPos)
    {
        var dir = new Vector3(endPos - startPos, 0f).Normalized;
        var dist = Vector2.Distance(startPos, endPos);
        var results = new List<SliceResult2D>();
        if (dir == Vector3.Zero)
            return results;
        var forward = Physics2D.RaycastAll(startPos, new Vector2(dir.X, dir.Y), dist);
        var backward = Physics2D.RaycastAll(endPos, new Vector2(-dir.X, -dir.Y), dist);
        var atStart = Physics2D.OverlapPointAll(startPos);
        var atEnd = Physics2D.OverlapPointAll(endPos);
        if (forward.Length != backward.Length)
            return null;
        foreach (var hit in forward)
        {
            if (atStart.Contains(hit.Collider) || atEnd.Contains(hit.Collider))
                continue;
            if (Array.FindIndex(backward, back => back.Collider == hit.Collider) < 0)
                continue;
            if (hit.Transform.GetComponent<ISliceableObject2D>() is { } sliceable
                && sliceable.Slice(new Vector3(startPos.X, startPos.Y, 0f), new Vector3(endPos.X, endPos.Y, 0f)) is { } result)
                results.Add(result);
        }
        return results;
    }
}
