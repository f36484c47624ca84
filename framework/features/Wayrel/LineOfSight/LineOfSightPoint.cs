using System.Numerics;

namespace Varnholt.Wayrel;

/// <summary>The end of one ray on the component's level plane, and the key it is sorted by.</summary>
public readonly struct LineOfSightPoint
{
    public readonly Vector3 vertex;
    public readonly float radian;

    public LineOfSightPoint(Vector3 point, float radian)
    {
        vertex = new Vector3(point.X, 0f, point.Z);
        this.radian = radian;
    }
}
