/*
 * Builds quads and triangle fans into a VertexHelper for images that are not one plain quad.
 * Sliced lays out a three by three grid. Filled cuts a smaller rectangle for linear methods, while
 * for radial ones it takes a start and sweep from RadialSector and lets Fan walk the rectangle's
 * edge. Filled parts get their texture coordinates from MapUv, so a partial fill crops the sprite
 * instead of squeezing it.
 */
namespace Engine.UI;

/// <summary>The meshes of sliced and filled images; texture coordinates follow positions linearly over the sprite.</summary>
internal static class ImageMesh
{
    /// <param name="border">Left, bottom, right, top in canvas units; scaled down together when the rectangle is too small for them.</param>
    public static void Sliced(VertexHelper vh, Rect rect, Rect outerUv, Rect innerUv, Vector4 border, bool fillCenter, Color32 color)
    {
        // Each axis has its own factor: borders of 30 and 30 in a width of 40 scale by 2/3 to 20
        // each, so the inner edges meet without crossing. The test against 0 avoids dividing by an
        // empty border.
        var scaleX = border.X + border.Z > rect.Width && border.X + border.Z > 0f ? rect.Width / (border.X + border.Z) : 1f;
        var scaleY = border.Y + border.W > rect.Height && border.Y + border.W > 0f ? rect.Height / (border.Y + border.W) : 1f;
        Span<float> xs = [rect.XMin, rect.XMin + border.X * scaleX, rect.XMax - border.Z * scaleX, rect.XMax];
        Span<float> ys = [rect.YMin, rect.YMin + border.Y * scaleY, rect.YMax - border.W * scaleY, rect.YMax];
        Span<float> us = [outerUv.XMin, innerUv.XMin, innerUv.XMax, outerUv.XMax];
        Span<float> vs = [outerUv.YMin, innerUv.YMin, innerUv.YMax, outerUv.YMax];
        for (var column = 0; column < 3; column++)
            for (var row = 0; row < 3; row++)
            {
                if (!fillCenter && column == 1 && row == 1)
                    continue;
                vh.AddRect(new Vector2(xs[column], ys[row]), new Vector2(xs[column + 1], ys[row + 1]),
                    new Vector2(us[column], vs[row]), new Vector2(us[column + 1], vs[row + 1]), color);
            }
    }

    public static void Filled(VertexHelper vh, Rect rect, Rect uv, FillMethod method, int origin, float amount, bool clockwise, Color32 color)
    {
        if (amount <= 0f)
            return;
        switch (method)
        {
            case FillMethod.Horizontal:
            {
                var width = rect.Width * amount;
                // Origin 1 grows from the right, others from the left: a quarter of a 200-wide
                // rectangle covers its last 50 units.
                var xMin = origin == 1 ? rect.XMax - width : rect.XMin;
                AddPart(vh, rect, uv, Rect.MinMaxRect(xMin, rect.YMin, xMin + width, rect.YMax), color);
                return;
            }
            case FillMethod.Vertical:
            {
                var height = rect.Height * amount;
                var yMin = origin == 1 ? rect.YMax - height : rect.YMin;
                AddPart(vh, rect, uv, Rect.MinMaxRect(rect.XMin, yMin, rect.XMax, yMin + height), color);
                return;
            }
        }
        // Only radial methods get here; a full one covers the whole rectangle, so one quad
        // replaces the fan.
        if (amount >= 1f)
        {
            AddPart(vh, rect, uv, rect, color);
            return;
        }
        // The mask wraps the origin to 0..3, so 4 acts as 0 and the last switch arms stand for 3.
        var (centre, from, sweep) = RadialSector(rect, method, origin & 3, clockwise);
        // Angles grow counter-clockwise, so a clockwise fill turns by a negative angle: a quarter
        // of 360 becomes -90.
        Fan(vh, rect, uv, centre, from, (clockwise ? -1f : 1f) * sweep * amount, color);
    }

