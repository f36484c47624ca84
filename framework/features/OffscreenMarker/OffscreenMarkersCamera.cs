using System.Numerics;
using Engine;
using Engine.UI;

namespace Varnholt.Feature.OffscreenMarker;

/// <summary>
/// On the main camera: draws, for every registered marker whose object the camera does not see, its icon at the
/// edge of the view and its arrow beside it, turned towards the object. The camera is the own object's, looked up
/// on each use.
/// </summary>
public class OffscreenMarkersCamera : Behaviour
{
    readonly List<OffscreenMarker> _trackedObjects = [];

    /// <summary>The markers in registration order.</summary>
    internal IReadOnlyList<OffscreenMarker> TrackedObjects => _trackedObjects;

    /// <summary>The main camera's instance, added to it when missing; none, with a warning, without a main camera.</summary>
    public static OffscreenMarkersCamera? Instance()
    {
        var main = Camera.Main;
        if (main is null)
        {
            Engine.Debug.LogWarning("OffscreenMarkersCameraScript: Couldn't find main camera.");
            return null;
        }
        return main.GetComponent<OffscreenMarkersCamera>() ?? main.GameObject.AddComponent<OffscreenMarkersCamera>();
    }

    public void Register(OffscreenMarker om)
    {
        if (_trackedObjects.Contains(om))
        {
            Engine.Debug.LogWarning("EntTrackerLib: The tracked objects list already contains " + om, om);
            return;
        }
        _trackedObjects.Add(om);
    }

    /// <summary>Whether the world bounds of any renderer of <paramref name="go"/> or its active children meet the view.</summary>
    public bool IsVisible(GameObject go)
    {
        var planes = GeometryUtility.CalculateFrustumPlanes(GetComponent<Camera>()!);
        foreach (var renderer in go.GetComponentsInChildren<Renderer>())
            if (GeometryUtility.TestPlanesAABB(planes, renderer.Bounds))
                return true;
        return false;
    }

    /// <summary>A point behind the camera mirrored in front of it, so that it projects on the side it lies on.</summary>
    public Vector3 FixBehindCamera(Vector3 p)
    {
        var trCamera = GetComponent<Camera>()!.Transform;
        var f = trCamera.Forward;
        var d = Vector3.Dot(p - trCamera.Position, f);
        if (d > 0f)
            return p;
        if (d == 0f)
            return p + f * 0.00001f;
        return p - f * 2f * d;
    }

    protected override void OnGUI()
    {
        if (GUI.CurrentEvent.Type != ImmediateEventType.Repaint)
            return;
        var camera = GetComponent<Camera>()!;
        var pixels = camera.PixelRect;
        float w = pixels.Width, h = pixels.Height;
        var s = h / 14f;
        // Centres the arrow's rectangle on its own origin.
        var t = Matrix4x4.CreateTranslation(-s / 8f, -s / 4f, 0f);
        for (var i = _trackedObjects.Count - 1; i >= 0; i--)
        {
            var om = _trackedObjects[i];
            if (om is null || om.IsDestroyed || om.GameObject.IsDestroyed)
            {
                _trackedObjects.RemoveAt(i);
                continue;
            }
            if (IsVisible(om.GameObject))
                continue;
            var q = camera.WorldToScreenPoint(FixBehindCamera(om.Transform.Position));
            var y = h - q.Y;
            var x1 = Mathf.Clamp(q.X, s, w - s);
            var y1 = Mathf.Clamp(y, s, h - s);
            GUI.DrawTexture(new Rect(x1 - s / 2f, y1 - s / 2f, s, s), om.Icon!);
            var d = new Vector2(q.X - x1, y - y1);
            if (d.LengthSquared() <= 0.001f)
                continue;
            var n = Vector2.Normalize(d);
            var kept = GUI.Matrix;
            GUI.Matrix = t * ArrowTurn(n, new Vector2(x1, y1) + 0.75f * s * n);
            GUI.DrawTexture(new Rect(0f, 0f, s / 4f, s / 2f), om.Arrow!, om.Color);
            GUI.Matrix = kept;
        }
    }

    /// <summary>Turns the arrow image's top edge towards <paramref name="n"/> and places it at <paramref name="at"/>; rows of the row-vector matrix.</summary>
    static Matrix4x4 ArrowTurn(Vector2 n, Vector2 at) => new(
        n.Y, -n.X, 0f, 0f,
        -n.X, -n.Y, 0f, 0f,
        0f, 0f, 1f, 0f,
        at.X, at.Y, 0f, 1f);
}
