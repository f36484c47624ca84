namespace Engine;

public static partial class Screen
{
    internal static void Reset()
    {
    }
}
