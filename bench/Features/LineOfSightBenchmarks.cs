using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Hosting;
using Engine.Physics;
using System.Numerics;
using Varnholt.Wayrel;

namespace Bench.Features;

/// <summary>
/// One frame's fan of the line of sight (rays, debug lines, sort, merge, mesh) at the default two depths and at six,
/// before six pillars and before a fence of 60 thin posts that the first fan mostly slips between and the deeper
/// fans find. The setup prints the rays of one frame.
/// </summary>
[MemoryDiagnoser]
public class LineOfSightBenchmarks
{
    TestHost host = null!;
    LineOfSightVision vision = null!;

    public enum Layout
    {
        Pillars,
        Fence,
    }

    [Params(Layout.Pillars, Layout.Fence)]
    public Layout Kind { get; set; }

    [Params(2, 6)]
    public int MaxIterations { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        host = new TestHost(_ => { });
        if (Kind == Layout.Pillars)
            for (var i = 0; i < 6; i++)
                Post(new Vector3(-7.5f + 3f * i, 0f, 8f + 2f * (i % 3)), new Vector3(1f, 2f, 1f));
        else
            for (var i = 0; i < 60; i++)
                Post(new Vector3(-7f + 0.24f * i, 0f, 10f), new Vector3(0.05f, 2f, 0.05f));
        var eye = new GameObject("eye");
        eye.AddComponent<MeshFilter>();
        vision = eye.AddComponent<LineOfSightVision>();
        vision.MaxIterations = MaxIterations;
        host.Step();
        Console.WriteLine($"// {Kind}, {MaxIterations} depths: {Engine.Debug.Lines.Count} rays a frame, {vision.LosPointList.Count} points");
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    /// <summary>A whole frame of a scene that holds nothing else, so that the frame's debug lines are let go as they are in play.</summary>
    [Benchmark]
    public int Frame()
    {
        host.Step();
        return vision.LosPointList.Count;
    }

    static void Post(Vector3 centre, Vector3 size)
    {
        var go = new GameObject("post");
        go.Transform.Position = centre;
        go.AddComponent<BoxCollider>().Size = size;
    }
}
