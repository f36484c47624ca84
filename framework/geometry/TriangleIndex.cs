namespace Varnholt.Geometry;

/// <summary>One triangle as three vertex indices in winding order; a rotation is another triangle.</summary>
public partial record struct TriangleIndex(int I1, int I2, int I3)
{
    public override readonly int GetHashCode() => I1 ^ I2 ^ I3;

    public override readonly string ToString() => $"{I1} {I2} {I3}";
}
