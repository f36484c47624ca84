namespace Varnholt.Geometry.Fracture;

/// <summary>Three vertex indices of the shatter's working mesh, in winding order.</summary>
public record struct VTriangle(int I0, int I1, int I2);
