using Engine.Tweens;

namespace Engine.UI;

/// <summary>
/// Something a canvas draws in a rectangle: a colour, an optional material and texture, and a mesh it fills in
/// <see cref="OnPopulateMesh"/>. A ray-cast target takes pointer hits inside its rectangle.
/// </summary>
public abstract class Graphic : UIBehaviour, IColored
{
    static Texture2D? whiteTexture;
    static Material? defaultGraphicMaterial;

    [SerializeField] Color color = Color.White;
    [SerializeField] bool raycastTarget = true;
    [SerializeField] Material? material;

    Color tint = Color.White;
    Tween? fade;

    static Graphic() => World.AddResetHook(() => defaultGraphicMaterial = null);

    /// <summary>What graphics without a material of their own are drawn with.</summary>
    public static Material DefaultGraphicMaterial => defaultGraphicMaterial ??= new Material(Shader.Find("UI/Default")!);

    /// <summary>One white pixel: what graphics without a texture of their own draw with.</summary>
    public static Texture2D WhiteTexture => whiteTexture ??= CreateWhiteTexture();

    public Color Color
    {
        get => color;
        set => Change(ref color, value);
    }

    public bool RaycastTarget
    {
        get => raycastTarget;
        set => raycastTarget = value;
    }

    public Material? Material
    {
        get => material;
        set => Change(ref material, value);
    }

    public virtual Texture MainTexture => WhiteTexture;

    /// <summary>A colour the canvas multiplies in on top of <see cref="Color"/>; selectables fade it between their states.</summary>
    public Color TintColor => tint;

    public RectTransform RectTransform =>
        Transform as RectTransform ?? throw new InvalidOperationException($"The graphic '{Name}' needs an object made with a rectangle transform.");

    public Canvas? Canvas => GetComponentInParent<Canvas>();

    public void SetVerticesDirty() => MarkChanged();

    public void SetMaterialDirty() => MarkChanged();

    public void SetLayoutDirty() => MarkChanged();

    public void SetAllDirty() => MarkChanged();

    /// <summary>Fades <see cref="TintColor"/> to <paramref name="target"/>; a duration of 0 sets it at once.</summary>
    public void CrossFadeColor(Color target, float duration, bool ignoreTimeScale, bool useAlpha)
    {
        fade?.Kill();
        fade = null;
        if (!useAlpha)
            target.A = tint.A;
        if (duration <= 0f)
        {
            SetTint(target);
            return;
        }
        fade = Tween.To(() => tint, SetTint, target, duration).SetEase(Ease.Linear).SetUpdate(ignoreTimeScale);
    }

    /// <summary>Whether a screen point hits this graphic: inside its rectangle, seen through <paramref name="camera"/>.</summary>
    public virtual bool Raycast(Vector2 screenPoint, Camera? camera) =>
        RectTransformUtility.RectangleContainsScreenPoint(RectTransform, screenPoint, camera);

    /// <summary>Fills the mesh in local space (origin at the pivot); the default is one quad over the rectangle in <see cref="Color"/>.</summary>
    protected virtual void OnPopulateMesh(VertexHelper vh)
    {
        var rect = RectTransform.Rect;
        vh.AddRect(rect.Min, rect.Max, Vector2.Zero, Vector2.One, color);
    }

    internal void PopulateMesh(VertexHelper vh)
    {
        vh.Clear();
        OnPopulateMesh(vh);
    }

    protected internal override void OnDisable()
    {
        fade?.Kill();
        fade = null;
        base.OnDisable();
    }

    void SetTint(Color value)
    {
        tint = value;
        MarkChanged();
    }

    static Texture2D CreateWhiteTexture()
    {
        var texture = new Texture2D(1, 1) { Name = "White" };
        texture.SetPixel(0, 0, Color.White);
        texture.Apply();
        return texture;
    }
}
