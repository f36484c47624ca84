/*
 * Pairs the FixedUpdate callback with its name, both as static members.
 */
namespace Engine;

internal readonly struct FixedUpdateCall : IFrameCall
{
    public static string Step => nameof(Behaviour.FixedUpdate);

    public static void Invoke(Behaviour behaviour) => behaviour.FixedUpdate();
}
