namespace Engine;

/// <summary>How a sprite renderer fills its area; the sprite at its own size is the only mode.</summary>
public enum SpriteDrawMode
{
    Simple,
}
