namespace Engine;

/// <summary>
/// Guide graphics drawn from <c>OnDrawGizmos</c> while the debug overlay is shown, as world-space lines over what
/// the cameras see. Each <c>OnDrawGizmos</c> starts with a white colour.
/// </summary>
public static class Gizmos
{
    /// <summary>Segments of a wire sphere's circles.</summary>
    const int CircleSegments = 24;

    static readonly List<GizmoLine> lines = [];

    static Gizmos() => World.AddResetHook(Reset);

    public static Color Color { get; set; } = Color.White;

    /// <summary>This frame's lines, kept until the overlay collects the next frame's.</summary>
    public static IReadOnlyList<GizmoLine> Lines => lines;

    public static void DrawLine(Vector3 from, Vector3 to) => lines.Add(new GizmoLine(from, to, Color));

    /// <summary>The twelve edges of the axis-aligned box of <paramref name="size"/> round <paramref name="center"/>.</summary>
    public static void DrawWireCube(Vector3 center, Vector3 size)
    {
        var half = size * 0.5f;
        Vector3 Corner(int i) => center + half * new Vector3((i & 1) == 0 ? -1f : 1f, (i & 2) == 0 ? -1f : 1f, (i & 4) == 0 ? -1f : 1f);
        for (var i = 0; i < 8; i++)
            for (var bit = 1; bit < 8; bit <<= 1)
                if ((i & bit) == 0)
                    DrawLine(Corner(i), Corner(i | bit));
    }

    /// <summary>Three circles of <paramref name="radius"/> round <paramref name="center"/>, one about each axis.</summary>
    public static void DrawWireSphere(Vector3 center, float radius)
    {
        for (var axis = 0; axis < 3; axis++)
        {
            var previous = CirclePoint(center, radius, axis, 0);
            for (var k = 1; k <= CircleSegments; k++)
            {
                var point = CirclePoint(center, radius, axis, k);
                DrawLine(previous, point);
                previous = point;
            }
        }
    }

    internal static void BeginCollect() => lines.Clear();

    internal static void BeginCall() => Color = Color.White;

    static Vector3 CirclePoint(Vector3 center, float radius, int axis, int k)
    {
        var angle = 2f * MathF.PI * k / CircleSegments;
        var (c, s) = (MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
        return center + axis switch
        {
            0 => new Vector3(0f, c, s),
            1 => new Vector3(c, 0f, s),
            _ => new Vector3(c, s, 0f),
        };
    }

    static void Reset()
    {
        lines.Clear();
        Color = Color.White;
    }
}
