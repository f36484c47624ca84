using Engine;

namespace Varnholt.Features;

/// <summary>The share of a remaining difference that one frame covers.</summary>
static class CameraWorkMath
{
    public static float Lerp(float b, float t) => b * Mathf.Clamp01(t);

    /// <summary>The difference wrapped into (-180, 180] first, so a turn always goes the short way.</summary>
    public static float LerpAngle(float b, float t) => Mathf.DeltaAngle(0f, b) * Mathf.Clamp01(t);
}
