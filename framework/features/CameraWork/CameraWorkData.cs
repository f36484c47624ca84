using System.Numerics;
using Engine;

namespace Varnholt.Features;

/// <summary>One camera work: its target, the pivot trailing it, and the target and current angles and distance.</summary>
public class CameraWorkData
{
    public Transform trTarget = null!;
    public Vector3 posTarget;
    public float degRotateTarget;
    public float degLiftTarget;
    public float distanceZoomTarget;
    public float degRotate;
    public float degLift;
    public float distanceZoom;
}
