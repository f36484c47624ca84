namespace Varnholt.Feature.Transparent;

public static class TransparentDef
{
    /// <summary>The most objects one frame's sweep considers.</summary>
    public const int NUM_MAX_INTERCEPT_OBJECTS = 32;

    public const float SPHERE_CAST_RADIUS = 0.1f;
}
