/*
 * Turns a sprite and its display settings into a mesh over the graphic's rectangle. The property
 * setters pass new values through Change, and OnPopulateMesh later reads the fields and picks the
 * mesh by image type. The helpers below it work out the drawn rectangle and the texture
 * coordinates, while ImageMesh builds the sliced and filled shapes.
 */
namespace Engine.UI;

/// <summary>Draws a sprite (or plain colour) simple, nine-sliced or partly filled.</summary>
public class Image : MaskableGraphic
{
    /// <summary>Sprite pixels per canvas unit at a sprite's default 100 pixels per unit.</summary>
    const float ReferencePixelsPerUnit = 100f;

    [SerializeField] Sprite? sprite;
    [SerializeField] ImageType type;
    [SerializeField] bool preserveAspect;
    [SerializeField] bool fillCenter = true;
    [SerializeField] FillMethod fillMethod = FillMethod.Radial360;
    [SerializeField] float fillAmount = 1f;
    [SerializeField] bool fillClockwise = true;
    /// <summary>
    /// Read according to the fill method: linear fills only tell 1 from the rest, radial ones use
    /// the low two bits.
    /// </summary>
    [SerializeField] int fillOrigin;

    public Sprite? Sprite
    {
        get => sprite;
        set => Change(ref sprite, value);
    }

    public ImageType Type
    {
        get => type;
        set => Change(ref type, value);
    }

    /// <summary>Simple and filled images keep the sprite's shape, centred on the pivot inside the rectangle.</summary>
    public bool PreserveAspect
    {
        get => preserveAspect;
        set => Change(ref preserveAspect, value);
    }

    /// <summary>Whether a sliced image draws its middle part.</summary>
    public bool FillCenter
    {
        get => fillCenter;
        set => Change(ref fillCenter, value);
    }

    public FillMethod FillMethod
    {
        get => fillMethod;
        set => Change(ref fillMethod, value);
    }

    /// <summary>0 shows nothing, 1 all; clamped to 0..1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => Change(ref fillAmount, Mathf.Clamp01(value));
    }

    public bool FillClockwise
    {
        get => fillClockwise;
        set => Change(ref fillClockwise, value);
    }

    public int FillOrigin
    {
        get => fillOrigin;
        set => Change(ref fillOrigin, value);
    }

    public override Texture MainTexture => sprite?.Texture ?? WhiteTexture;

    public bool HasBorder => sprite is { } s && s.Border != Vector4.Zero;

    /// <summary>Sprite pixels per canvas unit.</summary>
    public float PixelsPerUnit => sprite is null ? 1f : sprite.PixelsPerUnit / ReferencePixelsPerUnit;

    /// <summary>Sizes the rectangle to the sprite's pixels; the anchors close to a point so the size is the size delta.</summary>
    public void SetNativeSize()
    {
        if (sprite is null)
            return;
        var rect = RectTransform;
        rect.AnchorMax = rect.AnchorMin;
        // A sprite 64 pixels wide at 200 pixels per unit has 2 pixels per canvas unit, so it
        // becomes 32 units wide.
        rect.SizeDelta = sprite.Rect.Size / PixelsPerUnit;
        SetAllDirty();
    }

    protected override void OnPopulateMesh(VertexHelper vh)
    {
        var uv = SpriteUv();
        Color32 c = Color;
        switch (type)
        {
            // Without a border a sliced image falls to the plain quad. The guard also ensures a
            // sprite exists, which InnerUv and BorderInUnits rely on.
            case ImageType.Sliced when HasBorder:
                ImageMesh.Sliced(vh, RectTransform.Rect, uv, InnerUv(uv), BorderInUnits(), fillCenter, c);
                break;
            case ImageType.Filled:
                ImageMesh.Filled(vh, DrawRect(), uv, fillMethod, fillOrigin, fillAmount, fillClockwise, c);
                break;
            default:
                var rect = DrawRect();
                vh.AddRect(rect.Min, rect.Max, uv.Min, uv.Max, c);
                break;
        }
    }

    Rect DrawRect()
    {
        var rect = RectTransform.Rect;
        // An empty rectangle is returned as it is, because the ratio test below divides by its
        // height.
        if (!preserveAspect || sprite is null || rect.Width <= 0f || rect.Height <= 0f)
            return rect;
        var spriteRatio = sprite.Rect.Width / sprite.Rect.Height;
        var pivot = RectTransform.Pivot;
        // The sprite is relatively wider, so the width stays and the height shrinks, with the
        // spare space shared out by the pivot. A 2:1 sprite in a 100 by 100 rectangle becomes 100
        // by 50, raised by 25 at a pivot Y of 0.5.
        if (spriteRatio > rect.Width / rect.Height)
        {
            var height = rect.Width / spriteRatio;
            return new Rect(rect.X, rect.Y + (rect.Height - height) * pivot.Y, rect.Width, height);
        }
        var width = rect.Height * spriteRatio;
        return new Rect(rect.X + (rect.Width - width) * pivot.X, rect.Y, width, rect.Height);
    }

    Rect SpriteUv()
    {
        if (sprite is null)
            return new Rect(0f, 0f, 1f, 1f);
        // The sprite's rectangle is in texture pixels, so dividing gives fractions: 32 pixels from
        // x 64 in a 256-pixel texture start at 0.25 and span 0.125.
        var size = new Vector2(sprite.Texture.Width, sprite.Texture.Height);
        return new Rect(sprite.Rect.Position / size, sprite.Rect.Size / size);
    }

    Rect InnerUv(Rect uv)
    {
        var size = new Vector2(sprite!.Texture.Width, sprite.Texture.Height);
        var border = sprite.Border;
        // The border holds left, bottom, right and top in X, Y, Z and W; the first two move the
        // minimum inwards, the last two the maximum.
        return Rect.MinMaxRect(uv.XMin + border.X / size.X, uv.YMin + border.Y / size.Y, uv.XMax - border.Z / size.X, uv.YMax - border.W / size.Y);
    }

    Vector4 BorderInUnits() => sprite!.Border / PixelsPerUnit;
}
