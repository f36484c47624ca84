namespace Varnholt.Geometry;

/// <summary>
/// An edge between two vertices. An undirected key also matches its swapped indices; the hash is symmetric, so
/// equal undirected keys hash equally. As a comparer, this key's own flag decides whether swapped indices match.
/// </summary>
public readonly struct LineSegmentIndex(int indexA, int indexB, bool directed) : IEquatable<LineSegmentIndex>, IEqualityComparer<LineSegmentIndex>
{
    public readonly int IndexA = indexA;
    public readonly int IndexB = indexB;
    public readonly bool Directed = directed;

    /// <summary>The flag of <paramref name="other"/> plays no part.</summary>
    public bool Equals(LineSegmentIndex other) => Matches(this, other, Directed);

    public override bool Equals(object? obj) => obj is LineSegmentIndex other && Equals(other);

    public override int GetHashCode() => IndexA ^ IndexB ^ (Directed ? 1 : 0);

    public bool Equals(LineSegmentIndex x, LineSegmentIndex y) => Matches(x, y, Directed);

    public int GetHashCode(LineSegmentIndex obj) => obj.IndexA ^ obj.IndexB ^ (Directed ? 1 : 0);

    public override string ToString() => $"({IndexA}{(Directed ? " -> " : " - ")}{IndexB})";

    static bool Matches(LineSegmentIndex x, LineSegmentIndex y, bool directed) =>
        (x.IndexA == y.IndexA && x.IndexB == y.IndexB) || (!directed && x.IndexA == y.IndexB && x.IndexB == y.IndexA);
}
