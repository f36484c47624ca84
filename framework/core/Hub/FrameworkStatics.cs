namespace Varnholt.Core;

/// <summary>
/// Resets every framework-wide static with the engine's world. Per-type statics (one slot per type
/// argument) cannot be enumerated, so each static registers its own reset when first used.
/// </summary>
static class FrameworkStatics
{
    static FrameworkStatics() => Engine.World.AddResetHook(Reset);

    static readonly List<Action> resets = [];

    internal static void Track(Action reset)
    {
        lock (resets)
            resets.Add(reset);
    }

    internal static void Reset()
    {
        Action[] all;
        lock (resets)
            all = [.. resets];
        foreach (var reset in all)
            reset();
    }
}
