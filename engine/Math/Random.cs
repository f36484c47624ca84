namespace Engine;

/// <summary>The engine's one global generator; seeded by the game at boot, reset with the world.</summary>
public static class Random
{
    static System.Random generator = new();

    public static void InitState(int seed) => generator = new System.Random(seed);

    /// <summary>An integer in [minInclusive, maxExclusive); an empty range gives its lower bound.</summary>
    public static int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : generator.Next(minInclusive, maxExclusive);

    /// <summary>A float in [minInclusive, maxInclusive].</summary>
    public static float Range(float minInclusive, float maxInclusive) =>
        minInclusive + (float)generator.NextDouble() * (maxInclusive - minInclusive);

    internal static void Reset() => generator = new System.Random();
}
