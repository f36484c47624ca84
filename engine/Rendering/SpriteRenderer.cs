using Engine.Serialization;
using Engine.Tweens;

namespace Engine;

/// <summary>
/// Draws a sprite in the object's xy plane at the sprite's size in world units (pixels over pixels per unit),
/// its pivot at the object's position, tinted by <see cref="Color"/>. Flips mirror it about the pivot.
/// </summary>
public sealed class SpriteRenderer : Renderer, IColored
{
    [SerializeField] Sprite? sprite;
    [SerializeField] Color color = Color.White;
    [SerializeField] bool flipX;
    [SerializeField] bool flipY;
    [SerializeField] SpriteDrawMode drawMode;

    public Sprite? Sprite { get => sprite; set => sprite = value; }

    public Color Color { get => color; set => color = value; }

    public bool FlipX { get => flipX; set => flipX = value; }

    public bool FlipY { get => flipY; set => flipY = value; }

    public SpriteDrawMode DrawMode { get => drawMode; set => drawMode = value; }

    /// <summary>The sprite's box in the object's local space, flips applied; empty at the origin without a sprite.</summary>
    public Bounds LocalBounds
    {
        get
        {
            if (sprite is null)
                return default;
            var size = sprite.Rect.Size / sprite.PixelsPerUnit;
            var center = (sprite.Rect.Size * 0.5f - sprite.Pivot) / sprite.PixelsPerUnit;
            if (flipX)
                center.X = -center.X;
            if (flipY)
                center.Y = -center.Y;
            return new Bounds(new Vector3(center, 0f), new Vector3(size, 0f));
        }
    }

    public override Bounds Bounds => ToWorld(LocalBounds, Transform.LocalToWorldMatrix);

    // A transformed box stays centred on its transformed centre.
    internal override Vector3 BoundsCenter => Vector3.Transform(LocalBounds.Center, Transform.LocalToWorldMatrix);
}
