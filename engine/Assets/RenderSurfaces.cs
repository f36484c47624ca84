namespace Engine;

/// <summary>The surfaces of the running host: in memory unless the window's are installed.</summary>
internal static class RenderSurfaces
{
    public static IRenderSurfaces Current { get; private set; } = new SoftwareSurfaces();

    /// <summary>Host side: the window's surfaces in place of the in-memory ones.</summary>
    public static void Use(IRenderSurfaces surfaces)
    {
        ArgumentNullException.ThrowIfNull(surfaces);
        Current = surfaces;
    }

    internal static void Reset()
    {
        Current = new SoftwareSurfaces();
        RenderTexture.Active = null;
    }
}
