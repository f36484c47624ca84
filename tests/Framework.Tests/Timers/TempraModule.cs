using Engine;
using Framework.Tests.Kernel;
using Varnholt.Core.Timers;

namespace Framework.Tests.Timers;

static class TempraModule
{
    /// <summary>An essential object with the timer module, its timers on <paramref name="clock"/>.</summary>
    public static GameObject On(TimeProvider clock)
    {
        var go = KernelScene.Module<TempraBehaviour>("Tempra");
        go.GetComponent<TempraBehaviour>()!.Domain.Clock = clock;
        return go;
    }
}
