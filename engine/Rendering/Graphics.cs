namespace Engine;

/// <summary>Copies between textures on the host's surfaces.</summary>
public static class Graphics
{
    /// <summary>Copies <paramref name="source"/> over the whole of <paramref name="destination"/>, stretched to its size, unblended.</summary>
    public static void Blit(Texture source, RenderTexture destination)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(destination);
        RenderSurfaces.Current.Blit(source, destination);
    }
}
