namespace Engine;

/// <summary>
/// The developer's overlay of guide graphics and debug lines over the picture, off at start; <see cref="ToggleKey"/>
/// switches it. Only while it is shown does the engine call <c>OnDrawGizmos</c>.
/// </summary>
public static class DebugOverlay
{
    public const KeyCode ToggleKey = KeyCode.F3;

    static DebugOverlay() => World.AddResetHook(() => Shown = false);

    public static bool Shown { get; set; }

    /// <summary>Begin phase, after the input snapshot.</summary>
    internal static void FollowKey()
    {
        if (Input.GetKeyDown(ToggleKey))
            Shown = !Shown;
    }

    /// <summary>Drawing phase, before the backend draws: this frame's guide graphics, none while hidden.</summary>
    internal static void CollectGizmos()
    {
        Gizmos.BeginCollect();
        if (Shown)
            World.Objects.RunDrawGizmos(Gizmos.BeginCall);
    }
}
