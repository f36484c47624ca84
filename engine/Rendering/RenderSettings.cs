namespace Engine;

/// <summary>Scene-wide drawing settings: the ambient colour every lit surface gets whatever its facing.</summary>
public static class RenderSettings
{
    public static readonly Color DefaultAmbientLight = new(0.2f, 0.2f, 0.2f);

    static RenderSettings() => World.AddResetHook(() => AmbientLight = DefaultAmbientLight);

    public static Color AmbientLight { get; set; } = DefaultAmbientLight;
}
