namespace Varnholt.Wayrel.Waypoint;

/// <summary>How a tracer goes on at the ends of a waypoint path.</summary>
public enum PathType
{
    None = 0,
    OneWay = 1,
    Loop = 2,
    Pingpong = 3,
}
