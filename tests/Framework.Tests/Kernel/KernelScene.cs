/*
 * Builds the scene the kernel tests start from and reads their results back out of the frame
 * trace.
 */
using Engine;
using Varnholt.Core;

namespace Framework.Tests.Kernel;

/// <summary>An essential first scene: the boot object first, then the essential module objects.</summary>
static class KernelScene
{
    public static Action<Scene> With(params Func<GameObject>[] essentials) => _ =>
    {
        // The boot component is created before any essential object is made, and the finished
        // objects are then handed to it.
        var boot = new GameObject("Boot").AddComponent<VBehaviour>();
        boot.GoArrEssential = [.. essentials.Select(make => make())];
    };

    public static GameObject Module<T>(string name) where T : Component
    {
        var go = new GameObject(name);
        go.AddComponent<T>();
        return go;
    }

    /// <summary>
    /// Entries whose step starts with "On" are left out, so the expected lists need not name those
    /// callbacks. Each remaining entry becomes text such as "2 AfterFrame A enter AStateReady".
    /// </summary>
    public static string[] Steps(params string[] objects) =>
        [.. FrameTrace.Entries.Where(e => objects.Contains(e.Object) && !e.Step.StartsWith("On")).Select(e => e.ToString())];
}
