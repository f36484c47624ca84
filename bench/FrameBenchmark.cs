using System.Collections;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Hosting;

namespace Bench;

/// <summary>
/// One frame of empty updates and routines yielding null, one of each per behaviour, against a plain loop making
/// the same calls on the same behaviours and the same enumerators.
/// </summary>
[MemoryDiagnoser]
public class FrameBenchmark
{
    [Params(1_000, 10_000, 100_000)]
    public int Count { get; set; }

    TestHost host = null!;
    Behaviour[] behaviours = null!;
    IEnumerator[] routines = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new TestHost(_ =>
        {
            for (var i = 0; i < Count; i++)
                new GameObject("updater").AddComponent<EmptyUpdater>();
        });
        host.Step(2);
        behaviours = [.. SceneManager.GetActiveScene().GetRootGameObjects().Select(go => go.GetComponent<EmptyUpdater>()!)];
        routines = [.. behaviours.Select(b => b.Routines![0].Top!)];
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark(Baseline = true)]
    public void PlainLoop()
    {
        foreach (var behaviour in behaviours)
            behaviour.Update();
        foreach (var routine in routines)
            routine.MoveNext();
    }

    [Benchmark]
    public void EngineFrame() => host.Step();
}

public sealed class EmptyUpdater : Behaviour
{
    protected internal override void Start() => StartCoroutine(Loop());

    protected internal override void Update()
    {
    }

    static IEnumerator Loop()
    {
        while (true)
            yield return null;
    }
}
