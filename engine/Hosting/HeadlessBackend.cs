namespace Engine.Hosting;

/// <summary>
/// The backend without a window: it draws nothing and lets tests write the input feed when polled. Its frame is the
/// software frame buffer that tests paint; the camera image hooks run over it while drawing.
/// </summary>
public sealed class HeadlessBackend : IPlatformBackend
{
    public bool CloseRequested { get; set; }

    /// <summary>Runs at the start of every frame, where a window would write its input.</summary>
    public event Action? Polled;

    public int RenderCount { get; private set; }

    public void Poll() => Polled?.Invoke();

    public void Render()
    {
        RenderCount++;
        if (RenderSurfaces.Current is SoftwareSurfaces surfaces)
            HeadlessImageHooks.Run(surfaces);
    }
}