    // Centre of the fan, the angle it starts from (degrees, counter-clockwise from +x) and how far a full fill turns.
    static (Vector2 Centre, float From, float Sweep) RadialSector(Rect rect, FillMethod method, int origin, bool clockwise)
    {
        switch (method)
        {
            case FillMethod.Radial90:
            {
                Vector2 corner = origin switch
                {
                    0 => rect.Min,
                    1 => new(rect.XMin, rect.YMax),
                    2 => rect.Max,
                    _ => new(rect.XMax, rect.YMin),
                };
                // The lower end of the corner's quarter: origin 0 spans 0 to 90 degrees, origin 1
                // spans -90 to 0. A clockwise fill starts at the upper end.
                var low = origin * -90f;
                return (corner, clockwise ? low + 90f : low, 90f);
            }
            case FillMethod.Radial180:
            {
                Vector2 middle = origin switch
                {
                    0 => new(rect.Center.X, rect.YMin),
                    1 => new(rect.XMin, rect.Center.Y),
                    2 => new(rect.Center.X, rect.YMax),
                    _ => new(rect.XMax, rect.Center.Y),
                };
                var low = origin * -90f;
                return (middle, clockwise ? low + 180f : low, 180f);
            }
            default:
                // Origins 0 to 3 start at the bottom, right, top and left.
                return (rect.Center, -90f + origin * 90f, 360f);
        }
    }

    // A fan from the centre over the rectangle's edge, turning by the signed angle; corners passed on the way are kept.
    static void Fan(VertexHelper vh, Rect rect, Rect uv, Vector2 centre, float from, float turn, Color32 color)
    {
        // The helper may already hold vertices, so the triangles count from this index.
        var first = vh.CurrentVertCount;
        AddMapped(vh, rect, uv, centre, color);
        AddMapped(vh, rect, uv, EdgePoint(rect, centre, from), color);

        Span<float> passed = stackalloc float[4];
        var count = 0;
        Span<Vector2> corners = [rect.Min, new(rect.XMax, rect.YMin), rect.Max, new(rect.XMin, rect.YMax)];
        foreach (var corner in corners)
        {
            var offset = corner - centre;
            // A Radial90 centre is itself a corner and has no direction from itself.
            if (offset.LengthSquared() < 1e-12f)
                continue;
            var angle = MathF.Atan2(offset.Y, offset.X) * Mathf.Rad2Deg;
            // Degrees travelled in the turn's own direction, so one comparison serves both: from
            // 90 turning -90, a corner at 45 lies 45 along. The margins below drop corners that
            // would repeat the start or end point.
            var along = Mathf.Repeat((angle - from) * MathF.Sign(turn), 360f);
            if (along > 1e-4f && along < MathF.Abs(turn) - 1e-4f)
                passed[count++] = along;
        }
        // Corners were visited in a fixed order; the fan needs them in the order the turn meets
        // them, or its triangles would overlap.
        passed[..count].Sort();
        foreach (var along in passed[..count])
            AddMapped(vh, rect, uv, EdgePoint(rect, centre, from + along * MathF.Sign(turn)), color);
        AddMapped(vh, rect, uv, EdgePoint(rect, centre, from + turn), color);

        // Joins neighbouring edge points to the centre: a start, one corner and an end give two
        // triangles.
        for (var i = first + 1; i < vh.CurrentVertCount - 1; i++)
            vh.AddTriangle(first, i, i + 1);
    }

    // Where a ray from the centre at the angle leaves the rectangle.
    static Vector2 EdgePoint(Rect rect, Vector2 centre, float degrees)
    {
        var radians = degrees * Mathf.Deg2Rad;
        var direction = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        // Distances along the ray to the side it faces on each axis; the nearer is the exit. A ray
        // almost parallel to an axis gets infinity for the other, leaving the choice to the finite
        // one.
        var tx = direction.X > 1e-6f ? (rect.XMax - centre.X) / direction.X : direction.X < -1e-6f ? (rect.XMin - centre.X) / direction.X : float.PositiveInfinity;
        var ty = direction.Y > 1e-6f ? (rect.YMax - centre.Y) / direction.Y : direction.Y < -1e-6f ? (rect.YMin - centre.Y) / direction.Y : float.PositiveInfinity;
        var t = MathF.Min(tx, ty);
        return float.IsFinite(t) ? centre + direction * t : centre;
    }

    static void AddPart(VertexHelper vh, Rect rect, Rect uv, Rect part, Color32 color) =>
        vh.AddRect(part.Min, part.Max, MapUv(rect, uv, part.Min), MapUv(rect, uv, part.Max), color);

    static void AddMapped(VertexHelper vh, Rect rect, Rect uv, Vector2 point, Color32 color) =>
        vh.AddVert(new Vector3(point, 0f), color, MapUv(rect, uv, point));

    static Vector2 MapUv(Rect rect, Rect uv, Vector2 point)
    {
        // An axis without size maps to the start of its texture range instead of dividing by zero.
        var t = new Vector2(rect.Width > 0f ? (point.X - rect.XMin) / rect.Width : 0f, rect.Height > 0f ? (point.Y - rect.YMin) / rect.Height : 0f);
        return uv.Position + t * uv.Size;
    }
}
