using System.Numerics;
using Engine;
using Engine.Tweens;

namespace Varnholt.Core;

/// <summary>Tweens of one material property by shader property id, with the material as their target.</summary>
public static class MaterialTween
{
    public static Tween TweenFloat(this Material target, float endValue, int id, float duration) =>
        target.FloatTo(id, endValue, duration);

    public static Tween TweenVector(this Material target, Vector4 endValue, int id, float duration) =>
        target.VectorTo(id, endValue, duration);
}
