namespace Engine.UI;

/// <summary>Draws a texture, a render texture included, over its rectangle through a rectangle of texture coordinates.</summary>
public sealed class RawImage : MaskableGraphic
{
    [SerializeField] Texture? texture;
    [SerializeField] Rect uvRect = new(0f, 0f, 1f, 1f);

    public Texture? Texture
    {
        get => texture;
        set => Change(ref texture, value);
    }

    public Rect UvRect
    {
        get => uvRect;
        set => Change(ref uvRect, value);
    }

    public override Texture MainTexture => texture ?? WhiteTexture;

    protected override void OnPopulateMesh(VertexHelper vh)
    {
        var rect = RectTransform.Rect;
        vh.AddRect(rect.Min, rect.Max, uvRect.Min, uvRect.Max, Color);
    }
}
