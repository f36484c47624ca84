using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.Serialization;
using Varnholt.Core;

namespace Varnholt.Wayrel;

/// <summary>
/// What its object sees on the level plane: every frame a fan of rays between two yaw offsets from its heading,
/// with deeper fans between neighbouring rays that struck different objects, turned into a fan mesh on its mesh
/// filter; and the objects the rays struck this frame. The depth is 1 to 6 (one debug colour a depth), the steps
/// per fan at least 1, both kept so when set.
/// </summary>
public class LineOfSightVision : Behaviour
{
    public const float EPSYLON = 0.00001f;

    public static readonly Color[] DebugColors = [Color.Blue, Color.Cyan, Color.Green, Color.Yellow, Color.Magenta, Color.Red];

    const float TwoPi = 6.2831855f;
    const float HalfPi = 1.5707964f;
    const float DegToRad = 0.017453292f;

    [SerializeField] float radius = 25f;
    [SerializeField] float fovBegin = -30f;
    [SerializeField] float fovEnd = 30f;
    [SerializeField] int subdivisions = 10;
    [SerializeField] int maxIterations = 2;

    Transform trSelf = null!;
    MeshFilter mfSelf = null!;
    List<GameObject> goHitList = null!;
    List<LineOfSightPoint> losPointList = null!;

    /// <summary>Ray length in world units, also the scale of the texture coordinates.</summary>
    public float Radius { get => radius; set => radius = value; }

    public float FovBegin { get => fovBegin; set => fovBegin = value; }

    public float FovEnd { get => fovEnd; set => fovEnd = value; }

    /// <summary>Steps per fan: a fan casts one ray more.</summary>
    public int Subdivisions { get => subdivisions; set => subdivisions = Math.Max(1, value); }

    /// <summary>How many fan depths there are, 1 to 6.</summary>
    public int MaxIterations { get => maxIterations; set => maxIterations = Math.Clamp(value, 1, DebugColors.Length); }

    /// <summary>The objects struck this frame, each once, in the order of their first hit.</summary>
    public IReadOnlyList<GameObject> GoHitList => goHitList;

    /// <summary>This frame's points after sorting and merging: the centre first, then the fan's rim.</summary>
    public IReadOnlyList<LineOfSightPoint> LosPointList => losPointList;

    protected override void Awake()
    {
        Subdivisions = subdivisions;
        MaxIterations = maxIterations;
        trSelf = Transform;
        mfSelf = GetComponent<MeshFilter>()!;
        mfSelf.SharedMesh = new Mesh { Name = "LOS Vision" };
        goHitList = new List<GameObject>(64);
        losPointList = new List<LineOfSightPoint>(128);
    }

    protected override void Update()
    {
        goHitList.Clear();
        losPointList.Clear();
        losPointList.Add(new LineOfSightPoint(trSelf.InverseTransformPoint(trSelf.Position), float.MinValue));
        var startRad = (Quaternion.AngleAxis(fovBegin, Vector3.UnitY) * trSelf.Rotation).EulerAngles.Y * DegToRad;
        var stopRad = (Quaternion.AngleAxis(fovEnd, Vector3.UnitY) * trSelf.Rotation).EulerAngles.Y * DegToRad;
        ShootRaycasts(startRad, stopRad, 0);
        losPointList.Sort(static (a, b) => a.radian.CompareTo(b.radian));
        for (var index = losPointList.Count - 1; index >= 1; index--)
            if (Vector3.DistanceSquared(losPointList[index - 1].vertex, losPointList[index].vertex) < EPSYLON)
                losPointList.RemoveAt(index);
        RebuildMesh();
    }

    /// <summary>One fan of <see cref="Subdivisions"/> steps from <paramref name="startRad"/> to <paramref name="stopRad"/>, then the deeper fans.</summary>
    public void ShootRaycasts(float startRad, float stopRad, int iteration)
    {
        var span = (TwoPi - startRad + stopRad) % TwoPi;
        var rays = subdivisions + 1;
        var step = span / subdivisions;
        var baseRad = (trSelf.GetForwardDegree(Vector3.UnitZ) * DegToRad + HalfPi) % TwoPi;
        var position = trSelf.Position;
        var hits = new RaycastHit[rays];
        var d = startRad;
        for (var i = 0; i < rays; i++)
        {
            var direction = new Vector3(MathF.Sin(d), 0f, MathF.Cos(d));
            if (Physics.Raycast(position, direction, out hits[i], radius))
            {
                var go = hits[i].Collider!.GameObject;
                if (!goHitList.Contains(go))
                    goHitList.Add(go);
            }
            else
            {
                hits[i].Point = position + direction * radius;
            }
            losPointList.Add(new LineOfSightPoint(trSelf.InverseTransformPoint(hits[i].Point), (baseRad + d) % TwoPi));
            Engine.Debug.DrawLine(position, hits[i].Point, DebugColors[iteration]);
            d = (step + d) % TwoPi;
        }
        for (var i = 1; i < rays; i++)
        {
            if (hits[i].Transform == hits[i - 1].Transform || iteration >= maxIterations - 1)
                continue;
            var s = (step * (i - 1) + startRad) % TwoPi;
            ShootRaycasts(s, (step + s) % TwoPi, iteration + 1);
        }
    }

    void RebuildMesh()
    {
        var mesh = mfSelf.SharedMesh!;
        mesh.Clear();
        var n = losPointList.Count;
        var vertices = new Vector3[n];
        var uvs = new Vector2[n];
        for (var i = 0; i < n; i++)
        {
            var v = losPointList[i].vertex;
            vertices[i] = v;
            uvs[i] = new Vector2(v.X / (2f * radius) - 0.5f, v.Z / (2f * radius) - 0.5f);
        }
        var triangles = new int[3 * Math.Max(0, n - 2)];
        for (var k = 0; k < n - 2; k++)
            (triangles[3 * k], triangles[3 * k + 1], triangles[3 * k + 2]) = (k + 1, 0, k + 2);
        mesh.Vertices = vertices;
        mesh.Triangles = triangles;
        mesh.UV = uvs;
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        mfSelf.SharedMesh = mesh;
    }
}
