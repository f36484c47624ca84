/*
 * Plugs LateUpdate into RunPass and supplies the step name for its error reports.
 */
namespace Engine;

internal readonly struct LateUpdateCall : IFrameCall
{
    public static string Step => nameof(Behaviour.LateUpdate);

    public static void Invoke(Behaviour behaviour) => behaviour.LateUpdate();
}
