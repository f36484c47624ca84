namespace Engine.Tweens;

/// <summary>Advances every live tween; the frame calls it in the update phase, after Update.</summary>
internal static class TweenRunner
{
    internal static void Advance(float deltaTime, float unscaledDeltaTime)
    {
    }

    internal static void Reset()
    {
    }
}
