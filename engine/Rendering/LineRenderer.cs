using Engine.Serialization;

namespace Engine;

/// <summary>A band through the points it is given, in world space or the object's local space; a loop joins the last to the first.</summary>
public sealed class LineRenderer : StripRenderer
{
    [SerializeField] Vector3[] positions = [];
    [SerializeField] bool useWorldSpace = true;
    [SerializeField] bool loop;

    /// <summary>Growing adds points at the origin; shrinking drops the last ones.</summary>
    public int PositionCount
    {
        get => positions.Length;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            Array.Resize(ref positions, value);
        }
    }

    public bool UseWorldSpace { get => useWorldSpace; set => useWorldSpace = value; }

    public bool Loop { get => loop; set => loop = value; }

    public void SetPosition(int index, Vector3 position) => positions[CheckIndex(index)] = position;

    /// <summary>The point as it was set, in the line's own space.</summary>
    public Vector3 GetPosition(int index) => positions[CheckIndex(index)];

    /// <summary>Replaces every point; the count becomes the array's length.</summary>
    public void SetPositions(Vector3[] values) => positions = [.. values ?? throw new ArgumentNullException(nameof(values))];

    /// <summary>Copies as many points as fit into <paramref name="into"/>; returns how many were copied.</summary>
    public int GetPositions(Vector3[] into)
    {
        ArgumentNullException.ThrowIfNull(into);
        var count = Math.Min(into.Length, positions.Length);
        Array.Copy(positions, into, count);
        return count;
    }

    internal override int PointCount => positions.Length;

    internal override Vector3 WorldPoint(int index) =>
        useWorldSpace ? positions[CheckIndex(index)] : Transform.TransformPoint(positions[CheckIndex(index)]);

    int CheckIndex(int index)
    {
        if ((uint)index >= (uint)positions.Length)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"The line has {positions.Length} points.");
        return index;
    }
}
