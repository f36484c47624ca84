namespace Engine;

public static partial class Application
{
    /// <summary>P0: reports a focus change posted by the host since the last frame, once.</summary>
    internal static bool TakeFocusChange(out bool focused)
    {
        focused = true;
        return false;
    }

    internal static void Reset()
    {
    }
}
