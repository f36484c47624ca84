namespace Engine;

/// <summary>What texture coordinates outside 0..1 (or pixel coordinates outside the image) read.</summary>
public enum TextureWrapMode
{
    Repeat,
    Clamp,
    Mirror,
}
