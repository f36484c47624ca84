namespace Engine.Tweens;

/// <summary>Tweens of one material property by shader property id; each has the material as its target.</summary>
public static class MaterialTweens
{
    public static Tween FloatTo(this Material material, int id, float end, float duration) =>
        Tween.To(() => material.GetFloat(id), value => material.SetFloat(id, value), end, duration).SetTarget(material);

    public static Tween VectorTo(this Material material, int id, Vector4 end, float duration) =>
        Tween.To(() => material.GetVector(id), value => material.SetVector(id, value), end, duration).SetTarget(material);

    public static Tween ColorTo(this Material material, int id, Color end, float duration) =>
        Tween.To(() => material.GetColor(id), value => material.SetColor(id, value), end, duration).SetTarget(material);
}
