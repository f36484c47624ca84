using Engine;

namespace Varnholt.Core;

public static class SpriteRendererBounds
{
    /// <summary>The renderer's bounds, which are already in world space, put through its transform once more.</summary>
    public static Bounds ComputeOverallBounds(this SpriteRenderer spriteRenderer) =>
        spriteRenderer.Transform.ComputeOverallBounds(spriteRenderer.Bounds);
}
