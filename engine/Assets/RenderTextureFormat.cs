namespace Engine;

/// <summary>The pixel format of a render texture's colour buffer.</summary>
public enum RenderTextureFormat
{
    /// <summary>8 bits each of alpha, red, green and blue.</summary>
    ARGB32 = 0,
}
