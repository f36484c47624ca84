namespace Varnholt.Input;

/// <summary>
/// Where the input module waits for the resources module to be Ready. That module is not in this build
/// yet, so there is nothing to wait for; once it is, this waits on its component's WaitReady.
/// </summary>
static class ResourcesModule
{
    internal static IEnumerator<object?> WaitReady()
    {
        yield break;
    }
}
