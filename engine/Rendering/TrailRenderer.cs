using Engine.Serialization;

namespace Engine;

/// <summary>
/// A band behind a moving object. After the frame's other late updates, while emitting, it adds the object's world
/// position as a point once the object has moved <see cref="MinVertexDistance"/> from the newest point, and drops
/// points older than <see cref="Time"/> seconds of scaled time. The band runs from the object (0) to the oldest point (1).
/// </summary>
[ExecutionOrder(int.MaxValue)]
public sealed class TrailRenderer : StripRenderer
{
    readonly List<TrailPoint> points = [];

    [SerializeField] float time = 5f;
    [SerializeField] float minVertexDistance = 0.1f;
    [SerializeField] bool emitting = true;

    /// <summary>Seconds a point lasts.</summary>
    public float Time { get => time; set => time = value; }

    public float MinVertexDistance { get => minVertexDistance; set => minVertexDistance = value; }

    /// <summary>While false no point is added; the points there are still age out.</summary>
    public bool Emitting { get => emitting; set => emitting = value; }

    public int PositionCount => points.Count;

    /// <summary>Point <paramref name="index"/> in world space, the oldest first.</summary>
    public Vector3 GetPosition(int index)
    {
        if ((uint)index >= (uint)points.Count)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"The trail has {points.Count} points.");
        return points[index].Position;
    }

    /// <summary>Copies as many points as fit, the oldest first; returns how many were copied.</summary>
    public int GetPositions(Vector3[] into)
    {
        ArgumentNullException.ThrowIfNull(into);
        var count = Math.Min(into.Length, points.Count);
        for (var i = 0; i < count; i++)
            into[i] = points[i].Position;
        return count;
    }

    /// <summary>Adds a point now, as if the object had passed <paramref name="position"/>.</summary>
    public void AddPosition(Vector3 position) => points.Add(new TrailPoint(position, Engine.Time.ScaledSeconds));

    /// <summary>Removes every point, so that a teleported object leaves no band behind.</summary>
    public void Clear() => points.Clear();

    internal override int PointCount => points.Count + (HasHead ? 1 : 0);

    internal override Vector3 WorldPoint(int index)
    {
        if (HasHead)
            index--;
        return index < 0 ? Transform.Position : points[points.Count - 1 - index].Position;
    }

    protected internal override void LateUpdate()
    {
        var now = Engine.Time.ScaledSeconds;
        if (emitting)
        {
            var position = Transform.Position;
            if (points.Count == 0 || Vector3.Distance(points[^1].Position, position) >= minVertexDistance)
                points.Add(new TrailPoint(position, now));
        }
        var expired = 0;
        while (expired < points.Count && now - points[expired].Born >= time)
            expired++;
        points.RemoveRange(0, expired);
    }

    /// <summary>Between points the band reaches the object itself while it emits.</summary>
    bool HasHead => emitting && points.Count > 0 && points[^1].Position != Transform.Position;

    readonly record struct TrailPoint(Vector3 Position, double Born);
}
