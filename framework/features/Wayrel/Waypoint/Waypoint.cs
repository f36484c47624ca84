/*
 * Holds an ordered list of point transforms and makes it visible in two ways. ReadyInternal builds
 * child line objects from the positions at that moment, while OnDrawGizmos reads the points afresh
 * at each call. GTrace reads the same trPoints and pathType while it steers, so a change to either
 * reaches a running tracer, though not the lines already built.
 */
using System.Collections;
using Engine;
using Varnholt.Core;

namespace Varnholt.Wayrel.Waypoint;

/// <summary>
/// An ordered path of point transforms: shown as lines once ready, and in the guide graphics straight or curved.
/// Tracers follow it through <see cref="GTrace"/>.
/// </summary>
public class Waypoint : BaseBehaviour
{
    public Transform[] trPoints = [];
    /// <summary>
    /// With None, GTrace.SetNextPoint matches no case and leaves its indices alone, so a tracer
    /// keeps steering to the same point.
    /// </summary>
    public PathType pathType = PathType.None;
    public bool drawLinesAtRuntime = true;
    public Material? matLine;
    public float lineWidth = 0.1f;
    public bool drawCurved = true;
    public bool skipCustomNames = true;
    public GameObject? replaceObject;

    protected override void AwakeInternal()
    {
    }

    protected override IEnumerator WarmUpInternal()
    {
        yield break;
    }

    /// <summary>One line per pair of neighbouring points, where they stand now; the lines do not follow later moves.</summary>
    protected override void ReadyInternal()
    {
        if (!drawLinesAtRuntime)
            return;
        // Four points give Line0 to Line2; with none or one the bound is below 1 and nothing is
        // built.
        for (var i = 0; i < trPoints.Length - 1; i++)
        {
            var go = new GameObject("Line" + i);
            go.Transform.SetParent(Transform, worldPositionStays: true);
            var line = go.AddComponent<LineRenderer>();
            line.SharedMaterial = matLine;
            line.StartWidth = lineWidth;
            line.EndWidth = lineWidth;
            line.PositionCount = 2;
            line.SetPosition(0, trPoints[i].Position);
            line.SetPosition(1, trPoints[i + 1].Position);
        }
    }

    protected override void StartInternal()
    {
    }

    protected override void OnDestroyInternal()
    {
    }

    protected override void OnDrawGizmos()
    {
        if (trPoints.Length == 0)
            return;
        Gizmos.Color = WaypointDef.COLOR_END_POINTS;
        Gizmos.DrawWireCube(trPoints[0].Position, 1.5f * WaypointDef.SIZE_END_POINTS);
        Gizmos.DrawWireCube(trPoints[^1].Position, 1.5f * WaypointDef.SIZE_END_POINTS);
        Gizmos.Color = WaypointDef.COLOR_LINES_AND_POINTS;
        for (var i = 1; i < trPoints.Length - 1; i++)
            Gizmos.DrawWireSphere(trPoints[i].Position, WaypointDef.RADIUS_POINTS);
        // The curve needs two points because GetCurved pads with points[1]. Three points give 10 ×
        // 5 + 1 = 51 samples, drawn as 50 segments.
        if (trPoints.Length >= 2 && drawCurved)
        {
            var samples = WaypointDef.GetCurved(trPoints);
            for (var i = 1; i < samples.Length; i++)
                Gizmos.DrawLine(samples[i - 1], samples[i]);
        }
        else
        {
            for (var i = 1; i < trPoints.Length; i++)
                Gizmos.DrawLine(trPoints[i - 1].Position, trPoints[i].Position);
        }
    }
}
