namespace Engine;

/// <summary>
/// Where drawn pixels live, kept by the host: the frame it drew last and the images of render textures. Pixel areas
/// are in the engine's pixel space, origin bottom-left, rows bottom first.
/// </summary>
internal interface IRenderSurfaces
{
    /// <summary>The pixels of an area of <paramref name="source"/>, or of the frame drawn last when it is null; the area lies inside it.</summary>
    Color32[] Read(RenderTexture? source, int x, int y, int width, int height);

    /// <summary>Draws <paramref name="source"/> over the whole of <paramref name="destination"/>, unblended.</summary>
    void Blit(Texture source, RenderTexture destination);
}
