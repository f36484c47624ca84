namespace Engine;

/// <summary>Per-frame input snapshot read by scripts.</summary>
public static partial class Input
{
    /// <summary>P0, after the backend polled: turns the raw feed into this frame's snapshot.</summary>
    internal static void BeginFrame()
    {
    }

    internal static void Reset()
    {
    }
}
