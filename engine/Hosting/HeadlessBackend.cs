namespace Engine.Hosting;

/// <summary>The backend without a window: it draws nothing and lets tests write the input feed when polled.</summary>
public sealed class HeadlessBackend : IPlatformBackend
{
    public bool CloseRequested { get; set; }

    /// <summary>Runs at the start of every frame, where a window would write its input.</summary>
    public event Action? Polled;

    public int RenderCount { get; private set; }

    public void Poll() => Polled?.Invoke();

    public void Render() => RenderCount++;
}
