/*
 * Runs a behaviour's Update as one frame step, labelled with that method's name.
 */
namespace Engine;

internal readonly struct UpdateCall : IFrameCall
{
    public static string Step => nameof(Behaviour.Update);

    public static void Invoke(Behaviour behaviour) => behaviour.Update();
}
