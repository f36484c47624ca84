using System.Collections;
using Engine;
using Engine.Hosting;
using Framework.Tests.Kernel;
using Varnholt.Core;

namespace Framework.Tests.Resources;

/// <summary>A first scene with the boot component and the resources module, stepped until its gears exist.</summary>
static class StashelScene
{
    public static TestHost Started()
    {
        var host = new TestHost(KernelScene.With(() => KernelScene.Module<StashelBehaviour>("Stashel")));
        host.StepUntil(() => V.Domain<Stashel>()?.HasGear<GLoad>() == true, maxFrames: 10);
        FrameTrace.Clear();
        return host;
    }

    public static T Gear<T>() where T : class, IGear => V.Domain<Stashel>()!.Gear<T>()!;

    /// <summary>The load starts traced so far, as "frame phase uri step".</summary>
    public static string[] LoadStarts() =>
        [.. FrameTrace.Entries.Where(e => e.Step.StartsWith("load")).Select(e => e.ToString())];
}

/// <summary>Records each load start in the trace, then takes <paramref name="frames"/> frames to bring in its value.</summary>
sealed class StepLoader(string value, int frames = 1) : BaseLoader<string>
{
    string? resource;

    public int Unloads { get; private set; }

    public override string? GetResource() => resource;

    public override IEnumerator Load(string URL)
    {
        FrameTrace.Record(URL, $"load {value}");
        for (var i = 0; i < frames; i++)
            yield return null;
        resource = value;
    }

    public override void Unload()
    {
        resource = null;
        Unloads++;
    }
}

/// <summary>A loader whose routine throws at the given point.</summary>
public sealed class FailingLoader(FailingLoader.Where where) : BaseLoader<string>
{
    public enum Where
    {
        BeforeFirstStep,
        FirstStep,
        LaterStep,
        NestedRoutine,
    }

    public override string? GetResource() => null;

    public override void Unload()
    {
    }

    public override IEnumerator Load(string URL) =>
        where == Where.BeforeFirstStep ? throw new InvalidOperationException("loader broke") : Steps();

    IEnumerator Steps()
    {
        if (where == Where.FirstStep)
            throw new InvalidOperationException("loader broke");
        yield return null;
        if (where == Where.NestedRoutine)
            yield return Nested();
        throw new InvalidOperationException("loader broke");
    }

    static IEnumerator Nested()
    {
        yield return null;
        throw new InvalidOperationException("loader broke");
    }
}
